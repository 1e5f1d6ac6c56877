/*
 * Follows scene changes from the menu's Start to the scene behind the loading screen, reading the
 * requests and loads from trace events or from the active scene. LoadingGame.sceneLoad is static:
 * it holds the index the loading screen opens once its wait is over, and it outlives any engine,
 * so the tests that drive the loading screen themselves set it before opening a scene. Timed tests
 * count engine frames or seconds. Tests that turn DeterministicLoads off have the scene built on
 * another thread, so they step in a loop until it is in or a wall-clock deadline passes.
 */
using System.Globalization;
using Vurko.Game.Content.Scenes.Loading;
using Vurko.Platform;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Menu;

/// <summary>From the menu's start through the loading screen, on the real scenes and on small stand-ins.</summary>
public class SceneFlowTests
{
    [Fact]
    public void Start_fades_the_menu_for_a_second_and_a_half_then_the_loading_screen_holds_four_seconds_and_opens_the_house()
    {
        using var w = new MenuWorld();
        long pressed = w.Engine.Frame;
        Assert.True(w.Menu.StartButton.Press());

        // Stepping stops at the first request, so Single below also shows that one press asked for
        // one scene up to here.
        Assert.True(w.StepUntil(() => w.Events("scene.request").Any(), 2f));
        var request = w.Events("scene.request").Single();
        Assert.Equal(1, Convert.ToInt32(request["index"], CultureInfo.InvariantCulture));
        // Counted in frames from the press, with one frame of lateness allowed, so a change in the
        // fade's length shows here first.
        Assert.InRange(request.Frame - pressed, w.Frames(1.5f), w.Frames(1.5f) + 1);
        // The request itself is for index 1, the loading screen; the house's index 2 travels in
        // the static field.
        Assert.Equal(2, LoadingGame.sceneLoad);
        // By then the black has come down over the menu.
        Assert.True(w.Menu.Fade.Color.A > 0.9f, $"fade alpha {w.Menu.Fade.Color.A}");

        // The scene asked for is in one step after its request, and that frame is the zero for the
        // four seconds.
        w.Step();
        Assert.Equal(LoadingScene.Index, w.Active.Index);
        long opened = w.Engine.Frame;
        var words = w.Active.FindObjectOfType<LoadingGame>()!.textPro;
        // Two frames short of the wait, the text is still at 0 and the menu's request is still the
        // only one, so the house's load has not begun.
        w.Step(w.Frames(4f) - 2);
        Assert.Equal("Loading: 0", words.Text);
        Assert.Single(w.Events("scene.request"));

        Assert.True(w.StepUntil(() => w.Active.Index == 2, 1f));
        var second = w.Events("scene.request").Last();
        Assert.Equal(2, Convert.ToInt32(second["index"], CultureInfo.InvariantCulture));
        Assert.InRange(second.Frame - opened, w.Frames(4f) - 1, w.Frames(4f) + 1);
        // The whole route in order; a scene loaded twice or one slipped in between would lengthen
        // the list.
        Assert.Equal([0, 1, 2], w.Events("scene.loaded").Select(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enter_or_the_gamepads_Start_starts_the_game_as_the_button_does(bool keyboard)
    {
        using var w = new MenuWorld();
        // The key or button stays down to the end, and holding it must still give just one request
        // by the time Single looks.
        if (keyboard) w.Engine.Input.SetKey("enter", true);
        else w.Engine.Input.SetGamepadButton("start", true);
        w.Step();
        Assert.True(w.StepUntil(() => w.Events("scene.request").Any(), 2f));
        Assert.Equal(1, Convert.ToInt32(w.Events("scene.request").Single()["index"], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_bar_and_the_percentage_follow_the_background_load_half_way_is_fifty_and_data_in_is_a_hundred()
    {
        // The two events hold the load still at a half: reached tells the test that the builder
        // has set its progress, release lets the builder finish.
        using var reached = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        Scene? building = null;
        using var engine = new Engine();
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(_Idioma.IdiomaSetting.SettingKey, "Ingles");
        // The builder must run on another thread here, as it blocks in release.Wait while the test
        // goes on stepping the engine.
        engine.Scenes.DeterministicLoads = false;
        // Added first, this scene gets index 0, which is the value given to sceneLoad below; the
        // loading screen follows as index 1.
        engine.Scenes.Add(new SceneDefinition("slow", s =>
        {
            building = s;
            s.LoadProgress = 0.5f;
            reached.Set();
            release.Wait(TimeSpan.FromMinutes(1));
        }));
        engine.Scenes.Add(LoadingScene.Definition);
        LoadingGame.sceneLoad = 0;
        LoadingScene.Parts parts = null!;
        // Opened under the loading screen's own index, but through a builder that also hands its
        // parts to the test, so the bar and the words can be read directly.
        engine.Scenes.Open(new SceneDefinition(LoadingScene.Name, s => parts = LoadingScene.Build(s)), LoadingScene.Index);
        try
        {
            // Four seconds use up the loading screen's wait, and two more steps carry it over the
            // edge so that the load can begin.
            engine.StepSeconds(4f);
            engine.Step(2);
            Assert.True(reached.Wait(TimeSpan.FromMinutes(1)), "the load never began");
            // The progress was set on the other thread, so the screen needs a step after the
            // signal to show it: 0.5 fills half the bar and reads 50.
            engine.Step();
            Assert.Equal(0.5f, parts.Bar.FillAmount, 3);
            Assert.Equal("Loading: 50", parts.Words.Text);

            // The builder is still waiting, so the loading screen stays up and can be seen at 1,
            // that is 100, before the new scene replaces it.
            building!.LoadProgress = 1f;
            engine.Step();
            Assert.Equal(1f, parts.Bar.FillAmount, 3);
            Assert.Equal("Loading: 100", parts.Words.Text);
        }
        finally
        {
            // In a finally so that a failed assertion does not leave the builder waiting out its
            // full minute.
            release.Set();
        }
        // A deadline, not a measure: the builder's thread may be slow to come back on a busy machine.
        var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(1);
        while (engine.Scenes.Active.Index != 0 && DateTime.UtcNow < deadline)
        {
            engine.Step();
            Thread.Sleep(1);
        }
        Assert.Equal("slow", engine.Scenes.Active.Name);
    }

    [Fact]
    public void The_house_built_behind_the_loading_screen_goes_in_with_its_walkable_graph_baked_while_it_was_built()
    {
        Settings.Store = new MemorySettingsStore();
        using var engine = new Engine();
        GameScenes.Register(engine.Scenes);
        engine.Scenes.Open(new SceneDefinition("waiting room", _ => { }));
        engine.Scenes.DeterministicLoads = false;
        // Loaded by index straight from the engine, with no loading screen, so the test sees only
        // the background build and the frame the house goes in.
        var op = engine.Scenes.LoadSceneAsync(Content.Scenes.House.HouseScene.Index);
        // A deadline, not a measure: the builder's thread may be slow on a busy machine.
        var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(1);
        while (!op.IsDone && DateTime.UtcNow < deadline)
        {
            engine.Step();
            Thread.Sleep(1);
        }
        Assert.True(op.IsDone, "the house never went in");
        var nav = engine.Scenes.Active.GetSystem<Vurko.Platform.Navigation.NavigationWorld>();
        // Nothing the house's creation calls do moves a solid, so the frame it goes in does not bake.
        Assert.True(nav.BakedAhead);
        // The flag says when the graph was baked, not that it holds anything, so the cells are
        // counted too.
        Assert.True(nav.CellCount > 0);
    }

    // A requester that asks for the loading screen first and names the destination afterwards, in one step.
    sealed class LateRequester : Component
    {
        /// <summary>
        /// Set by the scene's builder before Start runs, and must fit in a short because of the
        /// cast below.
        /// </summary>
        public int destination;

        protected override void Start()
        {
            var controller = GameObject.AddComponent(new SceneController());
            controller.LoadNewScene(SceneController.LoadingScene);
            // Written after the request on purpose: a loading screen that took its destination
            // when asked for would see the 0 set by the test and end in "first" instead of
            // "after".
            LoadingGame.sceneLoad = (short)destination;
        }
    }

    [Theory]
    [InlineData(3, "after")]
    [InlineData(0, "first")]
    public void The_loading_screen_reads_its_destination_only_after_its_wait(int destination, string expected)
    {
        using var engine = new Engine();
        Settings.Store = new MemorySettingsStore();
        using var trace = TraceSink.InMemory(1000);
        engine.InstallTrace(trace);
        // Indexes follow the order of adding: "first" is 0, the loading screen 1, "requester" 2
        // and "after" 3. Reordering these lines breaks both the Open(2) below and the destinations
        // in the theory's data.
        engine.Scenes.Add(new SceneDefinition("first", _ => { }));
        engine.Scenes.Add(LoadingScene.Definition);
        engine.Scenes.Add(new SceneDefinition("requester", s => s.CreateObject("Requester").AddComponent(new LateRequester { destination = destination })));
        engine.Scenes.Add(new SceneDefinition("after", _ => { }));
        LoadingGame.sceneLoad = 0;
        engine.Scenes.Open(2);
        try
        {
            // Six seconds leave room for the four-second wait and the scene changes around it.
            engine.StepSeconds(6f);
            Assert.Equal(expected, engine.Scenes.Active.Name);
            Assert.Equal(new[] { 2, 1, destination }, trace.Recent.Where(e => e.Name == "scene.loaded").Select(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture)));
        }
        finally
        {
            // The trace is disposed before the engine, since usings end in reverse order, so it is
            // taken out first and the engine keeps no disposed trace. The static destination is
            // cleared for whichever test runs next.
            engine.InstallTrace(null);
            LoadingGame.sceneLoad = 0;
        }
    }
}
