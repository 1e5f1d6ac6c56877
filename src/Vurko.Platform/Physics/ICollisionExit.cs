namespace Vurko.Platform.Physics;

/// <summary>
/// Told, in the physics step, to the components of both objects of a solid contact when it
/// ends, also when a side is switched off or removed (then only the other side hears it).
/// </summary>
public interface ICollisionExit
{
    void OnCollisionExit(Collision collision);
}
