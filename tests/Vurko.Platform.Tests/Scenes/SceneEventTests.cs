/*
 * Checks SceneEvent, an ordered list of calls on scene objects that can be both listed and
 * invoked. Counter supplies a method to call and logs each ring under its object's name, so the
 * log shows which calls ran and in what order.
 */
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Scenes;

public class SceneEventTests
{
    sealed class Counter : Component
    {
        public List<string> Log = null!;
        public void Ring(string what) => Log.Add($"{Name}:{what}");
    }

    [Fact]
    public void Calls_run_in_order_are_listable_and_a_removed_target_is_skipped()
    {
        var log = new List<string>();
        Counter a = null!, b = null!;
        GameObject lamp = null!;
        using var w = new TestWorld(s =>
        {
            a = s.CreateObject("a").AddComponent(new Counter { Log = log });
            b = s.CreateObject("b").AddComponent(new Counter { Log = log });
            lamp = s.CreateObject("lamp");
        });
        var e = new SceneEvent()
            .Add(b, "Ring", "first", (c, arg) => c.Ring(arg))
            .SetActive(lamp, false)
            .Add(a, "Ring", c => c.Ring("second"));

        // The listing shows the argument handed to Add. "second" sits inside the lambda, where the
        // event cannot see it, so the last entry has empty brackets.
        Assert.Equal(["b.Counter.Ring(first)", "lamp.GameObject.SetActive(False)", "a.Counter.Ring()"],
            e.Calls.Select(c => c.ToString()));

        e.Invoke();
        Assert.Equal(["b:first", "a:second"], log);
        Assert.False(lamp.ActiveSelf);

        // The call of a removed target stays in the list with TargetAlive false, and Invoke passes
        // over it without an error.
        Component.DestroyImmediate(b);
        Assert.False(e.Calls[0].TargetAlive);
        log.Clear();
        e.Invoke();
        Assert.Equal(["a:second"], log);
    }

    [Fact]
    public void An_empty_event_does_nothing_and_a_call_added_while_running_waits()
    {
        var log = new List<string>();
        Counter a = null!;
        using var w = new TestWorld(s => a = s.CreateObject("a").AddComponent(new Counter { Log = log }));
        var e = new SceneEvent();
        e.Invoke();
        // The call adds another to the event that is running it. The new one does not run in this
        // round, so "late" is missing from the log.
        e.Add(a, "Ring", c => { c.Ring("x"); e.Add(c, "Ring", d => d.Ring("late")); });
        e.Invoke();
        Assert.Equal(["a:x"], log);
    }

    [Fact]
    public void An_appended_event_adds_its_calls_as_they_stand_after_the_own_ones()
    {
        var log = new List<string>();
        Counter a = null!;
        using var w = new TestWorld(s => a = s.CreateObject("a").AddComponent(new Counter { Log = log }));
        var other = new SceneEvent().Add(a, "Ring", c => c.Ring("other"));
        var e = new SceneEvent().Add(a, "Ring", c => c.Ring("own")).Append(other);
        // Added to the source after Append, so it does not reach e, which stays at two calls.
        other.Add(a, "Ring", c => c.Ring("later"));
        e.Invoke();
        Assert.Equal(["a:own", "a:other"], log);
        Assert.Equal(2, e.Count);
    }
}
