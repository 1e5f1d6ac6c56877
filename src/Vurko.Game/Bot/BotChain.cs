using System.Numerics;
using Vurko.Game.Content.Authoring.Chain;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Bot;

/// <summary>
/// Follows a scene's written-down escape step by step: walks into the scares, picks up what the
/// step gives, reads a note's code off the close-up the game shows, types it on the keypad's
/// buttons, uses locks and sockets with what the pockets hold, and goes through the window
/// whenever the step lies on the other side of it.
/// </summary>
internal sealed class BotChain
{
    const float StepSeconds = 150f;

    readonly AutoPlayer bot;
    readonly BotActions act;
    readonly Dictionary<string, string> codes = new(StringComparer.Ordinal);

    public BotChain(AutoPlayer bot, BotActions act)
    {
        this.bot = bot;
        this.act = act;
    }

    Scene Scene => bot.Scene;

    /// <summary>Every step but the last, which the scene's own routine ends with (the rope, the trap).</summary>
    public IEnumerable<bool> Follow(StoryChain chain, Func<ChainStep, bool> stopAt)
    {
        foreach (var step in chain.Steps)
        {
            if (step.Optional) continue;
            if (stopAt(step)) yield break;
            // A step left undone leaves every later one without what it needs: tried again instead.
            for (int attempt = 0; attempt < Attempts; attempt++)
            {
                foreach (var f in Side(step)) yield return f;
                foreach (var f in Do(step)) yield return f;
                if (Achieved) break;
            }
        }
    }

    const int Attempts = 3;

    /// <summary>The last step done ended with what it is for: the item in the pockets, the code read, the lock open.</summary>
    public bool Achieved { get; private set; }

    public IEnumerable<bool> Do(ChainStep step)
    {
        Achieved = false;
        foreach (var f in act.WaitUntil(() => BotActions.HasBody, 30f)) yield return f;
        switch (step.Kind)
        {
            case StepKind.Walk:
                foreach (var f in act.Walk(step.Id, () => step.Stand, 0.5f, StepSeconds)) yield return f;
                Achieved = act.LastDone;
                // A scare takes the view for a moment.
                foreach (var f in act.Wait(0.5f)) yield return f;
                break;
            case StepKind.Pick:
                foreach (var f in Pick(step)) yield return f;
                break;
            case StepKind.Read:
                foreach (var f in Read(step)) yield return f;
                break;
            case StepKind.Code:
                foreach (var f in Type(step)) yield return f;
                break;
            default:
                foreach (var f in UseStep(step)) yield return f;
                break;
        }
    }

    // Longer than any tune or opening that shows a thing.
    const float PickWait = 30f;

    IEnumerable<bool> Pick(ChainStep step)
    {
        GameObject? thing = null;
        for (float waited = 0f; ; waited += 0.5f)
        {
            thing = Scene.Find(step.ObjectName) ?? ItemById(step.Gives.Count > 0 ? step.Gives[0] : step.Id);
            if (thing != null || waited >= PickWait) break;
            // What a lock gives may show only once it has opened: the music box plays its tune first.
            foreach (var f in act.Wait(0.5f)) yield return f;
        }
        if (thing == null)
        {
            GameTrace.Bot.Emit(step.Id, "not found");
            yield break;
        }
        string id = thing.GetComponent<_Inventory.Item>()?.itemScriptable?.ID ?? step.Id;
        int before = Count(id);
        // Scattered, it is reached from where its own place has the player stand, not the first place's.
        var place = step.Places.Count > 0 ? PlaceOf(step, thing.Transform.Position) : null;
        bool written = step.Places.Count == 0 || place != null;
        foreach (var f in act.Use(step.Id, () => thing, () => thing.IsDestroyed || !thing.ActiveInHierarchy || Count(id) > before, StepSeconds,
            written ? place?.Use ?? step.Use : null, written ? place?.Stand ?? step.Stand : null)) yield return f;
        Achieved = act.LastDone;
    }

    IEnumerable<bool> Read(ChainStep step)
    {
        var note = Scene.Find(step.ObjectName)?.GetComponent<Safe_Desk.PaperPassword>();
        if (note == null)
        {
            GameTrace.Bot.Emit(step.Id, "not found");
            yield break;
        }
        foreach (var f in act.Use(step.Id, () => note.GameObject, () => note.IsShowing, StepSeconds, step.Use, step.Stand)) yield return f;
        // The code as the close-up shows it, in its own hand.
        foreach (var f in act.Wait(0.5f)) yield return f;
        string? code = null;
        foreach (var label in note.canvasPasswordObj.GetComponentsInChildren<TextLabel>())
        {
            if (label.GameObject.Name == "Code" && label.Text.Length > 0) code = label.Text.Trim();
        }
        if (code != null && step.Teaches != null) codes[step.Teaches] = code;
        Achieved = code != null;
        GameTrace.Bot.Emit(step.Id, "read " + (code ?? "nothing"));
        foreach (var f in act.Press(step.Id + ".close", () => Shown(note.canvasPasswordObj, "Close"), () => !note.IsShowing, 10f)) yield return f;
    }

    IEnumerable<bool> Type(ChainStep step)
    {
        var pad = Scene.Find(step.ObjectName);
        string code = step.Knows.Count > 0 && codes.TryGetValue(step.Knows[0], out var known) ? known : "";
        if (pad == null || code.Length == 0)
        {
            GameTrace.Bot.Emit(step.Id, pad == null ? "not found" : "no code read");
            yield break;
        }
        // Opened already (a stab came with the right code last time): nothing more to type.
        var opens = Lock(pad);
        bool Opened() => opens == null || opens.IsDestroyed || opens is Safe_Desk.Password { Solved: true } || opens is Safe_Desk.SafeScript { Solved: true };
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (Opened())
            {
                Achieved = true;
                GameTrace.Bot.Emit(step.Id, "done");
                yield break;
            }
            foreach (var f in act.WaitUntil(() => BotActions.HasBody, 60f)) yield return f;
            foreach (var f in act.Use(step.Id, () => pad, () => Digit('0') != null, StepSeconds, step.Use, step.Stand)) yield return f;
            foreach (var f in act.Wait(0.3f)) yield return f;
            foreach (char c in code)
            {
                foreach (var f in act.Tap(step.Id + " " + c, () => Digit(c))) yield return f;
            }
            if (Button("Confirm") != null)
            {
                foreach (var f in act.Tap(step.Id + " ok", () => Button("Confirm"))) yield return f;
            }
            foreach (var f in act.Wait(1.5f)) yield return f;
            // A stab closes the pad as well as a right code does: only the lock that opens and goes dark tells them apart.
            var part = Lock(pad);
            foreach (var f in act.WaitUntil(() => part == null || part.IsDestroyed || Digit('0') != null, OpenSeconds)) yield return f;
            if (Digit('0') == null && (part == null || part.IsDestroyed))
            {
                Achieved = true;
                GameTrace.Bot.Emit(step.Id, "done");
                yield break;
            }
            // Closed by a stab: typed again once back on the feet.
            if (Digit('0') == null) continue;
            // Wrong or not taken: out, and once more from the start.
            foreach (var f in act.Press(step.Id + ".close", () => Button("Close"), () => Digit('0') == null, 5f)) yield return f;
        }
    }

    IEnumerable<bool> UseStep(ChainStep step)
    {
        var named = Scene.Find(step.ObjectName);
        if (named == null)
        {
            GameTrace.Bot.Emit(step.Id, "not found");
            yield break;
        }
        // A piece named as a whole is used by its working part: the wire round the wardrobe's handles.
        var thing = Usable(named);
        var counts = step.Needs.Select(Count).ToArray();
        bool tapped = false;
        bool Done()
        {
            if (thing.IsDestroyed) return true;
            if (thing.GetComponent<_Drawer.Drawer>() is { } drawer) return drawer.IsOpen;
            if (thing.GetComponent<_Door.Door>() is { } door) return door.IsOpen;
            if (thing.GetComponent<_Drawer.ClosetDoor>() is { } leaf) return leaf.IsOpen;
            if (thing.GetComponent<_Generator.Fuse>() is { } socket) return socket.FuseObject.ActiveSelf;
            if (thing.GetComponent<global::FanController>() is { } panel) return panel.TurnOnFan;
            if (thing.GetComponent<WindowSide.WindowScript>() is { } window) return window.IsOpen;
            if (step.Needs.Count > 0)
            {
                for (int i = 0; i < counts.Length; i++)
                {
                    if (Count(step.Needs[i]) >= counts[i]) return false;
                }
                return true;
            }
            return tapped;
        }
        foreach (var f in act.Use(step.Id, () => thing, Done, StepSeconds, step.Use, step.Stand)) yield return f;
        tapped = true;
        bool used = act.LastDone;
        // What it gives may come out into the room (a key behind a plate): picked up from where it shows.
        foreach (var id in step.Gives)
        {
            if (Count(id) > 0 || ItemById(id) is not { } given) continue;
            foreach (var f in act.Use(id, () => given, () => given.IsDestroyed || !given.ActiveInHierarchy || Count(id) > 0, StepSeconds)) yield return f;
            used &= act.LastDone;
        }
        Achieved = used;
    }

    /// <summary>The yard lies past the kitchen window: through it, whichever way the step needs.</summary>
    public IEnumerable<bool> Side(ChainStep step)
    {
        var window = WindowSide.WindowScript.Instance;
        if (window == null || BotActions.Player is not { } p) yield break;
        bool wantOut = step.Room == Content.Scenes.House.HouseChain.Yard;
        bool IsOut() => BotActions.Player?.Transform.Position.X < Content.Scenes.House.HousePlan.West;
        if (IsOut() == wantOut) yield break;
        var land = wantOut ? Content.Scenes.House.HouseWindowPassage.LandInside : Content.Scenes.House.HouseWindowPassage.LandOutside;
        var look = new Vector3(Content.Scenes.House.HousePlan.West, 1.3f, Content.Scenes.House.HouseWindowPassage.Z);
        foreach (var f in act.Use("window " + (wantOut ? "out" : "in"), () => window.GameObject,
            () => IsOut() == wantOut && BotActions.HasBody, StepSeconds, look, land)) yield return f;
    }

    /// <summary>The place of a scattered step a thing lies at, or null when it lies at none of them.</summary>
    internal static ChainPlace? PlaceOf(ChainStep step, Vector3 at)
    {
        ChainPlace? best = null;
        float bestDistance = AtPlace;
        foreach (var place in step.Places)
        {
            float d = Vector3.Distance(place.Use, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = place;
            }
        }
        return best;
    }

    // Things settle a little from where they were put down.
    const float AtPlace = 0.6f;

    static GameObject Usable(GameObject named)
    {
        if (named.GetComponent<Interaction.IObjectInteractive>() != null) return named;
        // Only when it has one: a desk with a drawer and a scanner is used as a whole.
        var parts = named.GetComponentsInChildren<Interaction.IObjectInteractive>();
        return parts.Length == 1 && parts[0] is Component c ? c.GameObject : named;
    }

    /// <summary>A keypad that took its code opens its door or safe and is gone within this long.</summary>
    const float OpenSeconds = 6f;

    /// <summary>The working part of a keypad, the one that goes once the code is right; null when there is none.</summary>
    static Component? Lock(GameObject pad) =>
        (Component?)pad.GetComponentInChildren<Safe_Desk.Password>() ?? pad.GetComponentInChildren<Safe_Desk.SafeScript>();

    static int Count(string id)
    {
        var bag = _Inventory.Inventory.Instance;
        if (!Component.Alive(bag)) return 0;
        int n = 0;
        foreach (var item in bag!.itens)
        {
            if (item.ID == id) n++;
        }
        return n;
    }

    GameObject? ItemById(string id)
    {
        foreach (var item in Scene.FindObjectsOfType<_Inventory.Item>())
        {
            if (item.itemScriptable?.ID == id) return item.GameObject;
        }
        return null;
    }

    Button? Digit(char c) => Button("Digit" + c);

    Button? Button(string name)
    {
        var b = BotEyes.Button(Scene, name);
        return b != null && BotEyes.CanPress(b) ? b : null;
    }

    static Button? Shown(GameObject root, string name)
    {
        foreach (var b in root.GetComponentsInChildren<Button>())
        {
            if (b.GameObject.Name == name) return b;
        }
        return null;
    }
}
