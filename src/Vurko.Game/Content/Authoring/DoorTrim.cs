using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Authoring;

/// <summary>
/// What makes a gap in two walls a doorway: a wooden sill over the seam between the two rooms'
/// floors, and a frame round the opening on both faces.
/// </summary>
public static class DoorTrim
{
    const float FrameWidth = 0.08f;
    const float FrameDepth = 0.025f;

    /// <summary>
    /// The sill lies exactly in the seam, level with both floors, on the floor's layer so the player's
    /// floor is known on it too. <paramref name="trim"/> is the wood of the sill and the frame.
    /// </summary>
    public static void Build(Scene scene, Transform parent, Opening o, float floorY, int floorLayer, int index, Material trim)
    {
        float seam = 2f * RoomLines.HalfWall;
        var sillSize = o.AlongZ ? new Vector3(seam, 0.1f, o.Width) : new Vector3(o.Width, 0.1f, seam);
        var middle = o.AlongZ ? new Vector3(o.Line, floorY, o.Along) : new Vector3(o.Along, floorY, o.Line);
        Blocks.Box(scene, $"Sill{index}", parent, middle - new Vector3(0f, 0.05f, 0f), sillSize, trim,
            layer: floorLayer, tag: "Floor");
        Blocks.Visual(scene, $"DoorFrame{index}", parent, middle, Frame(o), trim);
    }

    // Two jambs and a head on each face of the double wall, built about the doorway's foot.
    static Mesh Frame(Opening o)
    {
        var b = new MeshBuilder();
        float face = RoomKit.WallThickness + FrameDepth / 2f;
        float half = o.Width / 2f + FrameWidth / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            float across = side * face;
            Add(b, o, across, -half, o.Height / 2f, new Vector3(FrameWidth, o.Height + FrameWidth, FrameDepth));
            Add(b, o, across, half, o.Height / 2f, new Vector3(FrameWidth, o.Height + FrameWidth, FrameDepth));
            Add(b, o, across, 0f, o.Height + FrameWidth / 2f, new Vector3(o.Width + 2f * FrameWidth, FrameWidth, FrameDepth));
        }
        return b.ToMesh("door.frame");
    }

    // The frame is drawn as if the wall ran along x; a wall along z swaps the axes.
    static void Add(MeshBuilder b, Opening o, float across, float along, float y, Vector3 size)
    {
        if (o.AlongZ) b.AddBox(new Vector3(across, y, along), new Vector3(size.Z, size.Y, size.X), 0.5f);
        else b.AddBox(new Vector3(along, y, across), size, 0.5f);
    }
}
