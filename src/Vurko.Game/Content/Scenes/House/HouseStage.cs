using System.Numerics;
using Player;
using Vurko.Game.Content.Doll;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Platform.Ads;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Stands the player at one spot of the house and holds the view there, for screenshots and frame
/// timings that can be taken again from the same place. It does nothing unless the environment
/// variable <c>VURKO_STAGE</c> names a spot when the house opens:
/// <list type="bullet">
/// <item><c>hall</c>: by the front door, looking down the hall (the doll held asleep upstairs, as at every spot but the next);</item>
/// <item><c>doll</c>: the same, with the doll walking on the spot halfway down the hall, its mind asleep;</item>
/// <item><c>living</c>: in the living room's far corner, looking at the door to the hall;</item>
/// <item><c>upstairs</c>: at the back of the upper hall, looking toward the front of the house;</item>
/// <item><c>chase</c>: by the front door with the doll awake at the far end of the hall, facing the player: it sees them and comes.</item>
/// </list>
/// The spot is taken once the opening ad can be closed (or at once without one). For example:
/// <c>VURKO_STAGE=doll vurko --scene 2 --ads nofill --frames 600 --screenshot shot.png</c>.
/// </summary>
public sealed class HouseStage : Component
{
    public const string Hall = "hall";
    public const string DollInView = "doll";
    public const string Living = "living";
    public const string Upstairs = "upstairs";
    public const string Chase = "chase";

    public static readonly string[] Spots = { Hall, DollInView, Living, Upstairs, Chase };

    /// <summary>Which spot to take; null or empty leaves the house alone.</summary>
    public string? Spot;

    public PlayerController Player = null!;
    public DollRig Doll = null!;

    public bool IsSet { get; private set; }

    public static void Build(Scene scene, Authoring.PlayerRig player, DollRig? doll)
    {
        var spot = PlaygroundStage.Requested();
        if (spot == null || doll == null) return;
        scene.CreateObject("HouseStage").AddComponent(new HouseStage { Spot = spot, Player = player.Controller, Doll = doll });
    }

    protected override void Start()
    {
        if (Array.IndexOf(Spots, Spot) < 0)
        {
            Log.Warn($"{PlaygroundStage.Variable}='{Spot}' names no spot of the house (there are: {string.Join(", ", Spots)})");
            Destroy(this);
            return;
        }
        StartCoroutine(TakeSpot());
    }

    IEnumerator<Wait> TakeSpot()
    {
        while (true)
        {
            var ad = (Advertisement.Network as BuiltInAdNetwork)?.Current;
            if (ad == null) break;
            if (ad.CanClose)
            {
                ad.Close();
                break;
            }
            yield return Wait.NextFrame;
        }
        yield return Wait.NextFrame;

        float up = HousePlan.UpperLevel;
        // The doll is held wherever the view is taken, so no stab spoils it; away from the hall it stays in the nursery.
        if (Spot != DollInView && Spot != Chase) HoldDoll(HouseSpawns.Doll);
        switch (Spot)
        {
            case Hall:
                Look(HouseSpawns.Player, new Vector3(6.6f, 1.2f, 11f));
                break;
            case DollInView:
                // As after the scares: they are put away and the doll is out in the house.
                SceneManager.ActiveScene.Find(HouseScares.RootName)?.SetActive(false);
                Doll.Body.SetActive(true);
                var at = new Vector3(6.2f, 0f, 5.5f);
                HoldDoll(at);
                Look(HouseSpawns.Player, at + new Vector3(0f, 0.8f, 0f));
                break;
            case Chase:
                SceneManager.ActiveScene.Find(HouseScares.RootName)?.SetActive(false);
                Doll.Body.SetActive(true);
                Doll.Agent.Warp(new Vector3(6.2f, 0f, 10.5f));
                Doll.Body.Transform.Rotation = Vurko.Platform.Mathematics.Quat.Euler(0f, 180f, 0f);
                Look(HouseSpawns.Player, new Vector3(6.2f, 0.8f, 10.5f));
                break;
            case Living:
                Look(new Vector3(0.6f, 0.02f, 0.6f), new Vector3(5f, 1.2f, 3.5f));
                break;
            case Upstairs:
                Look(new Vector3(5.6f, up + 0.02f, 11.3f), new Vector3(6.4f, up + 1.2f, 1f));
                break;
        }
        IsSet = true;
    }

    // The doll keeps its gait and its face, but neither thinks nor walks off.
    void HoldDoll(Vector3 at)
    {
        Doll.IA.Enabled = false;
        Doll.Gait.Enabled = false;
        Doll.Agent.Enabled = false;
        Doll.Body.Transform.Position = at;
        Doll.Body.Transform.Rotation = Vurko.Platform.Mathematics.Quat.Euler(0f, 180f, 0f);
        Doll.Animator.SetFloat(DollAnimations.PaceParameter, DollAnimations.WalkPace);
    }

    void Look(Vector3 feet, Vector3 point)
    {
        Player.Transform.Position = feet;
        PlaygroundStage.Face(Player, point);
    }
}
