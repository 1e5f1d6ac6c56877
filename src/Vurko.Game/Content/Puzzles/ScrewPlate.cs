using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// A square brass plate screwed over a hollow in the wall. With the plate off, one screw hangs from
/// its hole and the key that was hidden behind goes straight into the player's hand. The root sits
/// on the wall's room face at the plate's middle.
/// </summary>
public static class ScrewPlate
{
    const float Size = 0.32f;

    public static ScrewKey Build(Scene scene, string name, Vector3 position, float yaw)
    {
        var root = PuzzleKit.Root(scene, name, position, yaw);
        var brass = Surfaces.Plain(new Color(0.62f, 0.5f, 0.3f));
        Blocks.Visual(scene, "Hollow", root.Transform, new Vector3(0f, 0f, 0.002f), MeshBuilder.Box(new Vector3(Size - 0.06f, Size - 0.06f, 0.004f)),
            Surfaces.Plain(new Color(0.03f, 0.025f, 0.02f)));
        var plate = Blocks.Visual(scene, "Plate", root.Transform, new Vector3(0f, 0f, 0.008f), MeshBuilder.Box(new Vector3(Size, Size, 0.012f)), brass);
        var screws = scene.CreateObject("Screws", root.Transform);
        var screw = MeshBuilder.Merge("screw",
            new MeshPart(MeshBuilder.Cylinder(0.014f, 0.008f, 12), Vector3.Zero, Quat.Euler(90f, 0f, 0f)),
            new MeshPart(MeshBuilder.Box(new Vector3(0.022f, 0.004f, 0.004f)), new Vector3(0f, 0f, 0.005f), color: new Color(0.2f, 0.2f, 0.2f)));
        var steel = Surfaces.Plain(new Color(0.6f, 0.6f, 0.62f));
        float c = Size / 2f - 0.03f;
        foreach (var (x, y) in new[] { (-c, c), (c, c), (-c, -c), (c, -c) })
            Blocks.Visual(scene, "Screw", screws.Transform, new Vector3(x, y, 0.018f), screw, steel);
        // The one left hanging from its hole once the plate is off.
        var loose = Blocks.Visual(scene, "LooseScrew", root.Transform, new Vector3(c, c - 0.02f, 0.02f), screw, steel);
        loose.Transform.LocalRotation = Quat.Euler(0f, 0f, 40f) * Quat.Euler(30f, 0f, 0f);
        loose.SetActive(false);
        PuzzleKit.Sound(root, SoundLibrary.Shared.Get(SoundNames.DoorUnlock));
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, 0.03f), Size = new Vector3(Size + 0.06f, Size + 0.06f, 0.08f) });
        return root.AddComponent(new ScrewKey
        {
            ChaveDeFenda = PuzzleKit.Item(ItemAssets.Screwdriver),
            KeySalaLadoCadeira = PuzzleKit.Item(ItemAssets.KeyLivingRoom),
            parafusoSolto = loose,
            idioma = PuzzleTexts.Hints,
            ID = PuzzleTexts.ScrewHint,
            ObjectsDestroy = new[] { plate, screws },
        });
    }
}
