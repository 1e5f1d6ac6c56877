using System.Numerics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Bot;

/// <summary>Which drawer a thing lies in: its tray carries it, or it sits over the tray before it has settled on it.</summary>
internal static class BotDrawers
{
    public static bool Holds(_Drawer.Drawer drawer, GameObject thing) =>
        BotActions.IsUnder(thing, drawer.GameObject) || Holds(drawer, thing.Transform.Position);

    public static bool Holds(_Drawer.Drawer drawer, Vector3 point)
    {
        var tray = drawer.Transform.Find("Tray")?.GameObject.GetComponent<Collider>();
        if (tray == null) return false;
        var b = tray.Bounds;
        // Up to the top of the drawer's front, no higher: the next drawer's things lie above that.
        float top = drawer.GetComponent<Collider>()?.Bounds.Max.Y ?? b.Max.Y + 0.2f;
        return point.X >= b.Min.X - 0.02f && point.X <= b.Max.X + 0.02f && point.Z >= b.Min.Z - 0.02f && point.Z <= b.Max.Z + 0.02f
            && point.Y >= b.Min.Y - 0.02f && point.Y <= top;
    }
}
