using System.Diagnostics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Material = Vurko.Platform.Rendering.Material;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Readies the house (or any scene built behind the loading screen) while the bar runs: its meshes and
/// pictures go up to the card a few a frame, its world labels are written, then each kind of surface
/// it draws (lit or unlit, solid or see-through, by picture format), the torch's shadow and the labels
/// are drawn once, out of sight, so the driver builds that drawing now rather than in the scene's
/// first frame; last, its still objects are joined into their batches, which go up and are drawn once
/// too. The scene goes in when all is done.
/// </summary>
internal sealed class SceneWarmUp : ISceneWarmUp
{
    static readonly long Budget = Stopwatch.Frequency / 125; // 8 ms a frame

    Scene? target;
    readonly List<Mesh> meshList = new();
    readonly List<Texture2D> textureList = new();
    readonly List<MeshRenderer> drawn = new();
    readonly List<WorldLabel> labelList = new();
    int labelsWritten;
    readonly List<(Material Material, Mesh Mesh)> kinds = new();
    // Each kind once per shader build it will meet (in the torch's beam and out of it): one build a frame.
    readonly List<(Material Material, Mesh Mesh, bool Beam)> surfaces = new();
    int meshesUp, texturesUp, surfacesDrawn;
    bool shadowDrawn;
    IReadOnlyList<(Material Material, Mesh Mesh)>? batchMeshes;
    int batchesUp, batchesDrawn;

    /// <summary>The torch's picture, bound beside every lit surface.</summary>
    public Texture2D? Cookie { get; private set; }

    public float Prepare(Scene built)
    {
        if (!ReferenceEquals(built, target)) Begin(built);
        int total = meshList.Count + textureList.Count + labelList.Count + surfaces.Count + 1;
        int done = meshesUp + texturesUp + labelsWritten + surfacesDrawn + (shadowDrawn ? 1 : 0);
        // The batches are the last tenth: half for joining them, half for their uploads.
        float batched = batchMeshes == null ? 0f : 0.5f + 0.5f * (batchMeshes.Count == 0 ? 1f : (batchesUp + batchesDrawn / (float)BuildsPerBatch) / (2f * batchMeshes.Count));
        return Done ? 1f : Math.Min(0.9f * done / total + 0.1f * batched, 0.999f);
    }

    /// <summary>What is readied for the waiting scene: its meshes, its pictures, one surface of each kind.</summary>
    public IReadOnlyList<Mesh> Meshes => meshList;

    public IReadOnlyList<Texture2D> Textures => textureList;

    public int SurfaceKinds => kinds.Count;

    /// <summary>The world labels of the waiting scene, each written into its picture ahead.</summary>
    public IReadOnlyList<WorldLabel> Labels => labelList;

    /// <summary>The scene waiting to go in, while there is one.</summary>
    public Scene? Target => target;

    public bool Done => target != null && meshesUp == meshList.Count && texturesUp == textureList.Count && labelsWritten == labelList.Count
        && surfacesDrawn == surfaces.Count && shadowDrawn && batchMeshes != null && batchesDrawn == BatchDraws;

    // A lit batch meets both builds of the shader: in the torch's beam and out of it.
    int BuildsPerBatch => Cookie != null ? 2 : 1;

    int BatchDraws => batchMeshes == null ? 0 : batchMeshes.Count * BuildsPerBatch;

    /// <summary>The renderers that draw once the waiting scene is in (it has drawn none yet).</summary>
    public IReadOnlyList<MeshRenderer> Drawn => drawn;

    /// <summary>The meshes of the waiting scene's batches, once they are joined.</summary>
    public IReadOnlyList<(Material Material, Mesh Mesh)> Batches => batchMeshes ?? Array.Empty<(Material, Mesh)>();

    void Begin(Scene built)
    {
        target = built;
        meshList.Clear();
        textureList.Clear();
        surfaces.Clear();
        kinds.Clear();
        drawn.Clear();
        labelList.Clear();
        labelsWritten = 0;
        meshesUp = texturesUp = surfacesDrawn = batchesUp = batchesDrawn = 0;
        shadowDrawn = false;
        batchMeshes = null;
        Cookie = null;
        var seenMeshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var seenTextures = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        var kindKeys = new HashSet<(bool, bool, Texture2D?, bool)>();
        foreach (var r in built.FindObjectsOfType<MeshRenderer>(true))
        {
            var mesh = r.Mesh;
            if (mesh == null || mesh.Vertices.Length == 0 || mesh.Indices.Length < 3) continue;
            if (r.Enabled && r.GameObject.ActiveInHierarchy) drawn.Add(r);
            if (seenMeshes.Add(mesh)) meshList.Add(mesh);
            if (mesh.LowDetail is { } low && seenMeshes.Add(low)) meshList.Add(low);
            foreach (var material in r.SharedMaterials)
            {
                if (material == null) continue;
                if (material.MainTexture is { } t && seenTextures.Add(t)) textureList.Add(t);
                // Meshes with and without vertex colours feed the shader differently: each is its own kind.
                if (kindKeys.Add((material.IsUnlit, material.Transparent, material.MainTexture, mesh.Colors != null))) kinds.Add((material, mesh));
            }
        }
        AddCookie(built, seenTextures);
        foreach (var (material, mesh) in kinds)
        {
            surfaces.Add((material, mesh, false));
            if (Cookie != null && !material.IsUnlit) surfaces.Add((material, mesh, true));
        }
        labelList.AddRange(built.FindObjectsOfType<WorldLabel>(true));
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
    public void Step(GpuMeshes meshes, GpuTextures textures, LabelDrawer labels, long frame, IWarmUpDraws draw)
    {
        if (target == null) return;
        long start = Stopwatch.GetTimestamp();
        // What is up already is kept from being let go while the bar runs.
        for (int i = 0; i < meshesUp; i++) meshes.TryGet(meshList[i], frame, out _);
        for (int i = 0; i < texturesUp; i++) textures.Get(textureList[i], frame);
        for (int i = 0; i < batchesUp; i++) meshes.TryGet(batchMeshes![i].Mesh, frame, out _);
        for (int i = 0; i < labelsWritten; i++) labels.Prepare(labelList[i], frame);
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
        // A label's first writing may load the font at its size: one a frame.
        if (labelsWritten < labelList.Count)
        {
            labels.Prepare(labelList[labelsWritten++], frame);
            return;
        }
        // A shader is built once per kind; one kind a frame, since each can take long.
        if (surfacesDrawn < surfaces.Count)
        {
            var (material, mesh, beam) = surfaces[surfacesDrawn++];
            draw.Surface(material, mesh, beam);
            return;
        }
        if (!shadowDrawn)
        {
            if (surfaces.Count > 0) draw.Shadow(meshList[0]);
            // The labels' own drawing is readied with the surfaces'.
            if (labelList.Count > 0) draw.Labels(labelList);
            shadowDrawn = true;
            return;
        }
        // Joining takes a frame of its own; the batches go up in the frames after.
        if (batchMeshes == null)
        {
            batchMeshes = draw.JoinBatches();
            return;
        }
        while (batchesUp < batchMeshes.Count && !Over(start))
        {
            meshes.TryGet(batchMeshes[batchesUp++].Mesh, frame, out _);
        }
        if (batchesUp < batchMeshes.Count) return;
        // A mesh's first draw costs the driver more than its upload: each batch is drawn once too.
        while (batchesDrawn < BatchDraws && !Over(start))
        {
            var (material, mesh) = batchMeshes[batchesDrawn / BuildsPerBatch];
            bool beam = batchesDrawn++ % BuildsPerBatch == 1;
            if (!beam || !material.IsUnlit) draw.Surface(material, mesh, beam);
        }
    }

    /// <summary>The scene has gone in (or the load was given up): nothing is waiting.</summary>
    public void Forget() => target = null;

    static bool Over(long start) => Stopwatch.GetTimestamp() - start > Budget;
}
