using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace _Door;

/// <summary>The thud of a leaf meeting its frame: a volume at the jamb that hears the leaf's edge come home.</summary>
public class DoorHit : Component, ITriggerEnter, ITriggerExit
{
    public const string EdgeTag = "BorderHitDoor";

    public Door door = null!;
    public AudioSource audioSource = null!;
    public bool CanCheck;

    protected override void Start() => audioSource = GetComponent<AudioSource>()!;

    public void OnTriggerEnter(Collider other)
    {
        // A contact that was there before anything left the volume is the closed leaf at the start: silent.
        if (other.CompareTag(EdgeTag) && !door.IsOpen && CanCheck) audioSource.Play();
    }

    public void OnTriggerExit(Collider other) => CanCheck = true;
}
