/*
 * Builds the code puzzles for tests without their real scenes: each method creates bare objects,
 * wires them into one component and returns it. Panels, the note's close-up and the emerald start
 * switched off, so a test can see them being switched on. Sounds, animations and texts come from
 * PuzzleWorld. Type and Other then help to enter a right or a wrong code.
 */
using Safe_Desk;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Puzzles;

/// <summary>A door keypad, a safe and a note with every reference they hold, as plain objects.</summary>
public static class KeypadRig
{
    static TextLabel Label(Scene s, string name, Transform parent) => s.CreateObject(name, parent).AddComponent(new TextLabel());

    /// <summary>
    /// Made without a parent, so this text stays active whatever happens to the panel or the
    /// keypad.
    /// </summary>
    static WorldLabel WorldText(Scene s, string name) => s.CreateObject(name).AddComponent(new WorldLabel());

    /// <summary>
    /// The panel, the door and the keypad are separate root objects, so switching the panel off
    /// leaves the keypad itself running. A second door in the same scene needs another name to be
    /// told apart by lookup.
    /// </summary>
    public static Password Door(Scene s, string name = "DoorKeypad")
    {
        var panel = s.CreateObject(name + "Panel");
        panel.SetActive(false);
        var door = s.CreateObject(name + "Door");
        var keypad = s.CreateObject(name);
        // The initializer fills every reference before AddComponent receives the component, so
        // nothing that runs on adding can meet an unset one.
        return keypad.AddComponent(new Password
        {
            textProDisplayPassword = Label(s, "Display", panel.Transform),
            textMeshPassword = WorldText(s, name + "Wall"),
            textProPassDocument = Label(s, "Document", panel.Transform),
            textProPasswordText = Label(s, "Caption", panel.Transform),
            canvasPassword = panel,
            animDoor = PuzzleWorld.Animated(door, "Open"),
            audioSourceDoor = PuzzleWorld.Audio(door),
            audioSource = PuzzleWorld.Audio(keypad),
            clipNumber = PuzzleWorld.Clip,
            clipConfirm = PuzzleWorld.Clip,
            clipErase = PuzzleWorld.Clip,
            idioma = PuzzleWorld.Texts,
            ID_Language = PuzzleWorld.CaptionId,
        });
    }

    public static SafeScript Safe(Scene s, string name = "Safe")
    {
        var panel = s.CreateObject(name + "Panel");
        panel.SetActive(false);
        // The emerald's name does not follow the name parameter, so with two safes in a scene it
        // should be reached through RockEsmeralda and not by name.
        var emerald = s.CreateObject("Emerald");
        emerald.SetActive(false);
        var safe = s.CreateObject(name);
        return safe.AddComponent(new SafeScript
        {
            textProDisplayPassword = Label(s, "Display", panel.Transform),
            textProPassword = Label(s, "Code", panel.Transform),
            textPassword = Label(s, "Caption", panel.Transform),
            textLabel3D = WorldText(s, name + "Note"),
            canvasSafeObj = panel,
            RockEsmeralda = emerald,
            animator = PuzzleWorld.Animated(safe, "OpenSafe"),
            audioSource = PuzzleWorld.Audio(safe),
            clipNumber = PuzzleWorld.Clip,
            clipConfirm = PuzzleWorld.Clip,
            clipErase = PuzzleWorld.Clip,
            idioma = PuzzleWorld.Texts,
            ID_Language = PuzzleWorld.CaptionId,
        });
    }

    /// <summary>
    /// The writing is a child of the note and goes wherever the note goes, while the close-up is a
    /// separate root object that can be shown on its own.
    /// </summary>
    public static PaperPassword Note(Scene s, string name = "Note")
    {
        var closeUp = s.CreateObject(name + "CloseUp");
        closeUp.SetActive(false);
        var note = s.CreateObject(name);
        return note.AddComponent(new PaperPassword
        {
            canvasPasswordObj = closeUp,
            textLabel3D = s.CreateObject(name + "Writing", note.Transform).AddComponent(new WorldLabel()),
            audioSource = PuzzleWorld.Audio(note),
        });
    }

    /// <summary>Presses the digits of a text one by one, as the panel's buttons would.</summary>
    public static void Type(Action<int> press, string digits)
    {
        // Subtracting '0' turns a character into its value: '7' is 55 and '0' is 48, which gives
        // 7. The text must hold digits only, as anything else would press a number no button has,
        // such as -3 for a hyphen.
        foreach (char c in digits) press(c - '0');
    }

    /// <summary>A four-digit code that is not this one and has no 9 in it.</summary>
    public static string Other(string code) => code == "0000" ? "1111" : "0000";
}
