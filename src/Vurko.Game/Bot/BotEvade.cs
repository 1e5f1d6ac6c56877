using System.Numerics;
using Player;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Bot;

/// <summary>
/// When the doll gives chase: to the nearest free hiding place the body can reach, in, still until
/// the chase has been over a while, and out by the hiding place's own button. With no hiding place
/// near, the bot runs to the one farthest from the doll.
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

    public IEnumerable<bool> Run(Doll.DollIA doll)
    {
        if (BotActions.Player is not { } p) yield break;
        var from = p.Transform.Position;
        HideScripts? best = null;
        float bestLength = float.MaxValue;
        foreach (var hide in bot.Scene.FindObjectsOfType<HideScripts>())
        {
            if (hide.Occupied || !hide.GameObject.ActiveInHierarchy) continue;
            var at = BotEyes.AimPoint(hide.GameObject);
            float length = bot.Pilot.PathLength(bot.Scene, from, new Vector3(at.X, at.Y - 1f, at.Z));
            // Not past the doll: a hiding place it stands nearer to than the player is no shelter.
            if (Vector3.Distance(doll.Transform.Position, at) < Vector3.Distance(from, at) * 0.6f) length *= 3f;
            if (length < bestLength)
            {
                bestLength = length;
                best = hide;
            }
        }
        if (best == null || bestLength > HideNear)
        {
            GameTrace.Bot.Emit("evade", "run");
            var away = from + Vector3.Normalize(from - doll.Transform.Position + new Vector3(0.01f, 0f, 0f)) * 8f;
            foreach (var f in act.Walk("evade.run", () => away, 1f, 6f, run: true)) yield return f;
            yield break;
        }
        var place = best;
        foreach (var f in act.Use("hide " + place.GameObject.Name, () => place.GameObject, () => place.Occupied, 20f)) yield return f;
        if (!place.Occupied) yield break;
        // Out only once the doll has stopped hunting and walked off: it comes to look where it lost the player.
        float quiet = 0f;
        var spot = BotEyes.AimPoint(place.GameObject);
        for (float t = 0f; t < 90f; t += bot.RealDt)
        {
            bool near = Vector3.Distance(doll.Transform.Position, spot) < 7f;
            quiet = doll.IsFollowingPlayer || near ? 0f : quiet + bot.RealDt;
            if (quiet >= QuietSeconds && t > 10f) break;
            yield return true;
        }
        foreach (var f in act.Press("hide.exit", () => place.btnExit, () => !place.Occupied, 10f)) yield return f;
    }
}
