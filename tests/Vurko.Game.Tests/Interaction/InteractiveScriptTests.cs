/*
 * Puts slabs on the player's line of sight in a HudWorld, presses interact, and checks which slab
 * answers and whether the hand icon shows. The small components here stand for usable things:
 * Usable logs its name, Both records the order of its two calls, and Vanishing destroys its own
 * object while being used. HudWorld builds the slabs with the scene and steps one frame, so the
 * player's probe has already run once when a test takes over.
 */
using System.Globalization;
using System.Numerics;
using Interaction;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Interaction;

public class InteractiveScriptTests
{
    /// <summary>A fixture that notes each use in the log it was given.</summary>
    sealed class Usable : Component, IObjectInteractive
    {
        /// <summary>
        /// Has to be set in the initializer, since OnInteract adds to it without a check; slabs of
        /// one layout share a single list.
        /// </summary>
        public List<string> Log = null!;

        public void OnInteract() => Log.Add(Name);
    }

    /// <summary>Both a fixture and an item, noting which call came when.</summary>
    sealed class Both : Component, IObjectInteractive, IItem
    {
        public readonly List<string> Calls = new();

        public void OnInteract() => Calls.Add("OnInteract");

        public void ItemAction() => Calls.Add("ItemAction");
    }

    /// <summary>
    /// Centres the slab on the view line at x 0 and height 1.6. It is 0.2 deep, so a slab at z 1.5
    /// shows its face at 1.4.
    /// </summary>
    static GameObject Slab(Scene s, string name, float z, int layer, Transform? parent = null)
    {
        var go = s.CreateObject(name, parent);
        go.Layer = layer;
        go.Transform.Position = new Vector3(0f, 1.6f, z);
        go.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.2f) });
        return go;
    }

    // Each slab is kind:distance:layer; "wall" carries nothing, "parent" carries the fixture on its parent object.
    [Theory]
    [InlineData("A:1.5:0", true, "A")]
    [InlineData("A:3.0:0", false, "")]
    [InlineData("wall:1.0:0 A:1.5:0", false, "")]
    [InlineData("wall:1.0:2 A:1.5:0", true, "A")]
    [InlineData("B:1.5:0 A:1.0:0", true, "A")]
    [InlineData("A:1.5:2", false, "")]
    [InlineData("parent:1.5:0", false, "")]
    public void The_nearest_collider_in_the_mask_and_in_reach_decides(string layout, bool hand, string used)
    {
        var log = new List<string>();
        using var w = new HudWorld((s, _) =>
        {
            // For example "wall:1.0:2 A:1.5:0" makes two slabs, and A is used because the probe
            // passes through the wall on layer 2. The same wall on layer 0 is hit first and hides
            // A.
            foreach (var slab in layout.Split(' '))
            {
                var part = slab.Split(':');
                float z = float.Parse(part[1], System.Globalization.CultureInfo.InvariantCulture);
                int layer = int.Parse(part[2], CultureInfo.InvariantCulture);
                // The collider is on the child and the fixture on its holder; the expected result
                // is no use, so the probe must not search upward from what it hits.
                if (part[0] == "parent")
                {
                    var holder = s.CreateObject("holder");
                    holder.AddComponent(new Usable { Log = log });
                    Slab(s, "child", z, layer, holder.Transform);
                    continue;
                }
                var go = Slab(s, part[0], z, layer);
                if (part[0] != "wall") go.AddComponent(new Usable { Log = log });
            }
        });
        w.Engine.Step();
        Assert.Equal(hand, w.Hud.Hand.ActiveSelf);

        w.PressInteract();
        // An unused layout joins to an empty string, and a slab used twice would give "A,A", so
        // this checks the count as well as the name.
        Assert.Equal(used, string.Join(",", log));
    }

    [Fact]
    public void One_press_on_a_thing_with_both_contracts_calls_OnInteract_then_ItemAction_in_the_same_frame()
    {
        Both both = null!;
        using var w = new HudWorld((s, _) => both = Slab(s, "box", 1.5f, 0).AddComponent(new Both()));
        w.PressInteract();

        Assert.Equal(["OnInteract", "ItemAction"], both.Calls);
        var traced = w.Events("interact").ToList();
        Assert.Equal(new object?[] { "object", "item" }, traced.Select(e => e["kind"]));
        Assert.All(traced, e => Assert.Equal("box", e["object"]));
        // PressInteract runs two frames, so a single distinct frame number shows that both calls
        // came from the same one.
        Assert.Single(traced.Select(e => e.Frame).Distinct());
    }

    [Fact]
    public void A_press_while_nothing_usable_is_in_view_is_forgotten_when_something_comes_into_view()
    {
        var log = new List<string>();
        GameObject thing = null!;
        using var w = new HudWorld((s, _) =>
        {
            thing = Slab(s, "A", 1.5f, 0);
            thing.AddComponent(new Usable { Log = log });
            // Off to the side: the ray passes it by.
            thing.Transform.Position += new Vector3(5f, 0f, 0f);
        });
        // The key is set by hand because PressInteract would let it go again, and the test needs
        // it held while the slab moves into view.
        w.Engine.Input.SetKey("e", true);
        w.Engine.Step();
        Assert.False(w.Hud.Hand.ActiveSelf);

        // Still held, now looking at it: holding is not pressing.
        thing.Transform.Position -= new Vector3(5f, 0f, 0f);
        // The hand proves that the probe now sees the slab, so the empty log below can only mean
        // that the held key was not taken as a new press.
        w.Engine.Step(3);
        Assert.True(w.Hud.Hand.ActiveSelf);
        Assert.Empty(log);
        Assert.Empty(w.Events("interact"));
    }

    [Fact]
    public void A_fixture_that_removes_its_object_at_once_ends_the_look_up_without_a_fault()
    {
        using var w = new HudWorld((s, _) => Slab(s, "box", 1.5f, 0).AddComponent(new Vanishing()));
        w.PressInteract();
        Assert.Null(w.Scene.Find("box"));
        Assert.False(w.Hud.Hand.ActiveSelf);
    }

    /// <summary>
    /// The object is gone before OnInteract returns, so the caller goes on with a destroyed target
    /// in the middle of its look-up.
    /// </summary>
    sealed class Vanishing : Component, IObjectInteractive
    {
        public void OnInteract() => DestroyImmediate(GameObject);
    }
}
