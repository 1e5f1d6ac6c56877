/*
 * Plays the van scene and the fan building scene on a real Engine with the game's registered scene
 * list, and checks that each leads on to the right scene. Progress is read from the in-memory
 * trace: Steps and Loaded filter its recent events, and StepUntil advances the engine until a
 * condition holds or its time runs out. The constructor sets shared static state (settings, random
 * seed, ads) before the engine runs a scene, and Dispose detaches the trace and replaces the ad
 * network.
 */
using System.Globalization;
using System.Numerics;
using _Idioma;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Scenes.FanBuilding;
using Vurko.Game.Content.Scenes.Van;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Story;

/// <summary>The real scenes 3 and 4 on the game's scene list, their story steps driven, to the next scene and to the credits.</summary>
public sealed class StoryRunTests : IDisposable
{
    readonly Engine engine;
    readonly TraceSink trace;

    public StoryRunTests()
    {
        Settings.Store = new MemorySettingsStore();
        // English texts are needed by the credits test, which compares the button with "MAIN
        // MENU".
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        // A fixed seed makes the random draws repeat from run to run, so the time limits below
        // meet the same course of events.
        GameRandom.SetSeed(1);
        engine = new Engine();
        trace = TraceSink.InMemory(100_000);
        engine.InstallTrace(trace);
        OwnAds.Install(AdFill.NoFill);
        GameScenes.Register(engine.Scenes);
    }

    /// <summary>
    /// Filters lazily over the trace's recent events, so each new call, as in the conditions given
    /// to StepUntil, sees what the latest step added.
    /// </summary>
    IEnumerable<TraceEvent> Events(string name) => trace.Recent.Where(e => e.Name == name);

    IEnumerable<string> Steps => Events("story").Select(e => (string)e["step"]!);

    bool Loaded(int index) => Events("scene.loaded").Any(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture) == index);

    /// <summary>
    /// Rounds up, so a wait is not cut short: with a step of 0.02 s, 0.05 s becomes 3 frames.
    /// </summary>
    int Frames(float seconds) => (int)MathF.Ceiling(seconds / engine.FixedStep);

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame, and once
    /// more after the last step. False means the time ran out.
    /// </summary>
    bool StepUntil(Func<bool> done, float seconds)
    {
        for (int i = Frames(seconds); i > 0 && !done(); i--) engine.Step();
        return done();
    }

    [Fact]
    public void The_van_drives_into_the_works_doors_and_the_story_goes_on_in_scene_4()
    {
        // Filled by the scene's builder during Open, so it must not be read before that call.
        VanCast cast = null!;
        engine.Scenes.Open(new SceneDefinition(VanScene.Name, s => cast = VanScene.Build(s)), VanScene.Index);
        Assert.True(StepUntil(() => Steps.Contains("van.crash"), 15f), string.Join(", ", Steps));
        // It crashed at the doors, not before and not through them.
        Assert.InRange(cast.Van.Transform.Position.X, VanScene.CrashX - 0.5f, VanScene.CrashX + 0.5f);
        Assert.Contains("van.hit", Steps);
        Assert.True(cast.Screens.Crash.Enabled);
        // The crash alone must not change the scene yet; the loading screen has to follow within
        // the next 3.1 s.
        Assert.False(Loaded(StoryScenes.Loading));
        Assert.True(StepUntil(() => Loaded(StoryScenes.Loading), 3.1f));
        // The loading screen holds its four seconds, then builds scene 4.
        Assert.True(StepUntil(() => Loaded(FanBuildingScene.Index), 4.2f));
        Assert.Equal(FanBuildingScene.Name, engine.Scenes.Active.Name);
    }

    [Fact]
    public void A_skip_as_soon_as_it_shows_ends_the_drive_two_seconds_later_in_scene_4()
    {
        VanCast cast = null!;
        engine.Scenes.Open(new SceneDefinition(VanScene.Name, s => cast = VanScene.Build(s)), VanScene.Index);
        Assert.True(StepUntil(() => cast.Screens.Skip.GameObject.ActiveInHierarchy, 5f));
        // The skip button appears about 4 s into the scene; the upper bound allows for the frames
        // it takes to notice.
        Assert.InRange(Vurko.Platform.Timing.Time.TimeSinceSceneLoad, 4f, 4.1f);
        Assert.True(cast.Screens.Skip.Press());
        Assert.True(StepUntil(() => Loaded(StoryScenes.Loading), 2.1f));
        Assert.True(StepUntil(() => Loaded(FanBuildingScene.Index), 4.2f));
        // The skip must bypass the crash rather than hurry it along.
        Assert.DoesNotContain("van.crash", Steps);
    }

    [Fact]
    public void Three_fuses_the_fan_and_the_doll_on_the_stair_at_the_press_run_to_the_credits()
    {
        FanBuildingCast cast = null!;
        engine.Scenes.Open(new SceneDefinition(FanBuildingScene.Name, s => cast = FanBuildingScene.Build(s)), FanBuildingScene.Index);
        engine.Step(Frames(2.5f));
        var inventory = cast.Gameplay.Hud.Inventory;
        foreach (var fuse in cast.Fuses)
        {
            fuse.GetComponent<global::_Inventory.Item>()!.ItemAction();
            engine.Step();
        }
        // All three fuses must be in the inventory before the sockets are used, since each socket
        // below is given only a single interaction.
        Assert.Equal(3, inventory.itens.Count);
        // Backwards, to show the order does not matter.
        for (int i = 2; i >= 0; i--) cast.Machine.Sockets[i].OnInteract();
        // The fan is used only after it reports IsOn; TurnOnFan is a separate state, checked after
        // a further 2.6 s.
        engine.Step(Frames(4.6f));
        Assert.True(cast.Machine.Fan.IsOn);
        cast.Machine.Fan.OnInteract();
        engine.Step(Frames(2.6f));
        Assert.True(cast.Machine.Fan.TurnOnFan);

        // The doll walks onto the bridge over the fan.
        var doll = cast.Gameplay.Doll!;
        // Warp places the doll at once instead of letting it walk; the two steps after it let the
        // stair trigger notice it before the button is pressed.
        doll.Agent.Warp(new Vector3(0f, FanPlan.BridgeTop, 0f));
        engine.Step(2);
        Assert.True(cast.Stair.Watch.IsOnStairTrigger);
        cast.Stair.Button.OnInteract();
        Assert.True(StepUntil(() => Events("credits").Any(), 8f), string.Join(", ", Steps));
        // Apart from "leave", which is filtered out wherever it occurs, the steps must come in
        // exactly this order and number.
        Assert.Equal(["fuse", "fuse", "fuse", "panel", "fan", "ending", "shredded"], Steps.Where(s => s != "leave"));
        Assert.True(cast.Ending.Credits.ActiveInHierarchy);
        Assert.Equal("MAIN MENU", cast.Ending.End.textPro_MainMenu.Text);
        Assert.False(doll.Body.ActiveSelf);

        // The credits' way out leads through the loading screen to the main menu.
        Assert.True(cast.Ending.MainMenu.Press());
        Assert.True(StepUntil(() => Loaded(StoryScenes.Loading), 0.1f));
        Assert.True(StepUntil(() => Loaded(0), 4.2f));
        Assert.Equal("menu", engine.Scenes.Active.Name);
    }

    public void Dispose()
    {
        // The trace is detached before the engine and the sink are disposed, so nothing is written
        // to a closed sink during teardown.
        engine.InstallTrace(null);
        engine.Dispose();
        trace.Dispose();
        // The ad network is static and outlives this instance, so later tests get a fresh built-in
        // one.
        Advertisement.Network = new BuiltInAdNetwork();
    }
}
