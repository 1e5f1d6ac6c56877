using Vurko.Platform.Animation;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// The openings of the puzzle pieces: a still "Closed" pose to start in, and one state that swings,
/// slides or lifts the named parts to their open pose and holds it there.
/// </summary>
public static class PuzzleAnimations
{
    public const string Closed = "Closed";

    /// <summary>One part moving: the path below the animated object, the property, and its closed and open values.</summary>
    public readonly record struct Move(string Path, string Property, float From, float To);

    public static AnimatorController Opening(string name, string openState, float seconds, params Move[] moves)
    {
        var controller = new AnimatorController(name);
        var layer = controller.BaseLayer;
        layer.AddState(Closed);
        var clip = new AnimationClip(name + "." + openState) { Length = seconds };
        // A heavy thing starts slowly, swings, and settles against its stop.
        foreach (var m in moves)
            clip.SetCurve(m.Path, m.Property, AnimationCurve.Smooth((0f, m.From), (seconds * 0.7f, m.From + (m.To - m.From) * 0.96f), (seconds, m.To)));
        layer.AddState(openState, clip);
        return controller;
    }

    public static Move Turn(string path, float degrees, string axis = AnimatedProperty.LocalRotationY) => new(path, axis, 0f, degrees);
}
