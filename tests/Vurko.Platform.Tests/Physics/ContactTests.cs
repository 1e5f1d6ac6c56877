/*
 * Steps a small scene and compares the contact calls that TriggerLog components collect with exact
 * expected lists. A test builds the world, moves transforms by hand between calls to Step, and
 * reads the logs only afterwards, because contacts are reported while the engine steps. Since the
 * lists are compared whole, one extra or missing call fails the test.
 */
using System.Numerics;
using Vurko.Platform.Physics;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.PhysicsTests;

public class ContactTests
{
    [Fact]
    public void A_sliding_drawer_reports_touching_a_resting_box_to_both()
    {
        BoxCollider drawer = null!;
        TriggerLog drawerLog = null!, boxLog = null!;
        using var w = new TestWorld(s =>
        {
            drawer = Build.Box(s, "drawer", new Vector3(-2f, 0f, 0f), Vector3.One);
            drawerLog = drawer.GameObject.AddComponent(new TriggerLog());
            boxLog = Build.Box(s, "box", new Vector3(1f, 0f, 0f), Vector3.One).GameObject.AddComponent(new TriggerLog());
        });
        w.Engine.Step();
        Assert.Empty(boxLog.Calls);

        drawer.Transform.Position = new Vector3(0f, 0f, 0f);
        // At x 0 the drawer's face is at 0 + 0.5 and the box's at 1 - 0.5, so they meet without
        // overlapping. The first step gives the enter and the second the stay.
        w.Engine.Step(2);
        drawer.Transform.Position = new Vector3(-2f, 0f, 0f);
        w.Engine.Step();

        Assert.Equal(["HitEnter:drawer", "HitStay:drawer", "HitExit:drawer"], boxLog.Calls);
        Assert.Equal(["HitEnter:box", "HitStay:box", "HitExit:box"], drawerLog.Calls);
        // Each side's normal points away from the other, through the shared face at x 0.5.
        var seenByBox = boxLog.Contacts[0];
        Assert.True(Vector3.Distance(Vector3.UnitX, seenByBox.Normal) < 1e-3f, $"normal {seenByBox.Normal}");
        Assert.Equal(0.5f, seenByBox.Point.X, 0.01f);
        Assert.Same(drawer, seenByBox.Collider);
        Assert.True(Vector3.Distance(-Vector3.UnitX, drawerLog.Contacts[0].Normal) < 1e-3f);
    }

    [Fact]
    public void Resting_solids_that_touch_report_nothing_but_the_character_does()
    {
        TriggerLog floor = null!;
        using var w = new TestWorld(s =>
        {
            floor = Build.Floor(s).GameObject.AddComponent(new TriggerLog());
            Build.Box(s, "crate", new Vector3(0f, 0.5f, 3f), Vector3.One);
            Build.Player(s, new Vector3(0f, 0.021f, 0f));
        });
        // The log sits on the floor, so a report for the crate would show up as an extra entry.
        w.Engine.Step(2);

        Assert.Equal(["HitEnter:player", "HitStay:player"], floor.Calls);
    }
}
