using System.Numerics;
using Raylib_cs;
using Vurko.Platform.Rendering;
using Camera = Vurko.Platform.Rendering.Camera;
using Color = Vurko.Platform.Rendering.Color;
using Material = Vurko.Platform.Rendering.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Draws a scene's render world through its active camera: the torch's shadow map at high quality,
/// solid meshes, outlined ones with their rim, particles, see-through meshes back to front and world
/// labels, then the post effects. Nothing here allocates once the scene's meshes are up.
/// </summary>
internal sealed class SceneRenderer : IDisposable, IWarmUpDraws
{
    readonly GpuMeshes meshes = new();
    readonly GpuTextures textures = new(oneSampling: true);
    readonly LitShader lit = new();
    readonly UnlitShader unlit = new();
    readonly ShaderProgram depth = new(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
    readonly OutlineShader outline = new();
    readonly LightSelection lights = new();
    readonly ShadowMap shadow = new();
    readonly PostEffects post = new();
    readonly ParticleDrawer particles = new();
    readonly RenderTarget sceneTarget = new();
    readonly DrawPass pass = new();
    readonly StaticBatcher batcher = new();
    readonly Residency residency = new();
    readonly DrawQueue solid = new();
    readonly DrawQueue transparent = new();
    readonly DrawQueue held = new();
    MeshRenderer[] outlined = new MeshRenderer[16];
    int outlinedCount;
    long frame;
    bool lowDetail;
    int prebuiltFor = -1;

    public LabelDrawer Labels { get; } = new();

    /// <summary>The scene being readied behind the loading screen, a slice each frame.</summary>
    public SceneWarmUp WarmUp { get; } = new();

    int warmHeight, warmWidth;

    /// <summary>Counts and times the parts of each frame when set (the development build).</summary>
    public FrameBreakdown? Breakdown { get; set; }

    /// <summary>Width and height the world was last drawn at (smaller than the window at low quality).</summary>
    public (int Width, int Height) ViewSize { get; private set; }

    public void Draw(RenderWorld? world, int width, int height)
    {
        frame++;
        // Before the first picture, and again whenever the quality changes.
        if (prebuiltFor != QualitySettings.Level)
        {
            prebuiltFor = QualitySettings.Level;
            Prebuild(width, height);
        }
        // Before anything is drawn: the loading screen has no camera, and it is where this happens.
        if (world != null && world.Preload.Count > 0) Residency.Preload(world.Preload, textures, frame);
        if (WarmUp.Target is { } waiting)
        {
            if (ReferenceEquals(waiting.GetSystem<RenderWorld>(), world)) WarmUp.Forget();
            else
            {
                warmWidth = width;
                warmHeight = height;
                WarmUp.Step(meshes, textures, Labels, frame, this);
            }
        }
        var camera = world?.ActiveCamera;
        if (world == null || camera == null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        var quality = QualitySettings.Current;
        lowDetail = quality.LowDetail;
        var profile = world.PostProcess;
        bool offscreen = Offscreen(quality, profile, height);
        int vw = offscreen ? Math.Max((int)(width * quality.RenderScale), 1) : width;
        int vh = offscreen ? Math.Max((int)(height * quality.RenderScale), 1) : height;
        ViewSize = (vw, vh);

        var eye = camera.Transform.Position;
        var view = GlMath.View(eye, camera.Transform.Rotation);
        var proj = GlMath.Perspective(camera.FieldOfView, vw / (float)vh, camera.Near, camera.Far);
        var frustum = Frustum.FromViewProjection(view * proj);
        // Rooms no open doorway from here shows are left out, their furniture and their batches too.
        var cells = world.Cells;
        ulong seenCells = world.VisibleCells(eye, view * proj);
        lights.Choose(world.Lights, eye, frustum, quality.MaxLights);
        var stats = Breakdown;
        if (stats != null)
        {
            stats.LightsChosen = lights.Count;
            stats.CellsSeen = System.Numerics.BitOperations.PopCount(seenCells);
        }
        pass.Draws = pass.Triangles = 0;

        var torch = lights.Torch;
        var torchMatrix = Matrix4x4.Identity;
        bool torchShadow = false;
        if (torch != null)
        {
            var torchView = GlMath.View(torch.Transform.Position, torch.Transform.Rotation);
            var torchProj = GlMath.Perspective(Math.Clamp(torch.SpotAngle, 1f, 170f), 1f, 0.05f, MathF.Max(torch.Range, 0.1f));
            torchMatrix = torchView * torchProj;
            lights.TorchBeam = Frustum.FromViewProjection(torchMatrix);
            torchShadow = torch.Shadows && quality.TorchShadows && shadow.Ensure(quality.ShadowMapSize);
            if (torchShadow) DrawShadowMap(world, torchView, torchProj, lights.TorchBeam, cells, seenCells);
        }
        if (stats != null)
        {
            stats.ShadowDraws = pass.Draws;
            stats.ShadowTriangles = pass.Triangles;
            pass.Draws = pass.Triangles = 0;
            stats.Mark(FrameBreakdown.Part.Shadow);
        }

        if (offscreen)
        {
            sceneTarget.Ensure(vw, vh);
            Raylib.BeginTextureMode(sceneTarget.Texture);
        }
        Raylib.ClearBackground(ToRaylib(camera.BackgroundColor));
        Begin3D(view, proj);

        bool fogged = world.Fog && quality.Fog;
        var fog = fogged ? world.FogColor : Color.Black;
        var fogUniform = new Vector4(fog.R * fog.R, fog.G * fog.G, fog.B * fog.B, fogged ? world.FogDensity : 0f);
        var cookie = torch?.Cookie != null ? textures.Get(torch.Cookie, frame) : GpuTextures.White;
        var features = FrameFeatures(torch != null, torch?.Cookie != null, torchShadow, fogged, quality.Dither);
        lit.SetFrame(world.AmbientLight, eye, fogUniform, torchMatrix, features,
            cookie, torchShadow ? shadow.Depth : GpuTextures.White, torchShadow ? 1f / shadow.Size : 0f);
        unlit.SetFrame(eye, fogUniform);

        var viewProj = view * proj;
        DrawSolids(world, frustum, eye, viewProj, cells, seenCells);
        DrawOutlined(vw, vh, view, proj);
        particles.Draw(world.ParticleSystems, camera.Transform.Right, camera.Transform.Up);
        DrawTransparent(viewProj);
        DrawHeld(viewProj);
        Labels.Draw(world.Labels, frame);
        End3D();
        if (stats != null)
        {
            stats.Draws = pass.Draws;
            stats.Triangles = pass.Triangles;
            stats.Mark(FrameBreakdown.Part.World);
        }

        if (offscreen)
        {
            Raylib.EndTextureMode();
            post.Present(sceneTarget, profile, width, height, quality.SmoothEdges, quality.BlockyScaleUp);
        }
        stats?.Mark(FrameBreakdown.Part.Post);
        residency.Keep(world, meshes, textures, frame);
        meshes.Sweep(frame);
        textures.Sweep(frame);
    }

    void DrawSolids(RenderWorld world, in Frustum frustum, Vector3 eye, in Matrix4x4 viewProj, VisibilityCells? cells, ulong seenCells)
    {
        outlinedCount = 0;
        batcher.FollowQuality(frame);
        solid.Clear();
        transparent.Clear();
        held.Clear();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.InHand)
            {
                // Never batched: it goes with the view, and it is drawn over the world.
                if (r.Mesh == null) continue;
                var hand = r.SharedMaterials;
                for (int m = 0; m < hand.Length; m++)
                {
                    if (hand[m] != null) held.Add(r, m, Vector3.DistanceSquared(r.Bounds.Center, eye));
                }
                continue;
            }
            // Every renderer is visited, seen or not, so the batches know who is still there.
            ulong mask = cells == null ? VisibilityCells.All : cells.MaskOf(r);
            if (batcher.Visit(r, frame, mask)) continue;
            var mesh = r.Mesh;
            if (mesh == null || (mask & seenCells) == 0) continue;
            var bounds = r.Bounds;
            if (!frustum.Intersects(bounds)) continue;
            if (r.Outline is { IsActiveAndEnabled: true })
            {
                if (outlinedCount == outlined.Length) Array.Resize(ref outlined, outlined.Length * 2);
                outlined[outlinedCount++] = r;
                continue;
            }
            float d = DistanceSquared(bounds, eye);
            var materials = r.SharedMaterials;
            for (int m = 0; m < materials.Length; m++)
            {
                var material = materials[m];
                if (material == null) continue;
                if (material.Transparent) transparent.Add(r, m, Vector3.DistanceSquared(bounds.Center, eye));
                else solid.Add(r, m, d);
            }
        }
        long batching = UploadClock.Start();
        batcher.Update(world, frame);
        UploadClock.Batching(batching);
        foreach (var retiredMesh in batcher.Retired) meshes.Release(retiredMesh);
        batcher.Retired.Clear();
        var batches = batcher.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if ((b.Cells & seenCells) == 0 || !frustum.Intersects(b.Bounds)) continue;
            float d = DistanceSquared(b.Bounds, eye);
            for (int m = 0; m < b.Meshes.Count; m++) solid.Add(b, m, d);
        }

        solid.SortFrontToBack();
        // Solid surfaces replace what is behind them; blending stays off until the see-through pass.
        Rlgl.DisableColorBlend();
        pass.Begin(viewProj);
        for (int i = 0; i < solid.Count; i++)
        {
            var item = solid[i];
            if (item.Batch is { } batch) DrawMesh(batch.Meshes[item.Slot], Matrix4x4.Identity, batch.Material, batch.Bounds);
            else DrawMesh(item.Renderer!, item.Renderer!.Mesh!, item.Renderer.SharedMaterials[item.Slot]!);
        }
        pass.End();
        Rlgl.EnableColorBlend();
    }

    void DrawOutlined(int vw, int vh, in Matrix4x4 view, in Matrix4x4 proj)
    {
        if (outlinedCount == 0) return;
        pass.Begin(view * proj);
        for (int i = 0; i < outlinedCount; i++)
        {
            var r = outlined[i];
            var o = r.Outline;
            var mesh = r.Mesh;
            if (o == null || mesh == null || !meshes.TryGet(AtDetail(mesh), frame, out var gpu)) continue;
            var bounds = r.Bounds;
            // The rim is as wide on a big window as on a small one, relative to the picture.
            float px = o.OutlineWidth * vh / 720f;
            pass.Use(outline.Program);
            outline.Set(o.OutlineColor, bounds.Center, new Vector2(2f * px / vw, 2f * px / vh), bounds.Extents.Length(), view, proj);
            if (o.Mode != OutlineMode.OutlineVisible) Rlgl.DisableDepthTest();
            Rlgl.DisableDepthMask();
            pass.Draw(gpu, r.Transform.LocalToWorld);
            Rlgl.EnableDepthMask();
            Rlgl.EnableDepthTest();

            var materials = r.SharedMaterials;
            for (int m = 0; m < materials.Length; m++)
            {
                if (materials[m] != null) DrawMesh(r, mesh, materials[m]!);
            }
        }
        pass.End();
    }

    void DrawTransparent(in Matrix4x4 viewProj)
    {
        if (transparent.Count == 0) return;
        transparent.SortBackToFront();
        Rlgl.DisableDepthMask();
        pass.Begin(viewProj);
        for (int i = 0; i < transparent.Count; i++)
        {
            var item = transparent[i];
            var r = item.Renderer!;
            var mesh = r.Mesh;
            var material = r.SharedMaterials[item.Slot];
            if (mesh != null && material != null) DrawMesh(r, mesh, material);
        }
        pass.End();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// What the player holds, over the world: its depth is squeezed into the front hundredth of the
    /// range, so it stays whole against itself and in front of any wall it would reach into.
    /// </summary>
    void DrawHeld(in Matrix4x4 viewProj)
    {
        if (held.Count == 0) return;
        held.SortFrontToBack();
        var front = Matrix4x4.Identity;
        front.M33 = 0.01f;
        front.M43 = -0.99f;
        Rlgl.DisableColorBlend();
        pass.Begin(viewProj * front);
        for (int i = 0; i < held.Count; i++)
        {
            var item = held[i];
            var r = item.Renderer!;
            var material = r.SharedMaterials[item.Slot];
            if (r.Mesh != null && material != null) DrawMesh(r, r.Mesh, material);
        }
        pass.End();
        Rlgl.EnableColorBlend();
    }

    void DrawMesh(MeshRenderer r, Vurko.Platform.Rendering.Mesh mesh, Material material) =>
        DrawMesh(AtDetail(mesh), r.Transform.LocalToWorld, material, r.Bounds);

    /// <summary>The mesh to draw for this one at the frame's quality: its coarser stand-in at the lowest.</summary>
    Vurko.Platform.Rendering.Mesh AtDetail(Vurko.Platform.Rendering.Mesh mesh) => lowDetail && mesh.LowDetail is { } low ? low : mesh;

    void DrawMesh(Vurko.Platform.Rendering.Mesh mesh, in Matrix4x4 model, Material material, in Bounds bounds, bool? forceTorch = null)
    {
        if (!meshes.TryGet(mesh, frame, out var gpu)) return;
        var main = textures.Get(material.MainTexture, frame);
        if (material.IsUnlit)
        {
            pass.Use(unlit.Program);
            unlit.SetMaterial(material, (int)frame, textures.UvClamp(material.MainTexture));
        }
        else
        {
            bool torch = forceTorch ?? lights.TorchReaches(bounds);
            var build = lit.Use(pass, lights, torch);
            build.SetMaterial(material, frame, textures.UvClamp(material.MainTexture));
            int n = build.SetLights(lights, bounds) + (torch ? 1 : 0);
            if (Breakdown is { } stats)
            {
                stats.LitDraws++;
                stats.LitLights += n;
            }
        }
        pass.Texture(main.Id);
        // A mirrored object turns its faces inside out; cull the other side for it.
        bool mirrored = model.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(0);
        pass.Draw(gpu, model);
        if (mirrored) Rlgl.SetCullFace(1);
    }

    // The torch is in the player's hand: what the player's rooms do not hold casts nothing they can see.
    void DrawShadowMap(RenderWorld world, in Matrix4x4 lightView, in Matrix4x4 lightProj, in Frustum lightFrustum, VisibilityCells? cells, ulong seenCells)
    {
        Raylib.BeginTextureMode(shadow.Target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Begin3D(lightView, lightProj);
        pass.Begin(lightView * lightProj);
        pass.Use(depth);
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (!r.CastShadows || mesh == null || batcher.InBatch(r) || !lightFrustum.Intersects(r.Bounds)) continue;
            if (cells != null && (cells.MaskOf(r) & seenCells) == 0) continue;
            if (!meshes.TryGet(mesh, frame, out RlMesh gpu)) continue;
            pass.Draw(gpu, r.Transform.LocalToWorld);
        }
        var batches = batcher.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (!b.CastShadows || (b.Cells & seenCells) == 0 || !lightFrustum.Intersects(b.Bounds)) continue;
            for (int m = 0; m < b.Meshes.Count; m++)
            {
                if (meshes.TryGet(b.Meshes[m], frame, out RlMesh gpu)) pass.Draw(gpu, Matrix4x4.Identity);
            }
        }
        pass.End();
        End3D();
        Raylib.EndTextureMode();
    }

    static void Begin3D(in Matrix4x4 view, in Matrix4x4 proj)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(GlMath.ToRaylib(proj));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(GlMath.ToRaylib(view));
        Rlgl.EnableDepthTest();
    }

    static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    static bool Offscreen(QualityLevel quality, PostProcessProfile profile, int height) =>
        quality.RenderScale < 0.999f || quality.SmoothEdges
        || PostEffects.BlurPixels(profile.DepthOfField, height) >= 0.5f
        || profile.AutoExposure.Enabled;

    // Everything squeezed into a speck of a few pixels, cleared before anyone sees it. It must cover
    // pixels: the driver builds part of a surface's drawing only when it first shades one (a blood
    // stain's first real draw took 33 ms while its warm-up draw covered none).
    static readonly Matrix4x4 Unseen = Matrix4x4.CreateScale(0.01f);

    static void BeginUnseen() => Begin3D(Matrix4x4.Identity, Matrix4x4.Identity);

    static void EndUnseen() => End3D();

    /// <summary>Draws one kind of surface of the waiting scene as its first frame will: same target, same state, same pictures bound.</summary>
    void IWarmUpDraws.Surface(Material material, Vurko.Platform.Rendering.Mesh mesh, bool inBeam)
    {
        var waiting = WarmUp.Target!.GetSystem<RenderWorld>();
        DrawSpeck(material, mesh, inBeam, WarmUp.Cookie, waiting.AmbientLight, waiting.Fog, Offscreen(QualitySettings.Current, waiting.PostProcess, warmHeight));
    }

    // One lit or unlit draw squeezed into a speck, in the target and state a scene's frame draws it with.
    void DrawSpeck(Material material, Vurko.Platform.Rendering.Mesh mesh, bool inBeam, Vurko.Platform.Rendering.Texture2D? torchCookie, Color ambient, bool sceneFog, bool offscreen)
    {
        var quality = QualitySettings.Current;
        if (offscreen)
        {
            sceneTarget.Ensure(Math.Max((int)(warmWidth * quality.RenderScale), 1), Math.Max((int)(warmHeight * quality.RenderScale), 1));
            Raylib.BeginTextureMode(sceneTarget.Texture);
        }
        BeginUnseen();
        bool shadowed = quality.TorchShadows && shadow.Ensure(quality.ShadowMapSize);
        bool hasTorch = torchCookie != null;
        var cookie = textures.Get(torchCookie, frame);
        lit.SetFrame(ambient, Vector3.Zero, default, Matrix4x4.Identity,
            FrameFeatures(hasTorch, hasTorch, shadowed && hasTorch, sceneFog && quality.Fog, quality.Dither),
            cookie, shadowed ? shadow.Depth : GpuTextures.White, shadowed ? 1f / shadow.Size : 0f);
        unlit.SetFrame(Vector3.Zero, default);
        if (material.Transparent) Rlgl.DisableDepthMask();
        else Rlgl.DisableColorBlend();
        pass.Begin(Unseen);
        // One build a call: a new build can take the driver most of a frame.
        DrawMesh(mesh, Matrix4x4.Identity, material, default, forceTorch: inBeam && hasTorch && !material.IsUnlit);
        pass.End();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        EndUnseen();
        if (offscreen) Raylib.EndTextureMode();
    }

    /// <summary>
    /// Has the driver build, before the window's first picture, the lit drawings every scene's surfaces
    /// come down to at this quality (solid and see-through, in the torch's beam and out of it), so no
    /// loading screen stops for one. Software GL takes up to a seventh of a second for each; it keeps
    /// them on disk for the next start. Every picture of the world is sampled alike and every mesh has
    /// one layout, so a blank picture and a speck of a triangle stand for them all.
    /// </summary>
    public void Prebuild(int width, int height)
    {
        warmWidth = width;
        warmHeight = height;
        // Shrunk a hundredfold, a few pixels across even on a reduced view.
        var speck = new Vurko.Platform.Rendering.Mesh("speck", [Vector3.Zero, 4f * Vector3.UnitX, 4f * Vector3.UnitY], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]);
        var stand = new Vurko.Platform.Rendering.Texture2D("prebuild.stand-in", 2, 2);
        var quality = QualitySettings.Current;
        bool offscreen = Offscreen(quality, new PostProcessProfile(), height);
        foreach (bool transparent in stackalloc[] { false, true })
        {
            var material = new Material { Transparent = transparent };
            foreach (bool beam in stackalloc[] { false, true }) DrawSpeck(material, speck, beam, stand, Color.Black, sceneFog: true, offscreen);
        }
        meshes.Release(speck);
        textures.Forget(stand);
        // World labels, drawn in the 3D view over the same target.
        if (offscreen) Raylib.BeginTextureMode(sceneTarget.Texture);
        Begin3D(Matrix4x4.Identity, Matrix4x4.Identity);
        Labels.DrawSpeck(0.04f);
        End3D();
        if (offscreen)
        {
            Raylib.EndTextureMode();
            // And the reduced view's way up to the window, which a loading screen without a camera never takes.
            post.Present(sceneTarget, new PostProcessProfile(), width, height, quality.SmoothEdges, quality.BlockyScaleUp);
        }
    }

    void IWarmUpDraws.Labels(IReadOnlyList<WorldLabel> labels)
    {
        var waiting = WarmUp.Target!.GetSystem<RenderWorld>();
        var quality = QualitySettings.Current;
        bool offscreen = Offscreen(quality, waiting.PostProcess, warmHeight);
        if (offscreen) Raylib.BeginTextureMode(sceneTarget.Texture);
        // The house shrunk a hundredfold about its middle: every label a speck within the view.
        Begin3D(Unseen, Matrix4x4.Identity);
        Labels.Draw(labels, frame);
        End3D();
        if (offscreen) Raylib.EndTextureMode();
    }

    IReadOnlyList<(Material, Vurko.Platform.Rendering.Mesh)> IWarmUpDraws.JoinBatches() =>
        batcher.Prime(WarmUp.Target!.GetSystem<RenderWorld>(), WarmUp.Drawn, frame);

    void IWarmUpDraws.Shadow(Vurko.Platform.Rendering.Mesh mesh)
    {
        var quality = QualitySettings.Current;
        if (!quality.TorchShadows || !shadow.Ensure(quality.ShadowMapSize) || !meshes.TryGet(mesh, frame, out RlMesh gpu)) return;
        Raylib.BeginTextureMode(shadow.Target);
        BeginUnseen();
        pass.Begin(Unseen);
        pass.Use(depth);
        pass.Draw(gpu, Matrix4x4.Identity);
        pass.End();
        EndUnseen();
        Raylib.EndTextureMode();
    }

    static LitFeatures FrameFeatures(bool torch, bool cookie, bool shadow, bool fog, bool dither) =>
        (torch ? LitFeatures.Torch : 0) | (cookie ? LitFeatures.Cookie : 0) | (shadow ? LitFeatures.Shadow : 0)
        | (fog ? LitFeatures.Fog : 0) | (dither ? LitFeatures.Dither : 0);

    // From the eye to the nearest point of the box: a floor under the viewer's feet comes first.
    static float DistanceSquared(in Bounds b, Vector3 eye) => Vector3.DistanceSquared(Vector3.Clamp(eye, b.Min, b.Max), eye);

    static Raylib_cs.Color ToRaylib(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        lit.Dispose();
        unlit.Dispose();
        depth.Dispose();
        outline.Dispose();
        shadow.Dispose();
        post.Dispose();
        particles.Dispose();
        sceneTarget.Dispose();
        Labels.Dispose();
    }
}
