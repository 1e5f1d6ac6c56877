namespace Vurko.Platform.Physics;

/// <summary>
/// Told, in the physics step, to the components of both objects of a trigger overlap when it
/// ends, also when a side is switched off or removed (then only the other side hears it).
/// </summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}
