using Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Playground;

/// <summary>
/// The torch lying on the table. Taking it puts it in the player's hand (the scene binds
/// <see cref="onTaken"/> to the torch's <c>GetFlashLight</c>) and it is gone from the table.
/// </summary>
public sealed class TableTorch : Component, IObjectInteractive
{
    public UiEvent onTaken = new();
    public AudioSource? audioSource;
    public AudioClip? clipTaken;

    public void OnInteract()
    {
        // Already taken this frame; the object only goes at the frame's end.
        if (GameObject.IsDestroyed) return;
        audioSource?.PlayOneShot(clipTaken);
        onTaken.Invoke();
        Destroy(GameObject);
    }
}
