using Vurko.Platform.Audio;

namespace Interaction;

/// <summary>A usable thing that does nothing when used. Kept for scenes that want a placeholder.</summary>
public class ItemManager : IObjectInteractive
{
    public AudioSource? audioSource;

    public void OnInteract()
    {
    }
}
