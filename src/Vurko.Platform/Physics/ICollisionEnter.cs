namespace Vurko.Platform.Physics;

/// <summary>
/// Told, in the physics step, to the components of both objects of a contact between solid
/// colliders when it begins. Only contacts where a side is a character or has moved count.
/// </summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Collision collision);
}
