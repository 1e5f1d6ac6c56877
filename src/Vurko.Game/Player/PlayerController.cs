using System.Numerics;
using Vurko.Platform.Device;
using Vurko.Platform.Input;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

namespace Player;

/// <summary>
/// The player's first-person body: walks by the stick, pushes forward while run is held, and turns
/// by drags on the right half of the screen with the torch leaning into the turn. Crouching lowers
/// the camera step by step.
/// </summary>
public class PlayerController : Component
{
    public float WallkSpeed = 3f;
    public float runSpeed = 2.5f;
    public float Gravity = 60f;
    public CameraSettings cameraSettings;
    public Transform FlashLightTransform = null!;
    public float RotFlashLight = 0.6f;
    public Transform cameraTransform = null!;
    public float crouchDown = 0.9f;
    public float SpeedCrouch = 0.05f;
    public float WallkCrouched = 1.4f;
    public Image imageCrouch = null!;
    public Sprite[] spritesCrouch = Array.Empty<Sprite>();
    public float DefaultHeight;
    public bool IsCrouched;
    public bool CanCrouch = true;
    public bool IsHidding;
    public float defaultSpeed;
    public CharacterController characterController = null!;

    static readonly Vurko.Platform.EngineLocal<PlayerController> instance = new();


    public static PlayerController? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    /// <summary>The look state: the camera that pitches, the sensitivity and the accumulated angles.</summary>
    public struct CameraSettings
    {
        public Transform cameraTransform;
        public float Sensitivity;
        public float multiSensi;
        public float MouseX;
        public float MouseY;

        /// <summary>Takes new look angles; the body and camera follow at the next drag.</summary>
        public void SetRotation(Vector3 rot)
        {
            MouseX = rot.X;
            MouseY = rot.Y;
        }
    }

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        characterController = GetComponent<CharacterController>()!;
        defaultSpeed = WallkSpeed;
        DefaultHeight = cameraTransform.LocalPosition.Y;
        // The first drag continues from the facing the scene gives the body.
        cameraSettings.MouseX = Transform.EulerAngles.Y;
    }

    protected override void Update()
    {
        Move();
        Run();
        Look();
    }

    void Move()
    {
        var axis = InputController.Instance!.GetMoveAxis();
        var d = Vector3.Zero;
        if (axis.Length() != 0f) d = Transform.TransformDirection(new Vector3(axis.X, 0f, axis.Y));
        float dt = Time.DeltaTime;
        float s = WallkSpeed * dt;
        // Not a real fall: a small push down every frame that keeps the body on the floor and stairs.
        characterController.Move(new Vector3(d.X * s, (d.Y - Gravity * dt) * s, d.Z * s));
    }

    void Run()
    {
        if (!InputController.Instance!.GetRun() || IsCrouched) return;
        characterController.Move(Transform.Forward * runSpeed * Time.DeltaTime);
    }

    void Look()
    {
        var touchscreen = Touchscreen.Current;
        if (touchscreen == null) return;
        int half = Screen.Width / 2;
        float dt = Time.DeltaTime;
        foreach (var slot in touchscreen.Touches)
        {
            // The stick lives on the left half; only drags on the right half turn the view.
            if (slot.Position.Value.X < half) continue;
            var delta = slot.Delta.Value;
            cameraSettings.MouseX += delta.X * cameraSettings.Sensitivity * cameraSettings.multiSensi * dt;
            cameraSettings.MouseY += delta.Y * cameraSettings.Sensitivity * cameraSettings.multiSensi * dt;
            cameraSettings.MouseY = Mathx.Clamp(cameraSettings.MouseY, -70f, 70f);
            cameraSettings.cameraTransform.LocalRotation = Quat.Euler(-cameraSettings.MouseY, 0f, 0f);
            Transform.Rotation = Quat.Euler(0f, cameraSettings.MouseX, 0f);
            var lean = FlashLightTransform.LocalEulerAngles;
            FlashLightTransform.LocalEulerAngles = new Vector3(lean.X, delta.X * RotFlashLight * dt, lean.Z);
        }
    }

    /// <summary>Bound to the crouch button: stand up or crouch down.</summary>
    public void Crouch() => StartCoroutine(_ICrouch());

    public IEnumerator<Wait> _ICrouch()
    {
        if (!CanCrouch) yield return Wait.NextFrame;
        while (true)
        {
            var p = cameraTransform.LocalPosition;
            float h = p.Y;
            if (h > crouchDown && !IsCrouched)
            {
                h -= SpeedCrouch;
                if (h <= crouchDown)
                {
                    SetHeight(crouchDown);
                    imageCrouch.Sprite = spritesCrouch[1];
                    IsCrouched = true;
                    WallkSpeed = WallkCrouched;
                    yield break;
                }
            }
            else if (h < DefaultHeight && IsCrouched)
            {
                h += SpeedCrouch;
                if (h >= DefaultHeight)
                {
                    SetHeight(DefaultHeight);
                    IsCrouched = false;
                    imageCrouch.Sprite = spritesCrouch[0];
                    WallkSpeed = defaultSpeed;
                    yield break;
                }
            }
            else
            {
                // Already at the end of the travel: nothing to do, and no spinning within a frame.
                yield break;
            }
            SetHeight(h);
            yield return Wait.Seconds(0.01f);
        }
    }

    void SetHeight(float h)
    {
        var p = cameraTransform.LocalPosition;
        cameraTransform.LocalPosition = new Vector3(p.X, h, p.Z);
    }
}
