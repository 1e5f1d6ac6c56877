using System.Numerics;
using Vurko.Platform.Device;
using Vurko.Platform.Navigation;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Doll;

/// <summary>
/// The doll's patrol points, one list per floor of the house, and the floor the player last stood
/// on: the doll always hunts on the player's floor.
/// </summary>
public class PathDoll : Component
{
    /// <summary>1 patrols the first floor; any other value, 0 included, the second.</summary>
    public int floor;
    public List<Transform> FirstArea = new();
    public List<Transform> SecondArea = new();
    public Color color = Color.Red;
    public float radius = 0.3f;

    static readonly Vurko.Platform.EngineLocal<PathDoll> instance = new();


    public static PathDoll? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    /// <summary>Bound in the scene; the player's own steps set the floor through <see cref="CheckFloor"/>.</summary>
    public void SetFloor(int andar) => floor = andar;

    /// <summary>
    /// A patrol point of the current floor, drawn at random; the same point may come twice running.
    /// A floor left without points borrows the other floor's, so the doll never stands forever.
    /// Given where the doll stands, a point behind a door still locked is passed over for the next
    /// one it can walk to, so it never waits at a door it cannot open.
    /// </summary>
    public Transform? GetPath(Vector3? from = null)
    {
        var area = floor == 1 ? FirstArea : SecondArea;
        if (area.Count == 0)
        {
            Log.WarnOnce("doll.patrol.empty", $"'{Name}' has no patrol points for floor {floor}; the other floor's are used.");
            area = floor == 1 ? SecondArea : FirstArea;
            if (area.Count == 0) return null;
        }
        short index = (short)GameRandom.Shared.Range(0, area.Count);
        if (from is not { } start || GameObject.Scene.GetSystem<NavigationWorld>() is not { IsBaked: true } nav) return area[index];
        for (int i = 0; i < area.Count; i++)
        {
            var point = area[(index + i) % area.Count];
            if (nav.CalculatePath(start, point.Position, probe) && probe.Status == NavPathStatus.Complete) return point;
        }
        return area[index];
    }

    readonly NavPath probe = new();
}
