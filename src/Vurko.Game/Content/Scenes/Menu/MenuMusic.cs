using Vurko.Game.Content.Sounds;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Menu;

/// <summary>
/// The music box in the nursery, playing its tune over the title. The tune is made in the
/// background, so the menu opens at once and the box starts as soon as it is ready.
/// </summary>
public sealed class MenuMusic : Component
{
    public AudioSource source = null!;
    public string clipName = SoundNames.MusicBoxTune;

    Task<AudioClip>? making;

    protected override void Start()
    {
        string name = clipName;
        making = Task.Run(() => SoundLibrary.Shared.Get(name));
    }

    protected override void Update()
    {
        if (making is not { IsCompleted: true } done) return;
        making = null;
        Enabled = false;
        // A clip that could not be made leaves the nursery silent.
        if (!done.IsCompletedSuccessfully) return;
        source.Clip = done.Result;
        source.Play();
    }
}
