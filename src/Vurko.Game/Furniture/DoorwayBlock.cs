using Vurko.Platform.Navigation;
using Vurko.Platform.Scenes;

namespace _Door;

/// <summary>
/// Keeps the doll's paths out of a doorway whose door will not open for it: while the door is
/// shut and locked, or shut and still ignoring uses, the doorway is carved out of its floor.
/// A shut door the doll can open stays in its paths; its door check opens it on the way.
/// </summary>
public class DoorwayBlock : Component
{
    public Door door = null!;
    public NavMeshObstacle obstacle = null!;

    protected override void Update()
    {
        bool block = !door.IsOpen && (door.IsLocked || !door.CanInteract);
        if (obstacle.Carving != block) obstacle.Carving = block;
    }
}
