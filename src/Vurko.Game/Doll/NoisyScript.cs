using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Doll;

/// <summary>
/// A noise trap: a loose board, a pan on a shelf edge. The player's step sets it off, and the doll,
/// unless it is already after them, comes to see what made the noise.
/// </summary>
public class NoisyScript : Component, ITriggerEnter
{
    public const float CoolDown = 1.2f;

    public Transform PointNoisy = null!;
    public DollIA dollIA = null!;
    public AudioSource audioSource = null!;
    public bool CanCheck = true;
    public Wait waitForSeconds;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>()!;
        waitForSeconds = Wait.Seconds(CoolDown);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && CanCheck) StartCoroutine(Noise());
    }

    IEnumerator<Wait> Noise()
    {
        CanCheck = false;
        audioSource.Play();
        // A doll not yet in the house hears nothing.
        if (Alive(dollIA) && !dollIA.IsFollowingPlayer && dollIA.GameObject.ActiveSelf) dollIA.SetNewPath(PointNoisy);
        yield return waitForSeconds;
        CanCheck = true;
    }
}
