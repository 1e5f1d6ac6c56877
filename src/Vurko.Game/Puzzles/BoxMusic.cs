using System.Numerics;
using _Idioma;
using _Inventory;
using Interaction;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>
/// A music box missing its dancer. Given the ballerina, it plays its tune while she turns, and when
/// the dance is over its lid springs open on what it was hiding.
/// </summary>
public class BoxMusic : Component, IObjectInteractive
{
    public Animator boxAnimator = null!;
    public GameObject ItemInsideBox = null!;
    public bool CanInteract = true;
    public ItemScriptable bailarinaScriptable = null!;
    public GameObject Bailarina = null!;
    public float SpeedRot;
    public double TimeDancing;
    public float DanceCount;
    public bool DanceBailarina;
    public AudioSource audioSource = null!;
    public List<AudioClip?> clips = new();
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";

    protected override void Update()
    {
        if (!DanceBailarina) return;
        var turntable = Bailarina.Transform.Parent!;
        float dt = Time.DeltaTime;
        turntable.LocalRotation *= Quat.AngleAxis(SpeedRot * dt, Vector3.UnitZ);
        DanceCount += dt;
        if (DanceCount < TimeDancing) return;
        DanceBailarina = false;
        ItemInsideBox.SetActive(true);
        audioSource.PlayOneShot(clips[2]);
        boxAnimator.Play("OpenBoxMusic");
        PuzzleTrace.Solved(Name);
        // Takes the tune with it if it is still playing.
        Destroy(audioSource, 5f);
    }

    public void OnInteract()
    {
        if (!CanInteract) return;
        if (Inventory.Instance!.UseItem(bailarinaScriptable.ID)) StartCoroutine(BoxMusicEnumerator());
        else MessageController.Instance?.ShowMessage(idioma.GetText(ID_Language));
    }

    IEnumerator<Wait> BoxMusicEnumerator()
    {
        CanInteract = false;
        Bailarina.SetActive(true);
        audioSource.PlayOneShot(clips[0]);
        PuzzleTrace.Progress(Name);
        // Nothing left to point at: the box loses its red rim.
        Destroy(GetComponent<Outline>());
        var starter = GetComponent<DistanceInteract>();
        if (Alive(starter)) Destroy(starter);
        yield return Wait.Seconds(0.5f);
        DanceBailarina = true;
        audioSource.PlayOneShot(clips[1]);
    }
}
