using System.Numerics;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.Audio;

/// <summary>
/// A scene with a listener at the origin looking along +z, sources added on demand, and the
/// mixer's output captured. Puts the program-wide audio state back when done.
/// </summary>
public sealed class AudioWorld : IDisposable
{
    public const int FramesPerStep = 735;

    readonly TestWorld world;

    public AudioWorld(Action<Scene>? build = null, bool withListener = true)
    {
        world = new TestWorld(s =>
        {
            if (withListener) s.CreateObject("ears").AddComponent<AudioListener>();
            build?.Invoke(s);
        });
        Output = new CapturedOutput();
        AudioMixer.Shared.UseOutput(Output);
    }

    public Engine Engine => world.Engine;

    public Scene Scene => world.Scene;

    public CapturedOutput Output { get; }

    public AudioListener Listener => Scene.FindObjectOfType<AudioListener>()!;

    public AudioSystem Audio => Scene.GetSystem<AudioSystem>();

    public AudioSource AddSource(string name, AudioClip? clip = null, Vector3? position = null)
    {
        var go = Scene.CreateObject(name);
        if (position is { } p) go.Transform.Position = p;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>Runs frames of the fixed step (735 output frames each).</summary>
    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>A clip of this many samples, every one the same value, so a level shows directly in the mix.</summary>
    public static AudioClip Flat(int samples, float value = 0.5f, int rate = AudioClip.DefaultSampleRate, string name = "flat") =>
        new(name, Enumerable.Repeat(value, samples).ToArray(), rate);

    public static AudioClip FlatSeconds(float seconds, float value = 0.5f) => Flat((int)Math.Round(seconds * AudioClip.DefaultSampleRate), value);

    public void Dispose()
    {
        world.Dispose();
        AudioListener.Pause = false;
        AudioListener.Volume = 1f;
        AudioMixer.Shared.MaxRealVoices = AudioMixer.DefaultRealVoices;
        AudioMixer.Shared.UseOutput(null);
    }
}
