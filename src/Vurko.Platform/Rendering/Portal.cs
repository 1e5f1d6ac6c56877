using System.Numerics;

namespace Vurko.Platform.Rendering;

/// <summary>
/// A rectangular opening between two cells (a doorway, a window): its middle, and half its width and
/// half its height as vectors in its plane. <see cref="A"/> and <see cref="B"/> are the cells on
/// either face, <see cref="VisibilityCells.Outside"/>'s index for the world outside every cell.
/// </summary>
public readonly record struct Portal(Vector3 Center, Vector3 HalfWidth, Vector3 HalfHeight, int A, int B)
{
    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(HalfWidth, HalfHeight));

    public float Area => 4f * HalfWidth.Length() * HalfHeight.Length();

    public int Other(int cell) => cell == A ? B : A;

    /// <summary>A doorway of a north-south wall at x, its middle at z, standing on the floor at y.</summary>
    public static (Vector3 Center, Vector3 HalfWidth, Vector3 HalfHeight) InWallX(float x, float z, float floorY, float width, float height) =>
        (new Vector3(x, floorY + height / 2f, z), new Vector3(0f, 0f, width / 2f), new Vector3(0f, height / 2f, 0f));

    /// <summary>A doorway of an east-west wall at z, its middle at x, standing on the floor at y.</summary>
    public static (Vector3 Center, Vector3 HalfWidth, Vector3 HalfHeight) InWallZ(float z, float x, float floorY, float width, float height) =>
        (new Vector3(x, floorY + height / 2f, z), new Vector3(width / 2f, 0f, 0f), new Vector3(0f, height / 2f, 0f));
}
