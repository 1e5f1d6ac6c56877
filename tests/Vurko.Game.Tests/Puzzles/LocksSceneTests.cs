/*
 * Plays the whole locks room through real key presses, from picking an item up to using it on its
 * lock. LocksWorld opens the room and moves the player between the guide's named stops; Press then
 * sends keys, and the tests read the inventory, the components and the trace. Two tests check the
 * room's contents without playing it. Settings, random seed, ad network and inventory instance are
 * static, so each test builds a fresh LocksWorld and disposes it at the end.
 */
using _Inventory;
using Safe_Desk;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Scenes.Locks;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Puzzles;

/// <summary>The locks room, opened headless in English with no ad, the controls given back after the opening fade.</summary>
public sealed class LocksWorld : IDisposable
{
    /// <summary>
    /// Order matters here: the store, language, seed and ad answer must be in place before the
    /// scene opens, and the trace sink must be installed by then to catch what is recorded during
    /// opening, such as "item.spawned". The last step runs just past the moment the controls come
    /// back, so a test can press keys at once.
    /// </summary>
    public LocksWorld(int seed = 1)
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetString("Idioma", "Ingles");
        GameRandom.SetSeed(seed);
        OwnAds.Install(AdFill.NoFill);
        Engine = new Engine();
        Trace = TraceSink.InMemory();
        Engine.InstallTrace(Trace);
        Scene = Engine.Scenes.Open(LocksScene.Definition);
        Engine.StepSeconds(FadeScreenController.ControlsBack + 0.1f);
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public TraceSink Trace { get; }

    public LocksGuide Guide => All<LocksGuide>().Single();

    /// <summary>
    /// Inactive objects are included so that rewards still hidden in a lock are found. The search
    /// is lazy and walks the scene anew each time it is enumerated.
    /// </summary>
    public IEnumerable<T> All<T>() where T : class => Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<T>(includeInactive: true));

    /// <summary>
    /// The key is held for one step and released for another, so two calls with the same key count
    /// as two separate presses.
    /// </summary>
    public void Press(string key)
    {
        Engine.Input.SetKey(key, true);
        Engine.Step();
        Engine.Input.SetKey(key, false);
        Engine.Step();
    }

    /// <summary>Walks with the guide to the stop of that name.</summary>
    public void GoTo(string stop)
    {
        // The name must match a stop exactly, as FindIndex gives -1 when nothing matches.
        Guide.Go(Guide.Stops.FindIndex(s => s.Name == stop));
        Engine.Step();
    }

    public void Dispose()
    {
        // The trace is detached before the engine goes, and the built-in ad network is put back
        // because the network is static and would otherwise stay changed for later tests.
        Engine.InstallTrace(null);
        Engine.Dispose();
        Advertisement.Network = new BuiltInAdNetwork();
    }
}

public class LocksSceneTests
{
    [Fact]
    public void Every_item_a_lock_wants_lies_somewhere_in_the_room()
    {
        using var w = new LocksWorld();
        var lying = w.All<Item>().Select(i => i.itemScriptable.ID).ToHashSet();
        // A list and not a set, so an item wanted by two locks would count twice.
        var wanted = new List<string>();
        wanted.AddRange(w.All<MedallionPuzzle>().SelectMany(p => new[] { p.ItemScriptable_Sol.ID, p.ItemScriptable_Lua.ID }));
        wanted.AddRange(w.All<FrameStones>().SelectMany(p => p.Iten_Pedras.Select(i => i.ID)));
        wanted.AddRange(w.All<PadlockChain>().Select(p => p.itemKey.ID));
        wanted.AddRange(w.All<ScrewKey>().Select(p => p.ChaveDeFenda.ID));
        wanted.AddRange(w.All<ClosetAmarrado>().Select(p => p.itemScriptableCortadorFio.ID));
        wanted.AddRange(w.All<BiometricDrawer>().Select(p => p.ItemHand.ID));
        wanted.AddRange(w.All<BoxMusic>().Select(p => p.bailarinaScriptable.ID));
        // The fixed total guards the check below: if a kind of lock dropped out of the room, its
        // items would merely be missing from the list and the rest would still pass.
        Assert.Equal(10, wanted.Count);
        Assert.All(wanted, id => Assert.Contains(id, lying));
        Assert.Single(w.All<Password>());
        Assert.Single(w.All<SafeScript>());
        Assert.Equal(2, w.All<PaperPassword>().Count());
    }

    [Fact]
    public void Every_item_in_the_room_has_its_own_model_picture_and_name_in_three_languages()
    {
        using var w = new LocksWorld();
        var names = Vurko.Game.Content.Texts.TextTables.Get(Vurko.Game.Content.Texts.TextTables.Items).Rows;
        // What lies about, and the key the screw plate hands straight over.
        var items = w.All<Item>().Select(i => i.itemScriptable).Append(w.All<ScrewKey>().Single().KeySalaLadoCadeira).ToArray();
        // Sixteen items lying about plus the one key from the screw plate.
        Assert.Equal(17, items.Length);
        Assert.All(items, item =>
        {
            string id = item.ID;
            // An ID with no model of its own gets the shared Unmodelled entry, so comparing names
            // reveals a forgotten model.
            Assert.NotEqual(Vurko.Game.Content.Puzzles.PuzzleItemModels.Unmodelled, Vurko.Game.Content.Puzzles.PuzzleItemModels.Get(id).Name);
            Assert.NotNull(item.sprite);
            // Fails on a missing row and on a duplicate one, and hands back the single match.
            var row = Assert.Single(names, r => r.ID == id);
            Assert.All(new[] { row.Portugues, row.English, row.Espanish }, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        });
    }

    [Fact]
    public void The_number_keys_backspace_and_enter_work_the_door_keypad_and_esc_closes_it()
    {
        using var w = new LocksWorld();
        var keypad = w.All<Password>().Single();
        w.GoTo("cellar keypad");
        w.Press("e");
        Assert.True(keypad.IsShowing);
        w.Press("9");
        w.Press("backspace");
        Assert.Equal("", keypad.textProDisplayPassword.Text);
        // Three digits only, so Esc is tried on an unfinished entry and has something to wipe.
        foreach (char c in keypad.password[..3]) w.Press(c.ToString());
        Assert.Equal(keypad.password[..3], keypad.textProDisplayPassword.Text);
        w.Press("escape");
        Assert.False(keypad.IsShowing);
        Assert.Equal("", keypad.textProDisplayPassword.Text);
        // Esc closed the close-up and nothing more; the next one pauses.
        var pause = w.All<PauseController>().Single();
        Assert.False(pause.IsPaused);
        w.Press("escape");
        Assert.True(pause.IsPaused);
        w.Press("escape");
        w.Engine.StepSeconds(1f);
        Assert.False(pause.IsPaused);

        // The player has not moved since the first use, so the same key opens the keypad again,
        // now with an empty entry that takes all four digits.
        w.Press("e");
        foreach (char c in keypad.password) w.Press(c.ToString());
        w.Press("enter");
        Assert.False(keypad.IsShowing);
        Assert.Contains(w.Trace.Recent, e => e.Name == "keypad" && (string?)e["action"] == "ok");
        // Time is given because the current state is asked for directly; during a blend that could
        // still be the one being left.
        w.Engine.StepSeconds(2f);
        Assert.True(keypad.animDoor.GetCurrentAnimatorStateInfo(0).IsName("Open"));
    }

    [Fact]
    public void Two_stones_picked_from_their_stool_go_into_the_portrait_one_per_use()
    {
        using var w = new LocksWorld();
        var frame = w.All<FrameStones>().Single();
        w.GoTo("stones");
        // Each press takes one stone, so two presses must leave two items in the pockets.
        w.Press("e");
        w.Press("e");
        Assert.Equal(2, _Inventory.Inventory.Instance!.itens.Count);
        w.GoTo("portrait");
        w.Press("e");
        Assert.Equal(1, frame.Stones);
        w.Press("e");
        Assert.Equal(2, frame.Stones);
        // With both stones spent, a further use must neither add a stone nor take one out.
        w.Press("e");
        Assert.Equal(2, frame.Stones);
        // The first and third places are filled and the middle is empty, so a stone goes to a
        // place of its own and they do not simply fill up in order.
        Assert.Equal([true, false, true], frame.StonesObject.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void After_the_dance_the_key_in_the_music_box_drawer_can_be_taken()
    {
        using var w = new LocksWorld();
        var box = w.All<BoxMusic>().Single();
        w.GoTo("ballerina");
        w.Press("e");
        w.GoTo("music box");
        w.Press("e");
        Assert.True(box.Bailarina.ActiveSelf);
        // Half a second is allowed on either side of the dance, for its start and for the drawer
        // after it.
        w.Engine.StepSeconds(0.5f + (float)box.TimeDancing + 0.5f);
        Assert.True(box.ItemInsideBox.ActiveSelf);
        LookAt(w, box.ItemInsideBox);
        w.Press("e");
        // The whole inventory is compared, so this also shows that the ballerina was used up. The
        // object in the drawer bears its item's ID as its name.
        Assert.Equal(new[] { box.ItemInsideBox.Name }, _Inventory.Inventory.Instance!.itens.Select(i => i.ID));
    }

    [Fact]
    public void The_safe_opens_on_its_code_typed_on_the_keys_and_its_emerald_can_be_taken()
    {
        using var w = new LocksWorld();
        var safe = w.All<SafeScript>().Single();
        w.GoTo("wall safe");
        w.Press("e");
        // No Enter follows, as the safe opens on the fourth digit.
        foreach (char c in safe.password) w.Press(c.ToString());
        Assert.False(safe.IsShowing);
        w.Engine.StepSeconds(2f);
        LookAt(w, safe.RockEsmeralda);
        w.Press("e");
        Assert.Equal(["StoneEmerald"], _Inventory.Inventory.Instance!.itens.Select(i => i.ID));
    }

    /// <summary>
    /// The last two numbers are the floor position from which the reward is taken. They stay 0
    /// where they are not used: the screw plate puts its key straight into the pockets, and the
    /// chained door gives nothing.
    /// </summary>
    [Theory]
    [InlineData("medallions", "sun and moon doors", 2, "KeyBasement", 7.6f, 1.5f)]
    [InlineData("wire cutter", "wired wardrobe", 1, "Rope", -5.4f, 2.0f)]
    [InlineData("hand", "hand scanner", 1, "Fuse", -5.3f, -2.2f)]
    [InlineData("screwdriver", "screwed plate", 1, "KeyLivingRoom", 0f, 0f)]
    [InlineData("rusty key", "chained door", 1, null, 0f, 0f)]
    public void Each_piece_takes_what_lies_by_it_and_gives_what_it_keeps(string items, string piece, int uses, string? reward, float x, float z)
    {
        using var w = new LocksWorld();
        w.GoTo(items);
        for (int i = 0; i < uses; i++) w.Press("e");
        Assert.Equal(uses, _Inventory.Inventory.Instance!.itens.Count);
        w.GoTo(piece);
        for (int i = 0; i < uses; i++) w.Press("e");
        w.Engine.StepSeconds(3f);
        var inventory = _Inventory.Inventory.Instance!.itens.Select(i => i.ID).ToList();
        // Everything used must have left the pockets. With no reward, reward is null and any item
        // left at all fails; otherwise only the reward may be there.
        Assert.DoesNotContain(inventory, id => id != reward);
        Assert.Contains(w.Trace.Recent, e => e.Name == "puzzle" && (string?)e["action"] == "solved");
        // Past this point the reward is an object in the room that still has to be picked up.
        if (reward == null || inventory.Contains(reward)) return;
        var thing = w.All<Item>().Single(i => i.itemScriptable.ID == reward).GameObject;
        Assert.True(thing.ActiveInHierarchy);
        global::Player.PlayerController.Instance!.Transform.Position = new System.Numerics.Vector3(x, 0.02f, z);
        LookAt(w, thing);
        w.Press("e");
        Assert.Equal(new[] { reward }, _Inventory.Inventory.Instance!.itens.Select(i => i.ID));
    }

    /// <summary>
    /// Aims at the middle of the collider, turned from local to world space, since an object's
    /// origin may lie off its body. The thing must have a BoxCollider, and the step lets the new
    /// view take effect before a key is pressed.
    /// </summary>
    static void LookAt(LocksWorld w, GameObject thing)
    {
        var box = thing.GetComponent<Vurko.Platform.Physics.BoxCollider>()!;
        Vurko.Game.Content.Scenes.Playground.PlaygroundStage.Face(global::Player.PlayerController.Instance!, thing.Transform.TransformPoint(box.Center));
        w.Engine.Step();
    }

    [Fact]
    public void The_wandering_key_changes_place_with_the_seed()
    {
        var places = new HashSet<string>();
        for (int seed = 0; seed < 8; seed++)
        {
            using var w = new LocksWorld(seed);
            // Exactly one spawn is expected in each room.
            var spawned = Assert.Single(w.Trace.Recent, e => e.Name == "item.spawned");
            places.Add((string)spawned["point"]!);
        }
        // Seeds 0 to 7 must between them reach every listed place and no other; sorting removes
        // the order in which they came up.
        Assert.Equal(LocksScene.SpawnPlaces.Select(p => p.Name).Order(), places.Order());
    }
}
