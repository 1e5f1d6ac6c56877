/*
 * Checks the door keypad, the safe keypad and the code note by calling their methods directly,
 * with no key presses. CodesWithSeed opens a bare scene of its own to read the drawn codes, while
 * the other tests build one lock or more inside a PuzzleWorld. A test then uses the lock, types
 * digits, and compares the display, panel, player controls and traced keypad actions. Codes differ
 * by seed, so expected values are taken from the lock's own password field and never written out.
 */
using System.Text.RegularExpressions;
using Safe_Desk;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Puzzles;

public class KeypadTests
{
    /// <summary>
    /// The seed and the language are set before the scene opens, so the codes and captions the
    /// locks make on opening follow from them. Each call has its own engine, disposed on return,
    /// and hands back plain strings that outlive it.
    /// </summary>
    static (string Door, string Safe) CodesWithSeed(int seed)
    {
        GameRandom.SetSeed(seed);
        Settings.SetString(_Idioma.IdiomaSetting.SettingKey, "Ingles");
        using var engine = new Engine();
        Password door = null!;
        SafeScript safe = null!;
        engine.Scenes.Open(new SceneDefinition("codes", s =>
        {
            door = KeypadRig.Door(s);
            safe = KeypadRig.Safe(s);
        }));
        // The texts are read only after one step. The door's code stands bare in both of its
        // texts, while the safe's has the English caption before it, which is why the language is
        // fixed above.
        engine.Step();
        Assert.Equal(door.password, door.textMeshPassword.Text);
        Assert.Equal(door.password, door.textProPassDocument.Text);
        Assert.Equal("Code: " + safe.password, safe.textLabel3D.Text);
        return (door.password, safe.password);
    }

    [Fact]
    public void Codes_are_four_digits_from_0_to_8_that_change_with_the_seed_and_repeat_with_it()
    {
        // Seeds 0 to 59 give 60 pairs, so 120 codes go through the pattern check.
        var codes = Enumerable.Range(0, 60).Select(CodesWithSeed).ToArray();
        var all = codes.SelectMany(c => new[] { c.Door, c.Safe }).ToArray();
        Assert.All(all, code => Assert.Matches(new Regex("^[0-8]{4}$"), code));
        // Every digit but the 9 turns up, and seeds almost never meet on a code.
        Assert.Equal("012345678", string.Concat(all.SelectMany(c => c).Distinct().Order()));
        // Nine digits in four places make 9 x 9 x 9 x 9 = 6561 codes, so among 60 seeds a shared
        // door code is rare; up to five repeats are let through.
        Assert.True(codes.Select(c => c.Door).Distinct().Count() >= 55);
        // The range starts at 0, so index 7 holds the pair of seed 7. Drawing it again after all
        // the others shows that nothing is carried over from earlier runs.
        Assert.Equal(codes[7], CodesWithSeed(7));
    }

    [Fact]
    public void Door_keypad_takes_four_digits_only_and_a_wrong_or_short_code_changes_nothing()
    {
        Password keypad = null!;
        using var w = new PuzzleWorld(s => keypad = KeypadRig.Door(s));
        keypad.OnInteract();
        Assert.True(keypad.canvasPassword.ActiveSelf);
        Assert.False(w.Controls.ActiveSelf);
        string wrong = KeypadRig.Other(keypad.password);

        KeypadRig.Type(keypad.ButtonNumber, wrong[..3]);
        // Counted after the three digits have sounded, so a later difference could come only from
        // the check itself. Checking a short code must leave the digits standing and add no
        // one-shot sound.
        int sounding = keypad.audioSource.OneShotCount;
        keypad.CheckPassword();
        Assert.Equal(wrong[..3], keypad.textProDisplayPassword.Text);
        Assert.Equal(sounding, keypad.audioSource.OneShotCount);

        // Subtracting '0' turns the character into its number: '7' - '0' is 7.
        keypad.ButtonNumber(wrong[3] - '0');
        // The fifth press is dropped without a sound.
        sounding = keypad.audioSource.OneShotCount;
        keypad.ButtonNumber(keypad.password[0] - '0');
        Assert.Equal(wrong, keypad.textProDisplayPassword.Text);
        Assert.Equal(4, keypad.CountNumber);
        Assert.Equal(sounding, keypad.audioSource.OneShotCount);

        keypad.CheckPassword();
        // A wrong full code is not wiped: it stays on the display with the panel open, and the
        // refusal plays no one-shot on this source.
        Assert.Equal(wrong, keypad.textProDisplayPassword.Text);
        Assert.True(keypad.IsShowing);
        Assert.Equal(sounding, keypad.audioSource.OneShotCount);
        Assert.Equal("Closed", PuzzleWorld.State(keypad.animDoor));
        // Only one "wrong" and four "digit" entries: neither the check of three digits nor the
        // dropped fifth press leaves a trace.
        Assert.Equal(["open", "digit", "digit", "digit", "digit", "wrong"], w.Keypad(keypad.Name));
    }

    [Fact]
    public void Door_keypad_opens_on_the_right_code_closes_itself_and_keeps_answering_until_it_leaves()
    {
        Password keypad = null!;
        using var w = new PuzzleWorld(s => keypad = KeypadRig.Door(s));
        keypad.OnInteract();
        // Using the keypad while it is already up must do nothing, which the single "open" in the
        // trace below confirms.
        keypad.OnInteract();
        KeypadRig.Type(keypad.ButtonNumber, keypad.password);
        keypad.CheckPassword();
        w.Engine.Step();
        Assert.Equal("Open", PuzzleWorld.State(keypad.animDoor));
        Assert.True(keypad.audioSourceDoor.IsPlaying);
        Assert.False(keypad.canvasPassword.ActiveSelf);
        Assert.False(keypad.IsShowing);
        Assert.True(w.Controls.ActiveSelf);
        Assert.Equal("", keypad.textProDisplayPassword.Text);
        // Closing comes before erasing, and the erase is what leaves the display empty for the
        // next opening.
        Assert.Equal(["open", "digit", "digit", "digit", "digit", "ok", "close", "erase"], w.Keypad(keypad.Name));

        // Closing gave it back its interaction: the panel reopens empty while the lock is still there.
        w.Engine.StepSeconds(2f);
        keypad.OnInteract();
        Assert.True(keypad.canvasPassword.ActiveSelf);
        Assert.Equal("", keypad.currentPassword);
        // Time since the code was accepted is now about 4.1 seconds: the door's animator has gone
        // but the keypad has not. One more second, to about 5.1, takes the keypad too.
        w.Engine.StepSeconds(2.1f);
        Assert.True(keypad.animDoor.IsDestroyed);
        Assert.False(keypad.IsDestroyed);
        w.Engine.StepSeconds(1f);
        Assert.True(keypad.IsDestroyed);
    }

    // Reopened in the seconds before the lock leaves, its panel must not stay up with keys that answer no more.
    [Theory]
    [InlineData("door")]
    [InlineData("safe")]
    public void A_panel_reopened_after_the_right_code_closes_when_the_lock_leaves(string which)
    {
        // The global prefix is needed because Vurko.Game.Tests has an Interaction namespace of its
        // own, which the bare name would find first from here.
        global::Interaction.IObjectInteractive thing = null!;
        using var w = new PuzzleWorld(s => thing = which == "door" ? KeypadRig.Door(s) : KeypadRig.Safe(s));
        thing.OnInteract();
        if (thing is Password p)
        {
            KeypadRig.Type(p.ButtonNumber, p.password);
            p.CheckPassword();
        }
        // No check is called for the safe, since its fourth digit tests the code by itself.
        if (thing is SafeScript sf) KeypadRig.Type(sf.ButtonNumber, sf.password);
        w.Engine.StepSeconds(1f);
        thing.OnInteract();
        // Disabled controls show that the second use really opened the panel again; without this
        // the final asserts could pass on a panel that had stayed shut.
        Assert.False(w.Controls.ActiveSelf);

        // Seven seconds in all since the code, past the removal of either lock: about 4 seconds
        // for the safe and 5 for the door keypad.
        w.Engine.StepSeconds(6f);
        var panel = thing is Password door ? door.canvasPassword : ((SafeScript)thing).canvasSafeObj;
        Assert.True(((Vurko.Platform.Scenes.Component)thing).IsDestroyed);
        Assert.False(panel.ActiveSelf);
        Assert.True(w.Controls.ActiveSelf);
    }

    [Fact]
    public void Safe_opens_the_moment_its_fourth_digit_is_right_and_a_fifth_digit_clears_a_wrong_code()
    {
        SafeScript safe = null!;
        using var w = new PuzzleWorld(s => safe = KeypadRig.Safe(s));
        safe.OnInteract();
        string wrong = KeypadRig.Other(safe.password);
        KeypadRig.Type(safe.ButtonNumber, wrong);
        Assert.Equal(wrong, safe.textProDisplayPassword.Text);
        Assert.True(safe.IsShowing);
        // The fifth digit only clears. It is not kept as the first digit of a new code, so the
        // count falls to 0 and the trace shows "digit" followed by "erase".
        safe.ButtonNumber(1);
        Assert.Equal("", safe.textProDisplayPassword.Text);
        Assert.Equal(0, safe.CountNumber);

        KeypadRig.Type(safe.ButtonNumber, safe.password);
        w.Engine.Step();
        Assert.False(safe.IsShowing);
        Assert.False(safe.canvasSafeObj.ActiveSelf);
        Assert.True(safe.RockEsmeralda.ActiveSelf);
        Assert.Equal("OpenSafe", PuzzleWorld.State(safe.animator));
        Assert.Equal(["open", "digit", "digit", "digit", "digit", "wrong", "digit", "erase", "digit", "digit", "digit", "digit", "ok", "close", "erase"],
            w.Keypad(safe.Name));
        // The safe's script leaves after about 4 seconds, but the animator must stay, as it holds
        // the opened safe in view.
        w.Engine.StepSeconds(4.05f);
        Assert.True(safe.IsDestroyed);
        Assert.False(safe.animator.IsDestroyed);
    }

    [Fact]
    public void An_entry_with_a_nine_never_opens_either_lock()
    {
        Password door = null!;
        SafeScript safe = null!;
        using var w = new PuzzleWorld(s =>
        {
            door = KeypadRig.Door(s);
            safe = KeypadRig.Safe(s);
        });
        door.OnInteract();
        // Codes use 0 to 8 only, so a 9 in any place guarantees a mismatch: "0123" is typed as
        // "9123" at the door and as "0129" at the safe.
        KeypadRig.Type(door.ButtonNumber, "9" + door.password[1..]);
        door.CheckPassword();
        safe.OnInteract();
        KeypadRig.Type(safe.ButtonNumber, safe.password[..3] + "9");
        Assert.DoesNotContain("ok", w.Keypad(door.Name));
        Assert.DoesNotContain("ok", w.Keypad(safe.Name));
    }

    [Theory]
    [InlineData("door")]
    [InlineData("safe")]
    [InlineData("note")]
    public void What_is_open_closes_by_itself_when_the_game_is_over(string which)
    {
        global::Interaction.IObjectInteractive thing = null!;
        using var w = new PuzzleWorld(s => thing = which switch
        {
            "door" => KeypadRig.Door(s),
            "safe" => KeypadRig.Safe(s),
            _ => KeypadRig.Note(s),
        });
        thing.OnInteract();
        // Two digits leave an unfinished entry, so the erase on closing has something to remove.
        if (thing is Password p) KeypadRig.Type(p.ButtonNumber, "12");
        if (thing is SafeScript sf) KeypadRig.Type(sf.ButtonNumber, "12");
        w.Engine.Step();
        Assert.False(w.Controls.ActiveSelf);

        // Raising the flag is all the test does; the open thing has to notice it and close within
        // a single step.
        w.Game.IsGameOver = true;
        w.Engine.Step();
        Assert.True(w.Controls.ActiveSelf);
        switch (thing)
        {
            case Password door:
                Assert.False(door.IsShowing || door.canvasPassword.ActiveSelf);
                Assert.Equal("", door.textProDisplayPassword.Text);
                Assert.EndsWith("close,erase", string.Join(",", w.Keypad(door.Name)));
                break;
            case SafeScript safe:
                Assert.False(safe.IsShowing || safe.canvasSafeObj.ActiveSelf);
                Assert.Equal("", safe.textProDisplayPassword.Text);
                break;
            case PaperPassword note:
                Assert.False(note.IsShowing || note.canvasPasswordObj.ActiveSelf);
                // The note's label in the room must be showing again once its close-up is gone.
                Assert.True(note.textLabel3D.Enabled);
                break;
        }
    }
}
