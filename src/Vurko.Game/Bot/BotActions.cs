using System.Numerics;
using Interaction;
using Player;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Bot;

/// <summary>
/// The bot's moves, each a routine run one frame at a time: wait, press an on-screen button, walk
/// somewhere, use a thing (walk up to it, aim the view until the hand shows over it, press
/// interact). Each has a time limit; one that runs out says so in the trace with where the body stood.
/// </summary>
internal sealed class BotActions
{
    const float UseReach = 1.25f;
    const float TapEvery = 0.6f;

    readonly AutoPlayer bot;

    public BotActions(AutoPlayer bot) => this.bot = bot;

    /// <summary>Running, not walking, wherever the moves go: the doll is after the player.</summary>
    public bool Hurry { get; set; }

    /// <summary>Whether the last step was done before its time ran out.</summary>
    public bool LastDone { get; private set; }

    public static PlayerController? Player => Component.Alive(PlayerController.Instance) ? PlayerController.Instance : null;

    /// <summary>The player has the body: the on-screen controls show, so no shot or screen holds it.</summary>
    public static bool HasBody =>
        Player is { } p && p.Enabled && Component.Alive(InputController.Instance) && InputController.Instance!.Controllers.ActiveInHierarchy;

    public IEnumerable<bool> Wait(float seconds)
    {
        for (float t = 0f; t < seconds; t += bot.RealDt) yield return true;
    }

    public IEnumerable<bool> WaitUntil(Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds && !done(); t += bot.RealDt) yield return true;
    }

    /// <summary>Presses the named on-screen button whenever it shows, until <paramref name="done"/>.</summary>
    public IEnumerable<bool> Press(string step, string button, Func<bool> done, float seconds)
    {
        GameTrace.Bot.Emit(step, "begin");
        float since = 1f;
        for (float t = 0f; t < seconds; t += bot.RealDt)
        {
            if (done())
            {
                Done(step, true);
                yield break;
            }
            since += bot.RealDt;
            if (since > 0.5f && !bot.Hands.Clicking && BotEyes.Button(bot.Scene, button) is { } b && BotEyes.CanPress(b))
            {
                since = 0f;
                GameTrace.Bot.Emit(step, "click");
                bot.Hands.Click(b.RectTransform.ScreenRect.Center);
            }
            yield return true;
        }
        Done(step, false);
    }

    /// <summary>Walks the body until it stands within <paramref name="reach"/> of the goal.</summary>
    public IEnumerable<bool> Walk(string step, Func<Vector3> goal, float reach, float seconds, bool run = false)
    {
        GameTrace.Bot.Emit(step, "begin");
        bot.Pilot.Reset();
        if (!openingDoor) triedDoors.Clear();
        int stallsSeen = 0;
        for (float t = 0f; t < seconds; t += bot.RealDt)
        {
            if (HasBody && Player is { } p)
            {
                if (!openingDoor && DoorInTheWay(goal(), p.Transform.Position, ref stallsSeen) is { } door)
                {
                    openingDoor = true;
                    foreach (var f in Use("door " + door.GameObject.Name, () => door.GameObject, () => door.IsOpen, 20f)) yield return f;
                    openingDoor = false;
                    bot.Pilot.Reset();
                    continue;
                }
                if (bot.Pilot.Steer(bot.Hands, bot.Scene, p.Transform, p.cameraSettings.cameraTransform, goal(), reach, bot.Dt, run || Hurry || bot.Outpaced))
                {
                    Done(step, true);
                    yield break;
                }
            }
            yield return true;
        }
        Done(step, false);
    }

    /// <summary>
    /// Walks up to a thing and uses it until <paramref name="done"/>. Whatever usable thing the view
    /// meets in its way (the drawer in front of what lies in it, a door) is used too, as a player would.
    /// </summary>
    public IEnumerable<bool> Use(string step, Func<GameObject?> target, Func<bool> done, float seconds, Vector3? aimAt = null, Vector3? standAt = null)
    {
        GameTrace.Bot.Emit(step, "begin");
        bot.Pilot.Reset();
        float sinceTap = TapEvery, aiming = 0f;
        var openedFor = new HashSet<_Drawer.Drawer>();
        int stallsSeen = 0;
        if (!openingDoor) triedDoors.Clear();
        float reach = UseReach;
        bool byStand = standAt != null;
        for (float t = 0f; t < seconds; t += bot.RealDt)
        {
            if (done())
            {
                Done(step, true);
                yield break;
            }
            var thing = target();
            sinceTap += bot.RealDt;
            if (thing == null || thing.IsDestroyed || !HasBody || Player is not { } p)
            {
                yield return true;
                continue;
            }
            var body = p.Transform;
            var eyes = p.cameraSettings.cameraTransform;
            // The written look point first; failing that, the middle of what can be hit of it.
            var aim = byStand && aimAt is { } written ? written : BotEyes.AimPoint(thing);
            // Planned to the floor under it, which may be another floor than the body's; half a metre
            // down, not more, or a thing lying on the laundry's boards plans to the cellar under them.
            var stand = byStand && standAt is { } given ? given : new Vector3(aim.X, aim.Y - 0.5f, aim.Z);
            bool far = byStand && standAt is { } s && bot.Pilot.Stalls < 6
                ? AutoPlayer.Flat(s - body.Position).Length() > 0.45f || MathF.Abs(s.Y - body.Position.Y) > 1f
                : AutoPlayer.Flat(aim - body.Position).Length() > reach + 0.15f || !InHandsHeight(aim.Y - body.Position.Y);
            if (far)
            {
                if (!openingDoor && DoorInTheWay(stand, body.Position, ref stallsSeen) is { } door)
                {
                    openingDoor = true;
                    foreach (var f in Use("door " + door.GameObject.Name, () => door.GameObject, () => door.IsOpen, 20f)) yield return f;
                    openingDoor = false;
                    bot.Pilot.Reset();
                    continue;
                }
                bot.Pilot.Steer(bot.Hands, bot.Scene, body, eyes, stand, byStand && bot.Pilot.Stalls < 6 ? 0.35f : reach, bot.Dt, Hurry || bot.Outpaced);
                aiming = 0f;
                yield return true;
                continue;
            }
            var (err, pitchErr) = BotPilot.Off(body, eyes, aim);
            aiming += bot.RealDt;
            var probe = bot.Scene.FindObjectOfType<InteractiveScript>();
            var seen = probe != null ? BotEyes.InReach(eyes, probe.range, probe.layerMask) : null;
            bool usable = seen != null && (seen.GetComponent<IObjectInteractive>() != null || seen.GetComponent<IItem>() != null);
            bool onIt = usable && (seen == thing || IsUnder(seen!, thing));
            if (usable && !onIt && seen!.GetComponent<_Drawer.Drawer>() is { } other && !BotDrawers.Holds(other, thing))
            {
                // The drawer above or below the one wanted: the written look point is off, so the view goes to the thing's own middle.
                if (byStand && thing.GetComponent<_Drawer.Drawer>() != null) byStand = false;
                // Pulled out, it hides the one under it and is pushed back; shut, pulling it would only hide more.
                usable = other.IsOpen;
            }
            // Something open in front of the thing (the drawer it lies in, a door) would only shut again.
            else if (usable && !onIt && IsOpenLeaf(seen!)) usable = false;
            // The press goes with a still view: turning in the same frame moves the hand onto whatever lies beside.
            if (usable && MathF.Abs(err) < 8f && MathF.Abs(pitchErr) < 8f && sinceTap >= TapEvery)
            {
                sinceTap = 0f;
                GameTrace.Bot.Emit(step, onIt ? "interact" : "interact " + seen!.Name);
                bot.Hands.TapInteract();
            }
            else BotPilot.Face(bot.Hands, body, eyes, aim, bot.Dt);
            // What it lies in is shut: the drawer first, as a player would pull it.
            if (aiming > 1f && !usable && !openingDoor && ClosedAround(aim, thing) is { } drawer && openedFor.Add(drawer))
            {
                openingDoor = true;
                foreach (var f in Use("drawer " + drawer.GameObject.Name, () => drawer.GameObject, () => drawer.IsOpen, 20f)) yield return f;
                openingDoor = false;
                aiming = 0f;
                continue;
            }
            // The view cannot find it from here: a little closer, then from another side.
            if (aiming > 2.5f)
            {
                aiming = 0f;
                byStand = false;
                reach = reach > 0.8f ? 0.7f : UseReach + 0.3f;
                bot.Pilot.Reset();
            }
            yield return true;
        }
        var last = target();
        Done(step, false, last != null && !last.IsDestroyed ? BotEyes.AimPoint(last) : null);
    }

    /// <summary>
    /// A height over the feet the hands reach from where the body stands: a thing on the floor
    /// above or below is not in reach however near it lies on the plan.
    /// </summary>
    internal static bool InHandsHeight(float overFeet) => overFeet > -ReachDown && overFeet < ReachUp;

    const float ReachUp = 2.4f;
    const float ReachDown = 0.6f;

    static bool IsOpenLeaf(GameObject seen) =>
        seen.GetComponent<_Drawer.Drawer>() is { IsOpen: true }
        || seen.GetComponent<_Drawer.ClosetDoor>() is { IsOpen: true }
        || seen.GetComponent<_Door.Door>() is { IsOpen: true };

    bool openingDoor;
    readonly HashSet<_Door.Door> triedDoors = new();

    /// <summary>
    /// The closed door to open on the way to a place the graph cannot reach: one the body can walk
    /// up to, nearest to the place, not tried before on this way.
    /// </summary>
    _Door.Door? DoorToward(Vector3 goal)
    {
        if (Player is not { } p) return null;
        _Door.Door? best = null;
        float bestDistance = float.MaxValue;
        foreach (var door in bot.Scene.FindObjectsOfType<_Door.Door>())
        {
            if (door.IsOpen || door.IsLocked || triedDoors.Contains(door) || !door.GameObject.ActiveInHierarchy) continue;
            var at = BotEyes.AimPoint(door.GameObject);
            var floor = new Vector3(at.X, at.Y - 1f, at.Z);
            if (bot.Pilot.Reachable(bot.Scene, p.Transform.Position, floor) is not { } end || AutoPlayer.Flat(end - floor).Length() > 1.4f || MathF.Abs(end.Y - floor.Y) > 1f) continue;
            float d = Vector3.Distance(at, goal);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = door;
            }
        }
        if (best != null) triedDoors.Add(best);
        return best;
    }

    /// <summary>The door to open first: one that shuts the graph's way to the goal, or one the body has just stopped against.</summary>
    _Door.Door? DoorInTheWay(Vector3 goal, Vector3 at, ref int stallsSeen)
    {
        if (bot.Pilot.StopsShort && DoorToward(goal) is { } shut) return shut;
        if (bot.Pilot.Stalls <= stallsSeen) return null;
        stallsSeen = bot.Pilot.Stalls;
        return DoorNear(at);
    }

    /// <summary>A shut door the body has stopped against: the graph lets the way through a door, the leaf does not until it swings.</summary>
    _Door.Door? DoorNear(Vector3 at)
    {
        _Door.Door? best = null;
        float bestDistance = 1.7f;
        foreach (var door in bot.Scene.FindObjectsOfType<_Door.Door>())
        {
            if (door.IsOpen || door.IsLocked || !door.GameObject.ActiveInHierarchy) continue;
            var p = BotEyes.AimPoint(door.GameObject);
            float d = AutoPlayer.Flat(p - at).Length();
            if (d < bestDistance && MathF.Abs(p.Y - at.Y) < 2f)
            {
                bestDistance = d;
                best = door;
            }
        }
        return best;
    }

    /// <summary>The shut drawer the thing lies in, or null: never a neighbour, which would only hide it.</summary>
    _Drawer.Drawer? ClosedAround(Vector3 point, GameObject thing)
    {
        foreach (var drawer in bot.Scene.FindObjectsOfType<_Drawer.Drawer>())
        {
            if (drawer.IsOpen || !drawer.GameObject.ActiveInHierarchy) continue;
            if (drawer.GameObject == thing || IsUnder(drawer.GameObject, thing)) continue;
            if (BotDrawers.Holds(drawer, thing) || BotDrawers.Holds(drawer, point)) return drawer;
        }
        return null;
    }

    /// <summary>Presses a button of the screen whenever it may be pressed, until <paramref name="done"/>.</summary>
    public IEnumerable<bool> Press(string step, Func<Button?> button, Func<bool> done, float seconds)
    {
        GameTrace.Bot.Emit(step, "begin");
        float since = 1f;
        for (float t = 0f; t < seconds; t += bot.RealDt)
        {
            if (done())
            {
                Done(step, true);
                yield break;
            }
            since += bot.RealDt;
            if (since > 0.5f && !bot.Hands.Clicking && button() is { } b && BotEyes.CanPress(b))
            {
                since = 0f;
                bot.Hands.Click(b.RectTransform.ScreenRect.Center);
            }
            yield return true;
        }
        Done(step, false);
    }

    /// <summary>One press of a button as soon as it may be pressed (at most two seconds), then a breath.</summary>
    public IEnumerable<bool> Tap(string step, Func<Button?> button)
    {
        for (float t = 0f; t < 2f; t += bot.RealDt)
        {
            if (!bot.Hands.Clicking && button() is { } b && BotEyes.CanPress(b))
            {
                GameTrace.Bot.Emit(step, "click");
                bot.Hands.Click(b.RectTransform.ScreenRect.Center);
                break;
            }
            yield return true;
        }
        for (float t = 0f; t < 0.25f; t += bot.RealDt) yield return true;
    }

    internal static bool IsUnder(GameObject seen, GameObject thing)
    {
        for (var t = seen.Transform; t != null; t = t.Parent)
        {
            if (t == thing.Transform) return true;
        }
        return false;
    }

    void Done(string step, bool done, Vector3? toward = null)
    {
        LastDone = done;
        if (done)
        {
            GameTrace.Bot.Emit(step, "done");
            return;
        }
        var at = Player?.Transform.Position ?? Vector3.Zero;
        string aim = toward is { } p ? $" toward ({p.X:0.00}, {p.Y:0.00}, {p.Z:0.00})" : "";
        GameTrace.Bot.Emit(step, $"timeout at ({at.X:0.00}, {at.Y:0.00}, {at.Z:0.00}){aim}");
    }
}
