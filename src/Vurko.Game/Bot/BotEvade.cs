using System.Numerics;
using Player;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Bot;

/// <summary>
/// Getting away from the doll. Chased: running (the player's run outpaces the doll's) to the nearest
/// free hiding place that does not lie past the doll, still until the chase is over and its steps
/// have gone, and out by the hiding place's own button. Just back from a revive, or the doll seen
/// facing the player on its rounds: into a hiding place before it comes, and out only once the way on
/// does not lead by where it went quiet. With no hiding place near, away from it.
/// </summary>
internal sealed class BotEvade
{
    const float QuietSeconds = 4f;
    const float HideNear = 14f;

    readonly AutoPlayer bot;
    readonly BotActions act;

    public BotEvade(AutoPlayer bot, BotActions act)
    {
        this.bot = bot;
        this.act = act;
    }

    BotWatch Watch => bot.Watch;

    /// <summary>The last getting away ended with the doll waited out in hiding, not with a stab or in the open.</summary>
    public bool WaitedOut { get; private set; }

    /// <summary>
    /// The free hiding place the body gets to soonest without going toward the doll: not one the doll
    /// stands nearer to than the player, nor one whose way leads by it. Failing one near, the farthest
    /// way it is worth running.
    /// </summary>
    HideScripts? Shelter(Vector3 from, float within)
    {
        HideScripts? best = null, fallback = null;
        float bestLength = float.MaxValue, fallbackLength = float.MaxValue;
        var doll = Watch.Known;
        foreach (var hide in bot.Scene.FindObjectsOfType<HideScripts>())
        {
            if (hide.Occupied || !hide.GameObject.ActiveInHierarchy) continue;
            var at = BotEyes.AimPoint(hide.GameObject);
            var floor = new Vector3(at.X, at.Y - 1f, at.Z);
            float length = bot.Pilot.PathLength(bot.Scene, from, floor);
            if (!float.IsFinite(length) || length > FarShelter) continue;
            if (doll is { } d)
            {
                float dollTo = Vector3.Distance(d, at), meTo = Vector3.Distance(from, at);
                bool past = dollTo < meTo * 0.8f || dollTo < 2.5f || bot.Pilot.WayPassesWithin(bot.Scene, from, floor, d) < 3f;
                if (past)
                {
                    if (length < fallbackLength)
                    {
                        fallbackLength = length;
                        fallback = hide;
                    }
                    continue;
                }
            }
            if (length < bestLength)
            {
                bestLength = length;
                best = hide;
            }
        }
        // Past the doll only when it is right there: nothing else is left then.
        if (best == null && fallbackLength < within) return fallback;
        return best;
    }

    const float FarShelter = 40f;

    public IEnumerable<bool> Run(Doll.DollIA doll)
    {
        WaitedOut = false;
        if (BotActions.Player is not { } p) yield break;
        var from = p.Transform.Position;
        var best = Shelter(from, HideNear);
        if (best == null)
        {
            foreach (var f in Away("evade.run", from, doll.Transform.Position)) yield return f;
            yield break;
        }
        act.Hurry = true;
        foreach (var f in act.Use("hide " + best.GameObject.Name, () => best.GameObject, () => best.Occupied, 20f)) yield return f;
        act.Hurry = false;
        if (!best.Occupied) yield break;
        foreach (var f in StayIn(best, doll, 10f, QuietSeconds)) yield return f;
    }

    /// <summary>Out of the doll's way before it notices: into the nearest hiding place, still until it has gone.</summary>
    public IEnumerable<bool> LieLow(Doll.DollIA doll, string why, float atLeast, float quiet)
    {
        WaitedOut = false;
        if (BotActions.Player is not { } p) yield break;
        var from = p.Transform.Position;
        GameTrace.Bot.Emit("lielow", why);
        var best = Shelter(from, 0f);
        if (best == null)
        {
            if (Watch.Known is { } d) foreach (var f in Away("lielow.away", from, d)) yield return f;
            yield break;
        }
        act.Hurry = true;
        foreach (var f in act.Use("hide " + best.GameObject.Name, () => best.GameObject, () => best.Occupied || Watch.Chasing, 30f)) yield return f;
        act.Hurry = false;
        if (!best.Occupied) yield break;
        foreach (var f in StayIn(best, doll, atLeast, quiet)) yield return f;
    }

    /// <summary>
    /// Still in the hiding place until the doll has stopped hunting and its steps have been gone a while.
    /// </summary>
    IEnumerable<bool> StayIn(HideScripts place, Doll.DollIA doll, float atLeast, float quietFor)
    {
        float quiet = 0f;
        for (float t = 0f; t < 240f; t += bot.RealDt)
        {
            if (!place.Occupied) yield break;
            // A doll that keeps walking the floor is never gone: after a while, out once it is not by the door.
            quiet = OutOfTheWay() && ClearWayOn() || t > atLeast + Patience && NotByTheDoor() ? quiet + bot.RealDt : 0f;
            if (quiet >= quietFor && t > atLeast) break;
            yield return true;
        }
        WaitedOut = true;
        foreach (var f in act.Press("hide.exit", () => place.btnExit, () => !place.Occupied, 10f)) yield return f;
    }

    const float Patience = 25f;

    /// <summary>Steps that fell silent this long ago say nothing of where the doll stands now.</summary>
    const float Stale = 12f;

    /// <summary>The way on passing nearer than this to where the doll went quiet would walk into it.</summary>
    const float Berth = 3.5f;

    /// <summary>
    /// The way the story goes on does not lead by where the doll was last seen or heard, or that was
    /// long enough ago for it to have walked off: steps that stop by the stairs are a doll standing there.
    /// </summary>
    bool ClearWayOn()
    {
        if (bot.Heading is not { } goal || Watch.Known is not { } doll || Watch.Since > Stale || BotActions.Player is not { } p) return true;
        return bot.Pilot.WayPassesWithin(bot.Scene, p.Transform.Position, goal, doll) > Berth;
    }

    bool NotByTheDoor() => BotCaution.NotByTheDoor(Watch, WayToDoll());

    bool OutOfTheWay() => BotCaution.OutOfTheWay(Watch, WayToDoll());

    float WayToDoll() => Watch.Known is { } at ? bot.WayTo(at) : float.PositiveInfinity;

    IEnumerable<bool> Away(string step, Vector3 from, Vector3 doll)
    {
        GameTrace.Bot.Emit(step, "run");
        var away = from + Vector3.Normalize(from - doll + new Vector3(0.01f, 0f, 0f)) * 8f;
        foreach (var f in act.Walk(step, () => away, 1f, 6f, run: true)) yield return f;
    }
}
