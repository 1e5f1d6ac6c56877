namespace Vurko.Platform.Physics;

/// <summary>
/// Told, in the physics step, to the components of both objects of a trigger overlap when it
/// begins. Components that are switched off hear it too, as long as their object is active.
/// </summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}
