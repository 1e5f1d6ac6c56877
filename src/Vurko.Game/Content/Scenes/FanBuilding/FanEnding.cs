/*
 * Assembles the doll's ending while the scene loads, so that playing it later only means switching
 * on pieces that already exist. Build makes the falling doll, the remains, the blood burst, the
 * music, the camera and the credits panel; the fall, the remains and the credits start inactive. A
 * timeline carries what runs on a clock, namely the camera, its rise and the credits, while the
 * other pieces are handed to an EndGame component together with the director. The returned object
 * keeps only the handles a caller needs to drive or check the ending.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Doll;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Device;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>
/// The end of the doll: a limp Vurko dropping through the open bridge onto the blades, what is left
/// of it scattered in the shaft, the burst of blood, the slow shot up out of the shaft and the
/// credits screen with its two buttons.
/// </summary>
public sealed class FanEnding
{
    /// <summary>Seconds into the ending's cut-scene when the credits screen comes up.</summary>
    public const float CreditsAt = 5f;

    /// <summary>
    /// Seconds the whole timeline runs. It has to stay above CreditsAt, because the credits clip
    /// gets the difference: 40 - 5 leaves 35 seconds.
    /// </summary>
    public const float Length = 40f;

    /// <summary>Where the rate-the-game button sends the player.</summary>
    public const string RateAddress = "https://www.example.com/vurko/rate";

    public required EndGame End { get; init; }
    public required GameObject Credits { get; init; }
    public required Button MainMenu { get; init; }
    public required Button Rate { get; init; }

    /// <summary>
    /// Needs the fan machine built beforehand, since bloodOnBlades comes from it; doll is the
    /// living doll's body, not the limp copy made here. menuScene is the scene index the menu
    /// button loads.
    /// </summary>
    public static FanEnding Build(Scene scene, Transform root, GameObject doll, GameObject bloodOnBlades, int menuScene)
    {
        var fall = scene.CreateObject("VurkoFall", root);
        var falling = scene.CreateObject("VurkoFalling", fall.Transform);
        // A second model, separate from the hunting doll. It gets no Animator here, so the limb
        // rotations set below hold during the drop instead of being overwritten by a gait.
        var limp = DollModel.Build(scene, falling.Transform);
        limp.ArmL.LocalRotation = Quat.Euler(0f, 0f, -120f);
        limp.ArmR.LocalRotation = Quat.Euler(20f, 0f, 130f);
        limp.LegL.LocalRotation = Quat.Euler(-35f, 0f, 0f);
        limp.Head.LocalRotation = Quat.Euler(30f, 0f, 20f);
        // Straight down through the opening onto the blades, turning as it goes.
        falling.AddComponent(new DollyCart
        {
            Path = new DollyPath(new[] { new Vector3(0f, FanPlan.BridgeTop, 0f), new Vector3(0.05f, FanPlan.BridgeTop - 0.3f, 0.05f), new Vector3(0.1f, FanPlan.RotorHeight, 0.1f) }),
            Speed = 1.4f,
        });
        // The parent is switched off rather than the falling child, so one flag hides the model
        // and its cart together. EndGame receives both objects.
        fall.SetActive(false);

        var shredded = Shredded(scene, root);
        var burst = Burst(scene, root);
        var music = scene.CreateObject("CreditsMusic", root).AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(SoundNames.MusicCredits), SpatialBlend = 0f, Volume = 0.8f, Priority = 0 });

        var camera = FanMachine.Shot(scene, root, "EndingCamera", new Vector3(0.7f, 4.3f, -1.9f), new Vector3(0f, FanPlan.RotorHeight, 0.1f));
        camera.GetComponent<Camera>()!.Depth = 20f;
        var (credits, title, menuLabel, rateLabel, menuButton, rateButton) = CreditsCanvas(scene);
        // Back to the menu by way of the loading screen, like every change of scene.
        var toMenu = menuButton.GameObject.AddComponent(new SceneController());
        // The static lambda cannot capture menuScene, so the index is stored with the call and
        // comes back as its argument.
        menuButton.OnClick.Calls.Add(toMenu, nameof(SceneController.LoadThroughLoading), menuScene, static (c, index) => c.LoadThroughLoading(index));
        rateButton.OnClick.AddListener(() => Links.Open(RateAddress));

        var timeline = new TimelineAsset("Ending") { Duration = Length };
        // Spans the full timeline, so the shot stays up behind the credits until the end.
        timeline.AddTrack(new ActivationTrack(camera) { Name = "Camera" }).AddClip(0f, Length);
        // The camera draws back and up, out of the shaft, while the fan goes on turning.
        var p = camera.Transform.Position;
        // Starts at 0.6 s and lasts 5 + 3 = 8 s, so the camera is still rising until 8.6 s, well
        // after the credits appear at 5 s. Each curve begins at the camera's built position, which
        // avoids a jump when the clip starts. That position is read in world space but animated in
        // local space, so the two agree only while the camera's parent has no offset, turn or
        // scale.
        timeline.AddTrack(new AnimationTrack(camera) { Name = "Rise" }).AddClip(new AnimationClip("EndingRise") { Length = CreditsAt + 3f }
            .SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.EaseInOut(0f, p.Y, CreditsAt + 3f, p.Y + 1.4f))
            .SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.EaseInOut(0f, p.X, CreditsAt + 3f, p.X + 0.4f))
            .SetCurve("", AnimatedProperty.LocalPositionZ, AnimationCurve.EaseInOut(0f, p.Z, CreditsAt + 3f, p.Z - 0.6f)), 0.6f);
        timeline.AddTrack(new ActivationTrack(credits) { Name = "Credits" }).AddClip(CreditsAt, Length - CreditsAt);

        var endObject = scene.CreateObject("EndGame", root);
        // The inner AddComponent runs while the initializer is evaluated, so the director is on
        // endObject before EndGame is added. The title and button labels were created empty; each
        // is passed beside the id of its text in the Story table.
        var end = endObject.AddComponent(new EndGame
        {
            vurkoGamePlayer = doll,
            timelinePlayer = endObject.AddComponent(new PlayableDirector { Asset = timeline }),
            VurkoFallDieParent = fall,
            VurkoFalling = falling,
            VurkoExplosionModel = shredded,
            BloodMachineFan = bloodOnBlades,
            particleSystemExplosionBlood = burst,
            audioSourceMusicCredits = music,
            idioma = TextTables.Get(TextTables.Story),
            ID_Creditos = "Creditos",
            textPro_Creditos = title,
            ID_MainMenu = "MainMenu",
            textPro_MainMenu = menuLabel,
            ID_RateGame = "RateGame",
            textPro_RateGame = rateLabel,
        });
        return new FanEnding { End = end, Credits = credits, MainMenu = menuButton, Rate = rateButton };
    }

    // What the blades leave: the porcelain head face up, an arm, a leg, the dress in rags, shards.
    static GameObject Shredded(Scene scene, Transform root)
    {
        var rest = scene.CreateObject("VurkoShredded", root);
        var parts = DollModel.Build(scene, rest.Transform);
        // The hips go first and in local space; the other parts are then set in world space. Keep
        // parents ahead of their children, as moving a parent afterwards would drag along pieces
        // already laid out. The world positions also assume that root sits at the origin.
        parts.Hips.LocalPosition = new Vector3(0.7f, 0.12f, -0.6f);
        parts.Hips.LocalRotation = Quat.Euler(90f, 30f, 0f);
        parts.Torso.Position = new Vector3(-0.8f, 0.15f, 0.5f);
        parts.Torso.Rotation = Quat.Euler(-80f, 120f, 0f);
        parts.Head.Position = new Vector3(0.15f, 0.12f, 0.95f);
        parts.Head.Rotation = Quat.Euler(-100f, 40f, 0f);
        parts.ArmR.Position = new Vector3(-0.4f, 0.05f, -1.05f);
        parts.ArmR.Rotation = Quat.Euler(0f, 60f, 90f);
        parts.LegL.Position = new Vector3(1.05f, 0.06f, 0.55f);
        parts.LegL.Rotation = Quat.Euler(0f, -20f, 90f);
        var shard = Surfaces.Plain(new Color(0.93f, 0.9f, 0.86f));
        var blood = Surfaces.Plain(new Color(0.3f, 0.01f, 0.01f));
        for (int i = 0; i < 14; i++)
        {
            // Scatters without a random source, so each build gives the same layout. The angle
            // advances 2.39 radians, about 137 degrees, per shard, which keeps neighbours apart.
            // The radius steps through ten values from 0.3 to 1.29: i = 3 gives 111 % 10 = 1, so
            // 0.41, and i = 7 gives 9, so 1.29.
            float a = i * 2.39f, r = 0.3f + (i * 37 % 10) * 0.11f;
            var at = new Vector3(MathF.Cos(a) * r, 0.02f, MathF.Sin(a) * r);
            Blocks.Visual(scene, "Shard", rest.Transform, at, MeshBuilder.Box(new Vector3(0.05f + (i % 3) * 0.02f, 0.015f, 0.04f)), shard)
                .Transform.LocalRotation = Quat.Euler(0f, i * 47f, i * 13f);
            // Each pool lies slightly nearer the centre than its shard. Its height is 0.02 * 0.8 -
            // 0.012 = 0.004, just clear of the floor so the two surfaces don't coincide, and below
            // the shard's own centre.
            Blocks.Visual(scene, "Pool", rest.Transform, at * 0.8f + new Vector3(0f, -0.012f, 0f), MeshBuilder.Cylinder(0.12f + (i % 4) * 0.05f, 0.005f, 14), blood);
        }
        rest.SetActive(false);
        return rest;
    }

    static ParticleSystem Burst(Scene scene, Transform root)
    {
        var go = scene.CreateObject("BloodBurst", root);
        go.Transform.LocalPosition = new Vector3(0f, FanPlan.RotorHeight + 0.1f, 0f);
        // Tips the emitter's forward axis straight up, so the spray leaves the blades towards the
        // opening. One burst of 180 fits within the limit of 400 particles.
        go.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        return go.AddComponent(new ParticleSystem
        {
            BurstCount = 180,
            MaxParticles = 400,
            StartSpeed = 4.5f,
            SpeedVariation = 0.5f,
            StartLifetime = 1.4f,
            StartSize = 0.05f,
            EndSize = 0.03f,
            GravityModifier = 1.2f,
            ConeAngle = 75f,
            StartColor = new Color(0.55f, 0.02f, 0.02f, 1f),
            EndColor = new Color(0.25f, 0f, 0f, 0.6f),
            Seed = 13,
        });
    }

    static (GameObject Root, TextLabel Title, TextLabel Menu, TextLabel Rate, Button MenuButton, Button RateButton) CreditsCanvas(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "CreditsCanvas", 80);
        var root = UiKit.Panel(scene, "Credits", canvas.Transform).GameObject;
        root.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.82f) });
        root.AddComponent(new CreditsScreen());
        var bone = new Color(0.92f, 0.89f, 0.84f);
        var title = UiKit.Label(scene, "Title", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1200f, 110f), "", 86f, color: new Color(0.75f, 0.1f, 0.08f));
        var texts = TextTables.Get(TextTables.Story);
        string[] lines = { "Credits1", "Credits2", "Credits3", "Credits4", "Credits5" };
        // These lines are read from the table once, at build time, unlike the title above. They
        // hang from the top edge 84 units apart, from -290 to -626, with the first one larger as a
        // heading.
        for (int i = 0; i < lines.Length; i++)
            UiKit.Label(scene, lines[i], root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -290f - i * 84f), new Vector2(1500f, 70f), texts.GetText(lines[i]), i == 0 ? 54f : 36f, color: bone);
        var (menu, menuLabel) = TextButton(scene, root.Transform, "MainMenuButton", new Vector2(-300f, 150f), bone);
        var (rate, rateLabel) = TextButton(scene, root.Transform, "RateButton", new Vector2(300f, 150f), bone);
        // Only the panel is switched off, not the canvas above it; the timeline's credits track
        // switches this same object on.
        root.SetActive(false);
        return (root, title, menuLabel, rateLabel, menu, rate);
    }

    /// <summary>
    /// Anchored to the bottom centre of the parent. With centres at -300 and 300 and a width of
    /// 480, the two buttons leave a gap of 120 between them. The label starts empty and is returned
    /// so that its text can be filled in later.
    /// </summary>
    static (Button, TextLabel) TextButton(Scene scene, Transform parent, string name, Vector2 at, Color color)
    {
        var image = UiKit.Image(scene, name, parent, new Vector2(0.5f, 0f), at, new Vector2(480f, 110f), null, new Color(0.16f, 0.03f, 0.03f, 0.95f));
        var button = image.GameObject.AddComponent(new Button { TargetGraphic = image });
        var label = UiKit.Label(scene, "Label", image.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480f, 110f), "", 40f, color: color);
        return (button, label);
    }
}
