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
/// A door with a chain wrapped across it from a staple in the frame, held by a rusty padlock. The
/// root stands at the foot of the doorway on the wall's line, looking into the room.
/// </summary>
public static class ChainedDoor
{
    public const float Width = 1.1f;
    public const float Height = 2.1f;

    public static PadlockChain Build(Scene scene, string name, Vector3 doorway, float yaw)
    {
        var sounds = SoundLibrary.Shared;
        var root = PuzzleKit.Root(scene, name, doorway, yaw);
        var wood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.78f, 0.72f, 0.66f));
        PuzzleDoorLeaf.Frame(scene, root.Transform, Width, Height, wood);
        PuzzleDoorLeaf.Build(scene, "Hinge", root.Transform, new Vector3(Width / 2f - 0.02f, 0f, 0f), -1f, Width - 0.04f, Height - 0.02f, PuzzleDoorLeaf.Wood,
            new Color(0.5f, 0.36f, 0.3f));
        var anim = root.AddComponent(new Animator
        {
            Controller = PuzzleAnimations.Opening(name, "Open", 1.8f, PuzzleAnimations.Turn("Hinge", -90f)),
        });
        var doorSound = PuzzleKit.Sound(root, sounds.Get(SoundNames.DoorOpen));

        var chain = Blocks.Visual(scene, "Chain", root.Transform, new Vector3(0f, 1.05f, RoomKit.WallThickness / 2f + 0.04f), Chain(),
            Surfaces.Textured(KitAssets.Rust, new Color(0.7f, 0.6f, 0.55f)));
        Blocks.Visual(scene, "Padlock", chain.Transform, new Vector3(0f, 0f, 0.02f), Padlock(), Surfaces.Textured(KitAssets.Rust));
        // The lock's own sound is the chain coming off; it stays where the chain was.
        var lockObject = PuzzleKit.Root(scene, "ChainLock", new Vector3(0f, 1.05f, RoomKit.WallThickness / 2f + 0.06f), 0f, root.Transform);
        lockObject.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.16f) });
        PuzzleKit.Sound(lockObject, sounds.Get(SoundNames.ChainDrop));
        return lockObject.AddComponent(new PadlockChain
        {
            itemKey = PuzzleKit.Item(ItemAssets.KeyPadlock),
            padlockChainObject = chain,
            anim = anim,
            audioOpenDoor = doorSound,
            idioma = PuzzleTexts.Hints,
            ID_Language = PuzzleTexts.PadlockHint,
        });
    }

    // Two runs of links crossing the leaf, from one side of the frame to the other.
    static Mesh Chain()
    {
        var b = new MeshBuilder();
        var link = MeshBuilder.Torus(0.022f, 0.006f, 12, 5);
        foreach (var (from, to) in new[] { (new Vector3(-0.62f, 0.42f, 0f), new Vector3(0.62f, -0.42f, 0f)), (new Vector3(-0.62f, -0.42f, 0f), new Vector3(0.62f, 0.42f, 0f)) })
        {
            var along = to - from;
            int count = (int)(along.Length() / 0.036f);
            float angle = MathF.Atan2(along.Y, along.X) * Quat.Rad2Deg;
            for (int i = 0; i <= count; i++)
            {
                var at = from + along * (i / (float)count);
                // Each link turned a quarter against the last, as a real chain lies.
                var turn = Quat.Euler(0f, 0f, angle) * Quat.Euler(i % 2 == 0 ? 90f : 0f, 0f, 0f);
                b.Append(new MeshPart(link, at, turn, new Vector3(1.5f, 1f, 1f)));
            }
        }
        return b.ToMesh("chain");
    }

    static Mesh Padlock() => MeshBuilder.Merge("padlock",
        new MeshPart(MeshBuilder.Box(new Vector3(0.09f, 0.075f, 0.035f)), new Vector3(0f, -0.03f, 0.01f), color: new Color(0.9f, 0.8f, 0.7f)),
        new MeshPart(MeshBuilder.Torus(0.032f, 0.008f, 16, 6), new Vector3(0f, 0.012f, 0.01f), scale: new Vector3(1f, 1.2f, 1f), color: new Color(0.75f, 0.75f, 0.78f)),
        new MeshPart(MeshBuilder.Cylinder(0.008f, 0.005f, 10), new Vector3(0f, -0.04f, 0.029f), Quat.Euler(90f, 0f, 0f), color: new Color(0.1f, 0.08f, 0.06f)));
}
