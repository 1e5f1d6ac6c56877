using System.Diagnostics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Material = Vurko.Platform.Rendering.Material;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Readies the house (or any scene built behind the loading screen) while the bar runs: its meshes and
/// pictures go up to the card a few a frame, then each kind of surface it draws (lit or unlit, solid or
/// see-through, by picture format) and the torch's shadow are drawn once, out of sight, so the driver
/// builds those shaders now rather than in the scene's first frame. The scene goes in when all is done.
/// </summary>
internal sealed class SceneWarmUp : ISceneWarmUp
{
    static readonly long Budget = Stopwatch.Frequency / 125; // 8 ms a frame

    Scene? target;
    readonly List<Mesh> meshList = new();
    readonly List<Texture2D> textureList = new();
    readonly List<(Material Material, Mesh Mesh)> surfaces = new();
    int meshesUp, texturesUp, surfacesDrawn;
    bool shadowDrawn;

    /// <summary>The torch's picture, bound beside every lit surface.</summary>
    public Texture2D? Cookie { get; private set; }

    public float Prepare(Scene built)
    {
        if (!ReferenceEquals(built, target)) Begin(built);
        int total = meshList.Count + textureList.Count + surfaces.Count + 1;
        int done = meshesUp + texturesUp + surfacesDrawn + (shadowDrawn ? 1 : 0);
        return done / (float)total;
    }

    /// <summary>What is readied for the waiting scene: its meshes, its pictures, one surface of each kind.</summary>
    public IReadOnlyList<Mesh> Meshes => meshList;

    public IReadOnlyList<Texture2D> Textures => textureList;

    public int SurfaceKinds => surfaces.Count;

    /// <summary>The scene waiting to go in, while there is one.</summary>
    public Scene? Target => target;

    public bool Done => target != null && meshesUp == meshList.Count && texturesUp == textureList.Count
        && surfacesDrawn == surfaces.Count && shadowDrawn;

    void Begin(Scene built)
    {
        target = built;
        meshList.Clear();
        textureList.Clear();
        surfaces.Clear();
        meshesUp = texturesUp = surfacesDrawn = 0;
        shadowDrawn = false;
        Cookie = null;
        var seenMeshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var seenTextures = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        var kinds = new HashSet<(bool, bool, Texture2D?, bool)>();
        foreach (var r in built.FindObjectsOfType<MeshRenderer>(true))
        {
            var mesh = r.Mesh;
            if (mesh == null || mesh.Vertices.Length == 0 || mesh.Indices.Length < 3) continue;
            if (seenMeshes.Add(mesh)) meshList.Add(mesh);
            foreach (var material in r.SharedMaterials)
            {
                if (material == null) continue;
                if (material.MainTexture is { } t && seenTextures.Add(t)) textureList.Add(t);
                // Meshes with and without vertex colours feed the shader differently: each is its own kind.
                if (kinds.Add((material.IsUnlit, material.Transparent, material.MainTexture, mesh.Colors != null))) surfaces.Add((material, mesh));
            }
        }
        AddCookie(built, seenTextures);
    }

    void AddCookie(Scene built, HashSet<Texture2D> seen)
    {
        foreach (var light in built.FindObjectsOfType<Light>(true))
        {
            if (light.Cookie is not { } cookie) continue;
            Cookie = cookie;
            if (seen.Add(cookie)) textureList.Add(cookie);
            return;
        }
    }

    /// <summary>One frame's share of the work, inside the window's drawing; the rest waits for the next frame.</summary>
    public void Step(GpuMeshes meshes, GpuTextures textures, long frame, Func<Material, Mesh, bool> drawSurface, Func<Material, Mesh, bool> drawShadow)
    {
        if (target == null) return;
        long start = Stopwatch.GetTimestamp();
        // What is up already is kept from being let go while the bar runs.
        for (int i = 0; i < meshesUp; i++) meshes.TryGet(meshList[i], frame, out _);
        for (int i = 0; i < texturesUp; i++) textures.Get(textureList[i], frame);
        while (meshesUp < meshList.Count && !Over(start))
        {
            meshes.TryGet(meshList[meshesUp++], frame, out _);
        }
        // One picture a frame at most, and none beside the loading screen's own: a big one alone fills a frame.
        if (texturesUp < textureList.Count && UploadClock.Textures > 0) return;
        if (texturesUp < textureList.Count && !Over(start))
        {
            textures.Get(textureList[texturesUp++], frame);
            return;
        }
        if (meshesUp < meshList.Count || texturesUp < textureList.Count) return;
        // A shader is built once per kind; one kind a frame, since each can take long.
        if (surfacesDrawn < surfaces.Count)
        {
            var (material, mesh) = surfaces[surfacesDrawn++];
            drawSurface(material, mesh);
            return;
        }
        if (!shadowDrawn && surfaces.Count > 0) drawShadow(surfaces[0].Material, meshList[0]);
        shadowDrawn = true;
    }

    /// <summary>The scene has gone in (or the load was given up): nothing is waiting.</summary>
    public void Forget() => target = null;

    static bool Over(long start) => Stopwatch.GetTimestamp() - start > Budget;
}
