using System.Numerics;
using Vurko.Platform.Mathematics;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// The step from our left-handed world to OpenGL's right-handed view: the camera space is mirrored in z,
/// which keeps the picture the same way round (x right, y up) while GL looks down -z.
/// All matrices here are System.Numerics row-vector ones (v' = v * M); raylib takes them transposed.
/// </summary>
internal static class GlMath
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to GL eye space for a viewer at this pose.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out var inverse);
        return inverse * MirrorZ;
    }

    /// <summary>GL's perspective: depth -1 at the near plane, +1 at the far one.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * 0.5f * Quat.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>The form raylib and GLSL expect (column vectors).</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
