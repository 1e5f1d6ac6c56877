using Vurko.Game;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

/// <summary>
/// The one music player of a gameplay scene: the ambient music while the doll patrols, the chase
/// music while it hunts, and the sting at game over, all on one source. It decides nothing itself;
/// the doll, the revive, the pause menu and the story switch it.
/// </summary>
public class MusicController : Component
{
    public AudioSource audioSource = null!;
    public AudioClip clipAmbient = null!;
    public AudioClip clipFollowPlayer = null!;
    public AudioClip clipGameOver = null!;

    static readonly Vurko.Platform.EngineLocal<MusicController> instance = new();


    public static MusicController? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    protected override void Awake()
    {
        if (!Alive(Instance)) Instance = this;
        else if (Instance != this) Destroy(this);
        // Every gameplay scene opens on the ambient music, and the music gives way to the house's own sounds.
        PlayAmbientSound();
        audioSource.Priority = 100;
    }

    // Gone with its scene: nothing reaches it through the singleton any more.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts the ambient music from its beginning, also when it is already playing.</summary>
    public void PlayAmbientSound() => Switch(clipAmbient, "ambient");

    /// <summary>Starts the chase music from its beginning.</summary>
    public void FollowSound() => Switch(clipFollowPlayer, "chase");

    /// <summary>Silence; the clip stays assigned.</summary>
    public void StopMusic()
    {
        GameTrace.Music.Emit("stop");
        audioSource.Stop();
    }

    /// <summary>Holds the music where it is, or lets it go on. A stopped source stays silent.</summary>
    public void PauseMusic(bool _paused)
    {
        GameTrace.Music.Emit(_paused ? "pause" : "resume");
        if (_paused) audioSource.Pause();
        else audioSource.UnPause();
    }

    /// <summary>Stops the music and plays the game-over sting once; the assigned clip stays for the revive.</summary>
    public void SoundGameOver()
    {
        GameTrace.Music.Emit("gameover");
        audioSource.Stop();
        audioSource.PlayOneShot(clipGameOver);
    }

    void Switch(AudioClip clip, string action)
    {
        GameTrace.Music.Emit(action);
        audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
