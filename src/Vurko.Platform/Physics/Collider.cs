using Vurko.Platform.Scenes;

namespace Vurko.Platform.Physics;

/// <summary>
/// A shape on a scene object that rays, the character's capsule and other colliders meet.
/// It takes part while it is enabled on an active object; a trigger is met only by overlaps and
/// reports them, a solid one blocks. Its pose follows the transform, scale included.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;

    internal readonly int Id;
    internal readonly ColliderProxy Proxy;

    // Book-keeping of the scene's physics world while this collider takes part.
    internal PhysicsWorld? World;
    internal int RegistryIndex = -1;
    internal int ListIndex = -1;
    internal Transform? SyncedTransform;
    internal int SyncedVersion;
    internal int SyncedShapeVersion;
    internal int ShapeVersion;
    internal bool PairDirty;
    internal int DirtyStep;

    /// <summary>Set once the transform has moved while registered: the collider then counts as moving for contacts.</summary>
    internal bool HasMoved;

    bool isTrigger;

    private protected Collider()
    {
        Id = Interlocked.Increment(ref nextId);
        Proxy = new ColliderProxy(this);
    }

    /// <summary>A trigger blocks nothing and no ray sees it; it reports what overlaps it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // Its overlaps change kind: old ones end and new ones begin.
            World?.Reregister(this);
        }
    }

    /// <summary>The world-space box around the collider, where its transform is now.</summary>
    public Bounds Bounds => attachedTo == null ? default : PlaceShape().ToBounds();

    /// <summary>True while the scene's physics world sees this collider.</summary>
    public bool IsInWorld => World != null;

    internal abstract WorldShape PlaceShape();

    /// <summary>Extra reach for contacts; the character keeps its skin between itself and the world.</summary>
    internal virtual float ContactSkin => 0f;

    private protected void ShapeChanged()
    {
        ShapeVersion++;
        World?.Refresh(this);
    }

    protected internal override void OnEnable() => GameObject.Scene.GetSystem<PhysicsWorld>().Register(this);

    protected internal override void OnDisable() => World?.Unregister(this);
}
