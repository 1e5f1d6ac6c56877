/*
 * Assembles a double door, its two sockets and the puzzle component that works them. Each leaf
 * hangs on its own hinge and carries a ring with a hidden medallion, while one animator on the
 * root turns both hinges. The returned MedallionPuzzle sits on a separate collider object in front
 * of the leaves and holds the medallions, the animator and the object behind the doors.
 */
using System.Numerics;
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
/// Two tall doors painted with the sky, a round hollow on each at eye height: the sun's on the left
/// leaf, the moon's on the right. The root stands at the foot of the doorway on the wall's line.
/// </summary>
public static class MedallionDoors
{
    public const float Width = 1.6f;
    public const float Height = 2.2f;
    /// <summary>
    /// Measured from the floor, like the root, and not from the middle of a leaf.
    /// </summary>
    const float SocketHeight = 1.45f;

    /// <summary>
    /// The object passed as behind is switched off here and handed to the puzzle, so it must not be
    /// null.
    /// </summary>
    public static MedallionPuzzle Build(Scene scene, string name, Vector3 doorway, float yaw, GameObject behind)
    {
        var sounds = SoundLibrary.Shared;
        var root = PuzzleKit.Root(scene, name, doorway, yaw);
        var wood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.82f, 0.8f, 0.86f));
        PuzzleDoorLeaf.Frame(scene, root.Transform, Width, Height, wood);
        // Each leaf is 0.78 wide and hangs 0.79 from the centre, which leaves a 0.02 gap where the
        // two meet.
        float leaf = Width / 2f - 0.02f;
        var (left, leftLeaf) = PuzzleDoorLeaf.Build(scene, "LeftHinge", root.Transform, new Vector3(-Width / 2f + 0.01f, 0f, 0f), +1f, leaf, Height - 0.02f, PuzzleDoorLeaf.Wood,
            new Color(0.72f, 0.58f, 0.3f));
        var (right, rightLeaf) = PuzzleDoorLeaf.Build(scene, "RightHinge", root.Transform, new Vector3(Width / 2f - 0.01f, 0f, 0f), -1f, leaf, Height - 0.02f, PuzzleDoorLeaf.Wood,
            new Color(0.36f, 0.42f, 0.66f));
        // Turns the floor height into an offset from half the door's height: 1.45 - 1.1 = 0.35 up,
        // on the front face. Being a child of the leaf, the socket swings with it.
        var sun = Socket(scene, leftLeaf.Transform, new Vector3(0f, SocketHeight - Height / 2f, PuzzleDoorLeaf.Thickness / 2f), PuzzleItemModels.SunFace());
        var moon = Socket(scene, rightLeaf.Transform, new Vector3(0f, SocketHeight - Height / 2f, PuzzleDoorLeaf.Thickness / 2f), PuzzleItemModels.MoonFace());

        // The clip finds the hinges by name, so these strings must match the ones given to the
        // leaves above. The opposite signs make the mirrored leaves swing to the same side.
        var animator = root.AddComponent(new Animator
        {
            Controller = PuzzleAnimations.Opening(name, "Open", 2.2f, PuzzleAnimations.Turn("LeftHinge", 95f), PuzzleAnimations.Turn("RightHinge", -95f)),
        });
        // The probe's face across both hollows, gone once the doors move.
        var lockFace = PuzzleKit.Root(scene, "Sockets", new Vector3(0f, SocketHeight, PuzzleDoorLeaf.Thickness / 2f + 0.06f), 0f, root.Transform);
        // Spans 1.5 across and 1.15 to 1.75 in height, so one collider covers both sockets; its
        // back stays 0.01 in front of the leaves.
        lockFace.AddComponent(new BoxCollider { Size = new Vector3(Width - 0.1f, 0.6f, 0.1f) });
        behind.SetActive(false);
        return lockFace.AddComponent(new MedallionPuzzle
        {
            Sol = sun,
            Lua = moon,
            animator = animator,
            cutWire = behind,
            ItemScriptable_Sol = PuzzleKit.Item(ItemAssets.MedallionSun),
            ItemScriptable_Lua = PuzzleKit.Item(ItemAssets.MedallionMoon),
            audioSource = PuzzleKit.Sound(lockFace, blend: 0.6f),
            clipPut = sounds.Get(SoundNames.ItemPlace),
            clipOpen = sounds.Get(SoundNames.DoorOpen),
            idioma = PuzzleTexts.Hints,
            ID_Language = PuzzleTexts.MedallionHint,
        });
    }

    // A ring of dark iron round a hollow; the medallion sits in it once placed.
    static GameObject Socket(Scene scene, Transform leaf, Vector3 at, Mesh medallion)
    {
        var iron = Surfaces.Plain(new Color(0.16f, 0.15f, 0.14f));
        // Ring and disc are both tipped a quarter turn about X so that they face out of the door
        // along z.
        var ring = Blocks.Visual(scene, "Socket", leaf, at, MeshBuilder.Merge("medallion.socket",
            new MeshPart(MeshBuilder.Torus(0.078f, 0.014f, 28, 8), new Vector3(0f, 0f, 0.006f), Quat.Euler(90f, 0f, 0f)),
            new MeshPart(MeshBuilder.Cylinder(0.072f, 0.004f, 28), new Vector3(0f, 0f, 0.002f), Quat.Euler(90f, 0f, 0f), color: new Color(0.4f, 0.4f, 0.4f))), iron);
        var placed = Blocks.Visual(scene, "Medallion", ring.Transform, new Vector3(0f, 0f, 0.01f), medallion, Surfaces.Plain(Color.White));
        // The medallion, not the ring, is hidden and returned, so the empty socket stays in view
        // and the puzzle gets just the piece to show.
        placed.SetActive(false);
        return placed;
    }
}
