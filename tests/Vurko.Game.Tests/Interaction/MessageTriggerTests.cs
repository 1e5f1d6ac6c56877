/*
 * Walks a tagged box into a trigger volume and checks that the message shows once, for the player
 * only, and that the chosen element is then destroyed. Build lays out a room holding the volume
 * and a lamp, so the tests can tell how far the destruction reaches. WalkIn and WalkOut move the
 * walker and step the engine so that the overlap is noticed.
 */
using System.Numerics;
using _Idioma;
using Interaction;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Interaction;

public class MessageTriggerTests
{
    static readonly IdiomaSetting whispers = new("Whispers", new[]
    {
        new IdiomaSetting.Languages { ID = "Upstairs", Portugues = "Passos lá em cima.", English = "Footsteps upstairs.", Espanish = "Pasos arriba." },
    });

    sealed class Volume
    {
        public GameObject Room = null!;
        public GameObject Trigger = null!;
        public GameObject Sibling = null!;
        public GameObject Walker = null!;
    }

    /// <summary>
    /// The caller owns the returned world and must dispose of it, which the tests do through a
    /// using on the discarded name.
    /// </summary>
    static (MessageWorld World, Volume Volume) Build(MessageTrigger.DestroyElement destroy, string walkerTag)
    {
        var v = new Volume();
        var w = new MessageWorld(s =>
        {
            v.Room = s.CreateObject("room");
            v.Sibling = s.CreateObject("lamp", v.Room.Transform);
            v.Trigger = s.CreateObject("volume", v.Room.Transform);
            v.Trigger.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = true });
            v.Trigger.AddComponent(new MessageTrigger { destroyElement = destroy, idioma = whispers, ID_Language = "Upstairs" });
            v.Walker = s.CreateObject("walker");
            v.Walker.Tag = walkerTag;
            // Starts well clear: the volume reaches 1 m from its centre and the walker 0.25 m, so
            // they touch only when closer than 1.25 m along z.
            v.Walker.Transform.Position = new Vector3(0f, 0f, -5f);
            v.Walker.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        });
        return (w, v);
    }

    static void WalkIn(MessageWorld w, Volume v)
    {
        v.Walker.Transform.Position = Vector3.Zero;
        w.Engine.Step(2);
    }

    static void WalkOut(MessageWorld w, Volume v)
    {
        v.Walker.Transform.Position = new Vector3(0f, 0f, -5f);
        w.Engine.Step(2);
    }

    /// <summary>
    /// Each row reaches further: the component alone, then the volume's object, then the room,
    /// which takes the volume and the lamp with it.
    /// </summary>
    [Theory]
    [InlineData(MessageTrigger.DestroyElement.ThisComponent, false, false, false)]
    [InlineData(MessageTrigger.DestroyElement.ThisObject, true, false, false)]
    [InlineData(MessageTrigger.DestroyElement.ParentObject, true, true, true)]
    public void The_player_walking_in_hears_it_once_and_what_the_trigger_names_goes(
        MessageTrigger.DestroyElement destroy, bool volumeGone, bool roomGone, bool siblingGone)
    {
        var (w, v) = Build(destroy, "Player");
        using var _ = w;
        WalkIn(w, v);
        Assert.Equal("Passos lá em cima.", w.Label.Text);
        Assert.True(w.Panel.ActiveSelf);
        Assert.True(v.Trigger.GetComponent<MessageTrigger>() == null);
        Assert.Equal(volumeGone, v.Trigger.IsDestroyed);
        Assert.Equal(roomGone, v.Room.IsDestroyed);
        Assert.Equal(siblingGone, v.Sibling.IsDestroyed);

        // The first message has to run out before the second visit; otherwise an open panel would
        // not tell a repeat from the first showing.
        w.Engine.StepSeconds((float)MessageWorld.TimeShow + 0.1f);
        WalkOut(w, v);
        WalkIn(w, v);
        Assert.False(w.Panel.ActiveSelf);
        // The trace holds both visits, so a single entry confirms that the second one sent
        // nothing.
        Assert.Single(w.Trace.Recent, e => e.Name == "message");
    }

    [Fact]
    public void Anything_but_the_player_walking_in_leaves_the_volume_silent_and_armed()
    {
        var (w, v) = Build(MessageTrigger.DestroyElement.ThisObject, "Vurko");
        using var _ = w;
        WalkIn(w, v);
        Assert.False(w.Panel.ActiveSelf);
        Assert.NotNull(v.Trigger.GetComponent<MessageTrigger>());

        // The walker leaves before its tag changes, so that coming back is a fresh entry into a
        // volume that must still be armed.
        WalkOut(w, v);
        v.Walker.Tag = "Player";
        WalkIn(w, v);
        Assert.True(w.Panel.ActiveSelf);
    }
}
