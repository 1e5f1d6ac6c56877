using System.Numerics;
using _Door;
using Vurko.Platform.Device;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Doll;

/// <summary>
/// A volume on both sides of a door that the doll feels for: a closed door it opens as the player
/// would, a locked one it meant to go through turns it away to one of a few places nearby.
/// </summary>
public class DollCheckDoor : Component, ITriggerStay, ITriggerExit
{
    public DollIA VurkoDoll = null!;
    public Door door = null!;
    public bool canInteract = true;
    public List<Transform> Points = new();

    /// <summary>
    /// Level, through the doorway from one side to the other; zero when unknown, and then every
    /// doll at a locked door is turned away.
    /// </summary>
    public Vector3 Through;

    // Disarmed by a locked door: unlocked while the doll still stands at it, the door must be tried
    // again, or the doll would walk on through the shut leaf.
    bool disarmedLocked;

    public void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Vurko")) return;
        if (!canInteract && disarmedLocked && !door.IsLocked) canInteract = true;
        if (!canInteract) return;
        // Walking past a locked door on the landing or down a hall is no try at it.
        if (door.IsLocked && !HeadsThrough()) return;
        canInteract = false;
        disarmedLocked = door.IsLocked;
        if (door.IsLocked)
        {
            if (Points.Count == 0) return;
            int i = GameRandom.TimeSeeded().Range(0, Points.Count);
            VurkoDoll.SetNewPath(Points[i], "door");
            return;
        }
        if (door.IsOpen) return;
        door.OnInteract();
        // Slammed in its face a moment ago, the door ignored the try: try again while the doll waits,
        // or it would walk on through the shut leaf.
        if (!door.IsOpen) canInteract = true;
        else if (!VurkoDoll.IsFollowingPlayer && VurkoDoll.CurrentTarget != null) StartCoroutine(SendOn(VurkoDoll.CurrentTarget));
    }

    // The swinging leaf stands in the doorway for a moment, and the doll's way ends in front of it:
    // once the leaf is back against the wall, the doll goes on where it was going.
    IEnumerator<Wait> SendOn(Transform target)
    {
        while (door.IsSwinging) yield return Wait.NextFrame;
        if (VurkoDoll.IsFollowingPlayer || VurkoDoll.CurrentTarget != target) yield break;
        VurkoDoll.SetNewPath(target, "door");
    }

    public void OnTriggerExit(Collider other) => canInteract = true;

    /// <summary>The doll's goal lies beyond the doorway, on this storey: its way would lead through the door.</summary>
    bool HeadsThrough()
    {
        if (Through == Vector3.Zero || VurkoDoll.CurrentTarget is not { } goal) return true;
        var middle = Transform.Position;
        if (MathF.Abs(goal.Position.Y - middle.Y) > Storey) return false;
        float mine = Vector3.Dot(VurkoDoll.Transform.Position - middle, Through);
        float its = Vector3.Dot(goal.Position - middle, Through);
        return mine * its <= 0f;
    }

    /// <summary>A goal further above or below the doorway's middle than this is on another floor.</summary>
    const float Storey = 2f;
}
