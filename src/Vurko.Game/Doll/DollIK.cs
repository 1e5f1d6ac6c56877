using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

namespace Doll;

/// <summary>
/// Where the doll's fingers, hand and gaze reach for. It wakes after the doll's first look-around
/// and stays awake; the targets themselves are placed by the doll's model.
/// </summary>
public class DollIK : Component
{
    public Transform targetFingers = null!;
    public Transform targetLook = null!;
    public Transform targetHand = null!;
    public DollIA dollIA = null!;
    public AudioSource audioSource = null!;
    public Animator animator = null!;

    protected override void Start() => animator = GetComponent<Animator>()!;
}
