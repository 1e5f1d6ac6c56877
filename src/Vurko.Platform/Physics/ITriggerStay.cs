namespace Vurko.Platform.Physics;

/// <summary>
/// Told, in the physics step, to the components of both objects of a trigger overlap in every
/// frame after the one it began in, while it lasts.
/// </summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider other);
}
