/*
 * Runs a window that the player first opens and afterwards passes through. OnInteract picks one of
 * two coroutines by IsOpen: the opening one sets that flag when its wait ends, and the passing one
 * moves the player. The passage reads sideWindow, which trigger volumes write through Instance, so
 * the direction follows the last volume entered. Start must have built both waits before either
 * coroutine yields them.
 */
using System.Numerics;
using Interaction;
using Player;
using Vurko.Game;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.Timing;

namespace WindowSide;

/// <summary>
/// The window that becomes a way in and out of the house: the first use pushes it open, every
/// later use carries the player through it in a short camera shot, out or back in depending on the
/// side they last stood on.
/// </summary>
public class WindowScript : Component, IObjectInteractive
{
    public enum SideWindow
    {
        IsInside = 0,
        IsOut = 1,
    }

    public const float OpenSeconds = 2f;
    public const float PassSeconds = 2.5f;

    public PlayableDirector? timelinePlayer;
    public GameObject cameraObject = null!;
    public DollyCart dollyCartIn = null!;
    public DollyCart dollyCartOut = null!;
    public GameObject Cine_GoIN = null!;
    public GameObject Cine_GoOut = null!;
    public Transform transPlayer = null!;
    public CharacterController characterController = null!;
    public AudioSource audioSource = null!;
    public GameObject[] FlashLight = Array.Empty<GameObject>();
    public Transform transIn = null!;
    public Transform transOut = null!;
    public bool IsOpen;
    Wait waitForSeconds_OpenWindow;
    /// <summary>
    /// Cleared by the first use, while IsOpen turns true only after OpenSeconds; a use one second
    /// into the opening finds both false and does nothing.
    /// </summary>
    public bool CanOpen = true;
    Wait wait_passThroughWindow;
    /// <summary>
    /// The passage only reads this; it flips when the player enters the volume on the other side.
    /// </summary>
    public SideWindow sideWindow = SideWindow.IsInside;

    static readonly Vurko.Platform.EngineLocal<WindowScript> instance = new();


    public static WindowScript? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    protected override void Awake()
    {
        // A second live window removes only its own component and leaves Instance with the first;
        // a destroyed holder fails Alive and is replaced.
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // The check keeps a rejected duplicate from clearing the surviving window's registration.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (timelinePlayer != null)
        {
            timelinePlayer.PlayOnAwake = false;
            timelinePlayer.ExtrapolationMode = DirectorWrapMode.None;
            timelinePlayer.UpdateMode = DirectorUpdateMode.GameTime;
        }
        waitForSeconds_OpenWindow = Wait.Seconds(OpenSeconds);
        wait_passThroughWindow = Wait.Seconds(PassSeconds);
    }

    public void OnInteract()
    {
        if (IsOpen) StartCoroutine(IWait_passWindow());
        else if (CanOpen)
        {
            CanOpen = false;
            StartCoroutine(ITask_OpenWindow());
        }
    }

    IEnumerator<Wait> ITask_OpenWindow()
    {
        GameTrace.Window.Emit("open");
        timelinePlayer?.Play();
        yield return waitForSeconds_OpenWindow;
        IsOpen = true;
        // The sash stays where the opening left it.
        if (timelinePlayer != null)
        {
            // The Animator is reached through the director, so it goes first, before the field is
            // cleared.
            Destroy(timelinePlayer.GetComponent<Animator>());
            Destroy(timelinePlayer);
            timelinePlayer = null;
        }
    }

    IEnumerator<Wait> IWait_passWindow()
    {
        cameraObject.SetActive(true);
        audioSource.Play();
        InputController.Instance!.ShowControls(false);
        characterController.Enabled = false;
        SetTorch(false);
        var settings = PlayerController.Instance!;
        // The move happens at the start of the shot, not its end: from IsOut the player is put at
        // transIn at once, then waits out PassSeconds with the controller off.
        if (sideWindow == SideWindow.IsOut)
        {
            GameTrace.Window.Emit("in");
            Cine_GoIN.SetActive(true);
            transPlayer.Position = transIn.Position;
            settings.cameraSettings.SetRotation(new Vector3(90f, 0f, 0f));
        }
        else
        {
            GameTrace.Window.Emit("out");
            Cine_GoOut.SetActive(true);
            transPlayer.Position = transOut.Position;
            settings.cameraSettings.SetRotation(new Vector3(-90f, 0f, 0f));
        }
        yield return wait_passThroughWindow;
        cameraObject.SetActive(false);
        // Both shots are switched off, so the side taken need not be remembered across the wait.
        Cine_GoIN.SetActive(false);
        Cine_GoOut.SetActive(false);
        // Back to the start of their tracks, ready for the next passage.
        dollyCartIn.Position = 0f;
        dollyCartOut.Position = 0f;
        // Checked again because the instance may have gone during the wait.
        if (Alive(InputController.Instance)) InputController.Instance!.ShowControls(true);
        characterController.Enabled = true;
        SetTorch(true);
    }

    void SetTorch(bool on)
    {
        // Touches at most the first two entries: with three the last keeps its state, with none
        // nothing happens.
        for (int i = 0; i < 2 && i < FlashLight.Length; i++) FlashLight[i].SetActive(on);
    }
}
