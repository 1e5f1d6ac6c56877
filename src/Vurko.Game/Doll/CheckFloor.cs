using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Doll;

/// <summary>
/// On the player: whatever floor the player's feet last touched decides where the doll patrols.
/// Walls and furniture leave it as it was.
/// </summary>
public class CheckFloor : Component, IControllerColliderHit
{
    public const int FirstFloorLayer = 8;
    public const int SecondFloorLayer = 9;

    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var path = PathDoll.Instance;
        if (path == null) return;
        int layer = hit.GameObject.Layer;
        if (layer == FirstFloorLayer) path.floor = 1;
        else if (layer == SecondFloorLayer) path.floor = 2;
    }
}
