using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Player;

/// <summary>
/// The torch in the player's hand. Once found, the on-screen switch turns it on and off with a
/// click, a small flick of the hand and half a second in which further taps are ignored.
/// </summary>
public class FlashLight : Component
{
    public Light _light = null!;
    public Animator animator = null!;
    public AudioSource audioSource = null!;
    public GameObject ModelFlashLight = null!;
    public GameObject BtnModel = null!;
    public GameObject FlashLight_ON = null!;
    public bool IsOn;
    public bool CanCheck = true;

    Wait lockOut;
    MeshRenderer? model;

    protected override void Start()
    {
        _light.RenderMode = LightRenderMode.ForcePixel;
        _light.Type = LightType.Spot;
        _light.CookieSize = 100f;
        lockOut = Wait.Seconds(0.5f);
    }

    /// <summary>The player has found the torch: the switch and the torch appear, and it comes on.</summary>
    public void GetFlashLight()
    {
        BtnModel.SetActive(true);
        ModelFlashLight.SetActive(true);
        // Picking it up a second time must not put it out.
        if (!IsOn) _Light();
    }

    /// <summary>Bound to the on-screen switch.</summary>
    public void _Light()
    {
        if (!CanCheck) return;
        IsOn = !IsOn;
        animator.Enabled = true;
        animator.SetBool("IsOn", IsOn);
        audioSource.Play();
        model = ModelFlashLight.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (IsOn && model != null) model.Enabled = true;
        _light.Enabled = IsOn;
        FlashLight_ON.SetActive(IsOn);
        StartCoroutine(LockOut());
    }

    // A lock-out cut short by the body being switched off (the revive moves it that way) must not jam the switch.
    protected override void OnDisable()
    {
        if (CanCheck) return;
        CanCheck = true;
        if (!IsOn && model != null) model.Enabled = false;
    }

    IEnumerator<Wait> LockOut()
    {
        CanCheck = false;
        yield return lockOut;
        CanCheck = true;
        // The torch stays in the hand a moment after it goes dark, then is put away.
        if (!IsOn && model != null) model.Enabled = false;
    }
}
