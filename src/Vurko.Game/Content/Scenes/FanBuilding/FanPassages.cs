using System.Numerics;
using Vurko.Game.Content.Authoring;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>The one way from the south half of the hall to the north: up the hump, over the bridge, down.</summary>
public static class FanPassages
{
    public static IReadOnlyList<Passage> All { get; } = new[]
    {
        new Passage("Hump",
            new Vector3(0f, 0f, -FanPlan.BridgeHalf - FanPlan.StairRun - 0.6f),
            new Vector3(0f, FanPlan.BridgeTop, 0f),
            new Vector3(0f, 0f, FanPlan.BridgeHalf + FanPlan.StairRun + 0.6f)),
    };
}
