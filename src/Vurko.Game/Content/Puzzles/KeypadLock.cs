using System.Numerics;
using Safe_Desk;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Animation;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// A door that opens only to its code: the leaf in its doorway, a keypad on the wall beside it, the
/// keypad's close-up, and the note that gives the code away, lying where the scene puts it.
/// The root stands at the foot of the doorway on the wall's line, looking into the room.
/// </summary>
public static class KeypadLock
{
    public const float Width = 1.1f;
    public const float Height = 2.1f;
    public const float OpenDegrees = 100f;

    public static (Password Keypad, PaperPassword Note, KeypadScreen Screen, NoteScreen NoteScreen) Build(Scene scene, string name,
        Vector3 doorway, float yaw, Vector3 notePosition, float noteYaw)
    {
        var sounds = SoundLibrary.Shared;
        var root = PuzzleKit.Root(scene, name, doorway, yaw);
        var wood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.9f, 0.85f, 0.8f));
        PuzzleDoorLeaf.Frame(scene, root.Transform, Width, Height, wood);
        PuzzleDoorLeaf.Build(scene, "Hinge", root.Transform, new Vector3(-Width / 2f + 0.02f, 0f, 0f), +1f, Width - 0.04f, Height - 0.02f, PuzzleDoorLeaf.Wood,
            new Color(0.62f, 0.66f, 0.62f));
        var door = root.AddComponent(new Animator
        {
            Controller = PuzzleAnimations.Opening(name, "Open", 1.6f, PuzzleAnimations.Turn("Hinge", OpenDegrees)),
        });
        var doorSound = PuzzleKit.Sound(root, sounds.Get(SoundNames.DoorUnlock));

        // The keypad on the wall by the handle side, at the height of a hand.
        var pad = PuzzleKit.Root(scene, "Keypad", new Vector3(Width / 2f + 0.32f, 1.3f, RoomKit.WallThickness / 2f), 0f, root.Transform);
        Blocks.AddMesh(pad, KeypadModel(), Surfaces.Metal);
        pad.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, 0.025f), Size = new Vector3(0.2f, 0.26f, 0.08f) });
        var padSound = PuzzleKit.Sound(pad);

        var screen = KeypadScreen.Build(scene, name + "Screen", withConfirm: true);
        var notes = NoteScreen.Build(scene, name + "NoteScreen");
        var (noteObject, writing) = Note(scene, name + "Note", notePosition, noteYaw);

        var keypad = pad.AddComponent(new Password
        {
            textProDisplayPassword = screen.Display,
            textMeshPassword = writing,
            textProPassDocument = notes.Code,
            textProPasswordText = notes.Caption,
            canvasPassword = screen.Panel,
            animDoor = door,
            audioSourceDoor = doorSound,
            audioSource = padSound,
            clipNumber = sounds.Get(SoundNames.KeypadDigit),
            clipConfirm = sounds.Get(SoundNames.KeypadConfirm),
            clipErase = sounds.Get(SoundNames.KeypadErase),
            idioma = PuzzleTexts.Table,
            ID_Language = PuzzleTexts.DoorCode,
        });
        for (int d = 0; d < 10; d++)
            PuzzleKit.Wire(screen.Digits[d], e => e.Add(keypad, nameof(Password.ButtonNumber), d, (k, n) => k.ButtonNumber(n)));
        PuzzleKit.Wire(screen.Erase, e => e.Add(keypad, nameof(Password.ErasePassword), k => k.ErasePassword()));
        PuzzleKit.Wire(screen.Confirm!, e => e.Add(keypad, nameof(Password.CheckPassword), k => k.CheckPassword()));
        PuzzleKit.Wire(screen.Close, e => e.Add(keypad, nameof(Password.Exit), k => k.Exit()));

        var note = NoteOn(noteObject, notes, writing);
        return (keypad, note, screen, notes);
    }

    /// <summary>A note lying flat, its writing readable from where the player stands (local -z).</summary>
    public static (GameObject Note, WorldLabel Writing) Note(Scene scene, string name, Vector3 position, float yaw)
    {
        var go = PuzzleKit.Root(scene, name, position, yaw);
        var paper = new Material(Material.Standard) { MainTexture = PuzzleLook.PaperSprite("note").Texture, Color = new Color(1f, 0.97f, 0.9f) };
        Blocks.Visual(scene, "Paper", go.Transform, new Vector3(0f, 0.001f, 0f), MeshBuilder.Box(new Vector3(0.21f, 0.002f, 0.15f)), paper);
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.04f, 0f), Size = new Vector3(0.26f, 0.08f, 0.2f) });
        var writingObject = scene.CreateObject("Writing", go.Transform);
        writingObject.Transform.LocalPosition = new Vector3(0f, 0.004f, -0.005f);
        // Flat on the page, its top toward the far edge.
        writingObject.Transform.LocalRotation = Vurko.Platform.Mathematics.Quat.Euler(90f, 0f, 0f);
        var writing = writingObject.AddComponent(new WorldLabel { FontSize = 0.05f, Color = PuzzleLook.Ink });
        return (go, writing);
    }

    public static PaperPassword NoteOn(GameObject note, NoteScreen screen, WorldLabel writing)
    {
        var paper = note.AddComponent(new PaperPassword
        {
            canvasPasswordObj = screen.Panel,
            textLabel3D = writing,
            audioSource = PuzzleKit.Sound(note, SoundLibrary.Shared.Get(SoundNames.InventoryOpen)),
        });
        PuzzleKit.Wire(screen.Close, e => e.Add(paper, nameof(PaperPassword.Exit), p => p.Exit()));
        return paper;
    }

    // A steel keypad: a box, a small dark display and three rows of rubber keys.
    static Mesh KeypadModel()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, 0.02f), new Vector3(0.16f, 0.22f, 0.04f), 1f, new Color(0.7f, 0.72f, 0.75f));
        b.AddBox(new Vector3(0f, 0.065f, 0.041f), new Vector3(0.12f, 0.045f, 0.004f), 1f, new Color(0.05f, 0.18f, 0.08f));
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 3; col++)
                b.AddBox(new Vector3((col - 1) * 0.04f, 0.018f - row * 0.032f, 0.043f), new Vector3(0.03f, 0.024f, 0.008f), 1f, new Color(0.18f, 0.18f, 0.2f));
        return b.ToMesh("keypad");
    }
}
