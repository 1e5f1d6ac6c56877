namespace Vurko.Platform.Physics;

/// <summary>
/// Told, in the physics step, to the components of both objects of a solid contact in every
/// frame after the one it began in, while it lasts.
/// </summary>
public interface ICollisionStay
{
    void OnCollisionStay(Collision collision);
}
