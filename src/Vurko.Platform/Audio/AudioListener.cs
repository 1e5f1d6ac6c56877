using Vurko.Platform.Scenes;

namespace Vurko.Platform.Audio;

/// <summary>
/// The ears of the scene, on the camera the player sees through. When several are switched on,
/// the one switched on last listens, so a close-up camera with its own listener takes over and
/// gives the ears back when it goes off. With none, every sound is heard flat.
/// </summary>
public sealed class AudioListener : Component
{
    AudioSystem? system;

    /// <summary>Holds every source that does not ignore it. Belongs to the program, not the scene: a new scene finds it as it was left.</summary>
    public static bool Pause
    {
        get => EngineState.Now.AudioPaused;
        set => EngineState.Now.AudioPaused = value;
    }

    /// <summary>The level of everything heard, 0 and up (1 unchanged).</summary>
    public static float Volume
    {
        get => AudioMixer.Shared.MasterVolume;
        set => AudioMixer.Shared.MasterVolume = value;
    }

    protected internal override void OnEnable() => (system ??= GameObject.Scene.GetSystem<AudioSystem>()).AddListener(this);

    protected internal override void OnDisable() => system?.RemoveListener(this);
}
