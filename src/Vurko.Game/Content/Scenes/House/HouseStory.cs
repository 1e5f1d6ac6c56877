using Doll;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Scenes;
using WindowSide;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The house's part of the story: the four scares before the hunt, the kitchen window onto the
/// yard where the rope lies, and the bedroom window the rope is tied to for the escape.
/// </summary>
public static class HouseStory
{
    public static HouseStoryCast Build(Scene scene, GameplayCast cast)
    {
        var root = scene.CreateObject("Story").Transform;
        HouseYard.Build(scene, root);
        var window = HouseWindowPassage.Build(scene, root, cast);
        var rope = HouseRopeEscape.Build(scene, root, cast);
        var scares = HouseScares.Build(scene, cast.Doll!.Body);
        root.GameObject.AddComponent(new DevStoryKeys { scares = scares });
        return new HouseStoryCast { Scares = scares, Window = window, Rope = rope };
    }
}

/// <summary>The story's pieces in the house, for the tests to drive.</summary>
public sealed class HouseStoryCast
{
    public required ControllerDollJumpScare Scares { get; init; }
    public required WindowScript Window { get; init; }
    public required EscapeRopeWindow Rope { get; init; }
}
