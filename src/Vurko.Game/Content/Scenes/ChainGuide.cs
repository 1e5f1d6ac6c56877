using System.Numerics;
using Player;
using Vurko.Game.Content.Authoring.Chain;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Platform.Device;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes;

/// <summary>
/// In a development build (<c>--dev</c>) only: N puts the player where the scene's next step of its
/// escape is done and looks at what is used there, B goes back one, so every piece can be seen
/// and tried in order without walking the whole night. A scattered thing is looked for where it lies;
/// the volumes that are only walked into (the scares) are passed over, so the doll stays out of play.
/// </summary>
public sealed class ChainGuide : Component
{
    public const string NextKey = "n";
    public const string BackKey = "b";

    public StoryChain Chain = null!;
    public PlayerController Player = null!;

    public int Current { get; private set; } = -1;

    ButtonControl? next, back;

    protected override void Start()
    {
        var keyboard = Inputs.Current?.Keyboard;
        next = keyboard?.TryGetKey(NextKey);
        back = keyboard?.TryGetKey(BackKey);
    }

    protected override void Update()
    {
        if (!BuildInfo.IsDevelopment || !Player.Enabled || Chain.Steps.Count == 0) return;
        if (next?.WasPressedThisFrame == true) Go(Following(+1));
        else if (back?.WasPressedThisFrame == true) Go(Following(-1));
    }

    int Following(int direction)
    {
        int n = Chain.Steps.Count, at = Current;
        for (int i = 0; i < n; i++)
        {
            at = ((at + direction) % n + n) % n;
            if (Chain.Steps[at].Kind != StepKind.Walk) return at;
        }
        return at;
    }

    public void Go(int index)
    {
        Current = index;
        var step = Chain.Steps[index];
        var (stand, look) = (step.Stand, step.Use);
        if (step.Places.Count > 0 && GameObject.Scene.Find(step.ObjectName) is { } thing)
        {
            // Where the spawner put it: the listed place nearest to it.
            var place = step.Places.MinBy(p => Vector3.DistanceSquared(p.Use, thing.Transform.Position))!;
            (stand, look) = (place.Stand, thing.Transform.Position);
        }
        Player.Transform.Position = stand + new Vector3(0f, 0.02f, 0f);
        PlaygroundStage.Face(Player, look);
    }
}
