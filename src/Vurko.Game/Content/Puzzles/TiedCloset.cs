/*
 * Builds a wardrobe with a shelf, two mirrored doors and a bundle of wire across the handles.
 * Build makes the carcass first, then the door leaves and the animator that turns their hinges,
 * and last the wire object, which carries the ClosetAmarrado script and needs the animator and
 * both door colliders. It returns the script along with an empty transform on the shelf, where the
 * caller can place things.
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
/// A narrow wardrobe whose two handles are bound together with loops of wire. The root stands on the
/// floor in the middle of its footprint, its doors looking into the room (+z).
/// </summary>
public static class TiedCloset
{
    const float Width = 1.0f;
    const float Depth = 0.55f;
    const float Height = 1.95f;
    const float HandleHeight = 1.05f;

    public static (ClosetAmarrado Puzzle, Transform Inside) Build(Scene scene, string name, Vector3 position, float yaw)
    {
        var sounds = SoundLibrary.Shared;
        var root = PuzzleKit.Root(scene, name, position, yaw);
        var wood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.72f, 0.66f, 0.6f));
        float t = 0.03f;
        Blocks.Box(scene, "Back", root.Transform, new Vector3(0f, Height / 2f, -Depth / 2f + t / 2f), new Vector3(Width, Height, t), wood);
        Blocks.Box(scene, "Left", root.Transform, new Vector3(-Width / 2f + t / 2f, Height / 2f, 0f), new Vector3(t, Height, Depth), wood);
        Blocks.Box(scene, "Right", root.Transform, new Vector3(Width / 2f - t / 2f, Height / 2f, 0f), new Vector3(t, Height, Depth), wood);
        Blocks.Box(scene, "Top", root.Transform, new Vector3(0f, Height - t / 2f, 0f), new Vector3(Width + 0.04f, t, Depth + 0.02f), wood);
        Blocks.Box(scene, "Bottom", root.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(Width, 0.12f, Depth), wood);
        Blocks.Box(scene, "Shelf", root.Transform, new Vector3(0f, 0.9f, -0.04f), new Vector3(Width - 2f * t, 0.025f, Depth - 0.1f), wood);
        // The shelf is 0.025 thick and centred at 0.9, so 0.9125 is its upper face: an object
        // placed at this transform's origin is on the shelf, not in it.
        var inside = scene.CreateObject("Inside", root.Transform);
        inside.Transform.LocalPosition = new Vector3(0f, 0.9125f, -0.04f);

        // Each leaf is 0.49 wide, which leaves a gap of 0.02 between the two in the middle. The
        // height of 1.79, counted from the base at 0.12, ends at 1.91, just under the top board at
        // 1.92. Half the leaf's thickness is added so that its back meets the carcass front.
        float leaf = Width / 2f - 0.01f, leafHeight = Height - 0.16f, front = Depth / 2f + PuzzleDoorLeaf.Thickness / 2f;
        var doorWood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.84f, 0.78f, 0.7f));
        var (_, left) = PuzzleDoorLeaf.Build(scene, "LeftHinge", root.Transform, new Vector3(-Width / 2f, 0.12f, front), +1f, leaf, leafHeight, doorWood);
        var (_, right) = PuzzleDoorLeaf.Build(scene, "RightHinge", root.Transform, new Vector3(Width / 2f, 0.12f, front), -1f, leaf, leafHeight, doorWood);
        // Both turns look up their hinges by the names given above. The angles are opposite
        // because the hinges are on opposite sides; with equal signs one door would swing into the
        // wardrobe.
        var animator = root.AddComponent(new Animator
        {
            Controller = PuzzleAnimations.Opening(name, "Open", 0.9f, PuzzleAnimations.Turn("LeftHinge", -105f), PuzzleAnimations.Turn("RightHinge", 105f)),
        });

        var wireObject = PuzzleKit.Root(scene, "Wire", new Vector3(0f, HandleHeight, front + 0.07f), 0f, root.Transform);
        // The loops are a child of their own, so they can be taken away without the object that
        // holds the script and its collider.
        var fio = Blocks.Visual(scene, "Loops", wireObject.Transform, Vector3.Zero, Wire(), Surfaces.Plain(new Color(0.5f, 0.5f, 0.52f)));
        wireObject.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.3f, 0.1f) });
        // The "!" only quiets the null warning: a leaf without a BoxCollider would put a null into
        // ColliderDoor.
        var puzzle = wireObject.AddComponent(new ClosetAmarrado
        {
            animator = animator,
            ColliderDoor = new Collider[] { left.GetComponent<BoxCollider>()!, right.GetComponent<BoxCollider>()! },
            Fio = fio,
            audioSource = PuzzleKit.Sound(root),
            clipIOpen = sounds.Get(SoundNames.ClosetOpen),
            clipCut = sounds.Get(SoundNames.WireCut),
            idioma = PuzzleTexts.Hints,
            ID_Language = PuzzleTexts.ClosetHint,
            itemScriptableCortadorFio = PuzzleKit.Item(ItemAssets.WireCutter),
        });
        return (puzzle, inside.Transform);
    }

    // Loops of wire round the two handles, twisted shut in the middle.
    static Mesh Wire()
    {
        var b = new MeshBuilder();
        // Three rings at y = -0.025, 0 and 0.025, turned by 0, 25 and 50 degrees so they do not
        // look like copies.
        for (int i = 0; i < 3; i++)
            b.Append(new MeshPart(MeshBuilder.Torus(0.12f, 0.004f, 28, 5), new Vector3(0f, (i - 1) * 0.025f, -0.03f), Quat.Euler(90f, 0f, 0f) * Quat.Euler(0f, i * 25f, 0f),
                new Vector3(1f, 1f, 0.4f)));
        // Five small rings step down from y = -0.05 to -0.106 as the twist, and the slanted end
        // piece below overlaps the last of them.
        for (int i = 0; i < 5; i++)
            b.Append(new MeshPart(MeshBuilder.Torus(0.012f, 0.004f, 10, 4), new Vector3(0f, -0.05f - i * 0.014f, 0.012f), Quat.Euler(0f, i * 40f, 0f)));
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.004f, 0.08f, 6), new Vector3(0.02f, -0.13f, 0.012f), Quat.Euler(0f, 0f, 20f)));
        return b.ToMesh("closet.wire");
    }
}
