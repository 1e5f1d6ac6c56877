/*
 * Runs trigger volumes, one-shot uses and an animated use in a small world and checks how often
 * each fires and what it removes afterwards. The tests build their objects inside the LeafWorld
 * callback, keep them in captured locals, and then drive them by sending a tagged body through a
 * volume or by calling OnInteract. Frames and Seconds move the time on, so each check sits on a
 * chosen side of a delay.
 */
using System.Numerics;
using Interaction;
using Vurko.Game.Tests.Furniture;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Interaction;

/// <summary>The small scripting pieces: volumes and one-shot uses that fire scene events and clean up.</summary>
public class TriggerPiecesTests
{
    /// <summary>
    /// Serves as the target of a scene event: Count tells how often the event has fired.
    /// </summary>
    sealed class Counter : Component
    {
        public int Count;

        public void Bump() => Count++;
    }

    static GameObject Body(Scene s, string tag)
    {
        var go = s.CreateObject(tag);
        go.Tag = tag;
        // Starts 20 units off on x, well clear of a volume at the origin, so that building the
        // scene makes no entry.
        go.Transform.Position = new Vector3(20f, 0f, 0f);
        go.AddComponent(new SphereCollider { Radius = 0.2f });
        return go;
    }

    static GameObject Volume(Scene s, Transform? parent = null)
    {
        var go = s.CreateObject("Volume", parent);
        go.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        return go;
    }

    /// <summary>
    /// Makes one entry and one exit: the body jumps to the origin, where the volume lies, and then
    /// back to x = 20. The frames after each move let the world see it before the next one; without
    /// the way out, a second visit would be no new entry.
    /// </summary>
    static void Visit(LeafWorld w, GameObject body)
    {
        body.Transform.Position = Vector3.Zero;
        w.Frames(2);
        body.Transform.Position = new Vector3(20f, 0f, 0f);
        w.Frames(2);
    }

    [Fact]
    public void A_trigger_action_fires_on_every_entry_of_the_player_and_only_of_the_player()
    {
        Counter counter = null!;
        GameObject player = null!, other = null!;
        using var w = new LeafWorld(s =>
        {
            counter = s.CreateObject("Counter").AddComponent(new Counter());
            var e = new SceneEvent().Add(counter, nameof(Counter.Bump), c => c.Bump());
            Volume(s).AddComponent(new TriggerAction { eventTrigger = e });
            player = Body(s, "Player");
            other = Body(s, "Vurko");
        });
        Visit(w, other);
        Visit(w, player);
        Visit(w, player);
        // The player's two visits count; the one by the body tagged otherwise does not.
        Assert.Equal(2, counter.Count);
    }

    /// <summary>
    /// By number: 0 takes away just the component, 1 its object, 2 the parent with all below it,
    /// and 7, which matches none of these, leaves everything in place.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(7, true, true)]
    public void A_one_shot_removes_the_element_its_number_names(int what, bool objectStays, bool parentStays)
    {
        AudioTrigger trigger = null!;
        GameObject parent = null!, sibling = null!, player = null!;
        using var w = new LeafWorld(s =>
        {
            parent = s.CreateObject("Room");
            sibling = s.CreateObject("Lamp", parent.Transform);
            var volume = Volume(s, parent.Transform);
            volume.AddComponent(new AudioSource { Clip = new AudioClip("creak", new float[44100]) });
            trigger = volume.AddComponent(new AudioTrigger { destroyElement = (AudioTrigger.DestroyElement)what, TimeDestroy = 0.5f });
            player = Body(s, "Player");
        });
        Visit(w, player);
        Visit(w, player);
        Assert.False(trigger.CanPlay);
        // Read before the wait, as cases 1 and 2 take the audio source away together with its
        // object.
        Assert.True(trigger.GetComponent<AudioSource>()!.IsPlaying);
        w.Seconds(0.5f);
        Assert.Equal(what is 0 or 1 or 2, trigger.IsDestroyed);
        Assert.Equal(objectStays, !trigger.GameObject.IsDestroyed);
        Assert.Equal(parentStays, !parent.IsDestroyed && !sibling.IsDestroyed);
    }

    [Fact]
    public void A_used_action_fires_once_however_often_it_is_pressed_and_goes_after_its_delay()
    {
        Counter counter = null!;
        ActionInteractive action = null!;
        using var w = new LeafWorld(s =>
        {
            counter = s.CreateObject("Counter").AddComponent(new Counter());
            action = s.CreateObject("Lever").AddComponent(new ActionInteractive
            {
                destroyElement = ActionInteractive.DestroyElement.ThisObject,
                TimeDestroy = 1.0,
                sceneEvent = new SceneEvent().Add(counter, nameof(Counter.Bump), c => c.Bump()),
            });
        });
        action.OnInteract();
        action.OnInteract();
        w.Seconds(0.5f);
        // The third press comes 0.5 s after the first, still inside the 1 s delay, and must not
        // count either.
        action.OnInteract();
        Assert.Equal(1, counter.Count);
        Assert.False(action.GameObject.IsDestroyed);
        // This brings the time to 0.5 + 0.6 = 1.1 s after the first press, just past TimeDestroy.
        w.Seconds(0.6f);
        Assert.True(action.GameObject.IsDestroyed);
    }

    [Fact]
    public void An_animated_use_fires_its_event_after_the_delay_and_is_gone_a_second_later()
    {
        Counter counter = null!;
        InteractObjectAnimation lid = null!;
        GameObject junk = null!;
        using var w = new LeafWorld(s =>
        {
            counter = s.CreateObject("Counter").AddComponent(new Counter());
            junk = s.CreateObject("Junk");
            var remover = s.CreateObject("Remover").AddComponent(new DestroyElement());
            remover.elements.Add(junk);
            var go = s.CreateObject("Lid");
            var controller = new AnimatorController("lid");
            controller.AddParameter("unused", AnimatorParameterType.Bool);
            var layer = controller.Layers[0];
            layer.StateMachine.AddState("Closed");
            layer.StateMachine.AddState("Open");
            lid = go.AddComponent(new InteractObjectAnimation
            {
                animator = go.AddComponent(new Animator { Controller = controller }),
                animationName = "Open",
                timeActionObject = 0.5f,
                sceneEvent = new SceneEvent()
                    .Add(counter, nameof(Counter.Bump), c => c.Bump())
                    .Add(remover, nameof(DestroyElement.DestroyElements), r => r.DestroyElements()),
            });
        });
        lid.OnInteract();
        lid.OnInteract();
        // Counted from the first use: at 0.45 s nothing has fired, at 0.55 s the event has (its
        // delay is 0.5 s), at 1.45 s the lid is still there, and at 1.6 s it is gone. That puts
        // the removal about 1 s after the event, not after the use.
        w.Seconds(0.45f);
        Assert.Equal(0, counter.Count);
        w.Seconds(0.1f);
        Assert.Equal(1, counter.Count);
        Assert.True(junk.IsDestroyed);
        w.Seconds(0.9f);
        Assert.False(lid.IsDestroyed);
        w.Seconds(0.15f);
        Assert.True(lid.IsDestroyed);
    }
}
