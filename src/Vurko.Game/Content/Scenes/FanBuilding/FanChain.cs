using System.Numerics;
using Vurko.Game.Content.Authoring.Chain;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Hud;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>
/// The last act, step by step: a fuse in the near chest, the small key on a bench, a fuse in the
/// tool chest beyond the stair, a fuse in the locker by the far wall, the three into the generator,
/// the fan started at its panel, and the stair's button pressed while the doll is on the bridge.
/// </summary>
public static class FanChain
{
    public const string South = "NearHall";
    public const string North = "FarHall";

    public static StoryChain Chain { get; } = Build();

    static StoryChain Build()
    {
        float w = FanPlan.HalfWidth, l = FanPlan.HalfLength;
        var rooms = new[]
        {
            new ChainRoom(South, 0, -w, w, -l, 0f, 0f, FanPlan.Height),
            new ChainRoom(North, 0, -w, w, 0f, l, 0f, FanPlan.Height),
        };
        var ways = new[] { new ChainDoorway("Hump", South, North) };
        return new StoryChain(FanBuildingScene.Name, FanBuildingScene.Index, South, rooms, ways, Steps(), FanPieces.StairButton);
    }

    static List<ChainStep> Steps()
    {
        var steps = new List<ChainStep>();
        var south = FanPieces.SouthChestAt;
        var southStand = south + new Vector3(-1.0f, 0f, 0f);
        steps.Add(new ChainStep(FanPieces.SouthDrawer, StepKind.Use, FanPieces.SouthDrawer, South, southStand,
            ChestOfDrawers.Front(south, FanPieces.SouthYaw, 0)));
        steps.Add(new ChainStep("Fuse0", StepKind.Pick, "Fuse0", South, southStand, south + new Vector3(-0.3f, 0.78f, 0f))
            { Gives = new[] { ItemAssets.Fuse }, After = FanPieces.SouthDrawer });

        var places = FanPieces.KeyPlaces.Select(p => new ChainPlace(p.Marker, p.North ? North : South, p.Stand, p.At)).ToArray();
        steps.Add(new ChainStep(ItemAssets.KeyDrawer, StepKind.Pick, ItemAssets.KeyDrawer, places[0].Room, places[0].Stand, places[0].Use)
            { Gives = new[] { ItemAssets.KeyDrawer }, Places = places });

        var north = FanPieces.NorthChestAt;
        var northStand = north + new Vector3(1.0f, 0f, 0f);
        steps.Add(new ChainStep(FanPieces.LockedDrawer, StepKind.Use, FanPieces.LockedDrawer, North, northStand,
            ChestOfDrawers.Front(north, FanPieces.NorthYaw, FanPieces.LockedRow))
            { Needs = new[] { ItemAssets.KeyDrawer } });
        steps.Add(new ChainStep("Fuse1", StepKind.Pick, "Fuse1", North, northStand, north + new Vector3(0.3f, 0.5f, 0f))
            { Gives = new[] { ItemAssets.Fuse }, After = FanPieces.LockedDrawer });

        var locker = FanPieces.LockerAt;
        var lockerStand = locker + new Vector3(0f, 0f, -1.3f);
        // The left door, seen from the hall: the locker faces south, so it is the one to the east.
        steps.Add(new ChainStep(FanPieces.LockerDoor, StepKind.Use, FanPieces.LockerDoor, North, lockerStand,
            locker + new Vector3(SwingCloset.Width / 4f, 1.1f, -SwingCloset.Depth / 2f - 0.01f)));
        steps.Add(new ChainStep("Fuse2", StepKind.Pick, "Fuse2", North, lockerStand, locker + new Vector3(0f, 0.15f, 0f))
            { Gives = new[] { ItemAssets.Fuse }, After = FanPieces.LockerDoor });

        string? before = null;
        for (int i = 0; i < 3; i++)
        {
            var at = FanMachine.GeneratorAt + new Vector3(-0.5f + i * 0.5f, 1.0f, 0.52f);
            string id = FanPieces.GeneratorSocket + i;
            steps.Add(new ChainStep(id, StepKind.Use, id, South, at with { Y = 0f, Z = at.Z + 0.9f }, at) { Needs = new[] { ItemAssets.Fuse }, After = before });
            before = id;
        }
        var panel = FanMachine.PanelAt;
        steps.Add(new ChainStep(FanPieces.Panel, StepKind.Use, FanPieces.Panel, South, panel with { Y = 0f, Z = panel.Z - 1.0f }, panel) { After = before });
        var button = new Vector3(-3.2f, 1.3f, -0.22f);
        steps.Add(new ChainStep(FanPieces.StairButton, StepKind.Trap, FanPieces.StairButton, South, button with { Y = 0f, Z = -1.2f }, button)
            { After = FanPieces.Panel });
        return steps;
    }
}
