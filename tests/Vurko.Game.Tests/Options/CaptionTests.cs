/*
 * Checks captions first as plain rules, where CaptionRules picks a caption id and a side from a
 * few values, and then on a running SoundCaptions panel. CaptionWorld builds a listener and three
 * sources (the doll, the player's body and a flat radio); a test plays clips on them, steps the
 * engine and reads the lines. Its constructor replaces the static settings store, so options such
 * as captions must be set after the world is made. The last test uses the real doll instead, to
 * show that its steps are recognised there too.
 */
using System.Numerics;
using Vurko.Game.Content.Doll;
using Vurko.Game.Content.Hud;
using Vurko.Platform;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Options;

public class CaptionTests
{
    /// <summary>
    /// An id of null means no caption. Footsteps depend on whose feet and how far: the doll's are
    /// captioned at 6 and not at 12, so the limit lies between, while a step at 1.6 that is not the
    /// doll's gets none. The laugh still counts at 30.
    /// </summary>
    [Theory]
    [InlineData("doll_laugh", false, 30f, "Laugh")]
    [InlineData("doll_stab", false, 0.5f, "Stab")]
    [InlineData("door_open", false, 3f, "Door")]
    [InlineData("door_locked", false, 3f, "Door")]
    [InlineData("noise_trap", false, 9f, "Trap")]
    [InlineData("board_squeak", false, 2f, "Trap")]
    [InlineData("footstep_floor_2", true, 6f, "Steps")]
    [InlineData("footstep_stair_1", true, 12f, null)]
    [InlineData("footstep_floor_1", false, 1.6f, null)]
    [InlineData("keypad_digit", false, 1f, null)]
    [InlineData("music_chase", false, 0f, null)]
    public void Only_the_sounds_that_matter_get_a_caption_and_the_dolls_steps_only_when_near(string clip, bool dollFeet, float distance, string? id) =>
        Assert.Equal(id, CaptionRules.For(clip, dollFeet, distance));

    /// <summary>
    /// The larger of the sideways and forward parts decides: (1, 5) is ahead although it also lies
    /// to the right, and (-4, 1) is left. At (0.3, 0.2) the source is too close to have a side, and
    /// its 1.5 of height does not give it one.
    /// </summary>
    [Theory]
    [InlineData(true, 4f, 0f, CaptionSide.Right)]
    [InlineData(true, -4f, 1f, CaptionSide.Left)]
    [InlineData(true, 1f, 5f, CaptionSide.Ahead)]
    [InlineData(true, -1f, -5f, CaptionSide.Behind)]
    [InlineData(true, 0.3f, 0.2f, CaptionSide.None)]
    [InlineData(false, 4f, 0f, CaptionSide.None)]
    public void The_arrow_points_to_the_side_a_positional_sound_comes_from(bool positional, float x, float z, CaptionSide side) =>
        Assert.Equal(side, CaptionRules.Side(positional, new Vector3(x, 1.5f, z), Vector3.UnitX, Vector3.UnitZ));

    sealed class CaptionWorld : IDisposable
    {
        public readonly Engine Engine = new();
        /// <summary>
        /// Left null here and filled by the scene's builder, which has run by the time the
        /// constructor returns.
        /// </summary>
        public SoundCaptions Captions = null!;
        public AudioSource Doll = null!, Player = null!, Flat = null!;
        /// <summary>
        /// The samples are silence: captions go by the clip's name and its source, not by what is
        /// heard.
        /// </summary>
        public readonly AudioClip Laugh = new("doll_laugh", new float[4410]);
        public readonly AudioClip Step = new("footstep_floor_1", new float[441]);

        public CaptionWorld(Vector3 dollAt)
        {
            // The new store comes before the scene is built, so nothing from another test is read,
            // and the language fixes the English texts the tests expect.
            Settings.Store = new MemorySettingsStore();
            Settings.SetString(_Idioma.IdiomaSetting.SettingKey, "Ingles");
            GameScenes.Register(Engine.Scenes);
            Engine.Scenes.Open(new SceneDefinition("captions", s =>
            {
                // The ears look down +z, their right is +x.
                s.CreateObject("Ears").AddComponent(new AudioListener());
                var doll = s.CreateObject("Doll");
                doll.Transform.Position = dollAt;
                Doll = doll.AddComponent(new AudioSource { SpatialBlend = 1f });
                // This component on the source's object tells the doll's steps from the player's:
                // both play the same clip, and the body below has no such component.
                doll.AddComponent(new DollFootsteps { audioSource = Doll });
                Player = s.CreateObject("Body").AddComponent(new AudioSource { SpatialBlend = 1f });
                Flat = s.CreateObject("Radio").AddComponent(new AudioSource { SpatialBlend = 0f });
                Captions = CaptionPanel.Build(s);
            }), 2);
            Engine.Step();
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void With_captions_off_nothing_is_captioned()
    {
        // Captions are not touched here, so this also shows that they are off in a fresh store.
        using var w = new CaptionWorld(new Vector3(-5f, 0f, 0f));
        w.Doll.PlayOneShot(w.Laugh);
        w.Engine.Step();
        Assert.Null(w.Captions.Shown(0));
    }

    [Fact]
    public void The_dolls_laugh_and_near_steps_are_captioned_with_their_side_and_go_after_three_seconds()
    {
        using var w = new CaptionWorld(new Vector3(-5f, 0f, 0.5f));
        // Has to follow the world's constructor, which would otherwise throw the setting away with
        // the old store.
        PlayerOptions.Captions.Set(1);
        w.Doll.PlayOneShot(w.Laugh);
        w.Doll.PlayOneShot(w.Step);
        // The player's own steps and a second laugh add no line.
        w.Player.PlayOneShot(w.Step);
        w.Doll.PlayOneShot(w.Laugh);
        // Four sounds reach the panel in this one step and leave two lines, in the order they were
        // first played.
        w.Engine.Step();
        Assert.Equal("Laugh", w.Captions.Shown(0));
        Assert.Equal("Steps", w.Captions.Shown(1));
        Assert.Null(w.Captions.Shown(2));
        Assert.Equal("[The doll laughs]", w.Captions.labels[0].Text);
        Assert.True(w.Captions.arrows[0].Enabled);
        // The arrow sprites are indexed by the side's value less one. The doll stands at (-5,
        // 0.5), more to the left than ahead.
        Assert.Same(w.Captions.sideArrows[(int)CaptionSide.Left - 1], w.Captions.arrows[0].Sprite);

        // A flat sound has no side.
        w.Flat.PlayOneShot(new AudioClip("door_close", new float[441]));
        w.Engine.Step();
        // Only a step has passed, so the first two lines are still up and the door takes the
        // third.
        Assert.Equal("Door", w.Captions.Shown(2));
        Assert.False(w.Captions.arrows[2].Enabled);

        // The cast drops any part of a step, so one is added to get past the end: with steps of
        // 0.02 s, three seconds are 150 steps and 151 are run.
        w.Engine.Step((int)(SoundCaptions.ShowSeconds / w.Engine.FixedStep) + 1);
        Assert.Null(w.Captions.Shown(0));
        Assert.False(w.Captions.lines[0].ActiveSelf);
    }

    [Fact]
    public void The_real_dolls_own_steps_near_the_player_are_captioned()
    {
        // Assigned by the callback while DollWorld builds its scene, so it can be used only after
        // the next line.
        SoundCaptions captions = null!;
        using var w = new Vurko.Game.Tests.Doll.DollWorld(new Vector3(0f, 0.02f, 4f), (_, s) => captions = CaptionPanel.Build(s));
        Settings.SetString(_Idioma.IdiomaSetting.SettingKey, "Ingles");
        PlayerOptions.Captions.Set(1);
        // Its feet sound from their own object under the body that steps.
        w.Doll.Footsteps.Footstep();
        w.Engine.Step();
        Assert.Equal("Steps", captions.Shown(0));
    }
}
