using _Idioma;
using _Inventory;
using Interaction;
using Player;
using Vurko.Game;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace _Generator;

/// <summary>
/// The generator under the fan: it counts the fuses put into it and powers the fan's panel when it
/// has them all. It also owns the stair over the fan, which its button opens: onto the doll if the
/// doll stands there, otherwise only for a look, after which the stair needs time to be ready again.
/// </summary>
public class GeneratorFan : Component
{
    public const float PreviewCut = 0.25f;
    public const float PreviewShot = 4f;
    public const float Cooldown = 6f;
    public const string OpenStairParameter = "OpenStair";

    public ItemScriptable ItemFuse = null!;
    public string ID_GeneratorFuse = "";
    public short FuseCount;
    public short FuseComplete = 3;
    public AudioSource audioSource = null!;
    public AudioClip? clipPutFuse;
    public GameObject CameraObj = null!;
    public GameObject VurkoObj = null!;
    public Animator animatorStair = null!;
    public IdiomaSetting idioma = null!;
    public string ID_Exaustor = "";
    public string ID_MessageWait = "";

    static readonly Vurko.Platform.EngineLocal<GeneratorFan> instance = new();


    public static GeneratorFan? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    public bool CanInteract = true;

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Tries to take one fuse from the bag; true if it went in.</summary>
    public bool PutFuse()
    {
        if (!Inventory.Instance!.UseItem(ItemFuse.ID))
        {
            Hint(ID_GeneratorFuse);
            return false;
        }
        FuseCount++;
        GameTrace.Story.Emit("fuse");
        audioSource.PlayOneShot(clipPutFuse);
        if (FuseCount == FuseComplete) FanController.Instance!.ActivateController();
        return true;
    }

    /// <summary>The stair button: the ending if the doll is on the stair, otherwise a look at the stair.</summary>
    public void ButtonOpenStair()
    {
        if (!FanController.Instance!.TurnOnFan)
        {
            Hint(FuseCount < FuseComplete ? ID_GeneratorFuse : ID_Exaustor);
            return;
        }
        if (!CanInteract)
        {
            Hint(ID_MessageWait);
            return;
        }
        if (CheckStairDieVurko.Instance!.IsOnStairTrigger)
        {
            EndGame.Instance!.DieVurko();
            return;
        }
        CanInteract = false;
        StartCoroutine(I_ShowStairOpen());
    }

    /// <summary>Opens the stair under the doll's feet.</summary>
    public void _OpenStair() => animatorStair.SetBool(OpenStairParameter, true);

    IEnumerator<Wait> I_ShowStairOpen()
    {
        GameTrace.Story.Emit("stair.preview");
        animatorStair.SetBool(OpenStairParameter, true);
        yield return Wait.Seconds(PreviewCut);
        InputController.Instance!.ShowControls(false);
        CameraObj.SetActive(true);
        VurkoObj.SetActive(false);
        MusicController.Instance?.PauseMusic(true);
        yield return Wait.Seconds(PreviewShot);
        animatorStair.SetBool(OpenStairParameter, false);
        if (Alive(InputController.Instance)) InputController.Instance!.ShowControls(true);
        CameraObj.SetActive(false);
        VurkoObj.SetActive(true);
        MusicController.Instance?.PauseMusic(false);
        yield return Wait.Seconds(Cooldown);
        CanInteract = true;
    }

    void Hint(string id) => MessageController.Instance?.ShowMessage(idioma.GetText(id));
}
