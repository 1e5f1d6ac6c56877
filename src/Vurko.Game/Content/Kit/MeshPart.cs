using System.Numerics;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

/// <summary>One piece of a merged model: a mesh with where it sits, how it is turned and scaled, and an optional tint.</summary>
public readonly struct MeshPart
{
    public Mesh Mesh { get; }
    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public Vector3 Scale { get; }

    /// <summary>Multiplies the part's vertex colours; null leaves them as they are.</summary>
    public Color? Color { get; }

    public MeshPart(Mesh mesh, Vector3 position, Quaternion? rotation = null, Vector3? scale = null, Color? color = null)
    {
        Mesh = mesh;
        Position = position;
        Rotation = rotation ?? Quaternion.Identity;
        Scale = scale ?? Vector3.One;
        Color = color;
    }
}
