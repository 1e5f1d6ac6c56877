using System.Numerics;
using Vurko.Platform.Ads;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

namespace Vurko.Game.Bot;

/// <summary>
/// The bot that plays the game from the main menu to the credits (<c>--autoplay</c>). Each frame,
/// while the host samples its devices, it looks at what the screen shows and decides what a
/// player's hands would do: an ad card on screen is watched and closed, a game over is revived,
/// and otherwise the scene's own routine goes on one frame. All it does reaches the game through
/// <see cref="BotHands"/>, the same devices and interface a player uses.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>How long the whole run may take in game seconds before the bot gives up.</summary>
    public const float GiveUpSeconds = 60f * 60f;


    readonly BotHands hands = new();
    readonly BotPilot pilot = new();
    readonly BotWatch watch = new();

    /// <summary>
    /// After getting away, the bot presses on with the story a while before it hides again, or it would
    /// hide all night: always from a doll it outwalks, and from a quicker one only when it was caught.
    /// </summary>
    const float EvadeRest = 25f;

    float sinceEvasion = float.MaxValue;

    /// <summary>Out of hiding a moment, the bot does not run back at the first glimpse of the doll again.</summary>
    const float SeenRest = 2f;

    float sinceOut = float.MaxValue;
    readonly BotRoutines routines;
    IEnumerator<bool>? routine;
    IEnumerator<bool>? evasion;
    bool lyingLow, revived;
    Doll.DollIA? doll;
    int sceneIndex = -1;
    Scene? scene;
    float sinceLook;
    Button? seenAdLeave, seenRevive;

    public AutoPlayer(int seed) => routines = new BotRoutines(this, seed);

    public BotHands Hands => hands;

    public BotPilot Pilot => pilot;

    /// <summary>What the player has seen and heard of the doll.</summary>
    public BotWatch Watch => watch;

    public Scene Scene => scene!;

    /// <summary>The credits came up: the run is over.</summary>
    public bool Finished { get; internal set; }

    /// <summary>The bot could not go on: a step ran out of time twice over.</summary>
    public bool Failed { get; internal set; }

    public int Revives { get; private set; }

    /// <summary>The credits have shown on the screen.</summary>
    public bool SawCredits { get; private set; }

    /// <summary>Scaled seconds of this frame; nothing the bot turns counts while the game is held.</summary>
    public float Dt { get; private set; }

    /// <summary>Real seconds of this frame, for waits the ads hold still.</summary>
    public float RealDt { get; private set; }

    public void Feed(InputDevices devices, UiSystem? ui, Scene active)
    {
        Dt = Time.DeltaTime;
        RealDt = Time.UnscaledDeltaTime;
        if (active != scene)
        {
            scene = active;
            sceneIndex = active.Index;
            pilot.Reset();
            hands.Release();
            seenAdLeave = seenRevive = null;
            Calm();
            watch.Forget();
            WantsTheDoll = false;
            doll = null;
            routine = routines.For(sceneIndex).GetEnumerator();
            GameTrace.Bot.Emit("scene", active.Name);
        }
        if (!Finished && !Failed && !Interrupted() && !Evading()) routine?.MoveNext();
        hands.Feed(devices, ui, devices.ScreenWidth);
    }

    /// <summary>Instead of the story: a walk to each point and back (the test of the places), noting what went wrong.</summary>
    public void Tour(IReadOnlyList<(string Name, Vector3 At)> points, List<string> faults)
    {
        routine = routines.Tour(points, faults).GetEnumerator();
        WantsTheDoll = true;
    }

    /// <summary>Instead of the story: one step of a chain and no more; for a scene's fixture.</summary>
    internal void Only(Content.Authoring.Chain.ChainStep step)
    {
        routine = routines.Only(step).GetEnumerator();
        WantsTheDoll = true;
    }

    /// <summary>Screens that stop the play wherever it is: an ad card, the game-over screen.</summary>
    bool Interrupted()
    {
        sinceLook += RealDt;
        bool look = sinceLook > 0.25f;
        if (look) sinceLook = 0f;
        if (look && !SawCredits && Scene.FindObjectOfType<global::CreditsScreen>() is { } credits && credits.GameObject.ActiveInHierarchy)
        {
            SawCredits = Finished = true;
            hands.Release();
            GameTrace.Bot.Emit("credits", "done");
            return true;
        }
        if (Advertisement.IsShowing)
        {
            hands.Release();
            if (look) seenAdLeave = BotEyes.Button(Scene, "Leave");
            // The card is watched until its cross may be pressed.
            // A rewarded card (the revive's) is watched to its end, or no revive is given; the others are closed once they may be.
            if (seenAdLeave != null && !BotEyes.Rewarded(Scene) && BotEyes.CanPress(seenAdLeave) && !hands.Clicking)
            {
                GameTrace.Bot.Emit("ad", "click");
                hands.Click(seenAdLeave.RectTransform.ScreenRect.Center);
            }
            return true;
        }
        // Left in a hiding place with no doll to wait out: out by its own button.
        if (look && evasion == null && BotActions.Player is { IsHidding: true } && !hands.Clicking)
        {
            foreach (var hide in Scene.FindObjectsOfType<global::Player.HideScripts>())
            {
                if (!hide.Occupied || !BotEyes.CanPress(hide.btnExit)) continue;
                GameTrace.Bot.Emit("hide.exit", "click");
                hands.Click(hide.btnExit.RectTransform.ScreenRect.Center);
                return true;
            }
        }
        if (look) seenRevive = BotEyes.Button(Scene, "Revive");
        if (seenRevive != null && BotEyes.CanPress(seenRevive))
        {
            hands.Release();
            if (!hands.Clicking && look)
            {
                Revives++;
                // Back at the door with a fresh set of lives: whatever the bot was running to is behind it.
                Calm();
                revived = true;
                sinceEvasion = float.MaxValue;
                GameTrace.Bot.Emit("gameover", "revive");
                hands.Click(seenRevive.RectTransform.ScreenRect.Center);
            }
            return true;
        }
        return false;
    }

    /// <summary>The scene's routine lets the doll come: at the fan's stair it is wanted.</summary>
    public bool WantsTheDoll { get; set; }

    /// <summary>
    /// The doll chases: hide or run until it has given up, before the story goes on. Just back from a
    /// revive: into a hiding place until the doll, put back upstairs, has walked its round away from the stairs.
    /// </summary>
    bool Evading()
    {
        // The doll may come into the scene only later, when the hunt begins.
        if ((!Component.Alive(doll) || !doll!.GameObject.ActiveInHierarchy) && sinceLook == 0f) doll = Scene.FindObjectOfType<Doll.DollIA>();
        bool live = Component.Alive(doll) && doll!.GameObject.ActiveInHierarchy;
        if (live && BotActions.Player is { } p) watch.Look(doll!, p.Transform.Position, Dt);
        sinceEvasion += RealDt;
        if (sinceOut < float.MaxValue) sinceOut += RealDt;
        bool free = live && !WantsTheDoll && BotActions.HasBody;
        if (evasion != null)
        {
            // Found on the way to lie low: now it is a chase.
            if (!(lyingLow && free && watch.Chasing))
            {
                if (evasion.MoveNext()) return true;
                sinceEvasion = routines.Evader.WaitedOut && Outpaced ? float.MaxValue : 0f;
                sinceOut = 0f;
                Calm();
                return false;
            }
            Calm();
        }
        if (!free) return false;
        if (watch.Chasing && sinceEvasion >= EvadeRest)
        {
            Begin(routines.Evader.Run(doll!), "begin", lieLow: false);
            return true;
        }
        if (revived)
        {
            revived = false;
            Begin(routines.Evader.LieLow(doll!, "revive", 10f, 4f), "revive", lieLow: true);
            return true;
        }
        // The doll seen ahead on its rounds: out of its way before it turns.
        if (sinceOut >= SeenRest && BotActions.Player is { IsHidding: false } body && watch is { InSight: true, Known: { } seen }
            && BotCaution.Spotted(watch, body.Transform.Position, pilot.AheadPassesWithin(body.Transform.Position, seen)))
        {
            Begin(routines.Evader.LieLow(doll!, "seen", 4f, 4f), "seen", lieLow: true);
            return true;
        }
        return false;
    }

    /// <summary>How far the body would walk to a point, straight-line when the graph has no way there.</summary>
    internal float WayTo(Vector3 point)
    {
        if (BotActions.Player is not { } p) return float.PositiveInfinity;
        var at = p.Transform.Position;
        float way = pilot.PathLength(Scene, at, point);
        return float.IsFinite(way) ? way : Vector3.Distance(at, point) * 1.5f;
    }

    /// <summary>The doll has been seen to run faster than the player walks: the bot runs wherever it goes.</summary>
    internal bool Outpaced => BotActions.Player is { } p && watch.ChaseSpeed > p.WallkSpeed * 1.02f;

    /// <summary>Where the story was taking the body when it broke off to get away; null before.</summary>
    internal Vector3? Heading { get; private set; }

    void Begin(IEnumerable<bool> run, string why, bool lieLow)
    {
        GameTrace.Bot.Emit("evade", why);
        // A revive finds the body where the story left it, still going the same way.
        if (evasion == null && why != "revive") Heading = pilot.Goal;
        pilot.Reset();
        hands.Release();
        evasion = run.GetEnumerator();
        lyingLow = lieLow;
    }

    /// <summary>No getting away under way any more.</summary>
    void Calm()
    {
        evasion = null;
        lyingLow = false;
        routines.Calm();
        pilot.Reset();
    }

    internal static Vector2 Flat(Vector3 v) => BotPilot.Flat(v);
}
