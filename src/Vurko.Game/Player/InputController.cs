using System.Numerics;
using Vurko.Platform.Input;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Player;

/// <summary>
/// The one place game code reads input from: the move and look axes, run, interact. It also shows
/// and hides the on-screen controls together with the player's movement.
/// </summary>
public class InputController : Component, IDisposable
{
    public InputActionAsset? inputAsset;
    public RectTransform rectTransformAnalogic = null!;
    public float movementRange = 110f;
    public GameObject btnRunObj = null!;
    public bool blockRun;
    public OnScreenButton OnScreenRun = null!;
    public Image imageRun = null!;
    public Sprite SpriteRun = null!;
    public Sprite SpriteBlock = null!;
    public GameObject Controllers = null!;
    public InputSystem inputSystem = null!;

    static readonly Vurko.Platform.EngineLocal<InputController> instance = new();


    public static InputController? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this) Destroy(this);
        else Instance = this;
        // The rest runs even on a doomed second instance, as it always has.
        inputSystem = new InputSystem();
        var playerInput = GetComponent<PlayerInput>();
        if (playerInput != null) playerInput.Actions = inputAsset ?? inputSystem.asset;
        var stick = rectTransformAnalogic.GameObject.AddComponent<OnScreenStick>();
        stick.ControlPath = "<Gamepad>/leftstick";
        stick.MovementRange = movementRange;
        OnScreenRun = btnRunObj.AddComponent<OnScreenButton>();
        OnScreenRun.ControlPath = "<Gamepad>/buttonwest";
        BlockRunControl(blockRun);
    }

    protected override void OnEnable() => inputSystem.Enable();

    /// <summary>
    /// Switches the controller's own actions off for good. A removed controller keeps them, since the
    /// object's PlayerInput may still be reading them.
    /// </summary>
    public void Dispose()
    {
        inputSystem?.Dispose();
        GC.SuppressFinalize(this);
    }

    int bindingsVersion = -1;

    // The player's keys, put over the action set's again whenever an option has changed.
    protected override void Update()
    {
        if (bindingsVersion == Vurko.Platform.Storage.PlayerOptions.Version) return;
        bindingsVersion = Vurko.Platform.Storage.PlayerOptions.Version;
        ControlSlots.ApplyTo(inputSystem.asset);
    }

    public Vector2 GetMoveAxis() => inputSystem.Player.Move.ReadValue<Vector2>();

    public Vector2 GetRotation() => inputSystem.Player.Rotation.ReadValue<Vector2>();

    public bool GetRun() => inputSystem.Player.Run.IsPressed();

    /// <summary>True in the one frame in which interact went down, for every caller in it.</summary>
    public bool Interact() => inputSystem.Player.Interactive.WasPressedThisFrame();

    /// <summary>Hides or shows the on-screen controls and freezes or frees the player's body with them.</summary>
    public void ShowControls(bool _active)
    {
        Controllers.SetActive(_active);
        PlayerController.Instance!.Enabled = _active;
    }

    public void BlockRunControl(bool Blocked)
    {
        imageRun.Sprite = Blocked ? SpriteBlock : SpriteRun;
        OnScreenRun.Enabled = !Blocked;
    }
}
