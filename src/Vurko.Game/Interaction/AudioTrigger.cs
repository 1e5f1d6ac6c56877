using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Interaction;

/// <summary>A volume that makes a sound once, the first time the player walks in, then goes.</summary>
public class AudioTrigger : Component, ITriggerEnter
{
    public enum DestroyElement
    {
        ThisComponent = 0,
        ThisObject = 1,
        ParentObject = 2,
    }

    public DestroyElement destroyElement;
    public float TimeDestroy;
    public bool CanPlay = true;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || !CanPlay) return;
        CanPlay = false;
        GetComponent<AudioSource>()?.Play();
        Removal.After(this, (int)destroyElement, TimeDestroy);
    }
}
