/*
 * Builds a wall safe out of boxes and meshes and connects it to its keypad screen, its note and
 * the emerald inside. Build makes the body, the hinged door with its animator, the hidden stone,
 * the two screens and the paper note, then a SafeScript that refers to them. The order matters:
 * the script takes labels and panels that must exist already, and the buttons can be wired only
 * once the script does. Body and DoorModel supply the geometry, measured from Size and Depth.
 */
using System.Numerics;
using Safe_Desk;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Animation;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// A small steel safe set into a wall at chest height, a keypad on its door and an emerald on its
/// floor; the note with its code lies where the scene puts it. The root sits on the wall's room face
/// at the safe's middle, looking into the room.
/// </summary>
public static class SafeLock
{
    /// <summary>
    /// Side of the square front. In the root's space the safe runs from -0.23 to 0.23 in x and y,
    /// and from 0 at the wall to Depth at the door in z.
    /// </summary>
    const float Size = 0.46f;
    const float Depth = 0.3f;

    public static (SafeScript Safe, PaperPassword Note, KeypadScreen Screen, NoteScreen NoteScreen, _Inventory.Item Emerald) Build(Scene scene,
        PlayerHud hud, string name, Vector3 position, float yaw, Vector3 notePosition, float noteYaw)
    {
        var sounds = SoundLibrary.Shared;
        var root = PuzzleKit.Root(scene, name, position, yaw);
        var steel = Surfaces.Textured(KitAssets.Metal, new Color(0.42f, 0.44f, 0.46f));
        Body(scene, root.Transform, steel);

        // The door hangs on its left edge and swings out into the room.
        var hinge = scene.CreateObject("Hinge", root.Transform);
        // The pivot lies at x = -0.23 and the door is moved back by the same 0.23, so the closed
        // door is centred on the opening while a turn of the hinge carries it round its edge.
        hinge.Transform.LocalPosition = new Vector3(-Size / 2f, 0f, Depth);
        var door = scene.CreateObject("Door", hinge.Transform);
        door.Transform.LocalPosition = new Vector3(Size / 2f, 0f, 0.02f);
        Blocks.AddMesh(door, DoorModel(), steel);
        door.AddComponent(new BoxCollider { Size = new Vector3(Size, Size, 0.06f) });
        // The turn finds its target by the name "Hinge", so that string and the object's name must
        // change together. 105 degrees is past a right angle, which leaves the opening clear.
        var animator = root.AddComponent(new Animator
        {
            Controller = PuzzleAnimations.Opening(name, "OpenSafe", 1.8f, PuzzleAnimations.Turn("Hinge", -105f)),
        });

        // The height is -0.23 + 0.03 = -0.2, the upper face of the bottom wall; the 0.03 is the
        // wall thickness t in Body and has to follow it.
        var emerald = PuzzleKit.Lying(scene, hud, Hud.ItemAssets.StoneEmerald, new Vector3(0f, -Size / 2f + 0.03f, Depth * 0.45f), 20f, root.Transform);
        // Build leaves the stone inactive; the script and the caller both get a reference to it.
        emerald.GameObject.SetActive(false);

        var screen = KeypadScreen.Build(scene, name + "Screen", withConfirm: false);
        var notes = NoteScreen.Build(scene, name + "NoteScreen");
        var (noteObject, writing) = KeypadLock.Note(scene, name + "Note", notePosition, noteYaw);

        // The code's label on the close-up and the writing on the paper both go to this script,
        // and the same two are handed to the note below, so lock and note work on the same labels.
        var safe = door.AddComponent(new SafeScript
        {
            textProDisplayPassword = screen.Display,
            textProPassword = notes.Code,
            textPassword = notes.Caption,
            textLabel3D = writing,
            canvasSafeObj = screen.Panel,
            RockEsmeralda = emerald.GameObject,
            animator = animator,
            audioSource = PuzzleKit.Sound(door),
            clipNumber = sounds.Get(SoundNames.KeypadDigit),
            clipConfirm = sounds.Get(SoundNames.KeypadConfirm),
            clipErase = sounds.Get(SoundNames.KeypadErase),
            idioma = PuzzleTexts.Table,
            ID_Language = PuzzleTexts.SafeCode,
        });
        // The digit is passed as an argument instead of being captured by the lambda: a captured d
        // would be shared by the ten buttons and read 10 after the loop.
        for (int d = 0; d < 10; d++)
            PuzzleKit.Wire(screen.Digits[d], e => e.Add(safe, nameof(SafeScript.ButtonNumber), d, (k, n) => k.ButtonNumber(n)));
        PuzzleKit.Wire(screen.Erase, e => e.Add(safe, nameof(SafeScript.ErasePassword), k => k.ErasePassword()));
        PuzzleKit.Wire(screen.Close, e => e.Add(safe, nameof(SafeScript.Exit), k => k.Exit()));

        var note = KeypadLock.NoteOn(noteObject, notes, writing);
        return (safe, note, screen, notes, emerald);
    }

    // The box round the hollow: four walls and a back, dark inside, each wall solid so the door swings clear.
    static void Body(Scene scene, Transform root, Material steel)
    {
        float t = 0.03f, s = Size, d = Depth;
        Blocks.Box(scene, "Top", root, new Vector3(0f, s / 2f - t / 2f, d / 2f), new Vector3(s, t, d), steel);
        Blocks.Box(scene, "Bottom", root, new Vector3(0f, -s / 2f + t / 2f, d / 2f), new Vector3(s, t, d), steel);
        Blocks.Box(scene, "Left", root, new Vector3(-s / 2f + t / 2f, 0f, d / 2f), new Vector3(t, s, d), steel);
        Blocks.Box(scene, "Right", root, new Vector3(s / 2f - t / 2f, 0f, d / 2f), new Vector3(t, s, d), steel);
        Blocks.Box(scene, "Back", root, new Vector3(0f, 0f, t / 2f), new Vector3(s, s, t), Surfaces.Plain(new Color(0.08f, 0.08f, 0.09f)));
        // A flange round the front, bolted to the wall.
        var flange = new MeshBuilder();
        // Each bar is 0.06 wide, from 0.23 to 0.29 off the middle. The top and bottom bars are
        // 0.12 longer than the safe to fill the corners, so the side bars stop at its height.
        flange.AddBox(new Vector3(0f, s / 2f + 0.03f, 0.01f), new Vector3(s + 0.12f, 0.06f, 0.02f), 1f);
        flange.AddBox(new Vector3(0f, -s / 2f - 0.03f, 0.01f), new Vector3(s + 0.12f, 0.06f, 0.02f), 1f);
        flange.AddBox(new Vector3(-s / 2f - 0.03f, 0f, 0.01f), new Vector3(0.06f, s, 0.02f), 1f);
        flange.AddBox(new Vector3(s / 2f + 0.03f, 0f, 0.01f), new Vector3(0.06f, s, 0.02f), 1f);
        Blocks.Visual(scene, "Flange", root, Vector3.Zero, flange.ToMesh("safe.flange"), steel);
    }

    // A thick door: a keypad, a display, a handle and two heavy hinge knuckles.
    static Mesh DoorModel()
    {
        var b = new MeshBuilder();
        float s = Size;
        b.AddBox(Vector3.Zero, new Vector3(s, s, 0.05f), 1f);
        b.AddBox(new Vector3(0f, 0f, 0.027f), new Vector3(s - 0.06f, s - 0.06f, 0.004f), 1f, new Color(0.85f, 0.85f, 0.88f));
        b.AddBox(new Vector3(0.05f, 0.13f, 0.032f), new Vector3(0.16f, 0.05f, 0.006f), 1f, new Color(0.05f, 0.18f, 0.08f));
        // Twelve keys in columns at x = 0.01, 0.05 and 0.09, centred under the display at 0.05.
        // They are only part of the door's mesh; the buttons that get wired are on the screen.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 3; col++)
                b.AddBox(new Vector3(0.01f + col * 0.04f, 0.07f - row * 0.035f, 0.034f), new Vector3(0.03f, 0.026f, 0.01f), 1f, new Color(0.2f, 0.2f, 0.22f));
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.012f, 0.05f, 10), new Vector3(-0.14f, -0.1f, 0.05f), Quat.Euler(90f, 0f, 0f), color: new Color(0.6f, 0.6f, 0.62f)));
        b.Append(new MeshPart(MeshBuilder.Box(new Vector3(0.1f, 0.02f, 0.02f)), new Vector3(-0.14f, -0.1f, 0.08f), color: new Color(0.6f, 0.6f, 0.62f)));
        // The knuckles sit at the door's own -s / 2, which is the hinge line, so they stay in
        // place as the door turns.
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.016f, 0.08f, 10), new Vector3(-s / 2f, 0.13f, 0f), color: new Color(0.3f, 0.3f, 0.32f)));
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.016f, 0.08f, 10), new Vector3(-s / 2f, -0.13f, 0f), color: new Color(0.3f, 0.3f, 0.32f)));
        return b.ToMesh("safe.door");
    }
}
