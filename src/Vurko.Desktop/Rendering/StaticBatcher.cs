using System.Numerics;
using Vurko.Platform.Rendering;
using Material = Vurko.Platform.Rendering.Material;
using Mesh = Vurko.Platform.Rendering.Mesh;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Joins solid objects that have not moved for a second into one mesh per material and patch of the
/// house, since software GL pays for every draw. An object that moves, changes material or goes away
/// leaves its batch, which is rebuilt without it; once it rests again it joins back.
/// </summary>
internal sealed class StaticBatcher
{
    const int RestFrames = 60;
    const int MaxMemberVertices = 4096;
    const int MaxBatchVertices = ushort.MaxValue;

    sealed class Tracker
    {
        public int TransformVersion = int.MinValue;
        public Mesh? Mesh;
        public int MeshVersion;
        public Material? Material;
        public bool CastShadows;
        public int RestingFor;
        public ulong Cells;
        public long SeenFrame;
        public Batch? Batch;
    }

    public sealed class Batch
    {
        public readonly (Material Material, bool CastShadows, int X, int Y, int Z, ulong Cells) Key;
        public readonly List<MeshRenderer> Members = new();
        public readonly List<Mesh> Meshes = new();
        public Bounds Bounds;
        public bool Dirty = true;

        public Batch((Material, bool, int, int, int, ulong) key) => Key = key;

        public Material Material => Key.Material;

        public bool CastShadows => Key.CastShadows;

        /// <summary>The rooms its members stand in: a batch never joins things of different rooms.</summary>
        public ulong Cells => Key.Cells;
    }

    readonly Dictionary<MeshRenderer, Tracker> trackers = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<(Material, bool, int, int, int, ulong), Batch> batches = new();
    readonly List<Batch> batchList = new();
    readonly List<MeshRenderer> staleRenderers = new();
    readonly List<Mesh> retired = new();
    RenderWorld? world;
    long worldSince;
    // The quality's patch edge: small patches take fewer lamps a draw and keep near-to-far order;
    // at the lowest quality each draw costs more than the lamps, so the patches are bigger.
    float patch = 3f;

    public IReadOnlyList<Batch> Batches => batchList;

    /// <summary>Meshes of rebuilt batches that the card can let go of.</summary>
    public List<Mesh> Retired => retired;

    /// <summary>
    /// Looks at one renderer this frame; true when it is drawn as part of a batch and needs no draw of its own.
    /// </summary>
    public bool Visit(MeshRenderer r, long frame, ulong cells = ulong.MaxValue)
    {
        if (!trackers.TryGetValue(r, out var t))
        {
            t = new Tracker();
            trackers[r] = t;
        }
        t.SeenFrame = frame;
        var mesh = r.Mesh;
        var materials = r.SharedMaterials;
        var material = materials.Length == 1 ? materials[0] : null;
        int tv = r.Transform.Version;
        bool eligible = mesh != null && material != null && !material.Transparent && r.Outline == null
            && mesh.Vertices.Length <= MaxMemberVertices && mesh.Indices.Length >= 3;
        bool same = eligible && tv == t.TransformVersion && mesh == t.Mesh && mesh!.Version == t.MeshVersion
            && material == t.Material && r.CastShadows == t.CastShadows && cells == t.Cells;
        if (!same)
        {
            Leave(r, t);
            t.Mesh = mesh;
            t.MeshVersion = mesh?.Version ?? 0;
            t.Material = material;
            t.CastShadows = r.CastShadows;
            t.Cells = cells;
            // What stands still from a scene's very start joins at once, not a second later mid-game.
            bool fromTheStart = t.TransformVersion == int.MinValue && frame - worldSince <= 1;
            t.TransformVersion = tv;
            t.RestingFor = fromTheStart ? RestFrames - 1 : 0;
            return false;
        }
        if (t.Batch != null) return true;
        if (++t.RestingFor < RestFrames) return false;
        Join(r, t);
        return true;
    }

    /// <summary>
    /// Joins the still objects of a scene that has yet to go in (behind the loading screen), as its
    /// first frames would, so they draw its batches at once instead of every piece alone and then
    /// stop to join them. What its creation calls move leaves its batch in the first frame, as ever.
    /// </summary>
    public IReadOnlyList<(Material Material, Mesh Mesh)> Prime(RenderWorld waiting, IReadOnlyList<MeshRenderer> renderers, long frame)
    {
        Restart(waiting, frame);
        var cells = waiting.Cells;
        // The first look finds them standing from the start; the second joins them.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (!r.InHand) Visit(r, frame, cells == null ? VisibilityCells.All : cells.MaskOf(r));
            }
        }
        Update(waiting, frame);
        var made = new List<(Material, Mesh)>();
        foreach (var b in batchList)
        {
            foreach (var m in b.Meshes) made.Add((b.Material, m));
        }
        return made;
    }

    // A new scene: nothing of the old one's batches stays.
    void Restart(RenderWorld next, long frame)
    {
        foreach (var b in batchList) retired.AddRange(b.Meshes);
        batches.Clear();
        batchList.Clear();
        trackers.Clear();
        world = next;
        worldSince = frame;
        patch = QualitySettings.Current.BatchPatch;
    }

    /// <summary>Before the frame's visits: a quality with other patches starts the batches over, so nothing is left out meanwhile.</summary>
    public void FollowQuality(long frame)
    {
        if (world != null && patch != QualitySettings.Current.BatchPatch) Restart(world, frame);
    }

    /// <summary>True if the renderer is drawn by a batch (as of its last visit).</summary>
    public bool InBatch(MeshRenderer r) => trackers.TryGetValue(r, out var t) && t.Batch != null;

    /// <summary>
    /// After the frame's visits and before drawing: members not seen (switched off, removed) leave, and
    /// touched batches are rebuilt, so nothing is drawn twice or at an old place.
    /// </summary>
    public void Update(RenderWorld current, long frame)
    {
        if (current != world)
        {
            Restart(current, frame);
            return;
        }
        for (int i = 0; i < batchList.Count; i++)
        {
            var b = batchList[i];
            for (int m = b.Members.Count - 1; m >= 0; m--)
            {
                var member = b.Members[m];
                if (trackers.TryGetValue(member, out var t) && t.SeenFrame == frame) continue;
                b.Members.RemoveAt(m);
                if (t != null) t.Batch = null;
                b.Dirty = true;
            }
            if (b.Dirty) Rebuild(b);
        }
        for (int i = batchList.Count - 1; i >= 0; i--)
        {
            var b = batchList[i];
            if (b.Members.Count > 0) continue;
            batchList.RemoveAt(i);
            batches.Remove(b.Key);
        }
        if (frame % 600 == 0) ForgetUnseen(frame);
    }

    void ForgetUnseen(long frame)
    {
        staleRenderers.Clear();
        foreach (var (r, t) in trackers)
        {
            if (frame - t.SeenFrame > 600 && t.Batch == null) staleRenderers.Add(r);
        }
        foreach (var r in staleRenderers) trackers.Remove(r);
    }

    void Join(MeshRenderer r, Tracker t)
    {
        var c = r.Bounds.Center / patch;
        var key = (t.Material!, t.CastShadows, (int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Floor(c.Z), t.Cells);
        if (!batches.TryGetValue(key, out var b))
        {
            b = new Batch(key);
            batches[key] = b;
            batchList.Add(b);
        }
        b.Members.Add(r);
        b.Dirty = true;
        t.Batch = b;
    }

    static void Leave(MeshRenderer r, Tracker t)
    {
        if (t.Batch == null) return;
        t.Batch.Members.Remove(r);
        t.Batch.Dirty = true;
        t.Batch = null;
    }

    void Rebuild(Batch b)
    {
        retired.AddRange(b.Meshes);
        b.Meshes.Clear();
        b.Dirty = false;
        if (b.Members.Count == 0) return;
        int start = 0;
        var bounds = b.Members[0].Bounds;
        while (start < b.Members.Count)
        {
            int end = start, vertices = 0;
            while (end < b.Members.Count && (end == start || vertices + b.Members[end].Mesh!.Vertices.Length <= MaxBatchVertices))
            {
                vertices += b.Members[end].Mesh!.Vertices.Length;
                end++;
            }
            b.Meshes.Add(Merge(b.Members, start, end, vertices));
            start = end;
        }
        foreach (var m in b.Members)
        {
            var mb = m.Bounds;
            bounds = new Bounds(Vector3.Min(bounds.Min, mb.Min), Vector3.Max(bounds.Max, mb.Max));
        }
        b.Bounds = bounds;
    }

    static Mesh Merge(List<MeshRenderer> members, int start, int end, int vertexCount)
    {
        int indexCount = 0;
        bool anyColors = false;
        for (int i = start; i < end; i++)
        {
            indexCount += members[i].Mesh!.Indices.Length / 3 * 3;
            anyColors |= members[i].Mesh!.Colors != null;
        }
        var pos = new Vector3[vertexCount];
        var nrm = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var col = anyColors ? new Color[vertexCount] : null;
        var idx = new int[indexCount];
        int v = 0, k = 0;
        for (int i = start; i < end; i++)
        {
            var mesh = members[i].Mesh!;
            var model = members[i].Transform.LocalToWorld;
            Matrix4x4.Invert(model, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            bool mirrored = model.GetDeterminant() < 0f;
            int first = v;
            for (int j = 0; j < mesh.Vertices.Length; j++, v++)
            {
                pos[v] = Vector3.Transform(mesh.Vertices[j], model);
                var n = j < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[j], normalMatrix) : Vector3.UnitY;
                nrm[v] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                uv[v] = j < mesh.Uvs.Length ? mesh.Uvs[j] : Vector2.Zero;
                if (col != null) col[v] = mesh.Colors != null && j < mesh.Colors.Length ? mesh.Colors[j] : Color.White;
            }
            var src = mesh.Indices;
            for (int j = 0; j + 2 < src.Length; j += 3)
            {
                idx[k++] = first + src[j];
                idx[k++] = first + (mirrored ? src[j + 2] : src[j + 1]);
                idx[k++] = first + (mirrored ? src[j + 1] : src[j + 2]);
            }
        }
        return new Mesh("batch", pos, nrm, uv, idx, col);
    }
}
