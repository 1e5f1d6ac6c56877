using System.Numerics;

namespace Vurko.Platform.Physics;

/// <summary>Two colliders that overlap (a trigger pair) or touch (a solid contact), A the older of the two.</summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public bool IsTrigger;
    public bool IsNew;
    public int SeenStep;
    public Vector3 Point;

    /// <summary>Points from A toward B.</summary>
    public Vector3 Normal;

    public static long KeyOf(Collider a, Collider b) => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
