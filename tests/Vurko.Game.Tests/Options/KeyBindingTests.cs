/*
 * Covers keyboard rebinding from the stored override up to the options page. BindingOverrides
 * keeps a chosen key in the static settings store and swaps it with the action that had it,
 * ControlSlots.ApplyTo carries the choices into a parsed input set, and the keys page does the
 * same through a row that listens for a press. An override has to be assigned before ApplyTo is
 * called for the actions to follow it. The store is replaced before and after each test.
 */
using Vurko.Game.Content.Menu;
using Vurko.Game.Tests.Menu;
using Vurko.Platform;
using Vurko.Platform.Input;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Options;

public sealed class KeyBindingTests : IDisposable
{
    public KeyBindingTests() => Settings.Store = new MemorySettingsStore();

    // The keys and options chosen here must not follow the next test into its game.
    public void Dispose() => Settings.Store = new MemorySettingsStore();

    [Fact]
    public void A_key_another_action_had_is_swapped_and_the_shipped_key_needs_no_override()
    {
        // Assign returns the slot that lost its key, or null if the key was free. The torch takes
        // E from interact, and interact gets the torch's old F in exchange.
        var displaced = BindingOverrides.Assign(ControlSlots.Keyboard, ControlSlots.Torch, "e");
        Assert.Same(ControlSlots.Interact, displaced);
        Assert.Equal("e", BindingOverrides.Current(ControlSlots.Torch));
        Assert.Equal("f", BindingOverrides.Current(ControlSlots.Interact));
        Assert.Equal("e", Settings.GetString(ControlSlots.Torch.Key));

        // Back to the shipped keys: the overrides go, nothing of them stays in the file.
        Assert.Same(ControlSlots.Torch, BindingOverrides.Assign(ControlSlots.Keyboard, ControlSlots.Interact, "E"));
        Assert.False(Settings.HasKey(ControlSlots.Torch.Key));
        Assert.False(Settings.HasKey(ControlSlots.Interact.Key));

        Assert.Null(BindingOverrides.Assign(ControlSlots.Keyboard, ControlSlots.Run, "q"));
        // A setting that is no binding, to show that Reset removes the slots' own entries and does
        // not empty the store.
        Settings.SetString("Someone.Else", "kept");
        BindingOverrides.Reset(ControlSlots.Keyboard);
        Assert.Equal("leftShift", BindingOverrides.Current(ControlSlots.Run));
        Assert.Equal("kept", Settings.GetString("Someone.Else"));
    }

    [Fact]
    public void The_override_drives_the_action_while_the_parsed_set_keeps_its_own_paths()
    {
        using var engine = new Engine();
        var input = new global::Player.InputSystem(engine.Input);
        BindingOverrides.Assign(ControlSlots.Keyboard, ControlSlots.Interact, "g");
        BindingOverrides.Assign(ControlSlots.Keyboard, ControlSlots.MoveUp, "upArrow");
        // Carries the two choices above into this input set; it has to come after them.
        ControlSlots.ApplyTo(input.asset);
        input.Enable();

        var interact = input.Player.Interactive;
        // The override is held beside the parsed path and does not replace it, so the path still
        // reads E although E no longer presses the action.
        Assert.Contains(interact.Bindings, b => b.Path == "<Keyboard>/e");
        engine.Input.SetKey("e", true);
        engine.Step();
        Assert.False(interact.IsPressed());
        // E is let go before G goes down, so the press seen next can come only from G.
        engine.Input.SetKey("e", false);
        engine.Input.SetKey("g", true);
        engine.Input.SetKey("upArrow", true);
        engine.Step();
        Assert.True(interact.IsPressed());
        // The up arrow now gives the full upward part of the move, as the shipped key did.
        Assert.Equal(1f, input.Player.Move.ReadValue<System.Numerics.Vector2>().Y, 3);

        // The gamepad's button still interacts: only the keyboard's key moved.
        engine.Input.SetKey("g", false);
        engine.Input.SetGamepadButton("buttonEast", true);
        engine.Step();
        Assert.True(interact.IsPressed());
    }

    [Fact]
    public void On_the_keys_page_a_key_is_bound_by_pressing_it_and_a_taken_key_is_answered()
    {
        using var w = new MenuWorld("Ingles");
        w.Menu.OptionsButton.Press();
        w.Step();
        // The keys page comes after the pages that have tabs, so its index is the number of tabs.
        w.Menu.Options.Pages.Show(OptionsScreen.TabIds.Length);
        w.Step();
        var torch = w.Menu.Options.Bindings.Single(r => r.slot == ControlSlots.Torch);
        Assert.Equal("F", torch.valueLabel.Text);
        torch.Listen();
        w.Step();
        Assert.Equal("Press a key... (Esc cancels)", torch.valueLabel.Text);
        // Down and up each get a step, so the row sees a whole tap and C is not still held when it
        // listens again.
        w.Engine.Input.SetKey("c", true);
        w.Step();
        w.Engine.Input.SetKey("c", false);
        w.Step();
        Assert.Equal("C", torch.valueLabel.Text);
        // The displaced action's row has to refresh as well, though nobody touched it: Crouch now
        // shows the torch's old F.
        Assert.Equal("F", w.Menu.Options.Bindings.Single(r => r.slot == ControlSlots.Crouch).valueLabel.Text);
        Assert.Equal("C was on Crouch: Crouch now has F", torch.answer.Text);
        Assert.False(torch.IsListening);

        // Esc leaves a key as it was.
        torch.Listen();
        w.Step();
        w.Engine.Input.SetKey("escape", true);
        w.Step();
        Assert.Equal("c", BindingOverrides.Current(ControlSlots.Torch));
        // The same Esc would close the options screen if the listening row did not keep it for
        // itself.
        Assert.True(w.Menu.Options.Root.ActiveSelf);
    }
}
