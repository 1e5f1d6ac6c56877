using System.Numerics;
using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>
/// A big shipping crate of rough planks with a darker, water-stained lid, big enough to crouch in.
/// From inside, its sides go ghostly so the player can watch the room through them. Its front
/// faces +z; the root stands on the floor in the middle of its footprint.
/// </summary>
public static class HidingCrate
{
    public const float Width = 1.2f;
    public const float Depth = 1.05f;
    public const float Height = 1.05f;

    const float Plank = 0.022f;

    static readonly Lazy<Material> ghost = new(() => new Material(Material.Standard)
    {
        Name = "crate.ghost",
        MainTexture = KitAssets.Shared.Promise(KitAssets.WoodLight),
        Color = new Color(0.85f, 0.78f, 0.68f, 0.32f),
        Transparent = true,
    });

    /// <summary>What the crate's sides become while someone is inside.</summary>
    public static Material SeeThrough => ghost.Value;

    public static HideBox Build(Scene scene, string name, Transform? parent, Vector3 position, float yaw,
        HidingKit hiding)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Quat.Euler(0f, yaw, 0f);
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, Height / 2f, 0f), Size = new Vector3(Width, Height, Depth) });

        var wood = Surfaces.Crate;
        var lidWood = Surfaces.Textured(KitAssets.WoodLight, new Color(0.5f, 0.44f, 0.38f));
        float w = Width, d = Depth;
        var renderers = new List<MeshRenderer>
        {
            Side(scene, "Front", root.Transform, new Vector3(0f, 0f, d / 2f - Plank / 2f), 0f, w, wood),
            Side(scene, "Back", root.Transform, new Vector3(0f, 0f, -d / 2f + Plank / 2f), 180f, w, wood),
            Side(scene, "Left", root.Transform, new Vector3(-w / 2f + Plank / 2f, 0f, 0f), -90f, d - 2f * Plank, wood),
            Side(scene, "Right", root.Transform, new Vector3(w / 2f - Plank / 2f, 0f, 0f), 90f, d - 2f * Plank, wood),
            Lid(scene, root.Transform, lidWood),
        };

        // Crouched low inside, looking out through the front.
        var box = new HideBox { meshRenderers = renderers, MaterialFade = SeeThrough };
        return HidingRig.Attach(scene, root, box, hiding, new Vector3(0f, 0.78f, -0.1f), 66f, d / 2f);
    }

    // One side: four planks with gaps between them, battens at the ends and a diagonal brace,
    // built facing +z and turned into place.
    static MeshRenderer Side(Scene scene, string name, Transform parent, Vector3 at, float yaw, float width, Material material)
    {
        var b = new MeshBuilder();
        const int planks = 4;
        float gap = 0.012f;
        float plankHeight = (Height - 0.02f - gap * (planks - 1)) / planks;
        for (int i = 0; i < planks; i++)
        {
            float y = 0.01f + plankHeight / 2f + i * (plankHeight + gap);
            // Each plank a shade different, as if cut from different boards.
            float shade = 0.86f + 0.1f * Noise.Hash01(i, name.Length, 7);
            b.AddBox(new Vector3(0f, y, 0f), new Vector3(width, plankHeight, Plank), 0.6f, new Color(shade, shade, shade));
        }
        float batten = 0.08f;
        var outside = new Vector3(0f, 0f, Plank / 2f + 0.012f);
        b.AddBox(new Vector3(-width / 2f + batten / 2f, Height / 2f, 0f) + outside, new Vector3(batten, Height, 0.024f), 0.6f, new Color(0.78f, 0.74f, 0.7f));
        b.AddBox(new Vector3(width / 2f - batten / 2f, Height / 2f, 0f) + outside, new Vector3(batten, Height, 0.024f), 0.6f, new Color(0.78f, 0.74f, 0.7f));
        float span = width - 2f * batten;
        float brace = MathF.Sqrt(span * span + Height * 0.9f * Height * 0.9f);
        float angle = MathF.Atan2(Height * 0.9f, span) * Quat.Rad2Deg;
        b.Append(new MeshPart(MeshBuilder.Box(new Vector3(brace, 0.075f, 0.022f), 0.6f), new Vector3(0f, Height / 2f, 0f) + outside,
            Quat.Euler(0f, 0f, angle), color: new Color(0.74f, 0.7f, 0.66f)));

        var go = Blocks.Visual(scene, name, parent, at, b.ToMesh("crate." + name), material);
        go.Transform.LocalRotation = Quat.Euler(0f, yaw, 0f);
        return go.GetComponent<MeshRenderer>()!;
    }

    // The lid, of older and darker boards, pushed a little askew by whoever climbed in.
    static MeshRenderer Lid(Scene scene, Transform parent, Material material)
    {
        var b = new MeshBuilder();
        const int boards = 5;
        float boardWidth = (Depth + 0.04f) / boards;
        for (int i = 0; i < boards; i++)
        {
            float z = -(Depth + 0.04f) / 2f + boardWidth * (i + 0.5f);
            b.AddBox(new Vector3(0f, 0f, z), new Vector3(Width + 0.04f, Plank, boardWidth - 0.006f), 0.6f);
        }
        b.AddBox(new Vector3(-Width / 2f + 0.1f, Plank, 0f), new Vector3(0.07f, 0.022f, Depth - 0.04f), 0.6f, new Color(0.85f, 0.82f, 0.8f));
        b.AddBox(new Vector3(Width / 2f - 0.1f, Plank, 0f), new Vector3(0.07f, 0.022f, Depth - 0.04f), 0.6f, new Color(0.85f, 0.82f, 0.8f));
        var go = Blocks.Visual(scene, "Lid", parent, new Vector3(0.03f, Height + Plank / 2f, -0.02f), b.ToMesh("crate.lid"), material);
        go.Transform.LocalRotation = Quat.Euler(0f, 4f, 0f);
        return go.GetComponent<MeshRenderer>()!;
    }
}
