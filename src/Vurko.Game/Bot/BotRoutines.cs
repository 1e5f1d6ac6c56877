using System.Numerics;
using _Generator;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Scenes;
using Vurko.Game.Content.Authoring.Chain;
using Vurko.Game.Content.Scenes.FanBuilding;
using Vurko.Game.Content.Scenes.House;

namespace Vurko.Game.Bot;

/// <summary>
/// What the bot does in each scene of the list: the menu's start, the house's way to the rope and
/// out, the van's drive (skipped on odd seeds, watched on even ones), and the works' fuses, panel,
/// fan and stair, waiting by the button for the doll to step onto the plates.
/// </summary>
internal sealed class BotRoutines
{
    const float StepSeconds = 120f;

    readonly AutoPlayer bot;
    readonly BotActions act;
    readonly int seed;
    readonly BotChain story;

    public BotRoutines(AutoPlayer bot, int seed)
    {
        this.bot = bot;
        this.seed = seed;
        act = new BotActions(bot);
        Evader = new BotEvade(bot, act);
        story = new BotChain(bot, act);
    }

    public BotEvade Evader { get; }

    /// <summary>Back to the story's pace: walking, not running.</summary>
    public void Calm() => act.Hurry = false;

    Scene Scene => bot.Scene;

    public IEnumerable<bool> For(int index) => index switch
    {
        0 => Menu(),
        2 => House(),
        3 => Van(),
        4 => Works(),
        _ => Idle(),
    };

    /// <summary>Walks to each point and back to where the walk began, noting every way it could not finish.</summary>
    public IEnumerable<bool> Tour(IReadOnlyList<(string Name, Vector3 At)> points, List<string> faults)
    {
        foreach (var f in act.WaitUntil(() => BotActions.HasBody, 30f)) yield return f;
        var home = BotActions.Player!.Transform.Position;
        // Out of the world is well below the lowest floor walked to (the cellar's lies under the ground).
        float lowest = MathF.Min(home.Y, points.Count > 0 ? points.Min(p => p.At.Y) : home.Y);
        foreach (var (name, at) in points)
        {
            foreach (var f in act.Walk("tour " + name, () => at, 0.5f, 90f)) yield return f;
            if (!act.LastDone) faults.Add($"{name}: could not walk to {at} (stood at {BotActions.Player?.Transform.Position})");
            foreach (var f in act.Walk("tour back from " + name, () => home, 0.5f, 90f)) yield return f;
            if (!act.LastDone) faults.Add($"{name}: could not walk back out (stood at {BotActions.Player?.Transform.Position})");
            if (BotActions.Player is { } p && p.Transform.Position.Y < lowest - 1f) faults.Add($"{name}: fell out of the world at {p.Transform.Position}");
        }
        foreach (var at in bot.Pilot.StalledOnNothing) faults.Add($"stopped against nothing at {at}");
        bot.Finished = true;
    }

    public IEnumerable<bool> Only(ChainStep step)
    {
        foreach (var f in story.Do(step)) yield return f;
        bot.Finished = true;
    }

    static IEnumerable<bool> Idle()
    {
        while (true) yield return true;
    }

    IEnumerable<bool> Menu()
    {
        // The credits lead back here: the run is over then.
        if (bot.SawCredits)
        {
            bot.Finished = true;
            yield break;
        }
        // A first start in a window asks for the brightness before the menu shows: done, then start.
        foreach (var f in act.WaitUntil(() => Pressable("Done") != null || Pressable("Start") != null, 30f)) yield return f;
        if (Pressable("Done") != null)
        {
            foreach (var f in act.Press("menu.brightness", "Done", () => Pressable("Done") == null, 30f)) yield return f;
        }
        foreach (var f in act.Press("menu.start", "Start", () => false, float.MaxValue)) yield return f;
    }

    global::Vurko.Platform.UI.Button? Pressable(string name) =>
        BotEyes.Button(bot.Scene, name) is { } b && BotEyes.CanPress(b) ? b : null;

    IEnumerable<bool> Van()
    {
        if (seed % 2 != 0)
        {
            foreach (var f in act.Press("van.skip", "Skip", () => false, float.MaxValue)) yield return f;
        }
        GameTrace.Bot.Emit("van.watch", "begin");
        foreach (var f in Idle()) yield return f;
    }

    IEnumerable<bool> House()
    {
        foreach (var f in act.WaitUntil(() => BotActions.HasBody, 60f)) yield return f;
        var chain = HouseChain.Chain;
        foreach (var f in story.Follow(chain, s => s.Id == chain.Goal)) yield return f;
        var tie = Scene.FindObjectOfType<global::EscapeRopeWindow>();
        var last = chain.Step(chain.Goal);
        bool Tied() => tie == null || tie.RopeTired.ActiveSelf;
        // Like every step, once more when the doll kept the bot from the window.
        for (int attempt = 0; attempt < 3 && !Tied(); attempt++)
        {
            foreach (var f in act.WaitUntil(() => BotActions.HasBody, 30f)) yield return f;
            // The rope lies in the yard: back in through the kitchen window before the bedroom.
            foreach (var f in story.Side(last)) yield return f;
            foreach (var f in act.WaitUntil(() => BotActions.HasBody, 30f)) yield return f;
            foreach (var f in act.Use(last.Id, () => tie?.GameObject, Tied, StepSeconds, last.Use, last.Stand)) yield return f;
        }
        foreach (var f in Idle()) yield return f;
    }

    IEnumerable<bool> Works()
    {
        foreach (var f in act.WaitUntil(() => BotActions.HasBody, 60f)) yield return f;
        foreach (var f in story.Follow(FanChain.Chain, s => s.Kind == StepKind.Trap)) yield return f;
        foreach (var f in act.WaitUntil(() => BotActions.HasBody, 10f)) yield return f;

        var button = Scene.FindObjectOfType<ButtonStair>();
        bot.WantsTheDoll = true;
        var watch = global::CheckStairDieVurko.Instance;
        GameTrace.Bot.Emit("stair", "begin");
        // By the button, face to it, until the doll walks onto the plates after the player.
        while (!bot.SawCredits)
        {
            if (watch != null && watch.IsOnStairTrigger && BotActions.HasBody)
            {
                foreach (var f in act.Use("stair.button", () => button?.GameObject, () => bot.SawCredits || !BotActions.HasBody, 3f)) yield return f;
                continue;
            }
            if (button != null && BotActions.HasBody && BotActions.Player is { } p)
            {
                var at = BotEyes.AimPoint(button.GameObject);
                var stand = at + new Vector3(0f, 0f, -1.1f);
                if (!bot.Pilot.Steer(bot.Hands, Scene, p.Transform, p.cameraSettings.cameraTransform, new Vector3(stand.X, p.Transform.Position.Y, stand.Z), 0.4f, bot.Dt))
                {
                    yield return true;
                    continue;
                }
                BotPilot.Face(bot.Hands, p.Transform, p.cameraSettings.cameraTransform, at, bot.Dt);
            }
            yield return true;
        }
        GameTrace.Bot.Emit("stair", "done");
        foreach (var f in Idle()) yield return f;
    }

    /// <summary>One step of the chain: use the thing until it is done, once more if the time ran out.</summary>
    IEnumerable<bool> Step(string name, Func<GameObject?> target, Func<bool> done)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            foreach (var f in act.Use(name, target, done, StepSeconds)) yield return f;
            if (act.LastDone) yield break;
        }
        bot.Failed = true;
    }

    GameObject? Item(string id) => Items(id).FirstOrDefault();

    List<GameObject> Items(string id)
    {
        var found = new List<GameObject>();
        foreach (var item in Scene.FindObjectsOfType<_Inventory.Item>())
        {
            if (item.itemScriptable?.ID == id) found.Add(item.GameObject);
        }
        return found;
    }
}
