using System.Runtime.InteropServices;

namespace Vurko.Platform.Navigation;

/// <summary>
/// A walkable graph baked before its scene went in, with what it was baked from: the solids, bit
/// for bit, and the settings as they were (the graph keeps the settings it was baked with). The bake is a function of these alone.
/// </summary>
internal sealed class NavBakedAhead
{
    readonly NavSolid[] solids;
    readonly NavSettings settingsObject;
    readonly (float, float, float, float, float, int, float, int, int) settings;

    public NavBakedAhead(List<NavSolid> solids, NavSettings settings, NavGrid grid)
    {
        this.solids = solids.ToArray();
        settingsObject = settings;
        this.settings = Of(settings);
        Grid = grid;
    }

    public NavGrid Grid { get; }

    public bool Serves(List<NavSolid> now, NavSettings settings) =>
        ReferenceEquals(settings, settingsObject) && Of(settings) == this.settings
        && MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(now)).SequenceEqual(MemoryMarshal.AsBytes(solids.AsSpan()));

    static (float, float, float, float, float, int, float, int, int) Of(NavSettings s) =>
        (s.CellSize, s.AgentRadius, s.AgentHeight, s.StepHeight, s.MaxSlope, s.MaxExpansions, s.LocateRadius, s.Layers, s.MaxColumns);
}
