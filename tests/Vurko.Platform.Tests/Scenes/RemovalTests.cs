/*
 * Covers the three ways of removing something: at the end of the frame, after a delay, and at
 * once. Each test reads IsDestroyed and scene lookups on both sides of the moment of removal, and
 * two of them also read the recorders' logs.
 */
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Scenes;

public class RemovalTests
{
    [Fact]
    public void Removing_an_object_waits_for_the_end_of_the_frame_and_takes_its_children()
    {
        var log = new List<string>();
        GameObject parent = null!;
        bool seenAfterRemoval = false;
        using var w = new TestWorld(s =>
        {
            parent = s.CreateObject("parent");
            parent.AddComponent(new Recorder { Log = log, Tag = "p" });
            s.CreateObject("child", parent.Transform).AddComponent(new Recorder { Log = log, Tag = "c" });
            s.CreateObject("killer").AddComponent(new Recorder
            {
                Tag = "k",
                OnUpdate = _ =>
                {
                    // Destroy only schedules the removal, so a lookup in the same update still
                    // finds the object.
                    Component.Destroy(parent);
                    seenAfterRemoval = s.Find("parent") != null;
                },
            });
        });
        // Driving the frame in two halves lets the test look after the updates have run but before
        // the removal is carried out.
        w.Engine.BeginFrame(w.Engine.FixedStep);
        Assert.True(seenAfterRemoval);
        Assert.False(parent.IsDestroyed);
        w.Engine.EndFrame();
        Assert.True(parent.IsDestroyed);
        Assert.Null(w.Scene.Find("child"));
        Assert.Contains("c.OnDestroy", log);
        Assert.Contains("p.OnDisable", log);
    }

    [Fact]
    public void Removing_after_a_delay_counts_scaled_time()
    {
        GameObject box = null!;
        using var w = new TestWorld(s => box = s.CreateObject("box"));
        Component.Destroy(box, 0.5f);
        // 29 frames of 1/60 s make about 0.483 s, just short of the delay.
        w.Engine.Step(29);
        Assert.False(box.IsDestroyed);
        // At scale 0 the 100 frames add no scaled time. The single frame after it is the thirtieth
        // that counts, and reaches 0.5 s.
        w.Engine.Clock.TimeScale = 0f;
        w.Engine.Step(100);
        Assert.False(box.IsDestroyed);
        w.Engine.Clock.TimeScale = 1f;
        w.Engine.Step();
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void Removing_now_is_immediate_and_a_removed_component_is_no_longer_found()
    {
        var log = new List<string>();
        Recorder r = null!;
        using var w = new TestWorld(s => r = s.CreateObject("a").AddComponent(new Recorder { Log = log, Tag = "a" }));
        // No frame is stepped here: OnDisable and then OnDestroy run inside the call.
        Component.DestroyImmediate(r);
        Assert.True(r.IsDestroyed);
        Assert.False(Component.Alive(r));
        Assert.Null(w.Scene.Find("a")!.GetComponent<Recorder>());
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnDestroy"], log);
    }
}
