/*
 * Holds the fan's state in flags that other code depends on. GeneratorFan.PutFuse calls
 * ActivateController when the last fuse goes in, which sets IsOn; OnInteract then accepts one
 * press and sets TurnOnFan. Update turns the rotor while that flag is set, and
 * GeneratorFan.ButtonOpenStair refuses to work the stair without it. Both coroutines take the
 * controls away for a camera shot and hand them back afterwards.
 */
using System.Numerics;
using _Generator;
using _Idioma;
using Interaction;
using Player;
using Vurko.Game;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>
/// The panel of the great fan. It wakes when the generator has all its fuses (the red button
/// lights up), and one press starts the fan for good: the green button lights, the rotor turns.
/// </summary>
public class FanController : Component, IObjectInteractive
{
    public MeshRenderer meshRender_GreenBtn = null!;
    public MeshRenderer meshRenderer_RedBtn = null!;
    public GameObject cameraObj = null!;
    public GameObject cameraObjRotateFan = null!;
    public Transform Trans_Fan = null!;
    public float SpeedRotation = 540f;
    public AudioSource audioSourceFanRotate = null!;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";
    public bool IsOn;
    public bool CanInteract = true;
    public bool TurnOnFan;

    static readonly Vurko.Platform.EngineLocal<FanController> instance = new();


    public static FanController? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    AudioSource? audioSource;

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (!TurnOnFan) return;
        // Scaling by frame time keeps the speed independent of frame rate: at 540, a 0.02 s frame
        // adds 10.8 to the angle.
        Trans_Fan.Rotation = Quat.AngleAxis(SpeedRotation * Time.DeltaTime, Vector3.UnitY) * Trans_Fan.Rotation;
    }

    public void OnInteract()
    {
        // Cleared only by a successful press, so trying without power shows the hint and leaves
        // the panel usable later.
        if (!CanInteract) return;
        if (!IsOn)
        {
            MessageController.Instance?.ShowMessage(idioma.GetText(ID_Language));
            return;
        }
        CanInteract = false;
        audioSource?.Play();
        // Set before the coroutine's first wait, so the rotor turns half a second ahead of its
        // looping sound and camera shot.
        TurnOnFan = true;
        GameTrace.Story.Emit("fan");
        meshRender_GreenBtn.Material!.ShaderName = Material.UnlitTexture;
        meshRenderer_RedBtn.Material!.ShaderName = Material.Standard;
        StartCoroutine(I_TurnFanOn());
    }

    /// <summary>Power from the generator: the panel comes alive in a short shot of it.</summary>
    public void ActivateController() => StartCoroutine(I_ActivateController());

    IEnumerator<Wait> I_ActivateController()
    {
        yield return Wait.Seconds(0.5f);
        // Until this half second is over, a press still gets the no-power hint.
        IsOn = true;
        GameTrace.Story.Emit("panel");
        cameraObj.SetActive(true);
        InputController.Instance!.ShowControls(false);
        yield return Wait.Seconds(1f);
        meshRenderer_RedBtn.Material!.ShaderName = Material.UnlitTexture;
        yield return Wait.Seconds(3f);
        // The shot's camera is destroyed, not hidden, so this sequence can play only once; PutFuse
        // triggers it when the count equals FuseComplete.
        Destroy(cameraObj);
        if (Alive(InputController.Instance)) InputController.Instance!.ShowControls(true);
    }

    IEnumerator<Wait> I_TurnFanOn()
    {
        yield return Wait.Seconds(0.5f);
        InputController.Instance!.ShowControls(false);
        cameraObjRotateFan.SetActive(true);
        audioSourceFanRotate.Loop = true;
        audioSourceFanRotate.Play();
        yield return Wait.Seconds(2f);
        // The input controller may have gone during the wait, so it is checked again before use.
        if (Alive(InputController.Instance)) InputController.Instance!.ShowControls(true);
        Destroy(cameraObjRotateFan);
    }
}
