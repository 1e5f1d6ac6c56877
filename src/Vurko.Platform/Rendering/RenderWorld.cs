using Vurko.Platform.Scenes;

namespace Vurko.Platform.Rendering;

/// <summary>
/// What one scene shows: its cameras, lights, renderers, particle systems, outlines and world labels
/// (each listed while switched on), the ambient light, the fog and the post-processing profile.
/// The host reads it every frame; nothing here searches the scene.
/// </summary>
public sealed class RenderWorld : SceneSystem
{
    readonly List<Camera> cameras = new();
    readonly List<Light> lights = new();
    readonly List<MeshRenderer> renderers = new();
    readonly List<ParticleSystem> particles = new();
    readonly List<WorldLabel> labels = new();
    readonly List<Outline> outlines = new();
    readonly List<Occluder> occluders = new();
    long cameraSerial;

    /// <summary>The render world of the active scene, if an engine runs.</summary>
    public static RenderWorld? Active => Engine.Current?.Scenes.Active.GetSystem<RenderWorld>();

    public static RenderWorld Of(Scene scene) => scene.GetSystem<RenderWorld>();

    // Particles move after animation and timelines have placed their emitters.
    public override int Order => 100;

    public override bool RunsWhileHeld => true;

    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particles;
    public IReadOnlyList<WorldLabel> Labels => labels;
    public IReadOnlyList<Outline> Outlines => outlines;
    public IReadOnlyList<Occluder> Occluders => occluders;

    /// <summary>The scene's rooms and the openings between them; null draws everything the view takes in.</summary>
    public VisibilityCells? Cells { get; set; }

    /// <summary>The cells seen from the eye through this view (row-vector world-to-clip); all of them without cells.</summary>
    public ulong VisibleCells(System.Numerics.Vector3 eye, in System.Numerics.Matrix4x4 worldToClip) =>
        Cells?.Visible(eye, worldToClip, occluders) ?? VisibilityCells.All;

    /// <summary>True if the renderer stands in one of the given cells (always, without cells).</summary>
    public bool InCells(MeshRenderer r, ulong cells) => Cells == null || (Cells.MaskOf(r) & cells) != 0;

    /// <summary>Light that reaches everything; very low, so the house is dark where no lamp shines.</summary>
    public Color AmbientLight { get; set; } = new(0.025f, 0.025f, 0.03f);

    public bool Fog { get; set; } = true;

    /// <summary>Distance fades toward this colour (black: the dark swallows the far end of a corridor).</summary>
    public Color FogColor { get; set; } = Color.Black;

    /// <summary>Exponential-squared fog density per world unit.</summary>
    public float FogDensity { get; set; } = 0.05f;

    public PostProcessProfile PostProcess { get; set; } = new();

    /// <summary>
    /// Textures a scene still to come will draw (the loading screen lists the house's): the host puts
    /// them on the card ahead, a few a frame, and keeps them there while this world is shown.
    /// </summary>
    public List<Texture2D> Preload { get; } = new();

    /// <summary>The camera whose view is shown: highest depth, then the one switched on last.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.enabledSerial > best.enabledSerial)) best = c;
            }
            return best;
        }
    }

    /// <summary>The first switched-on camera tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].GameObject.Tag == Camera.MainCameraTag) return cameras[i];
            }
            return null;
        }
    }

    internal void Add(Camera c)
    {
        c.enabledSerial = ++cameraSerial;
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(Light l) { if (!lights.Contains(l)) lights.Add(l); }

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(MeshRenderer r) { if (!renderers.Contains(r)) renderers.Add(r); }

    internal void Remove(MeshRenderer r) => renderers.Remove(r);

    internal void Add(ParticleSystem p) { if (!particles.Contains(p)) particles.Add(p); }

    internal void Remove(ParticleSystem p) => particles.Remove(p);

    internal void Add(WorldLabel l) { if (!labels.Contains(l)) labels.Add(l); }

    internal void Remove(WorldLabel l) => labels.Remove(l);

    internal void Add(Outline o) { if (!outlines.Contains(o)) outlines.Add(o); }

    internal void Remove(Outline o) => outlines.Remove(o);

    internal void Add(Occluder o) { if (!occluders.Contains(o)) occluders.Add(o); }

    internal void Remove(Occluder o) => occluders.Remove(o);

    protected internal override void OnLateUpdate()
    {
        float dt = Scene.Engine.Clock.DeltaTime;
        for (int i = 0; i < particles.Count; i++) particles[i].Simulate(dt);
    }

    protected internal override void OnUnload()
    {
        cameras.Clear();
        lights.Clear();
        renderers.Clear();
        particles.Clear();
        labels.Clear();
        outlines.Clear();
        occluders.Clear();
        Cells = null;
    }
}
