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

    /// <summary>
    /// Puts the textures a scene to come will draw on the card ahead, while this one is shown (the
    /// loading screen): one new upload a frame, the ones up already kept from being let go.
    /// </summary>
    public static void Preload(List<Texture2D> preload, GpuTextures textures, long frame)
    {
        bool uploaded = false;
        for (int i = 0; i < preload.Count; i++)
        {
            var t = preload[i];
            if (textures.Has(t)) textures.Get(t, frame);
            // The world's list and the screen's list share the one upload a frame.
            else if (!uploaded && UploadClock.Textures == 0)
            {
                textures.Get(t, frame);
                uploaded = true;
            }
        }
    }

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
            if (r.Mesh is { } mesh)
            {
                meshes.TryGet(mesh, frame, out _);
                // Its stand-in too: the quality can drop mid-game.
                if (mesh.LowDetail is { } low) meshes.TryGet(low, frame, out _);
            }
            var materials = r.SharedMaterials;
            for (int m = 0; m < materials.Length; m++)
            {
                if (materials[m] is { } material) textures.Get(material.MainTexture, frame);
            }
            if (Stopwatch.GetTimestamp() - start > Budget) break;
        }
    }
}
