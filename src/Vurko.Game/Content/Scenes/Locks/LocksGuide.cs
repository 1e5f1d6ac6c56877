using System.Numerics;
using Player;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Locks;

/// <summary>
/// Walks the player from piece to piece of the locks room: N steps to the next place and looks at
/// what is there, B back to the one before. Only while the player is free to move, so a close-up
/// is never left behind.
/// </summary>
public sealed class LocksGuide : Component
{
    public const string NextKey = "n";
    public const string BackKey = "b";

    /// <summary>A place to stand and the point to look at from there, or the thing to look at wherever it has gone.</summary>
    public readonly record struct Spot(string Name, Vector3 Feet, Vector3 Look, Transform? Target = null);

    public PlayerController Player = null!;
    public List<Spot> Stops = new();
    public TextLabel? Line;

    public int Current { get; private set; } = -1;

    protected override void Update()
    {
        var keys = Inputs.Current?.Keyboard;
        if (keys == null || !Player.Enabled || Stops.Count == 0) return;
        if (keys.TryGetKey(NextKey)?.WasPressedThisFrame ?? false) Go((Current + 1) % Stops.Count);
        else if (keys.TryGetKey(BackKey)?.WasPressedThisFrame ?? false) Go((Current - 1 + Stops.Count) % Stops.Count);
    }

    public void Go(int index)
    {
        Current = index;
        var stop = Stops[index];
        Player.Transform.Position = stop.Feet;
        PlaygroundStage.Face(Player, stop.Target?.Position ?? stop.Look);
        if (Line != null) Line.Text = $"N / B   {index + 1}/{Stops.Count}  {stop.Name}";
    }
}
