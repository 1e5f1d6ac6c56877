/*
 * Checks how InputActionAsset.FromJson turns JSON text into maps, actions and bindings, and how
 * the finished set is searched. Most tests parse the shared TwoMaps text afresh, so none sees
 * changes made by another. Text that is malformed or describes a set that could not work must fail
 * during parsing with a FormatException that names the line or the reason. Lookups by contrast
 * report a miss as null or -1, and the Find methods for actions and maps throw only when asked to.
 */
using Vurko.Platform.Input;

namespace Vurko.Platform.Tests.Input;

public class InputActionSetReadingTests
{
    /// <summary>
    /// Several tests lean on details of this text: "Jump" exists in both maps, the first map id is
    /// in braces and capitals, the "up" part names no action, binding "j" is in two groups, and the
    /// last binding has neither path nor action.
    /// </summary>
    const string TwoMaps = """
        {
          "name": "Set",
          "maps": [
            { "name": "Walk", "id": "{AAAA-1}",
              "actions": [
                { "name": "Go", "id": "go-id", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true },
                { "name": "Jump", "id": "jump-id", "type": "Button", "expectedControlType": "Button" },
                { "name": "Peek", "id": "peek-id", "type": "PassThrough" } ],
              "bindings": [
                { "name": "Keys", "id": "c", "path": "2DVector(mode=1)", "action": "Go", "isComposite": true },
                { "name": "up", "id": "u", "path": "<Keyboard>/w", "isPartOfComposite": true },
                { "name": "down", "id": "d", "path": "<Keyboard>/s", "action": "Go", "isPartOfComposite": true },
                { "name": "", "id": "j", "path": "<Keyboard>/space", "groups": "Keys;Pads", "action": "Jump" },
                { "name": "", "id": "x", "path": "", "action": "" } ] },
            { "name": "Menu", "id": "menu-id",
              "actions": [ { "name": "Jump", "id": "menu-jump", "type": "Button" } ],
              "bindings": [] }
          ],
          "controlSchemes": [ { "name": "Pad", "bindingGroup": "Pads", "devices": [ { "devicePath": "<Gamepad>" } ] } ]
        }
        """;

    [Fact]
    public void Maps_actions_and_bindings_keep_the_order_and_fields_of_the_text()
    {
        var set = InputActionAsset.FromJson(TwoMaps);

        Assert.Equal("Set", set.Name);
        Assert.Equal(["Walk", "Menu"], set.ActionMaps.Select(m => m.Name));
        // Enumerating the set walks the actions of all maps in order, so "Jump" appears twice.
        Assert.Equal(["Go", "Jump", "Peek", "Jump"], set.Select(a => a.Name));
        var walk = set.ActionMaps[0];
        Assert.Equal(new[] { InputActionType.Value, InputActionType.Button, InputActionType.PassThrough }, walk.Actions.Select(a => a.Type));
        Assert.True(walk.Actions[0].InitialStateCheck);
        Assert.False(walk.Actions[1].InitialStateCheck);
        Assert.Equal(["c", "u", "d", "j", "x"], walk.Bindings.Select(b => b.Id));
        // The composite and both its parts belong to "Go". Binding "x" names no action, so it
        // stays in the map's list but goes to none of the actions.
        Assert.Equal(["c", "u", "d"], walk.Actions[0].Bindings.Select(b => b.Id));
        // A part written without its action feeds its composite's.
        Assert.Equal("Go", walk.Bindings[1].Action);
        Assert.True(walk.Bindings[0].IsComposite);
        Assert.True(walk.Bindings[2].IsPartOfComposite);
        Assert.Equal("Keys;Pads", walk.Bindings[3].Groups);
        Assert.Equal("Pads", Assert.Single(set.ControlSchemes).BindingGroup);
    }

    /// <summary>
    /// A plain name is looked up through the maps in order, so "Jump" gives the one in "Walk"; the
    /// other is reached through "Menu/Jump" or its id. Case is ignored, and an id may be written
    /// with or without braces.
    /// </summary>
    [Theory]
    [InlineData("Go", "Walk", "Go")]
    [InlineData("go", "Walk", "Go")]
    [InlineData("jump-id", "Walk", "Jump")]
    [InlineData("{jump-id}", "Walk", "Jump")]
    [InlineData("Jump", "Walk", "Jump")]
    [InlineData("Menu/Jump", "Menu", "Jump")]
    [InlineData("menu/JUMP", "Menu", "Jump")]
    [InlineData("menu-jump", "Menu", "Jump")]
    public void Actions_are_found_by_name_path_or_id(string key, string map, string action)
    {
        var found = InputActionAsset.FromJson(TwoMaps).FindAction(key);

        Assert.NotNull(found);
        Assert.Equal(map, found.ActionMap.Name);
        Assert.Equal(action, found.Name);
    }

    /// <summary>
    /// "Walk/Menu" has a map where the action should be, and "Menu/Go" names an action that only
    /// "Walk" has, so a path does not fall back to other maps. An empty key matches nothing.
    /// </summary>
    [Theory]
    [InlineData("Swim")]
    [InlineData("Walk/Menu")]
    [InlineData("Menu/Go")]
    [InlineData("")]
    public void A_missing_action_is_null_or_throws_when_asked_to(string key)
    {
        var set = InputActionAsset.FromJson(TwoMaps);

        Assert.Null(set.FindAction(key));
        Assert.Throws<ArgumentException>(() => set.FindAction(key, throwIfNotFound: true));
        Assert.Throws<ArgumentException>(() => set.ActionMaps[0].FindAction(key, throwIfNotFound: true));
    }

    [Fact]
    public void Maps_are_found_by_name_or_id_and_a_missing_one_throws_when_asked_to()
    {
        var set = InputActionAsset.FromJson(TwoMaps);

        Assert.Same(set.ActionMaps[0], set.FindActionMap("walk"));
        // The text writes this id as "{AAAA-1}"; braces and case make no difference for maps
        // either.
        Assert.Same(set.ActionMaps[0], set.FindActionMap("aaaa-1"));
        Assert.Null(set.FindActionMap("Swim"));
        Assert.Throws<ArgumentException>(() => set.FindActionMap("Swim", throwIfNotFound: true));
    }

    [Theory]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" } ], """, "line 1")]
    [InlineData("{ \"maps\": [\n { \"name\": \"M\",\n \"actions\": [ { \"name\": \"A\", } ] oops } ] }", "line 3")]
    public void Malformed_json_names_the_line(string json, string line)
    {
        var e = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json));

        Assert.Contains(line, e.Message);
    }

    /// <summary>
    /// Each text breaks one rule, and the second value is a piece of the message that must name it.
    /// "A" and "a" clash because names ignore case. A part needs a composite before it, must be a
    /// direction that composite knows, and may not name a different action than its composite does.
    /// </summary>
    [Theory]
    [InlineData("""{ "maps": [ { "actions": [] } ] }""", "name")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A", "type": "Trigger" } ] } ] }""", "Trigger")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" }, { "name": "a" } ] } ] }""", "two actions")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" } ], "bindings": [ { "path": "<Keyboard>/w", "action": "B" } ] } ] }""", "'B'")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" } ], "bindings": [ { "name": "up", "path": "<Keyboard>/w", "action": "A", "isPartOfComposite": true } ] } ] }""", "no composite")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" } ], "bindings": [ { "path": "1DAxis", "action": "A", "isComposite": true } ] } ] }""", "unknown kind")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" } ], "bindings": [ { "path": "2DVector(mode=7)", "action": "A", "isComposite": true } ] } ] }""", "unknown kind")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" } ], "bindings": [ { "path": "2DVector", "action": "A", "isComposite": true }, { "name": "forward", "path": "<Keyboard>/w", "isPartOfComposite": true } ] } ] }""", "not a part")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" }, { "name": "B" } ], "bindings": [ { "path": "2DVector", "action": "A", "isComposite": true }, { "name": "up", "path": "<Keyboard>/w", "action": "B", "isPartOfComposite": true } ] } ] }""", "its composite")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A", "initialStateCheck": "yes" } ] } ] }""", "initialStateCheck")]
    [InlineData("""{ "maps": { "name": "M" } }""", "list")]
    public void A_set_that_cannot_work_fails_to_parse_and_says_why(string json, string reason)
    {
        var e = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json));

        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData("Keys", "j")]
    [InlineData("pads", "j")]
    [InlineData("Mice", null)]
    public void Bindings_are_found_by_a_group_mask(string group, string? id)
    {
        var set = InputActionAsset.FromJson(TwoMaps);

        // The index counts within the found action's own bindings, not the map's: "j" is fourth in
        // "Walk" but first in "Jump", so the result is 0. One matching group out of "Keys;Pads" is
        // enough, in any case.
        int index = set.FindBinding(InputBinding.MaskByGroup(group), out var action);

        if (id == null)
        {
            Assert.Equal(-1, index);
            Assert.Null(action);
            return;
        }
        Assert.NotNull(action);
        Assert.Equal(id, action.Bindings[index].Id);
    }

    [Fact]
    public void A_disposed_set_cannot_be_switched_on_again()
    {
        var devices = new InputDevices();
        var set = InputActionAsset.FromJson(TwoMaps, devices);
        // Enabled first, so that the check below shows Dispose switching the actions off rather
        // than finding them off already.
        set.Enable();

        set.Dispose();

        // A disposed set can still be enumerated and its actions queried; only enabling it again
        // throws.
        Assert.All(set, a => Assert.False(a.Enabled));
        Assert.Throws<ObjectDisposedException>(() => set.Enable());
    }
}
