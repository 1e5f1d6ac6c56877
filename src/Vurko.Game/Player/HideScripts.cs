using System.Numerics;
using Interaction;
using Vurko.Game;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

namespace Player;

/// <summary>
/// A closet the player can hide in. Getting in switches to the camera inside, puts the torch and the
/// controls away and tells the doll where the player went; the exit button or a stab brings the
/// player out again. The body never moves: only the view changes.
/// </summary>
public class HideScripts : Component, IObjectInteractive
{
    public const float LookLimit = 70f;

    public GameObject cameraHide = null!;
    public GameObject[] LanternaObjects = Array.Empty<GameObject>();
    public Button btnExit = null!;
    public AudioSource audioSource = null!;
    public AudioClip? clip;
    public Transform transPointHide = null!;
    public float RotX;

    public delegate void OnPlayerHide(Vector3 hidePoint);

    /// <summary>Told where the player hid, as they get in; the doll decides whether it saw them.</summary>
    public event OnPlayerHide? onPlayerHide;

    protected bool IsHide;

    // Which of the torch objects were out when the player got in; only those come back.
    readonly bool[] torchWasOut = new bool[2];
    Health? health;
    Health.OnDamage? leaveOnDamage;

    /// <summary>The player is inside this hiding place.</summary>
    public bool Occupied => IsHide;

    protected override void Start() => Subscribe(Exit);

    /// <summary>A stab lets the player out through <paramref name="leave"/>.</summary>
    protected void Subscribe(Health.OnDamage leave)
    {
        if (!Alive(Health.Instance)) return;
        health = Health.Instance!;
        leaveOnDamage = leave;
        health.onDamage += leave;
    }

    protected override void OnDestroy()
    {
        if (health != null && leaveOnDamage != null) health.onDamage -= leaveOnDamage;
    }

    /// <summary>The player looks at the hiding place and presses interact.</summary>
    public virtual void OnInteract()
    {
        // Interact again from inside: the same as the exit button.
        if (IsHide)
        {
            btnExit.OnClick.Invoke();
            return;
        }
        IsHide = true;
        RotX = 0f;
        cameraHide.SetActive(true);
        btnExit.GameObject.SetActive(true);
        audioSource.PlayOneShot(clip);
        InputController.Instance!.ShowControls(false);
        onPlayerHide?.Invoke(transPointHide.Position);
        btnExit.OnClick.AddListener(Exit);
        for (int i = 0; i < 2; i++)
        {
            torchWasOut[i] = LanternaObjects[i].ActiveSelf;
            LanternaObjects[i].SetActive(false);
        }
        GameTrace.HideEnter.Emit(Name, PlayerController.Instance!.IsHidding);
    }

    protected override void Update()
    {
        if (!IsHide) return;
        // Anywhere on the screen turns the view inside; only sideways.
        float x = InputController.Instance!.GetRotation().X;
        var look = PlayerController.Instance!.cameraSettings;
        RotX += x * Time.DeltaTime * look.Sensitivity * look.multiSensi;
        RotX = Mathx.Clamp(RotX, -LookLimit, LookLimit);
        cameraHide.Transform.LocalEulerAngles = new Vector3(0f, RotX, 0f);
    }

    protected void Exit()
    {
        if (!IsHide) return;
        IsHide = false;
        btnExit.GameObject.SetActive(false);
        cameraHide.SetActive(false);
        audioSource.PlayOneShot(clip);
        InputController.Instance!.ShowControls(true);
        PlayerController.Instance!.IsHidding = false;
        btnExit.OnClick.RemoveAllListeners();
        for (int i = 0; i < 2; i++)
        {
            if (torchWasOut[i]) LanternaObjects[i].SetActive(true);
        }
        GameTrace.HideExit.Emit(Name, false);
    }
}
