/*
 * Pins down the order in which the engine calls a component: creation, enabling, start, update,
 * disabling and removal. Most tests build a small scene through TestWorld, give their recorders
 * one shared list and compare it with the exact sequence expected. The last test counts allocated
 * bytes instead, and so uses a component that does not log.
 */
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Platform.Tests.Scenes;

[Collection(AllocationCounts.Name)]
public class LifecycleTests
{
    [Fact]
    public void Load_creates_and_enables_active_objects_then_starts_before_the_first_update()
    {
        var log = new List<string>();
        using var w = new TestWorld(s =>
        {
            s.CreateObject("a").AddComponent(new Recorder { Log = log, Tag = "a" });
            var off = s.CreateObject("off");
            off.SetActive(false);
            off.AddComponent(new Recorder { Log = log, Tag = "off" });
        });
        Assert.Equal(["a.Awake", "a.OnEnable"], log);

        w.Engine.Step(2);
        // Start comes once, ahead of the first of the two updates. The switched-off object has
        // logged nothing so far, not even Awake.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update"], log);

        // A switched-off object is created when first switched on.
        log.Clear();
        w.Scene.Find("a")!.SetActive(false);
        var offObj = w.Scene.RootObjects.First(o => o.Name == "off");
        offObj.SetActive(true);
        w.Engine.Step();
        Assert.Equal(["a.OnDisable", "off.Awake", "off.OnEnable", "off.Start", "off.Update"], log);
    }

    [Fact]
    public void Switching_an_ancestor_disables_and_enables_its_children_but_creation_runs_once()
    {
        var log = new List<string>();
        GameObject parent = null!;
        using var w = new TestWorld(s =>
        {
            parent = s.CreateObject("parent");
            s.CreateObject("child", parent.Transform).AddComponent(new Recorder { Log = log, Tag = "c" });
        });
        w.Engine.Step();
        // Drops the creation entries. No frame is stepped after this, so the two entries expected
        // below come from the SetActive calls themselves.
        log.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c.OnDisable", "c.OnEnable"], log);
        Assert.True(parent.Transform.GetChild(0).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_start_waits_until_it_is_enabled()
    {
        var log = new List<string>();
        Recorder r = null!;
        // Enabled is false before the component joins its object, so it gets Awake but neither
        // OnEnable nor Start until it is switched on.
        using var w = new TestWorld(s => r = s.CreateObject("a").AddComponent(new Recorder { Log = log, Tag = "a", Enabled = false }));
        w.Engine.Step(2);
        Assert.Equal(["a.Awake"], log);
        r.Enabled = true;
        w.Engine.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update"], log);
    }

    [Fact]
    public void A_second_instance_that_removes_itself_when_created_gets_no_start_and_no_updates()
    {
        var log = new List<string>();
        using var w = new TestWorld(s =>
        {
            s.CreateObject("first").AddComponent(new Recorder { Log = log, Tag = "first" });
            var second = s.CreateObject("second");
            // Destroy is called from inside Awake, before the component could be started.
            // OnDestroy must still come within the two frames.
            second.AddComponent(new Recorder { Log = log, Tag = "second", OnAwake = r => Component.Destroy(r) });
        });
        w.Engine.Step(2);
        Assert.DoesNotContain("second.Start", log);
        Assert.DoesNotContain("second.Update", log);
        Assert.Contains("second.OnDestroy", log);
        // Only the component goes, not its object.
        Assert.NotNull(w.Scene.Find("second"));
        Assert.Null(w.Scene.Find("second")!.GetComponent<Recorder>());
    }

    /// <summary>
    /// A lower order runs earlier. Recorder carries no such attribute, so -100 puts this type ahead
    /// of it.
    /// </summary>
    [ExecutionOrder(-100)]
    sealed class Early : Recorder { }

    [Fact]
    public void Execution_order_puts_an_earlier_type_first_in_creation_start_and_update()
    {
        var log = new List<string>();
        using var w = new TestWorld(s =>
        {
            // Added first on purpose: by order of creation this one would lead, so only the
            // attribute can put the other in front.
            s.CreateObject("late").AddComponent(new Recorder { Log = log, Tag = "late" });
            s.CreateObject("early").AddComponent(new Early { Log = log, Tag = "early" });
        });
        w.Engine.Step();
        // Awake and OnEnable run as a pair for each component, whereas the starts all come before
        // the first update.
        Assert.Equal([
            "early.Awake", "early.OnEnable", "late.Awake", "late.OnEnable",
            "early.Start", "late.Start", "early.Update", "late.Update",
        ], log);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_and_updates_from_the_next_frame()
    {
        var log = new List<string>();
        bool added = false;
        using var w = new TestWorld(s =>
        {
            s.CreateObject("a").AddComponent(new Recorder
            {
                Log = log,
                Tag = "a",
                OnUpdate = r =>
                {
                    // OnUpdate runs in each frame, so without this flag the second frame would add
                    // another component.
                    if (added) return;
                    added = true;
                    r.GameObject.AddComponent(new Recorder { Log = log, Tag = "b" });
                },
            });
        });
        w.Engine.Step(2);
        // In frame one, b gets Awake and OnEnable inside AddComponent but no update. In frame two,
        // b.Start comes before a.Update, since pending starts run ahead of the updates.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "b.Awake", "b.OnEnable", "b.Start", "a.Update", "b.Update"], log);
    }

    sealed class Quiet : Component
    {
        /// <summary>
        /// A plain counter, because the strings a Recorder builds would show up in the byte count.
        /// </summary>
        public int Enables;

        protected internal override void OnEnable() => Enables++;
    }

    [Fact]
    public void Switching_a_subtree_on_and_off_allocates_nothing_once_warm()
    {
        GameObject prop = null!;
        Quiet quiet = null!;
        using var w = new TestWorld(s =>
        {
            prop = s.CreateObject("candle");
            quiet = prop.AddComponent(new Quiet());
            s.CreateObject("flame", prop.Transform).AddComponent(new Quiet());
        });
        // Warm: both have started, so switching them on again queues no start call.
        w.Engine.Step();
        // One uncounted round, so that first-use costs fall before the measurement.
        prop.SetActive(false);
        prop.SetActive(true);
        // This counter covers the calling thread alone, so work on other threads does not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            prop.SetActive(false);
            prop.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One enable on creation, one in the warm round and 100 in the loop make 102.
        Assert.Equal(102, quiet.Enables);
    }
}
