using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Doll;

/// <summary>
/// Where the story takes the doll away from the player once: walking in here ends any chase and
/// sends the doll to a set place, and the ambient music comes back.
/// </summary>
public class FixedWIndowDoorLocked : Component, ITriggerEnter
{
    public DollIA dollIA = null!;
    public Transform transPoint = null!;
    public AudioSource audioSource = null!;
    public AudioClip clipAmbient = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        dollIA.IsFollowingPlayer = false;
        dollIA.SeePlayerEffect = true;
        dollIA.SetNewPath(transPoint, "trigger");
        if (audioSource.Clip?.Name != clipAmbient.Name) MusicController.Instance?.PlayAmbientSound();
        Destroy(GameObject);
    }
}
