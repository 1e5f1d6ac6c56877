using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Physics;

/// <summary>A contact between two solid colliders, as seen from one of them.</summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Collider other, Vector3 point, Vector3 normal)
    {
        ThisCollider = collider;
        Collider = other;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other collider of the contact.</summary>
    public Collider Collider { get; }

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; }

    /// <summary>A point of the contact, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>Points from the other collider toward this one.</summary>
    public Vector3 Normal { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public override string ToString() => $"Collision({ThisCollider} with {Collider} at {Point})";
}
