/*
 * Plays the story in the real house scene, run by a full engine. The constructor sets up settings,
 * a fixed random seed, the trace and the ads, opens the house and steps past the opening fade, so
 * a test starts with a player free to move. Tests then place the player or use the window and
 * rope, step the engine, and judge by object states and the events in the trace. Dispose takes
 * down the engine and the trace and puts back an ad network, which is held statically.
 */
using System.Globalization;
using System.Numerics;
using _Idioma;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Story;

/// <summary>The real house's story: the scares as the player walks into them, the window to the yard, the rope out to scene 3.</summary>
public sealed class HouseStoryTests : IDisposable
{
    readonly Engine engine;
    readonly TraceSink trace;
    readonly HouseCast cast;

    public HouseStoryTests()
    {
        // The store must be in place before the language is written, so that the setting lands in
        // memory and is there when the house is built.
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        GameRandom.SetSeed(1);
        engine = new Engine();
        trace = TraceSink.InMemory(100_000);
        // Installed before the house opens, so events from its first frames are recorded too.
        engine.InstallTrace(trace);
        OwnAds.Install(AdFill.NoFill);
        GameScenes.Register(engine.Scenes);
        HouseCast built = null!;
        // The callback hands the cast out through a local because C# does not let a lambda assign
        // a readonly field, even inside the constructor.
        engine.Scenes.Open(new SceneDefinition(HouseScene.Name, s => built = HouseScene.Build(s)), HouseScene.Index);
        cast = built;
        // Past the opening fade.
        engine.Step(Frames(2.2f));
    }

    /// <summary>
    /// Rounds up, so a wait is not cut short: with a step of 0.02 s, 0.05 s becomes 3 frames and
    /// not 2.
    /// </summary>
    int Frames(float seconds) => (int)MathF.Ceiling(seconds / engine.FixedStep);

    IEnumerable<TraceEvent> Events(string name) => trace.Recent.Where(e => e.Name == name);

    Transform Body => cast.Player.Body.Transform;

    /// <summary>
    /// Places the player by hand, with the mover off while the position is written. The two steps
    /// afterwards let the volumes at the new place react, so a scare can be checked straight after
    /// the call.
    /// </summary>
    void StandAt(Vector3 at)
    {
        cast.Player.Mover.Enabled = false;
        Body.Position = at;
        cast.Player.Mover.Enabled = true;
        engine.Step(2);
    }

    [Fact]
    public void Walking_into_the_four_scares_in_turn_lets_the_hunting_doll_loose_only_after_the_last()
    {
        var doll = cast.Doll.Body;
        Assert.False(doll.ActiveSelf);
        StandAt(new Vector3(4.3f, 0.02f, 3.5f));
        engine.Step(Frames(1f));
        StandAt(new Vector3(6.25f, 0.02f, 7.4f));
        engine.Step(Frames(6f));
        StandAt(new Vector3(8.4f, 0.02f, 11.3f));
        engine.Step(Frames(1f));
        // The list holds one entry per traced scare, so this checks the order and that none has
        // repeated, even though the player stayed in the volumes for seconds.
        Assert.Equal([1, 2, 3], Events("scare").Select(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture)));
        Assert.False(doll.ActiveSelf);

        // Halfway up the stairs.
        var step = new Vector3(HousePlan.StairCenterX, 1.3f, 9.2f);
        StandAt(step);
        Assert.Equal(4, Convert.ToInt32(Events("scare").Last()["index"], CultureInfo.InvariantCulture));
        // The doll must still be hidden about 8.7 s after the fourth scare and be out 0.2 s later,
        // which pins the moment it is let loose.
        engine.Step(Frames(8.7f));
        Assert.False(doll.ActiveSelf);
        engine.Step(Frames(0.2f));
        Assert.True(doll.ActiveSelf);
        Assert.True(cast.Player.Controller.Enabled);
        // Each scare fired once, however long the player lingers in its volume.
        Assert.Equal(4, Events("scare").Count());
    }

    [Fact]
    public void The_kitchen_window_opens_then_carries_the_player_into_the_yard_and_back()
    {
        var window = cast.Story.Window;
        StandAt(HouseWindowPassage.LandInside);
        // The same call does three things in turn: the first opens the window, the second carries
        // the player out, and the third brings the player back in.
        window.OnInteract();
        engine.Step(Frames(2.1f));
        Assert.True(window.IsOpen);
        Assert.True(Body.Position.X > 0f);
        window.OnInteract();
        engine.Step(Frames(2.6f));
        // The inside of the house lies at positive X and the yard at negative X; the half-unit
        // margin asks for a player clear of the window and not stuck in it.
        Assert.True(Body.Position.X < -0.5f, $"outside at {Body.Position}");
        Assert.Equal(WindowSide.WindowScript.SideWindow.IsOut, window.sideWindow);
        Assert.True(cast.Player.Controller.Enabled);
        window.OnInteract();
        engine.Step(Frames(2.6f));
        Assert.True(Body.Position.X > 0.5f, $"inside at {Body.Position}");
        Assert.Equal(["open", "out", "in"], Events("window").Select(e => (string)e["action"]!));
    }

    [Fact]
    public void The_rope_from_the_yard_tied_to_the_bedroom_window_takes_the_story_to_scene_3()
    {
        cast.Gameplay.Hud.Inventory.AddItem(ItemAssets.Get(ItemAssets.Rope));
        cast.Story.Rope.OnInteract();
        Assert.False(cast.Doll.Body.ActiveSelf);
        bool Loaded(int index) => Events("scene.loaded").Any(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture) == index);
        // Two seconds of tying, the climb, five seconds of black, then the loading screen's four.
        for (int i = Frames(2f + HouseRopeEscape.Length + 5.2f); i > 0 && !Loaded(StoryScenes.Loading); i--) engine.Step();
        // On failure the message lists the story steps reached, which shows where the escape
        // stopped.
        Assert.True(Loaded(StoryScenes.Loading), string.Join(", ", Events("story").Select(e => e["step"])));
        Assert.Equal(3, StoryScenes.Destination);
        for (int i = Frames(4.5f); i > 0 && !Loaded(3); i--) engine.Step();
        Assert.True(Loaded(3));
        // The whole list is compared, so a step that is missing, repeated or out of order fails.
        Assert.Equal(["rope", "escape", "leave"], Events("story").Select(e => (string)e["step"]!));
        Assert.Equal("van", engine.Scenes.Active.Name);
    }

    public void Dispose()
    {
        // The trace is detached before the engine and the sink are disposed of, so nothing is
        // written to a closed sink on the way down.
        engine.InstallTrace(null);
        engine.Dispose();
        trace.Dispose();
        Advertisement.Network = new BuiltInAdNetwork();
    }
}
