using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Physics;

/// <summary>Something the character's capsule touched while it moved.</summary>
public readonly struct ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterController Controller { get; }

    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The touch point on the collider, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The collider's surface normal at the touch, facing the character.</summary>
    public Vector3 Normal { get; }

    /// <summary>The direction of the whole move asked for.</summary>
    public Vector3 MoveDirection { get; }

    /// <summary>How far the character had travelled in this move when it touched.</summary>
    public float MoveLength { get; }

    public override string ToString() => $"ControllerColliderHit({Collider} at {Point}, normal {Normal})";
}
