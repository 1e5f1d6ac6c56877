/*
 * Checks that the gallery scene shows what it should and that its music box timeline keeps time.
 * The first test runs the scene for 300 frames and puts every question of the facilities table to
 * it, so a new exhibit is covered by adding a row there. The second follows the timeline through
 * the middle of a lap, past its end and through a replay by key. Its expected times count
 * sixtieths of a second after the one frame GalleryWorld runs on opening, which leaves the
 * playhead at zero.
 */
using System.Numerics;
using Vurko.Game.Content.Scenes.Gallery;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Gallery;

public sealed class GallerySceneTests
{
    // What the gallery must have on show, each as a question to the running scene.
    static readonly (string Facility, Func<Scene, bool> Shown)[] facilities =
    {
        ("a camera on screen", s => RenderWorld.Of(s).ActiveCamera?.GameObject.Tag == Camera.MainCameraTag),
        ("a point light", s => RenderWorld.Of(s).Lights.Any(l => l.Type == LightType.Point)),
        ("a plain spot light", s => RenderWorld.Of(s).Lights.Any(l => l.Type == LightType.Spot && l.Cookie == null)),
        ("a directional light", s => RenderWorld.Of(s).Lights.Any(l => l.Type == LightType.Directional)),
        ("the torch with its cookie, always per pixel, with shadows",
            s => RenderWorld.Of(s).Lights.Any(l => l.Type == LightType.Spot && l.Cookie != null && l.RenderMode == LightRenderMode.ForcePixel && l.Shadows)),
        ("a lit textured surface", s => Materials(s).Any(m => !m.IsUnlit && m.MainTexture != null)),
        ("an unlit textured surface", s => Materials(s).Any(m => m.IsUnlit && m.MainTexture != null)),
        ("a see-through surface", s => Materials(s).Any(m => m.Transparent)),
        ("a glowing surface", s => Materials(s).Any(m => m.EmissionColor != Color.Black)),
        ("an outline", s => RenderWorld.Of(s).Outlines.Count > 0),
        ("a playing particle system", s => RenderWorld.Of(s).ParticleSystems.Any(p => p.IsPlaying)),
        ("a world label on every plinth", s => RenderWorld.Of(s).Labels.Count(l => l.GameObject.Name == "Name") == 10),
        ("an animator", s => s.FindObjectsOfType<Vurko.Platform.Animation.Animator>().Length > 0),
        ("a playing timeline", s => s.FindObjectsOfType<PlayableDirector>().Any(d => d.IsPlaying)),
        ("a dolly cart", s => s.FindObjectsOfType<DollyCart>().Length > 0),
        ("an audio listener", s => s.FindObjectsOfType<AudioListener>().Length > 0),
        ("a legend of the keys", s => s.FindObjectsOfType<TextLabel>().Any(t => t.Text == GalleryLegend.DepthOfFieldOff)),
        ("a filled image", s => s.FindObjectsOfType<Image>().Any(i => i.Type == ImageType.Filled)),
        ("a button with a key", s => s.FindObjectsOfType<KeyShortcut>().Any(k => k.GetComponent<Button>() != null)),
        ("a slider", s => s.FindObjectsOfType<Slider>().Length > 0),
        ("toggles in a group", s => s.FindObjectsOfType<ToggleGroup>().Any(g => g.Toggles.Count == 3)),
        ("a locked group", s => s.FindObjectsOfType<CanvasGroup>().Any(g => !g.Interactable)),
        ("an on-screen stick", s => s.FindObjectsOfType<OnScreenStick>().Length > 0),
        ("an on-screen button", s => s.FindObjectsOfType<OnScreenButton>().Length > 0),
    };

    /// <summary>
    /// A renderer may carry several materials, so all of them are flattened into one sequence;
    /// OfType also drops null entries, which the questions in the table would otherwise
    /// dereference.
    /// </summary>
    static IEnumerable<Material> Materials(Scene s) =>
        RenderWorld.Of(s).Renderers.SelectMany(r => r.SharedMaterials).OfType<Material>();

    [Fact]
    public void After_300_frames_every_facility_is_on_show()
    {
        using var w = new GalleryWorld();
        w.Engine.Step(300);
        // Failures are gathered by name before asserting, so one run reports every gap and not
        // just the first.
        var missing = facilities.Where(f => !f.Shown(w.Scene)).Select(f => f.Facility).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_music_box_timeline_plays_loops_and_starts_over_on_R()
    {
        using var w = new GalleryWorld();
        var timeline = w.Keys.Timeline!;
        var lid = w.Scene.Find("LidHinge")!.Transform;
        // Single demands exactly one activation track; its target is the object the timeline
        // switches on and off, here the candle's flame.
        var flame = timeline.Asset!.Tracks.OfType<ActivationTrack>().Single().Target!;

        w.Engine.Step(300);
        Assert.True(timeline.IsPlaying);
        // 300 frames at 60 a second are 5 seconds, compared to three decimals because the time is
        // a sum of many float steps.
        Assert.Equal(5f, timeline.Time, 3);
        Assert.True(Quat.Angle(lid.LocalRotation, Quat.Euler(105f, 0f, 0f)) < 0.5f, "the lid is not open");
        Assert.True(flame.ActiveSelf, "the candle is out in the middle of the tune");

        // Past its end it goes round again, lid down and candle out before the next opening.
        w.Engine.Step(246);
        // 300 and 246 frames make 546, or 9.1 seconds; a lap of 9 seconds leaves 0.1 on the second
        // round.
        Assert.Equal(0.1f, timeline.Time, 3);
        Assert.True(Quat.Angle(lid.LocalRotation, Quaternion.Identity) < 0.5f, "the lid is not shut");
        Assert.False(flame.ActiveSelf);

        // Two more seconds bring the playhead to about 2.1, far enough from the start that a
        // replay cannot be mistaken for the lap simply running on.
        w.Engine.Step(120);
        w.Tap(GalleryKeys.ReplayKey);
        Assert.True(timeline.IsPlaying);
        // Tap runs two frames, yet the playhead shows only one: one of them ends with it back at
        // zero and the other moves it a sixtieth of a second.
        Assert.Equal(1f / 60f, timeline.Time, 4);
    }
}
