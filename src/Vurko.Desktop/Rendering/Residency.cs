using System.Diagnostics;
using Vurko.Platform.Rendering;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Keeps every mesh and texture of the scene on the card, seen or not: a few renderers a frame, in
/// turn, uploading what is missing within a small time budget. So turning round never uploads mid-game,
/// and nothing of the scene sits unused long enough to be let go.
/// </summary>
internal sealed class Residency
{
    const int PerFrame = 96;
    static readonly long Budget = Stopwatch.Frequency / 500; // 2 ms

    int cursor;

    public void Keep(RenderWorld world, GpuMeshes meshes, GpuTextures textures, long frame)
    {
        var renderers = world.Renderers;
        int n = renderers.Count;
        if (n == 0) return;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < PerFrame && i < n; i++)
        {
            if (cursor >= n) cursor = 0;
            var r = renderers[cursor++];
            if (r.Mesh is { } mesh) meshes.TryGet(mesh, frame, out _);
            var materials = r.SharedMaterials;
            for (int m = 0; m < materials.Length; m++)
            {
                if (materials[m] is { } material) textures.Get(material.MainTexture, frame);
            }
            if (Stopwatch.GetTimestamp() - start > Budget) break;
        }
    }
}
