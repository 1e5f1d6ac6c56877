using System.Numerics;
using Vurko.Platform.Rendering;

namespace Vurko.Desktop.Rendering;

/// <summary>Draws an outlined object's enlarged silhouette in the outline colour.</summary>
internal sealed class OutlineShader : IDisposable
{
    readonly int center, widthNdc, pull, flatColor, matView, matProjection;

    public OutlineShader()
    {
        matView = Program.Loc("matView");
        matProjection = Program.Loc("matProjection");
        center = Program.Loc("center");
        widthNdc = Program.Loc("widthNdc");
        pull = Program.Loc("pull");
        flatColor = Program.Loc("flatColor");
    }

    public ShaderProgram Program { get; } = new(ShaderSources.OutlineVertex, ShaderSources.FlatFragment);

    /// <param name="worldCenter">Centre of the object; the rim grows outward from it on screen.</param>
    /// <param name="width">Rim width in normalised device units, x and y.</param>
    /// <param name="radius">How far the rim is pulled toward the eye, so the floor under the object does not hide it.</param>
    public void Set(Color color, Vector3 worldCenter, Vector2 width, float radius, in Matrix4x4 view, in Matrix4x4 proj)
    {
        Program.Set(matView, view);
        Program.Set(matProjection, proj);
        Program.Set(flatColor, new Vector4(color.R, color.G, color.B, color.A));
        Program.Set(center, worldCenter);
        Program.Set(widthNdc, width);
        Program.Set(pull, radius);
    }

    public void Dispose() => Program.Dispose();
}
