using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Doll;

/// <summary>The doll's small hard steps, one per stride of the walk and the run, heard from where it is.</summary>
public sealed class DollFootsteps : Component
{
    public AudioSource audioSource = null!;
    public List<AudioClip> clips = new();
    public float volume = 0.7f;

    int next;

    /// <summary>Called by the walk and run cycles as a foot comes down.</summary>
    public void Footstep()
    {
        if (clips.Count == 0) return;
        audioSource.PlayOneShot(clips[next], volume);
        next = (next + 1) % clips.Count;
    }
}
