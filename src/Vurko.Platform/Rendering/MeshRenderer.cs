using Vurko.Platform.Scenes;

namespace Vurko.Platform.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on the same object with its materials. The mesh has one
/// part, so each material draws it once, in order. <see cref="Material"/> and <see cref="Materials"/> hand
/// out this renderer's own copies (made on first read), so changing them leaves other objects alone;
/// <see cref="SharedMaterial"/> and <see cref="SharedMaterials"/> hand out the shared ones.
/// </summary>
public sealed class MeshRenderer : Component
{
    Material?[] materials = Array.Empty<Material?>();
    bool[] owned = Array.Empty<bool>();
    MeshFilter? filter;
    Bounds bounds;
    int boundsTransformVersion = -1;
    int boundsMeshVersion = -1;
    Mesh? boundsMesh;

    // The rooms this renderer's box reaches into, kept by the scene's cells while the box stays put.
    internal VisibilityCells? cellsOwner;
    internal Bounds cellsBounds;
    internal ulong cellsMask;

    /// <summary>Throws shadows from shadow-casting lights.</summary>
    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>
    /// Held in the player's hand (the torch): drawn after the world and in front of it, so it never
    /// sinks into a wall the player stands against.
    /// </summary>
    public bool InHand { get; set; }

    public Material?[] SharedMaterials
    {
        get => materials;
        set
        {
            materials = value ?? Array.Empty<Material?>();
            owned = new bool[materials.Length];
        }
    }

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => SetSlot(0, value, own: false);
    }

    /// <summary>This renderer's own copies of its materials; assigning takes the given ones as its own.</summary>
    public Material?[] Materials
    {
        get
        {
            for (int i = 0; i < materials.Length; i++) OwnSlot(i);
            return materials;
        }
        set
        {
            materials = value ?? Array.Empty<Material?>();
            owned = new bool[materials.Length];
            Array.Fill(owned, true);
        }
    }

    /// <summary>Element 0 of <see cref="Materials"/>.</summary>
    public Material? Material
    {
        get
        {
            if (materials.Length == 0) return null;
            OwnSlot(0);
            return materials[0];
        }
        set => SetSlot(0, value, own: true);
    }

    public MeshFilter? Filter
    {
        get
        {
            if (filter == null || filter.IsDestroyed) filter = attachedTo?.GetComponent<MeshFilter>();
            return filter;
        }
    }

    public Mesh? Mesh => Filter?.Mesh;

    /// <summary>The world box around the drawn mesh; worked out again only when the object or the mesh moves.</summary>
    public Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh == null) return new Bounds(Transform.Position, Transform.Position);
            int tv = Transform.Version;
            if (tv != boundsTransformVersion || mesh != boundsMesh || mesh.Version != boundsMeshVersion)
            {
                bounds = Bounds.Transform(mesh.BoundsMin, mesh.BoundsMax, Transform.LocalToWorld);
                boundsTransformVersion = tv;
                boundsMesh = mesh;
                boundsMeshVersion = mesh.Version;
            }
            return bounds;
        }
    }

    /// <summary>Set by the renderer's outline while it is on; the host draws the highlight with the object.</summary>
    public Outline? Outline { get; internal set; }

    void OwnSlot(int i)
    {
        if (owned[i] || materials[i] == null) return;
        materials[i] = new Material(materials[i]!);
        owned[i] = true;
    }

    void SetSlot(int i, Material? value, bool own)
    {
        if (materials.Length <= i)
        {
            Array.Resize(ref materials, i + 1);
            Array.Resize(ref owned, i + 1);
        }
        materials[i] = value;
        owned[i] = own;
    }

    protected internal override void OnEnable() => GameObject.Scene.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDisable() => GameObject.Scene.GetSystem<RenderWorld>().Remove(this);
}
