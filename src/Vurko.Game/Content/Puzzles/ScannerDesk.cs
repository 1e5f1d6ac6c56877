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
/// An office desk with a steel drawer under its top and a hand scanner set into the drawer's front:
/// a red-lit glass with a palm drawn on it, green once it has read a hand. The root stands on the
/// floor in the middle of the desk, its front looking into the room (+z).
/// </summary>
public static class ScannerDesk
{
    public const float Top = 0.78f;
    const float DrawerZ = 0.3f;

    static readonly Lazy<(Texture2D Red, Texture2D Green)> glass = new(() => (Palm("scanner.red", new Color(0.85f, 0.12f, 0.1f)), Palm("scanner.green", new Color(0.15f, 0.9f, 0.35f))));

    public static (BiometricDrawer Scanner, Transform Drawer) Build(Scene scene, string name, Vector3 position, float yaw)
    {
        var root = PuzzleKit.Root(scene, name, position, yaw);
        var wood = Surfaces.Textured(KitAssets.WoodLight, new Color(0.7f, 0.62f, 0.54f));
        Blocks.Box(scene, "Top", root.Transform, new Vector3(0f, Top - 0.02f, 0f), new Vector3(1.3f, 0.04f, 0.65f), wood);
        foreach (float x in new[] { -0.6f, 0.6f })
            Blocks.Box(scene, "Side", root.Transform, new Vector3(x, (Top - 0.04f) / 2f, 0f), new Vector3(0.04f, Top - 0.04f, 0.6f), wood);
        Blocks.Box(scene, "Modesty", root.Transform, new Vector3(0f, 0.45f, -0.28f), new Vector3(1.16f, 0.5f, 0.02f), wood);

        // The drawer hangs under the top and slides along its z.
        var drawer = scene.CreateObject("Drawer", root.Transform);
        drawer.Transform.LocalPosition = new Vector3(0f, Top - 0.13f, 0f);
        var steel = Surfaces.Textured(KitAssets.Metal, new Color(0.5f, 0.52f, 0.55f));
        Blocks.Visual(scene, "Tray", drawer.Transform, Vector3.Zero, Tray(), steel);
        var scanner = PuzzleKit.Root(scene, "Scanner", new Vector3(0f, 0f, DrawerZ + 0.02f), 0f, drawer.Transform);
        var red = new Material(Material.UnlitTexture) { MainTexture = glass.Value.Red, Name = "scanner.glass" };
        Blocks.AddMesh(scanner, MeshBuilder.Box(new Vector3(0.2f, 0.13f, 0.01f), 1f, "scanner.glass"), red);
        scanner.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, 0.02f), Size = new Vector3(0.4f, 0.2f, 0.08f) });

        return (scanner.AddComponent(new BiometricDrawer
        {
            TransDrawer = drawer.Transform,
            OpenToValue = 0.5f,
            SpeedOpen = 0.5f,
            audioSource = PuzzleKit.Sound(scanner, SoundLibrary.Shared.Get(SoundNames.Scanner)),
            ItemHand = PuzzleKit.Item(ItemAssets.Hand),
            textureGreen = glass.Value.Green,
            idioma = PuzzleTexts.Hints,
            ID_Language = PuzzleTexts.ScannerHint,
        }), drawer.Transform);
    }

    /// <summary>Where things lie in the drawer, in the drawer's own space.</summary>
    public static Vector3 InDrawer(float x) => new(x, -0.078f, 0f);

    static Mesh Tray()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, DrawerZ), new Vector3(0.7f, 0.18f, 0.03f), 1f);
        b.AddBox(new Vector3(0f, -0.085f, -0.06f), new Vector3(0.64f, 0.012f, 0.5f), 1f, new Color(0.35f, 0.35f, 0.37f));
        b.AddBox(new Vector3(-0.32f, -0.03f, -0.06f), new Vector3(0.012f, 0.11f, 0.5f), 1f);
        b.AddBox(new Vector3(0.32f, -0.03f, -0.06f), new Vector3(0.012f, 0.11f, 0.5f), 1f);
        b.AddBox(new Vector3(0f, -0.03f, -0.31f), new Vector3(0.64f, 0.11f, 0.012f), 1f);
        // A bezel round the glass.
        b.AddBox(new Vector3(0f, 0.08f, DrawerZ + 0.02f), new Vector3(0.24f, 0.025f, 0.02f), 1f, new Color(0.15f, 0.15f, 0.16f));
        b.AddBox(new Vector3(0f, -0.08f, DrawerZ + 0.02f), new Vector3(0.24f, 0.025f, 0.02f), 1f, new Color(0.15f, 0.15f, 0.16f));
        return b.ToMesh("scanner.tray");
    }

    // The glass lit in one colour, with the outline of a palm and a bright scan line across it.
    static Texture2D Palm(string name, Color light)
    {
        var icon = IconGen.Hand(128).Texture;
        var tex = new Texture2D(name, 128, 80) { Repeat = false };
        for (int y = 0; y < 80; y++)
        {
            for (int x = 0; x < 128; x++)
            {
                float hand = icon.GetPixel(24 + (int)(x * 80f / 128f), 24 + y).A;
                float line = MathF.Abs(y - 30) < 2 ? 0.6f : 0f;
                float k = 0.25f + 0.65f * hand + line;
                tex.SetPixel(x, y, new Color(light.R * k, light.G * k, light.B * k));
            }
        }
        tex.MarkChanged();
        return tex;
    }
}
