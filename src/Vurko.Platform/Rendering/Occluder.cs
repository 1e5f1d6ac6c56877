using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Rendering;

/// <summary>
/// A flat panel that hides what lies behind it while it stands shut in a doorway (a door's leaf):
/// its face is <see cref="Size"/> across the object's own x and y, centred on <see cref="Center"/>,
/// and it faces along the object's own z. Swung out of the doorway's plane, it hides nothing.
/// </summary>
public sealed class Occluder : Component
{
    /// <summary>The panel's middle in the object's own frame.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Width (own x) and height (own y) of the panel.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected internal override void OnEnable() => GameObject.Scene.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDisable() => GameObject.Scene.GetSystem<RenderWorld>().Remove(this);
}
