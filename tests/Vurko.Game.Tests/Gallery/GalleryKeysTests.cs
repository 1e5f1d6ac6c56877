/*
 * Drives the gallery's keys through GalleryWorld and reads the outcome from the objects its Keys
 * and World expose. Each test opens its own world, whose constructor has already run one frame, so
 * the starting state is that of a scene one frame old. A tap takes two frames, one with the key
 * down and one with it up, so the next tap counts as a new press.
 */
using Vurko.Game.Content.Scenes.Gallery;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.Gallery;

public sealed class GalleryKeysTests
{
    [Fact]
    public void B_sends_out_one_burst_of_sparks()
    {
        using var w = new GalleryWorld();
        var sparks = w.Keys.Burst!;
        // The embers' own stream stopped, so only the burst is counted.
        sparks.RateOverTime = 0f;
        // The world has already run a frame, so embers may be in the air; dropping them makes the
        // count start at zero.
        sparks.Clear();
        w.Tap(GalleryKeys.BurstKey);
        Assert.Equal(w.Keys.BurstCount, sparks.ParticleCount);
    }

    [Fact]
    public void D_blurs_the_picture_and_says_so_and_D_again_clears_it()
    {
        using var w = new GalleryWorld();
        var dof = w.World.PostProcess.DepthOfField;
        var line = w.Keys.DepthOfFieldLine!;
        Assert.False(dof.Enabled);
        Assert.Equal(GalleryLegend.DepthOfFieldOff, line.Text);

        w.Tap(GalleryKeys.DepthOfFieldKey);
        Assert.True(dof.Enabled);
        Assert.Equal(GalleryLegend.DepthOfFieldOn, line.Text);
        // Strong enough to see: a few pixels of blur on a 720-line picture at the exhibits' distance.
        Assert.True(dof.BlurFraction(6f) * 720f >= 3f, $"only {dof.BlurFraction(6f) * 720f:0.0} pixels of blur");

        w.Tap(GalleryKeys.DepthOfFieldKey);
        Assert.False(dof.Enabled);
        Assert.Equal(GalleryLegend.DepthOfFieldOff, line.Text);
    }

    [Fact]
    public void Each_number_key_plays_its_own_sound_on_the_gramophone_and_names_it()
    {
        using var w = new GalleryWorld();
        var speaker = w.Keys.Speaker!;
        foreach (var (key, sound) in GalleryKeys.SoundKeys)
        {
            // A sound still ringing from the previous key would add to the count, which must be
            // exactly one for each key.
            speaker.Stop();
            w.Tap(key);
            Assert.True(speaker.OneShotCount == 1, $"key {key} started {speaker.OneShotCount} sounds");
            Assert.Equal(sound.Replace('_', ' '), w.Keys.NowPlaying!.Text);
        }
        // Order matters as well as content: the clip at each index must carry the name listed for
        // the key at that index.
        Assert.Equal(GalleryKeys.SoundKeys.Select(k => k.Sound), w.Keys.Sounds.Select(c => c.Name));
    }

    [Fact]
    public void T_puts_the_torch_and_its_lens_out_and_back_on()
    {
        using var w = new GalleryWorld();
        var torch = w.Keys.Torch!;
        w.Tap(GalleryKeys.TorchKey);
        Assert.DoesNotContain(torch, w.World.Lights);
        Assert.False(w.Keys.TorchLens!.ActiveSelf);
        w.Tap(GalleryKeys.TorchKey);
        Assert.Contains(torch, w.World.Lights);
        Assert.True(w.Keys.TorchLens.ActiveSelf);
    }

    [Fact]
    public void O_and_the_outline_switch_ring_the_key_together()
    {
        using var w = new GalleryWorld();
        var toggle = w.Keys.OutlineToggle!;
        var outline = w.World.Outlines.Single();
        w.Tap(GalleryKeys.OutlineKey);
        Assert.False(toggle.IsOn);
        Assert.Empty(w.World.Outlines);
        // The outline was fetched before the tap because the world's list is empty now; its
        // renderers must have let go of it too.
        Assert.All(outline.Renderers, r => Assert.Null(r.Outline));

        // Switched back through the widget instead of the key, and the same outline object must
        // return, not a fresh one.
        toggle.IsOn = true;
        w.Engine.Step();
        Assert.Same(outline, w.World.Outlines.Single());
        Assert.All(outline.Renderers, r => Assert.Same(outline, r.Outline));
    }
}
