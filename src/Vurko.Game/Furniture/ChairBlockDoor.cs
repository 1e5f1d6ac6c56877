using Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

namespace _Door;

/// <summary>A chair wedged under a door's handle. Dragged aside, it frees the door, which stays shut.</summary>
public class ChairBlockDoor : Component, IObjectInteractive
{
    public GameObject chairChange = null!;
    public Door door = null!;
    public AudioSource audioSource = null!;

    public void OnInteract()
    {
        audioSource.Play();
        door.IsLocked = false;
        DoorTrace.Emit(door.Name, DoorTrace.Unlock);
        chairChange.SetActive(true);
        Destroy(GameObject);
        // The scrape lives on the moved chair's side of things: it must outlast the wedged chair.
        Destroy(audioSource, 2f);
    }
}
