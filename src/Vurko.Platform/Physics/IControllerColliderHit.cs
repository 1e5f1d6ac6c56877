namespace Vurko.Platform.Physics;

/// <summary>Called on the character's own components for each collider its move touched.</summary>
public interface IControllerColliderHit
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}
