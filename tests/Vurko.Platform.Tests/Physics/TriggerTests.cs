/*
 * Checks when trigger volumes report enter, stay and exit, and to whom. Each test puts a
 * TriggerLog on the volume, on the other object or on both, steps the engine a set number of
 * frames and compares the logged calls. An overlap gives one call per step: an enter on the first,
 * a stay on each later one, and an exit on the first step that no longer finds it. The number of
 * steps is therefore part of what is tested, and changing it changes the expected lists.
 */
using System.Numerics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.PhysicsTests;

public class TriggerTests
{
    [Fact]
    public void A_player_walking_through_a_volume_enters_once_stays_while_inside_and_leaves_once()
    {
        CharacterController player = null!;
        TriggerLog volume = null!, body = null!;
        using var w = new TestWorld(s =>
        {
            Build.Floor(s);
            // 1 deep at z 3; the body (radius 0.5) overlaps it from z 2 to z 4.
            volume = Build.Box(s, "volume", new Vector3(0f, 1.1f, 3f), new Vector3(4f, 2f, 1f), trigger: true).GameObject.AddComponent(new TriggerLog());
            // Starting at 0.05 and moving 0.1 a frame, the player is never closer than about 0.05
            // to the edges at z 2 and 4, so rounding cannot change the count of stays. After 60
            // frames it is near z 6.05.
            player = Build.Player(s, new Vector3(0f, 0.021f, 0.05f));
            body = player.GameObject.AddComponent(new TriggerLog());
            player.GameObject.AddComponent(new Walker { PerFrame = new Vector3(0f, -0.01f, 0.1f) });
        });

        w.Engine.Step(60);

        // Not blocked by the volume.
        Assert.True(player.Transform.Position.Z > 5.5f);
        // The floor is solid and can add contact entries to the body's log, so only the trigger
        // calls are compared.
        foreach (var (calls, other) in new[] { (volume.TriggerCalls, "player"), (body.TriggerCalls, "volume") })
        {
            Assert.Equal("Enter:" + other, calls[0]);
            Assert.Equal("Exit:" + other, calls[^1]);
            // The body overlaps it at twenty frames' places (z 2.05 to 3.95): one enter, then nineteen stays.
            Assert.Equal(21, calls.Count);
            Assert.Equal(19, calls.Count(c => c == "Stay:" + other));
        }
        // Each side names the other, so once the names are swapped both logs must match entry by
        // entry.
        Assert.Equal(volume.TriggerCalls, body.TriggerCalls.Select(c => c.Replace("volume", "player")));
    }

    /// <summary>
    /// The ways a volume can vanish while a body is still inside it.
    /// </summary>
    public enum SwitchOff { Collider, OwnObject, Removed }

    [Theory]
    [InlineData(SwitchOff.Collider)]
    [InlineData(SwitchOff.OwnObject)]
    [InlineData(SwitchOff.Removed)]
    public void Leaving_is_reported_when_the_volume_is_switched_off(SwitchOff how)
    {
        BoxCollider volume = null!;
        TriggerLog volumeLog = null!, body = null!;
        using var w = new TestWorld(s =>
        {
            volume = Build.Box(s, "volume", new Vector3(0f, 1f, 0f), new Vector3(4f, 4f, 4f), trigger: true);
            volumeLog = volume.GameObject.AddComponent(new TriggerLog());
            body = Build.Player(s, Vector3.Zero).GameObject.AddComponent(new TriggerLog());
        });
        w.Engine.Step(3);
        Assert.Equal(["Enter:volume", "Stay:volume", "Stay:volume"], body.Calls);

        switch (how)
        {
            case SwitchOff.Collider: volume.Enabled = false; break;
            case SwitchOff.OwnObject: volume.GameObject.SetActive(false); break;
            case SwitchOff.Removed: Component.Destroy(volume.GameObject); break;
        }
        // More steps than the exit needs: the spare ones show that it is reported once and that no
        // stay follows it.
        w.Engine.Step(3);

        // A removal happens at the end of its frame, so that frame's physics still sees the volume.
        var stays = how == SwitchOff.Removed ? 3 : 2;
        Assert.Equal(Enumerable.Repeat("Stay:volume", stays).Prepend("Enter:volume").Append("Exit:volume"), body.Calls);
        // The volume's own object hears its end only while it is still on.
        Assert.Equal(how == SwitchOff.Collider ? "Exit:player" : "Stay:player", volumeLog.Calls[^1]);

        // A removed volume cannot come back. One that is switched on again must begin with a new
        // enter, not carry on with a stay.
        if (how == SwitchOff.Removed) return;
        if (how == SwitchOff.Collider) volume.Enabled = true;
        else volume.GameObject.SetActive(true);
        w.Engine.Step();
        Assert.Equal("Enter:volume", body.Calls[^1]);
    }

    [Fact]
    public void Leaving_is_reported_when_the_body_is_switched_off()
    {
        CharacterController player = null!;
        TriggerLog volume = null!;
        using var w = new TestWorld(s =>
        {
            volume = Build.Box(s, "volume", new Vector3(0f, 1f, 0f), new Vector3(4f, 4f, 4f), trigger: true).GameObject.AddComponent(new TriggerLog());
            player = Build.Player(s, Vector3.Zero);
        });
        w.Engine.Step(2);

        player.GameObject.SetActive(false);
        // The exit comes in the first of these steps although the player's object is already off,
        // and the second adds nothing.
        w.Engine.Step(2);

        Assert.Equal(["Enter:player", "Stay:player", "Exit:player"], volume.Calls);
    }

    [Fact]
    public void A_switched_off_component_on_the_volume_still_hears_who_enters()
    {
        TriggerLog volume = null!;
        using var w = new TestWorld(s =>
        {
            // Only the component is off here, not its object. Trigger calls still reach it, unlike
            // a log whose whole object is switched off.
            volume = Build.Box(s, "volume", new Vector3(0f, 1f, 0f), new Vector3(4f, 4f, 4f), trigger: true).GameObject.AddComponent(new TriggerLog { Enabled = false });
            Build.Player(s, Vector3.Zero);
        });
        w.Engine.Step();

        Assert.Equal(["Enter:player"], volume.Calls);
    }

    [Fact]
    public void Any_collider_in_a_volume_counts_and_volumes_do_not_meet_their_own_object()
    {
        TriggerLog volume = null!;
        using var w = new TestWorld(s =>
        {
            var v = Build.Box(s, "volume", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            volume = v.GameObject.AddComponent(new TriggerLog());
            // A solid inside the volume on the same object, which must not be reported. It reaches
            // only to x 0.5 and the crate starts at 0.65, so the crate's entry can come from the
            // volume alone.
            v.GameObject.AddComponent(new SphereCollider { Radius = 0.5f });
            Build.Box(s, "crate", new Vector3(0.9f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
            Build.Box(s, "other volume", new Vector3(-0.9f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
            Build.Box(s, "aside", new Vector3(3f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        });
        w.Engine.Step();

        // Another trigger counts like a solid. The calls are sorted because their order within one
        // step is not part of the test.
        Assert.Equal(["Enter:crate", "Enter:other volume"], volume.Calls.OrderBy(c => c));
    }

    [Fact]
    public void A_volume_moved_onto_a_resting_object_reports_it()
    {
        BoxCollider volume = null!;
        TriggerLog crate = null!;
        using var w = new TestWorld(s =>
        {
            volume = Build.Box(s, "volume", new Vector3(5f, 0f, 0f), Vector3.One, trigger: true);
            crate = Build.Box(s, "crate", Vector3.Zero, Vector3.One).GameObject.AddComponent(new TriggerLog());
        });
        w.Engine.Step();
        Assert.Empty(crate.Calls);

        // The volume now spans x 0 to 1 and overlaps the crate's -0.5 to 0.5. It stays for a
        // single step, so there is an enter and an exit with no stay between.
        volume.Transform.Position = new Vector3(0.5f, 0f, 0f);
        w.Engine.Step();
        volume.Transform.Position = new Vector3(5f, 0f, 0f);
        w.Engine.Step();

        Assert.Equal(["Enter:volume", "Exit:volume"], crate.Calls);
    }
}
