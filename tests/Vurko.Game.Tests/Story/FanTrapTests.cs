/*
 * Plays the end of the story in a small made-up world: fuses go into sockets, the generator counts
 * them, the third powers the fan's panel, and the panel starts the fan. With the fan running, the
 * stair button either shows a preview or starts the ending, depending on whether the watch on the
 * stair has seen the doll. That order matters, so FanRunning brings a world to the running fan and
 * DollOnStair then places the doll. Timings are checked by stepping simulated time to just before
 * and just after each event.
 */
using System.Numerics;
using _Generator;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Story;

/// <summary>The last act: three fuses, the fan's panel, the stair button, the doll on the stair and the ending.</summary>
public class FanTrapTests
{
    /// <summary>
    /// Shared by the stair, its trigger volume and the tests that put the doll or the player there,
    /// so these stay lined up if the stair is moved.
    /// </summary>
    static readonly Vector3 Stair = new(6f, 0f, 0f);

    /// <summary>
    /// Holds what the tests need to reach after the world is built. The building callback assigns
    /// the fields, so they are null until it has run.
    /// </summary>
    sealed class Trap
    {
        public GeneratorFan Generator = null!;
        public Fuse[] Sockets = null!;
        public GameObject[] Fuses = null!;
        public ButtonStair Button = null!;
        public FanController Fan = null!;
        public CheckStairDieVurko Watch = null!;
        public EndGame End = null!;
        public GameObject Doll = null!, Fall = null!, Falling = null!, Shredded = null!, Blood = null!;
        public Animator StairAnimator = null!;
        public AudioSource CreditsMusic = null!;
    }

    /// <summary>
    /// The number of sockets can be raised above the three fuses the panel needs, to test what a
    /// surplus fuse does.
    /// </summary>
    static (StoryWorld World, Trap T) Build(int sockets = 3)
    {
        var t = new Trap();
        var w = new StoryWorld((w, s) =>
        {
            t.Doll = StoryWorld.Thing(s, "Vurko", at: new Vector3(-8f, 0f, 0f));
            t.Doll.Tag = "Vurko";
            // The capsule gives the doll a body for the trigger volume to meet. It is 1.1 high and
            // centred at 0.55, so it stands on the object's origin and can be placed by its feet.
            t.Doll.AddComponent(new CapsuleCollider { Radius = 0.22f, Height = 1.1f, Center = new Vector3(0f, 0.55f, 0f) });
            t.StairAnimator = StoryWorld.Thing(s, "Stair", at: Stair).AddComponent(new Animator { Controller = new AnimatorController("stair").AddBool(GeneratorFan.OpenStairParameter) });
            var watch = StoryWorld.Thing(s, "StairVolume", at: Stair + new Vector3(0f, 0.6f, 0f));
            // Centred 0.6 above the stair, the box spans Y 0 to 1.2, X 5.25 to 6.75 and Z -1.5 to
            // 1.5. A doll placed at Stair is inside; its starting place at X = -8 and a player at
            // the origin are well outside.
            watch.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.5f, 1.2f, 3f) });
            t.Watch = watch.AddComponent(new CheckStairDieVurko());

            var generator = StoryWorld.Thing(s, "Generator");
            t.Generator = generator.AddComponent(new GeneratorFan
            {
                ItemFuse = ItemAssets.Get(ItemAssets.Fuse),
                ID_GeneratorFuse = "Fuse",
                audioSource = generator.AddComponent(new AudioSource()),
                clipPutFuse = StoryWorld.Silence("fuse", 0.3f),
                CameraObj = StoryWorld.Thing(s, "StairShot", active: false),
                VurkoObj = t.Doll,
                animatorStair = t.StairAnimator,
                idioma = StoryWorld.Texts,
                ID_Exaustor = "Fan",
                ID_MessageWait = "Wait",
            });
            t.Fuses = new GameObject[sockets];
            t.Sockets = new Fuse[sockets];
            for (int i = 0; i < sockets; i++)
            {
                // A socket and its fuse share an index. The fuse model starts hidden, so seeing it
                // active proves that its own socket was filled.
                t.Fuses[i] = StoryWorld.Thing(s, "Fuse" + i, active: false);
                t.Sockets[i] = StoryWorld.Thing(s, "Socket" + i).AddComponent(new Fuse { FuseObject = t.Fuses[i] });
            }
            t.Button = StoryWorld.Thing(s, "StairButton").AddComponent(new ButtonStair());

            var panel = StoryWorld.Thing(s, "Panel");
            panel.AddComponent(new AudioSource { Clip = StoryWorld.Silence("switch", 0.3f) });
            // Each lamp gets its own Material, so a shader set on one button cannot show on the
            // other.
            MeshRenderer Lamp(string name) => StoryWorld.Thing(s, name).AddComponent(new MeshRenderer { Material = new Material() });
            t.Fan = panel.AddComponent(new FanController
            {
                meshRender_GreenBtn = Lamp("Green"),
                meshRenderer_RedBtn = Lamp("Red"),
                cameraObj = StoryWorld.Thing(s, "PanelShot", active: false),
                cameraObjRotateFan = StoryWorld.Thing(s, "FanShot", active: false),
                Trans_Fan = StoryWorld.Thing(s, "Rotor").Transform,
                SpeedRotation = 90f,
                audioSourceFanRotate = StoryWorld.Thing(s, "FanHum").AddComponent(new AudioSource { Clip = StoryWorld.Silence("hum", 2f) }),
                idioma = StoryWorld.Texts,
                ID_Language = "NoPower",
            });

            t.Fall = StoryWorld.Thing(s, "FallRig", active: false);
            // A child of the fall rig: the rig is switched on as a whole, and the falling model
            // can then be hidden on its own while the rig stays active.
            t.Falling = s.CreateObject("Falling", t.Fall.Transform);
            t.Shredded = StoryWorld.Thing(s, "Shredded", active: false);
            t.Blood = StoryWorld.Thing(s, "FanBlood", active: false);
            t.CreditsMusic = StoryWorld.Thing(s, "Credits").AddComponent(new AudioSource { Clip = StoryWorld.Silence("credits", 20f) });
            TextLabel Label(string name) => StoryWorld.Thing(s, name).AddComponent(new TextLabel());
            var end = StoryWorld.Thing(s, "Ending");
            // The label IDs borrow text keys already used by the generator, so the credits title
            // is expected to read "Wait".
            t.End = end.AddComponent(new EndGame
            {
                vurkoGamePlayer = t.Doll,
                timelinePlayer = end.AddComponent(new PlayableDirector { Asset = new TimelineAsset("ending") { Duration = 10f } }),
                VurkoFallDieParent = t.Fall,
                VurkoFalling = t.Falling,
                VurkoExplosionModel = t.Shredded,
                BloodMachineFan = t.Blood,
                particleSystemExplosionBlood = StoryWorld.Thing(s, "Burst").AddComponent(new ParticleSystem()),
                audioSourceMusicCredits = t.CreditsMusic,
                idioma = StoryWorld.Texts,
                ID_Creditos = "Wait",
                textPro_Creditos = Label("CreditsTitle"),
                ID_MainMenu = "Fan",
                textPro_MainMenu = Label("MenuLabel"),
                ID_RateGame = "Fuse",
                textPro_RateGame = Label("RateLabel"),
            });
        });
        return (w, t);
    }

    /// <summary>Every fuse in, the panel's shot over, the fan switched on and its shot over.</summary>
    static void FanRunning(StoryWorld w, Trap t)
    {
        w.Give(ItemAssets.Fuse, t.Sockets.Length);
        foreach (var socket in t.Sockets) socket.OnInteract();
        // Long enough to outlast the half second before the panel lights and the shot of it that
        // follows; the fan is pressed only after that.
        w.StepSeconds(4.6f);
        t.Fan.OnInteract();
        w.StepSeconds(2.6f);
        // Forgets the steps traced while getting here, such as "panel", so a test can compare the
        // whole list of later steps.
        w.Trace.ClearRecent();
    }

    /// <summary>
    /// Puts the doll straight onto the stair, then runs two steps so the trigger volume can notice
    /// it. The watch's flag is not to be relied on before those steps.
    /// </summary>
    static void DollOnStair(StoryWorld w, Trap t)
    {
        t.Doll.Transform.Position = Stair;
        w.Step(2);
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    public void Fuses_go_in_in_any_order_and_the_last_one_powers_the_panel_once(int a, int b, int c)
    {
        var (w, t) = Build();
        using var _ = w;
        w.Give(ItemAssets.Fuse, 3);
        foreach (int i in new[] { a, b })
        {
            t.Sockets[i].OnInteract();
            w.Step();
            Assert.True(t.Fuses[i].ActiveSelf && t.Sockets[i].GameObject.IsDestroyed);
        }
        // A full second with two of three fuses in, longer than the panel's half-second delay,
        // shows that two do not power it.
        w.StepSeconds(1f);
        Assert.False(t.Fan.IsOn);
        t.Sockets[c].OnInteract();
        // Read without a step in between: the count rises during the interaction itself, while the
        // panel's power comes later.
        Assert.Equal(3, t.Generator.FuseCount);
        // In the first half second the panel is still dark and says so.
        w.StepSeconds(0.45f);
        t.Fan.OnInteract();
        Assert.Equal("No power", w.LastMessage);
        Assert.False(t.Fan.TurnOnFan);
        // The waits make 0.45 s and then 0.55 s since the last fuse, bracketing the half second
        // before the panel comes on.
        w.StepSeconds(0.1f);
        Assert.True(t.Fan.IsOn && t.Fan.cameraObj.ActiveSelf);
        Assert.False(w.PlayerFree);
        w.StepSeconds(1f);
        Assert.Equal(Material.UnlitTexture, t.Fan.meshRenderer_RedBtn.Material!.ShaderName);
        w.StepSeconds(3f);
        Assert.True(t.Fan.cameraObj.IsDestroyed);
        Assert.True(w.PlayerFree);
        // The press on the dark panel and the long wait must not have traced the powering a second
        // time.
        Assert.Single(w.Steps, s => s == "panel");
    }

    [Fact]
    public void A_socket_with_no_fuse_in_the_bag_stays_and_hints_and_a_fourth_socket_counts_without_powering_again()
    {
        var (w, t) = Build(sockets: 4);
        using var _ = w;
        t.Sockets[0].OnInteract();
        w.Step();
        Assert.Equal("Fuses missing", w.LastMessage);
        Assert.False(t.Sockets[0].GameObject.IsDestroyed);
        w.Give(ItemAssets.Fuse, 4);
        // The four sockets are filled with no step between them, so the surplus fuse arrives
        // before the panel's delay has run out, the moment at which a second powering could most
        // easily start.
        foreach (var socket in t.Sockets) socket.OnInteract();
        w.StepSeconds(5f);
        Assert.Equal(4, t.Generator.FuseCount);
        Assert.Single(w.Steps, s => s == "panel");
    }

    [Fact]
    public void The_stair_button_hints_fuses_then_the_fan_then_waits_through_the_preview_and_its_cool_down()
    {
        var (w, t) = Build();
        using var _ = w;
        w.Give(ItemAssets.Fuse, 3);
        t.Sockets[0].OnInteract();
        t.Sockets[1].OnInteract();
        // Two fuses are in and the third is missing, so the fuse hint must win over the one about
        // the fan, although the fan is still as well.
        t.Button.OnInteract();
        Assert.Equal("Fuses missing", w.LastMessage);
        t.Sockets[2].OnInteract();
        w.StepSeconds(4.6f);
        t.Button.OnInteract();
        Assert.Equal("The fan is still", w.LastMessage);
        t.Fan.OnInteract();
        w.StepSeconds(2.6f);
        // After the fan is on, the panel takes no more presses: no sound, no words.
        int messages = w.Events("message").Count();
        t.Fan.OnInteract();
        Assert.Equal(messages, w.Events("message").Count());

        // The doll has not been put on the stair, so this press leads to the preview and not to
        // the ending.
        t.Button.OnInteract();
        Assert.True(t.StairAnimator.GetBool(GeneratorFan.OpenStairParameter));
        Assert.False(t.Generator.CanInteract);
        // Seconds since the press from here on: 0.3 with the shot running, 4.2 with the doll still
        // hidden, 4.3 with everyone back. The preview therefore ends between the last two.
        w.StepSeconds(0.3f);
        Assert.True(t.Generator.CameraObj.ActiveSelf);
        Assert.False(t.Doll.ActiveSelf || w.PlayerFree);
        Assert.False(w.Music.audioSource.IsPlaying);
        w.StepSeconds(3.9f);
        Assert.False(t.Doll.ActiveSelf);
        w.StepSeconds(0.1f);
        // Doll and player come back together; the stair closes.
        Assert.True(t.Doll.ActiveSelf && w.PlayerFree);
        Assert.False(t.StairAnimator.GetBool(GeneratorFan.OpenStairParameter) || t.Generator.CameraObj.ActiveSelf);
        // Ten seconds after the press, still waiting; at 10.25 s ready again.
        w.StepSeconds(5.75f);
        // 4.3 + 5.75 = 10.05 s since the press, so the cool-down outlasts the preview by about six
        // seconds. A refused press shows the waiting text and adds no second preview.
        t.Button.OnInteract();
        Assert.Equal("Wait", w.LastMessage);
        Assert.Single(w.Steps, s => s == "stair.preview");
        w.StepSeconds(0.25f);
        Assert.True(t.Generator.CanInteract);
    }

    [Fact]
    public void Only_the_doll_standing_on_the_stair_at_the_press_starts_the_ending()
    {
        var (w, t) = Build();
        using var _ = w;
        FanRunning(w, t);
        DollOnStair(w, t);
        Assert.True(t.Watch.IsOnStairTrigger);
        // The player stepping off the stair clears the watch, though the doll is still on it.
        w.Rig.Body.Transform.Position = Stair;
        w.Step(2);
        // The origin lies outside the volume, so this is the player's exit. The doll has not
        // moved, so nothing enters to set the flag again.
        w.Rig.Body.Transform.Position = Vector3.Zero;
        w.Step(2);
        Assert.False(t.Watch.IsOnStairTrigger);
        t.Button.OnInteract();
        Assert.DoesNotContain("ending", w.Steps);
        Assert.Contains("stair.preview", w.Steps);
        // Outlasts both the preview and the cool-down, so the next press is accepted and its
        // outcome depends on the doll alone.
        w.StepSeconds(10.3f);

        // Taking the doll away and bringing it back gives the volume a fresh entry, which sets the
        // flag that the player's exit had cleared.
        t.Doll.Transform.Position = new Vector3(-8f, 0f, 0f);
        w.Step(2);
        DollOnStair(w, t);
        t.Button.OnInteract();
        Assert.Equal(["stair.preview", "ending"], w.Steps);
        // The ending does not go through the preview's wait, so the generator is left ready after
        // this press.
        Assert.True(t.Generator.CanInteract);
    }

    [Fact]
    public void The_ending_shreds_the_doll_at_1_55_s_and_the_credits_music_starts_at_5_55_s()
    {
        var (w, t) = Build();
        using var _ = w;
        FanRunning(w, t);
        DollOnStair(w, t);
        float rotor = Quat(t.Fan.Trans_Fan);
        t.Button.OnInteract();
        // Seconds since the press: 0.5 and 0.6 bracket the swap of the doll for the fall rig, 1.3
        // and 1.6 the shredding, 5.5 and 5.65 the start of the credits music.
        w.StepSeconds(0.5f);
        Assert.True(t.Doll.ActiveSelf && w.Rig.Body.ActiveSelf);
        w.StepSeconds(0.1f);
        Assert.False(t.Doll.ActiveSelf || w.Rig.Body.ActiveSelf);
        Assert.True(t.Fall.ActiveSelf);
        Assert.True(t.StairAnimator.GetBool(GeneratorFan.OpenStairParameter));
        Assert.False(w.Music.audioSource.IsPlaying);
        w.StepSeconds(0.7f);
        Assert.True(t.End.timelinePlayer.IsPlaying);
        Assert.False(t.Shredded.ActiveSelf);
        w.StepSeconds(0.3f);
        Assert.True(t.Shredded.ActiveSelf && t.Blood.ActiveSelf && !t.Falling.ActiveSelf);
        Assert.True(t.End.particleSystemExplosionBlood.IsPlaying);
        w.StepSeconds(3.9f);
        // The clip's playback time is still zero, so the music has not begun, although its source
        // has been in the scene from the start.
        Assert.Equal(0f, t.CreditsMusic.Time);
        w.StepSeconds(0.15f);
        Assert.True(t.CreditsMusic.Time > 0f);
        // The fan keeps turning behind it all.
        Assert.NotEqual(rotor, Quat(t.Fan.Trans_Fan));
        Assert.Equal("Wait", t.End.textPro_Creditos.Text);
    }

    /// <summary>
    /// Gives the Y part of the rotation quaternion, not an angle. It serves to show that the rotor
    /// has turned between two readings, not by how much.
    /// </summary>
    static float Quat(Transform rotor) => rotor.Rotation.Y;
}
