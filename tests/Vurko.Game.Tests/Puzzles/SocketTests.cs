/*
 * Puts six item puzzles into small scenes and checks what using them does to the inventory, the
 * hint message, the scene objects and the puzzle events. A static builder per puzzle creates its
 * objects and fills its fields. A test hands that builder to PuzzleWorld, gives items, calls
 * OnInteract and steps the engine to just before and just after each delayed change. Times add up
 * across the StepSeconds calls of one test, so an extra step in the middle shifts the checks after
 * it.
 */
using System.Numerics;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Puzzles;

public class SocketTests
{
    /// <summary>
    /// Starts the object inactive, so a later check that it is active shows that the puzzle
    /// switched it on.
    /// </summary>
    static GameObject Off(Scene s, string name, Transform? parent = null)
    {
        var go = s.CreateObject(name, parent);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The doors, with their animator and the two medallions, are kept off the puzzle's own object,
    /// which is destroyed a few seconds after solving. The collider has to sit on the puzzle's
    /// object, because the test reads it back from there with GetComponent.
    /// </summary>
    static MedallionPuzzle Medallions(Scene s)
    {
        var doors = s.CreateObject("MedallionDoors");
        var go = s.CreateObject("Medallions");
        go.AddComponent(new BoxCollider { Size = Vector3.One });
        return go.AddComponent(new MedallionPuzzle
        {
            Sol = Off(s, "Sun", doors.Transform),
            Lua = Off(s, "Moon", doors.Transform),
            animator = PuzzleWorld.Animated(doors, "Open"),
            cutWire = Off(s, "Behind"),
            ItemScriptable_Sol = ItemAssets.Get(ItemAssets.MedallionSun),
            ItemScriptable_Lua = ItemAssets.Get(ItemAssets.MedallionMoon),
            audioSource = PuzzleWorld.Audio(go),
            clipPut = PuzzleWorld.Clip,
            clipOpen = PuzzleWorld.Clip,
            idioma = PuzzleWorld.Texts,
            ID_Language = PuzzleWorld.HintId,
        });
    }

    // Four sockets, so the third stone placed completes the frame with one socket still empty.
    static readonly string[] FrameOrder = { ItemAssets.StoneRuby, ItemAssets.StoneEmerald, ItemAssets.StoneSapphire, ItemAssets.KeyDrawer };

    /// <summary>
    /// Both lists are built from FrameOrder, so an index means the same item in each: 0 ruby, 1
    /// emerald, 2 sapphire, 3 drawer key. Reordering only one of them would make a use show the
    /// wrong stone.
    /// </summary>
    static FrameStones Frame(Scene s)
    {
        var go = s.CreateObject("Frame");
        go.AddComponent(new BoxCollider { Size = Vector3.One });
        return go.AddComponent(new FrameStones
        {
            DrawerKey = Off(s, "DrawerKey"),
            fixedGaveta = s.CreateObject("FixedDrawer"),
            Iten_Pedras = FrameOrder.Select(ItemAssets.Get).ToList(),
            StonesObject = FrameOrder.Select((id, i) => Off(s, "Stone" + i, go.Transform)).ToList(),
            ToValue = 0.3,
            SpeedOpen = 0.5,
            audioSource = PuzzleWorld.Audio(go),
            clipPutStone = PuzzleWorld.Clip,
            clipOpenDrawer = PuzzleWorld.Clip,
            idioma = PuzzleWorld.Texts,
            ID_Language = PuzzleWorld.HintId,
        });
    }

    /// <summary>
    /// ScrewKey is given no audio field here. The source goes on the same object instead, where the
    /// test looks it up with GetComponent.
    /// </summary>
    static ScrewKey Screw(Scene s)
    {
        var go = s.CreateObject("ScrewPanel");
        PuzzleWorld.Audio(go);
        return go.AddComponent(new ScrewKey
        {
            ChaveDeFenda = ItemAssets.Get(ItemAssets.Screwdriver),
            KeySalaLadoCadeira = ItemAssets.Get(ItemAssets.KeyLivingRoom),
            parafusoSolto = Off(s, "LooseScrew"),
            idioma = PuzzleWorld.Texts,
            ID = PuzzleWorld.HintId,
            ObjectsDestroy = new[] { s.CreateObject("Plate"), s.CreateObject("Screws") },
        });
    }

    /// <summary>
    /// The door carries the animator and the opening sound, while the lock has a source of its own.
    /// With two objects the test can see the animator destroyed while the lock is still there.
    /// </summary>
    static PadlockChain Padlock(Scene s)
    {
        var door = s.CreateObject("ChainedDoor");
        var go = s.CreateObject("Padlock");
        PuzzleWorld.Audio(go);
        return go.AddComponent(new PadlockChain
        {
            itemKey = ItemAssets.Get(ItemAssets.KeyPadlock),
            padlockChainObject = s.CreateObject("Chain"),
            anim = PuzzleWorld.Animated(door, "Open"),
            audioOpenDoor = PuzzleWorld.Audio(door),
            idioma = PuzzleWorld.Texts,
            ID_Language = PuzzleWorld.HintId,
        });
    }

    /// <summary>
    /// The player uses the wire, but animator, sound and leaves belong to the closet. The split
    /// matters because the wire object is destroyed after the cut and the leaves' colliders have to
    /// survive it.
    /// </summary>
    static ClosetAmarrado Closet(Scene s)
    {
        var closet = s.CreateObject("TiedCloset");
        var leaves = new Collider[]
        {
            s.CreateObject("LeafLeft", closet.Transform).AddComponent(new BoxCollider()),
            s.CreateObject("LeafRight", closet.Transform).AddComponent(new BoxCollider()),
        };
        var go = s.CreateObject("Wire");
        return go.AddComponent(new ClosetAmarrado
        {
            animator = PuzzleWorld.Animated(closet, "Open"),
            ColliderDoor = leaves,
            Fio = s.CreateObject("WireLoops"),
            audioSource = PuzzleWorld.Audio(closet),
            clipIOpen = PuzzleWorld.Clip,
            clipCut = PuzzleWorld.Clip,
            idioma = PuzzleWorld.Texts,
            ID_Language = PuzzleWorld.HintId,
            itemScriptableCortadorFio = ItemAssets.Get(ItemAssets.WireCutter),
        });
    }

    static BiometricDrawer Scanner(Scene s)
    {
        var drawer = s.CreateObject("ScannerDrawer");
        var go = s.CreateObject("Scanner");
        // The scanner needs a renderer with a material, since accepting the hand changes that
        // material's main texture to textureGreen.
        Vurko.Game.Content.Authoring.Blocks.AddMesh(go, Vurko.Game.Content.Kit.MeshBuilder.Box(Vector3.One), new Material());
        return go.AddComponent(new BiometricDrawer
        {
            TransDrawer = drawer.Transform,
            OpenToValue = 0.4f,
            SpeedOpen = 0.5f,
            audioSource = PuzzleWorld.Audio(go),
            ItemHand = ItemAssets.Get(ItemAssets.Hand),
            textureGreen = new Texture2D("green", 2, 2),
            idioma = PuzzleWorld.Texts,
            ID_Language = PuzzleWorld.HintId,
        });
    }

    /// <summary>
    /// The switch sends every name it does not list to Scanner, so a new name needs an arm of its
    /// own or it would quietly test the scanner twice.
    /// </summary>
    [Theory]
    [InlineData("medallions")]
    [InlineData("frame")]
    [InlineData("screw")]
    [InlineData("padlock")]
    [InlineData("closet")]
    [InlineData("scanner")]
    public void Without_its_item_a_puzzle_shows_its_hint_and_takes_nothing_else(string which)
    {
        // Assigned inside the builder, which PuzzleWorld runs while it is being constructed, so
        // the variable is set before OnInteract is called.
        global::Interaction.IObjectInteractive puzzle = null!;
        using var w = new PuzzleWorld(s => puzzle = which switch
        {
            "medallions" => Medallions(s),
            "frame" => Frame(s),
            "screw" => Screw(s),
            "padlock" => Padlock(s),
            "closet" => Closet(s),
            _ => Scanner(s),
        });
        // Every other puzzle's item, and a fuse.
        w.Give(ItemAssets.Fuse, ItemAssets.KeyBedroom, ItemAssets.Ballerina);
        // None of the three items is one that a builder above asks for. The ids are copied before
        // the use, so the comparison catches an item taken, added or moved.
        var held = w.Ids.ToArray();
        puzzle.OnInteract();
        // Two seconds outlast the first delay of each puzzle, about one second at the longest in
        // the tests below, and the hint must still be showing by then.
        w.Engine.StepSeconds(2f);
        Assert.Equal("Something is missing.", w.Message);
        Assert.Equal(held, w.Ids);
        Assert.Empty(w.Hud.Events("puzzle"));
    }

    /// <summary>
    /// The moon is given first, yet the sun goes in first: the puzzle's order decides, not the
    /// order of pickup. One use places one medallion, even with both in hand.
    /// </summary>
    [Fact]
    public void Holding_both_medallions_the_first_use_places_the_sun_and_the_second_the_moon_and_opens()
    {
        MedallionPuzzle puzzle = null!;
        using var w = new PuzzleWorld(s => puzzle = Medallions(s));
        w.Give(ItemAssets.MedallionMoon, ItemAssets.MedallionSun);
        puzzle.OnInteract();
        Assert.True(puzzle.Sol.ActiveSelf);
        Assert.False(puzzle.Lua.ActiveSelf);
        Assert.Equal(new[] { ItemAssets.MedallionMoon }, w.Ids);

        puzzle.OnInteract();
        Assert.True(puzzle.Lua.ActiveSelf);
        Assert.Empty(w.Ids);
        Assert.Equal(["progress", "solved"], w.Puzzle("Medallions"));
        // Counted from the second use, the collider is still on at 0.9 s and off at 1.1 s with the
        // doors opening, and the puzzle object is gone by 5.1 s.
        w.Engine.StepSeconds(0.9f);
        Assert.True(puzzle.GetComponent<BoxCollider>()!.Enabled);
        w.Engine.StepSeconds(0.2f);
        Assert.False(puzzle.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(puzzle.cutWire.ActiveSelf);
        Assert.Equal("Open", PuzzleWorld.State(puzzle.animator));
        Assert.Equal(1f, puzzle.audioSource.SpatialBlend);
        w.Engine.StepSeconds(4f);
        Assert.True(puzzle.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Against the list ruby, emerald, sapphire, drawer key, the first use fills index 0. The
    /// second passes over the emerald, which is not held, and fills index 2. The third finds
    /// nothing to place, shows the hint and leaves the count at 2.
    /// </summary>
    [Fact]
    public void The_frame_takes_one_stone_per_use_in_its_order_hints_when_none_goes_in_and_opens_on_the_third()
    {
        FrameStones frame = null!;
        using var w = new PuzzleWorld(s => frame = Frame(s));
        w.Give(ItemAssets.StoneSapphire, ItemAssets.StoneRuby);
        frame.OnInteract();
        // The ruby comes first in the frame's list, though the sapphire was picked up first.
        Assert.Equal([true, false, false, false], frame.StonesObject.Select(o => o.ActiveSelf));
        Assert.Equal(new[] { ItemAssets.StoneSapphire }, w.Ids);
        Assert.Equal("", w.Message);
        frame.OnInteract();
        Assert.Equal([true, false, true, false], frame.StonesObject.Select(o => o.ActiveSelf));
        frame.OnInteract();
        Assert.Equal("Something is missing.", w.Message);
        Assert.Equal(2, frame.Stones);

        // The emerald is the third stone and solves the frame. The drawer key is on the frame's
        // list too, so its staying in the inventory shows that one use takes one item and that the
        // fourth socket need not be filled.
        w.Give(ItemAssets.StoneEmerald, ItemAssets.KeyDrawer);
        frame.OnInteract();
        w.Engine.Step();
        Assert.Equal([true, true, true, false], frame.StonesObject.Select(o => o.ActiveSelf));
        Assert.Equal(new[] { ItemAssets.KeyDrawer }, w.Ids);
        Assert.Equal(["progress", "progress", "solved"], w.Puzzle("Frame"));
        Assert.True(frame.DrawerKey.ActiveSelf);
        Assert.True(frame.fixedGaveta.IsDestroyed);
        // The medallions only disable their collider, but here the component itself is removed
        // while the frame stays alive to move the drawer.
        Assert.Null(frame.GetComponent<BoxCollider>());

        // The drawer waits half a second, then slides at its speed toward its mark.
        w.Engine.StepSeconds(0.45f);
        Assert.Equal(0f, frame.DrawerKey.Transform.LocalPosition.Y);
        // About 0.8 s after solving, 0.3 s of sliding at 0.5 per second gives roughly 0.15. The
        // whole 0.3 takes 0.6 s, so the 2.3 s that follow cover the rest of the slide and the
        // frame's removal.
        w.Engine.StepSeconds(0.35f);
        Assert.InRange(frame.DrawerKey.Transform.LocalPosition.Y, 0.1f, 0.2f);
        w.Engine.StepSeconds(2.3f);
        Assert.True(frame.IsDestroyed);
        Assert.Equal(0.3f, frame.DrawerKey.Transform.LocalPosition.Y, 5);
    }

    /// <summary>
    /// Four items fill the inventory, so the key fits only because the screwdriver leaves it first.
    /// The key lands at the end, behind three items that keep their order.
    /// </summary>
    [Fact]
    public void The_screwdriver_hands_over_its_key_into_a_full_inventory_in_the_same_use()
    {
        ScrewKey screw = null!;
        using var w = new PuzzleWorld(s => screw = Screw(s));
        w.Give(ItemAssets.Fuse, ItemAssets.Screwdriver, ItemAssets.Rope, ItemAssets.Hand);
        Assert.True(w.Inventory.IsFull);
        screw.OnInteract();
        Assert.Equal(new[] { ItemAssets.Fuse, ItemAssets.Rope, ItemAssets.Hand, ItemAssets.KeyLivingRoom }, w.Ids);
        Assert.True(screw.parafusoSolto.ActiveSelf);
        Assert.True(screw.GetComponent<Vurko.Platform.Audio.AudioSource>()!.IsPlaying);
        w.Engine.Step();
        Assert.All(screw.ObjectsDestroy, o => Assert.True(o.IsDestroyed));
        Assert.True(screw.IsDestroyed);
        Assert.Equal("", w.Message);
    }

    /// <summary>
    /// Counted from the use, the chain is gone by 0.32 s with the door still closed, and the door
    /// is opening at half speed by 0.59 s. The animator is gone by 5.64 s and the lock object by
    /// 6.64 s, in that order.
    /// </summary>
    [Fact]
    public void The_padlock_key_drops_the_chain_then_the_door_swings_slowly_and_the_lock_leaves()
    {
        PadlockChain padlock = null!;
        using var w = new PuzzleWorld(s => padlock = Padlock(s));
        w.Give(ItemAssets.KeyPadlock);
        padlock.OnInteract();
        Assert.Empty(w.Ids);
        w.Engine.StepSeconds(0.32f);
        Assert.True(padlock.padlockChainObject.IsDestroyed);
        Assert.Equal("Closed", PuzzleWorld.State(padlock.anim));
        w.Engine.StepSeconds(0.27f);
        Assert.Equal("Open", PuzzleWorld.State(padlock.anim));
        Assert.Equal(0.5f, padlock.anim.Speed);
        Assert.True(padlock.audioOpenDoor.IsPlaying);
        w.Engine.StepSeconds(5.05f);
        Assert.True(padlock.anim.IsDestroyed);
        Assert.False(padlock.GameObject.IsDestroyed);
        w.Engine.StepSeconds(1f);
        Assert.True(padlock.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_cut_closet_lets_its_leaves_through_while_they_swing_and_keeps_them_after()
    {
        ClosetAmarrado closet = null!;
        using var w = new PuzzleWorld(s => closet = Closet(s));
        w.Give(ItemAssets.WireCutter);
        closet.OnInteract();
        w.Engine.Step();
        Assert.True(closet.Fio.IsDestroyed);
        w.Engine.StepSeconds(0.12f);
        Assert.All(closet.ColliderDoor, c => Assert.False(c.Enabled));
        Assert.Equal("Open", PuzzleWorld.State(closet.animator));
        w.Engine.StepSeconds(1f);
        // The wire object and the closet's animator are destroyed by now, so the colliders are
        // checked for being alive as well as enabled: the open leaves must still block.
        Assert.All(closet.ColliderDoor, c => Assert.True(c.Enabled && !c.IsDestroyed));
        Assert.True(closet.GameObject.IsDestroyed);
        Assert.True(closet.animator.IsDestroyed);
    }

    [Fact]
    public void The_scanner_takes_one_hand_turns_green_and_opens_its_drawer_a_second_later_then_answers_no_more()
    {
        BiometricDrawer scanner = null!;
        using var w = new PuzzleWorld(s => scanner = Scanner(s));
        w.Give(ItemAssets.Hand, ItemAssets.Hand);
        scanner.OnInteract();
        Assert.Same(scanner.textureGreen, scanner.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        // This second use falls within the one-second wait. Two hands were given and one must
        // remain, so a waiting scanner may not take another.
        scanner.OnInteract();
        Assert.Equal(new[] { ItemAssets.Hand }, w.Ids);
        Assert.Equal("", w.Message);
        w.Engine.StepSeconds(0.95f);
        Assert.False(scanner.Open);
        w.Engine.StepSeconds(0.1f);
        Assert.True(scanner.Open);
        w.Engine.StepSeconds(2f);
        // At 0.5 per second the 0.4 of travel takes 0.8 s, well inside the two seconds. Vector3
        // equality is exact, so the drawer has to end on its target value and not merely near it.
        Assert.Equal(new Vector3(0f, 0f, 0.4f), scanner.TransDrawer.LocalPosition);
        Assert.False(scanner.IsDestroyed);
    }
}
