/*
 * Builds the portrait frame with its three stone settings and the chest below it, and hands the
 * parts to a FrameStones script. The chest has two drawers at one spot: a plain front that is
 * visible, and a complete drawer with a key in it that starts inactive. The stones are likewise
 * made in their settings and switched off, so the script gets finished objects to work with.
 * Stones sets the order for the items, the colours and the shown gems. The remaining methods only
 * make meshes, and their measurements have to agree with the positions in Build.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// A gilt frame round the portrait of a woman with three empty settings under her, hung over a low
/// chest whose drawer is stuck. The root stands on the floor against the wall, looking into the room.
/// </summary>
public static class StoneFrame
{
    /// <summary>The stones in the order the frame takes them.</summary>
    public static readonly string[] Stones = { ItemAssets.StoneRuby, ItemAssets.StoneEmerald, ItemAssets.StoneSapphire };

    /// <summary>
    /// Matched to Stones by index: Build reads one colour per stone, so a list shorter than Stones
    /// would throw.
    /// </summary>
    static readonly Color[] stoneColors = { new(0.86f, 0.1f, 0.16f), new(0.16f, 0.72f, 0.4f), new(0.2f, 0.36f, 0.9f) };

    /// <summary>
    /// The chest stands on the root's floor, so this is also the height of its top, for placing
    /// things on it.
    /// </summary>
    public const float ChestHeight = 0.8f;
    const float ChestDepth = 0.42f;

    public static FrameStones Build(Scene scene, PlayerHud hud, string name, Vector3 position, float yaw)
    {
        var sounds = SoundLibrary.Shared;
        var root = PuzzleKit.Root(scene, name, position, yaw);
        var wood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.8f, 0.72f, 0.64f));

        // The chest, solid, and the drawer that will not move.
        Blocks.Box(scene, "Chest", root.Transform, new Vector3(0f, ChestHeight / 2f, ChestDepth / 2f), new Vector3(1.0f, ChestHeight, ChestDepth), wood);
        // Centred at z = 0.42 + 0.012 = 0.432, just proud of the chest's front.
        var stuck = Blocks.Visual(scene, "StuckDrawer", root.Transform, new Vector3(0f, 0.58f, ChestDepth + 0.012f), DrawerFront(), wood);

        // The drawer that replaces it slides straight out along its track's y.
        var track = scene.CreateObject("DrawerTrack", root.Transform);
        // The tray's front is 0.162 ahead of its origin, so it comes to 0.27 + 0.162 = 0.432,
        // exactly where the stuck front is. Swapping one for the other therefore shows no jump;
        // move either and the other must follow.
        track.Transform.LocalPosition = new Vector3(0f, 0.58f, ChestDepth - 0.15f);
        // A quarter turn about x points the track's y out into the room, the root's +z.
        track.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        var drawer = scene.CreateObject("KeyDrawer", track.Transform);
        // Box turns back by the same quarter, so the tray and the key can be laid out with y up
        // while the drawer above them keeps the track's axes.
        var box = scene.CreateObject("Box", drawer.Transform);
        box.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        Blocks.Visual(scene, "Tray", box.Transform, Vector3.Zero, DrawerTray(), wood);
        // The tray's floor has its upper face at -0.09 + 0.0075 = -0.0825, so the key rests on it.
        // As a child of the box it is hidden and moved along with the drawer.
        PuzzleKit.Lying(scene, hud, ItemAssets.KeyDrawer, new Vector3(0.05f, -0.082f, 0f), 30f, box.Transform);
        // Off at first, since its front would coincide with the stuck one. The tray itself lies
        // within the solid chest, from z = 0.12 to 0.42.
        drawer.SetActive(false);

        // The portrait in its frame, and the three settings under her.
        var frame = PuzzleKit.Root(scene, "Frame", new Vector3(0f, 1.75f, 0.03f), 0f, root.Transform);
        Blocks.Visual(scene, "Gilt", frame.Transform, Vector3.Zero, Gilt(), Surfaces.Plain(new Color(0.72f, 0.56f, 0.26f)));
        Blocks.Visual(scene, "Canvas", frame.Transform, new Vector3(0f, 0.06f, 0.02f), Sitter(), Surfaces.Plain(Color.White));
        // One collider covers the whole frame, settings included, on the same object as the
        // script; it reaches z = 0.11, beyond the stones at 0.062.
        frame.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, 0.05f), Size = new Vector3(0.9f, 1.1f, 0.12f) });
        var shown = new List<GameObject>();
        for (int i = 0; i < Stones.Length; i++)
        {
            // First in the list on the left, as the player sees it.
            var at = new Vector3((1 - i) * 0.2f, -0.43f, 0.05f);
            Blocks.Visual(scene, "Setting" + i, frame.Transform, at, MeshBuilder.Merge("frame.setting",
                new MeshPart(MeshBuilder.Torus(0.04f, 0.01f, 20, 6), Vector3.Zero, Quat.Euler(90f, 0f, 0f)),
                new MeshPart(MeshBuilder.Cylinder(0.036f, 0.01f, 20), new Vector3(0f, 0f, -0.004f), Quat.Euler(90f, 0f, 0f), color: new Color(0.08f, 0.06f, 0.05f))),
                Surfaces.Plain(new Color(0.64f, 0.5f, 0.24f)));
            // The stone sits 0.012 in front of its setting. Its colour goes into the gem's mesh,
            // and the material stays white.
            var stone = Blocks.Visual(scene, "Stone" + i, frame.Transform, at + new Vector3(0f, 0f, 0.012f),
                PuzzleItemModels.Gem("frame.stone" + i, stoneColors[i], 0.034f), Surfaces.Plain(Color.White));
            stone.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
            stone.SetActive(false);
            shown.Add(stone);
        }

        // Iten_Pedras and StonesObject both follow the order of Stones, so one index means the
        // same stone in each.
        return frame.AddComponent(new FrameStones
        {
            DrawerKey = drawer,
            fixedGaveta = stuck,
            Iten_Pedras = Stones.Select(PuzzleKit.Item).ToList(),
            StonesObject = shown,
            ToValue = 0.32,
            SpeedOpen = 0.4,
            audioSource = PuzzleKit.Sound(frame),
            clipPutStone = sounds.Get(SoundNames.ItemPlace),
            clipOpenDrawer = sounds.Get(SoundNames.DrawerSlide),
            idioma = PuzzleTexts.Hints,
            ID_Language = PuzzleTexts.FrameHint,
        });
    }

    static Mesh DrawerFront()
    {
        var b = new MeshBuilder();
        // Same size as the front in DrawerTray, with the handle 0.025 ahead in both; keep them
        // alike or the swap will be seen.
        b.AddBox(Vector3.Zero, new Vector3(0.8f, 0.2f, 0.025f), 0.5f);
        b.Append(new MeshPart(MeshBuilder.Box(new Vector3(0.14f, 0.025f, 0.03f)), new Vector3(0f, 0f, 0.025f), color: new Color(0.55f, 0.42f, 0.2f)));
        return b.ToMesh("chest.drawer");
    }

    // The open drawer: its front at +z, a tray behind it.
    static Mesh DrawerTray()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, 0.162f), new Vector3(0.8f, 0.2f, 0.025f), 0.5f);
        b.Append(new MeshPart(MeshBuilder.Box(new Vector3(0.14f, 0.025f, 0.03f)), new Vector3(0f, 0f, 0.187f), color: new Color(0.55f, 0.42f, 0.2f)));
        // The floor and three low walls are centred on z = 0 and 0.3 deep, so the front at 0.162
        // closes the open side.
        b.AddBox(new Vector3(0f, -0.09f, 0f), new Vector3(0.74f, 0.015f, 0.3f), 0.5f, new Color(0.6f, 0.55f, 0.5f));
        b.AddBox(new Vector3(-0.37f, -0.04f, 0f), new Vector3(0.015f, 0.1f, 0.3f), 0.5f);
        b.AddBox(new Vector3(0.37f, -0.04f, 0f), new Vector3(0.015f, 0.1f, 0.3f), 0.5f);
        b.AddBox(new Vector3(0f, -0.04f, -0.15f), new Vector3(0.74f, 0.1f, 0.015f), 0.5f);
        return b.ToMesh("chest.drawer.tray");
    }

    static Mesh Gilt()
    {
        var b = new MeshBuilder();
        // The bars overlap at the corners and share outer edges at x = 0.45 and y = 0.56. They
        // leave an opening from -0.37 to 0.37 across, which the 0.74 wide canvas and ledge fill;
        // the canvas, raised by 0.06, ends at y = -0.37 where the ledge begins.
        b.AddBox(new Vector3(0f, 0.52f, 0f), new Vector3(0.9f, 0.08f, 0.06f), 1f);
        b.AddBox(new Vector3(0f, -0.52f, 0f), new Vector3(0.9f, 0.08f, 0.06f), 1f);
        b.AddBox(new Vector3(-0.41f, 0f, 0f), new Vector3(0.08f, 1.12f, 0.06f), 1f);
        b.AddBox(new Vector3(0.41f, 0f, 0f), new Vector3(0.08f, 1.12f, 0.06f), 1f);
        // The ledge that carries the settings.
        b.AddBox(new Vector3(0f, -0.43f, 0.02f), new Vector3(0.74f, 0.12f, 0.04f), 1f, new Color(0.85f, 0.8f, 0.7f));
        return b.ToMesh("frame.gilt");
    }

    // A pale woman in a dark dress; where her eyes should be, the paint has flaked away.
    static Mesh Sitter() => MeshBuilder.Merge("frame.sitter",
        new MeshPart(MeshBuilder.Box(new Vector3(0.74f, 0.86f, 0.01f)), Vector3.Zero, color: new Color(0.14f, 0.12f, 0.1f)),
        new MeshPart(MeshBuilder.Sphere(0.11f, 16, 10), new Vector3(0f, 0.17f, 0.006f), scale: new Vector3(0.85f, 1.15f, 0.1f), color: new Color(0.74f, 0.68f, 0.6f)),
        new MeshPart(MeshBuilder.Sphere(0.14f, 16, 10), new Vector3(0f, 0.24f, 0.004f), scale: new Vector3(1.1f, 0.9f, 0.08f), color: new Color(0.2f, 0.12f, 0.08f)),
        new MeshPart(MeshBuilder.Sphere(0.28f, 16, 10), new Vector3(0f, -0.24f, 0.006f), scale: new Vector3(1f, 0.75f, 0.1f), color: new Color(0.12f, 0.16f, 0.12f)),
        new MeshPart(MeshBuilder.Sphere(0.02f, 8, 6), new Vector3(-0.04f, 0.19f, 0.018f), scale: new Vector3(1f, 0.7f, 0.3f), color: new Color(0.9f, 0.9f, 0.86f)),
        new MeshPart(MeshBuilder.Sphere(0.02f, 8, 6), new Vector3(0.04f, 0.19f, 0.018f), scale: new Vector3(1f, 0.7f, 0.3f), color: new Color(0.9f, 0.9f, 0.86f)));
}
