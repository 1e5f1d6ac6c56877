using System.Numerics;
using _Inventory;
using Interaction;
using Player;
using Vurko.Platform.Ads;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Game.Content.Scenes.Playground;

/// <summary>
/// Sets the playground to one moment for a screenshot, and holds it there. It does nothing at all
/// unless the environment variable <c>VURKO_STAGE</c> names a moment when the scene opens:
/// <list type="bullet">
/// <item><c>hand</c>: four items held, the hand over the fifth and the full-pockets message up;</item>
/// <item><c>inventory</c>: three items picked up and the inventory open;</item>
/// <item><c>closet</c>: inside the wardrobe, looking out through the crack;</item>
/// <item><c>blood</c>: one stab taken, the blood held over the view;</item>
/// <item><c>gameover</c>: every life taken and the game-over screen up.</item>
/// </list>
/// The moment is set once the opening ad can be closed (about 3.5 s in), after the torch has been
/// taken from the table as a player would; the game-over screen takes 3.5 s more. For example:
/// <c>VURKO_STAGE=gameover vurko --scene playground --frames 1500 --screenshot shot.png</c>.
/// </summary>
public sealed class PlaygroundStage : Component
{
    public const string Variable = "VURKO_STAGE";

    public const string Hand = "hand";
    public const string InventoryOpen = "inventory";
    public const string Closet = "closet";
    public const string Blood = "blood";
    public const string GameOver = "gameover";

    public static readonly string[] Moments = { Hand, InventoryOpen, Closet, Blood, GameOver };

    /// <summary>Long enough that a message or the blood outlasts any screenshot.</summary>
    public const float HoldSeconds = 3600f;

    /// <summary>Which moment to set; null or empty leaves the playground alone.</summary>
    public string? Moment;

    public PlayerController Player = null!;
    public TableTorch? Torch;
    public List<Item> Items = new();
    public HideScripts Wardrobe = null!;
    public Vector3 TableSpot;
    public Vector3 WardrobeSpot;

    /// <summary>The moment has been set.</summary>
    public bool IsSet { get; private set; }

    static readonly Vurko.Platform.EngineLocal<string> chosen = new();

    /// <summary>A moment chosen for this engine alone (a test's), before <see cref="Variable"/> is read.</summary>
    public static string? Chosen
    {
        get => chosen.Value;
        set => chosen.Value = value;
    }

    /// <summary>The moment chosen for this engine, else the one named by <see cref="Variable"/> in this process, or null.</summary>
    public static string? Requested()
    {
        var value = Chosen ?? Environment.GetEnvironmentVariable(Variable);
        return string.IsNullOrWhiteSpace(value) ? null : value.Trim().ToLowerInvariant();
    }

    protected override void Start()
    {
        if (string.IsNullOrEmpty(Moment))
        {
            Destroy(this);
            return;
        }
        if (Array.IndexOf(Moments, Moment) < 0)
        {
            Log.Warn($"{Variable}='{Moment}' names no moment of the playground (there are: {string.Join(", ", Moments)})");
            Destroy(this);
            return;
        }
        StartCoroutine(SetMoment());
    }

    bool adClosed;

    // The game is held under the opening ad, this stage too; the input step still runs, so the card is closed from there.
    void CloseAdOnceAllowed()
    {
        var ad = (Advertisement.Network as BuiltInAdNetwork)?.Current;
        if (ad == null || !ad.Close()) return;
        adClosed = true;
        Vurko.Platform.Engine.Current!.SampleDevices -= CloseAdOnceAllowed;
    }

    protected override void OnDestroy()
    {
        if (Vurko.Platform.Engine.Current is { } engine) engine.SampleDevices -= CloseAdOnceAllowed;
    }

    IEnumerator<Wait> SetMoment()
    {
        // The opening ad covers everything until it may be closed; without one, wait as long anyway.
        Vurko.Platform.Engine.Current!.SampleDevices += CloseAdOnceAllowed;
        float waited = 0f;
        while (!adClosed && waited <= AdShow.CloseAfter + 0.5f)
        {
            waited += Time.UnscaledDeltaTime;
            yield return Wait.NextFrame;
        }
        Vurko.Platform.Engine.Current!.SampleDevices -= CloseAdOnceAllowed;
        // Let the card go, and the opening fade (held under the card with the rest) give the controls
        // back, before anything else happens: it would give them back over a closet or the game over.
        yield return Wait.NextFrame;
        if (adClosed) yield return Wait.Seconds(FadeScreenController.ControlsBack + 0.1f);

        Stand(TableSpot);
        if (Alive(Torch)) Torch!.OnInteract();
        switch (Moment)
        {
            case Hand:
                for (int i = 0; i < 4; i++) Items[i].ItemAction();
                LookAtFifth();
                MessageController.Instance!.TimeShow = HoldSeconds;
                Items[4].ItemAction();
                break;
            case InventoryOpen:
                for (int i = 0; i < 3; i++) Items[i].ItemAction();
                Inventory.Instance!.Show(true);
                break;
            case Closet:
                Stand(WardrobeSpot);
                Face(Player, Wardrobe.Transform.Position + new Vector3(0f, 1.1f, 0f));
                Wardrobe.OnInteract();
                break;
            case Blood:
                LookAtFifth();
                Health.Instance!.timeShow = HoldSeconds;
                Health.Instance.Damage();
                break;
            case GameOver:
                LookAtFifth();
                for (int i = Health.Instance!.LifeCount; i > 0; i--) Health.Instance.Damage();
                break;
        }
        IsSet = true;
    }

    void Stand(Vector3 feet) => Player.Transform.Position = feet;

    // Back from the table and square in front of the fifth item, the hand high on its reach so the thing shows just below it.
    void LookAtFifth()
    {
        var fifth = Items[4].Transform.Position;
        Stand(new Vector3(fifth.X, TableSpot.Y, fifth.Z - 1.7f));
        Face(Player, fifth + new Vector3(0f, PlaygroundProps.PickSize.Y * 0.6f, 0f));
    }

    /// <summary>Turns the player's body and eyes to look straight at <paramref name="point"/>, as the look drag would.</summary>
    public static void Face(PlayerController player, Vector3 point)
    {
        var eyes = player.cameraSettings.cameraTransform;
        var to = point - eyes.Position;
        float yaw = MathF.Atan2(to.X, to.Z) * Quat.Rad2Deg;
        // A positive pitch looks down.
        float pitch = MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * Quat.Rad2Deg;
        player.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        eyes.LocalRotation = Quat.Euler(pitch, 0f, 0f);
        // The next drag carries on from here.
        player.cameraSettings.SetRotation(new Vector3(yaw, -pitch, 0f));
    }
}
