using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

namespace Doll;

/// <summary>The doll's voice: the laugh when it starts a chase, and the stab, called from the stab animation.</summary>
public class SoundDoll : Component
{
    public AudioSource audioSource = null!;
    public AudioClip? clipFacada;
    public AudioClip? clipRisada;

    /// <summary>Called by the stab animation as the knife goes in.</summary>
    public void Stab() => audioSource.PlayOneShot(clipFacada);

    /// <summary>The laugh: it has noticed the player.</summary>
    public void DollEffect() => audioSource.PlayOneShot(clipRisada);
}
