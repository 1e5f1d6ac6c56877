/*
 * Holds a running engine on one object, checks what stands still and what goes on, then releases
 * it and checks that the rest resumes. Each recorder keeps its own log here, and the test reads
 * those logs together with the clock, a coroutine counter and an input action in both phases.
 */
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Platform.Tests.Scenes;

public class HoldTests
{
    [Fact]
    public void A_held_game_runs_only_its_keeper_while_unscaled_time_and_the_devices_go_on()
    {
        Recorder game = null!, card = null!, cardChild = null!;
        GameObject cardObject = null!;
        int resumed = 0;
        using var w = new TestWorld(s =>
        {
            game = s.CreateObject("game").AddComponent(new Recorder { Tag = "game" });
            cardObject = s.CreateObject("card");
            card = cardObject.AddComponent(new Recorder { Tag = "card" });
            cardChild = s.CreateObject("button", cardObject.Transform).AddComponent(new Recorder { Tag = "button" });
        });
        var set = InputActionAsset.FromJson("""{ "name": "S", "maps": [ { "name": "M", "actions": [ { "name": "A", "type": "Button" } ], "bindings": [ { "path": "<Keyboard>/e", "action": "A" } ] } ] }""");
        set.Enable();
        var action = set.FindAction("A")!;
        w.Engine.Step();
        game.StartCoroutine(Tick());

        w.Engine.Hold(cardObject);
        // Clearing drops the entries of the first step, so the counts below cover the held frames
        // alone.
        game.Log.Clear();
        card.Log.Clear();
        cardChild.Log.Clear();
        // Created outside the keeper during the hold: Awake and OnEnable run at once, while Start
        // and Update wait for the release.
        var late = w.Scene.CreateObject("late").AddComponent(new Recorder { Tag = "late" });
        double scaled = w.Engine.Clock.Time, unscaled = w.Engine.Clock.UnscaledTime;
        w.Engine.Input.SetKey("e", true);
        w.Engine.Step(30);

        Assert.Empty(game.Log);
        Assert.Equal(["late.Awake", "late.OnEnable"], late.Log);
        Assert.Equal(30, card.Log.Count(l => l == "card.Update"));
        Assert.Equal(30, cardChild.Log.Count(l => l == "button.Update"));
        Assert.Equal(scaled, w.Engine.Clock.Time);
        Assert.Equal(0f, w.Engine.Clock.DeltaTime);
        // 30 frames of 1/60 s add 0.5 s of unscaled time.
        Assert.Equal(unscaled + 0.5, w.Engine.Clock.UnscaledTime, 4);
        Assert.Equal(0, resumed);
        // The key is down on its device, for the keeper's own shortcuts, but no action hears it.
        Assert.True(w.Engine.Input.Keyboard["e"].IsPressed);
        Assert.False(action.IsPressed());

        w.Engine.Release();
        w.Engine.Step();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update"], late.Log);
        Assert.Equal(["game.Update"], game.Log);
        Assert.Equal(1, resumed);
        // The key went down during the hold and is still down, so the action picks it up in the
        // first free frame.
        Assert.True(action.IsPressed());
        set.Disable();

        // Yields before it counts, so starting it leaves resumed at 0.
        IEnumerator<Wait> Tick()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                resumed++;
            }
        }
    }
}
