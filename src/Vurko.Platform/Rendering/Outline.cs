using Vurko.Platform.Scenes;

namespace Vurko.Platform.Rendering;

/// <summary>
/// A coloured rim around an object and its children (the red edge on things worth a look).
/// The renderers are gathered when the outline is switched on.
/// </summary>
public sealed class Outline : Component
{
    MeshRenderer[] renderers = Array.Empty<MeshRenderer>();

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>Width of the rim in pixels at 720 lines; it scales with the window.</summary>
    public float OutlineWidth { get; set; } = 2f;

    public OutlineMode Mode { get; set; } = OutlineMode.OutlineAll;

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    protected internal override void OnEnable()
    {
        renderers = GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        foreach (var r in renderers) r.Outline = this;
        GameObject.Scene.GetSystem<RenderWorld>().Add(this);
    }

    protected internal override void OnDisable()
    {
        foreach (var r in renderers)
        {
            if (r.Outline == this) r.Outline = null;
        }
        GameObject.Scene.GetSystem<RenderWorld>().Remove(this);
    }
}
