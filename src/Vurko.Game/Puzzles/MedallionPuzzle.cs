using _Idioma;
using _Inventory;
using Interaction;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>
/// A pair of doors with two round hollows, one for the sun and one for the moon. One medallion goes
/// in per use, the sun first; with both in place the doors swing open on what they kept.
/// </summary>
public class MedallionPuzzle : Component, IObjectInteractive
{
    public GameObject Sol = null!;
    public GameObject Lua = null!;
    public Animator animator = null!;
    public GameObject cutWire = null!;
    public bool HasLua;
    public bool HasSol;
    public ItemScriptable ItemScriptable_Sol = null!;
    public ItemScriptable ItemScriptable_Lua = null!;
    public AudioSource audioSource = null!;
    public AudioClip? clipPut;
    public AudioClip? clipOpen;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";

    /// <summary>Bound in the scene: whatever else the opening moves, as the doors begin to swing.</summary>
    public SceneEvent onOpen = new();

    public void OnInteract()
    {
        var inventory = Inventory.Instance!;
        bool placed = false;
        if (inventory.UseItem(ItemScriptable_Sol.ID))
        {
            Sol.SetActive(true);
            audioSource.PlayOneShot(clipPut);
            HasSol = true;
            placed = true;
        }
        else if (inventory.UseItem(ItemScriptable_Lua.ID))
        {
            Lua.SetActive(true);
            audioSource.PlayOneShot(clipPut);
            HasLua = true;
            placed = true;
        }
        else
        {
            MessageController.Instance?.ShowMessage(idioma.GetText(ID_Language));
        }

        // Also while the doors wait to open: a second opening follows the first a moment later.
        if (HasSol && HasLua)
        {
            PuzzleTrace.Solved(Name);
            StartCoroutine(OpenDoors());
        }
        else if (placed)
        {
            PuzzleTrace.Progress(Name);
        }
    }

    IEnumerator<Wait> OpenDoors()
    {
        yield return Wait.Seconds(1f);
        // The probe no longer finds the hollows.
        GetComponent<BoxCollider>()!.Enabled = false;
        audioSource.SpatialBlend = 1f;
        audioSource.PlayOneShot(clipOpen);
        cutWire.SetActive(true);
        animator.CrossFade("Open", 1f);
        onOpen.Invoke();
        Destroy(GameObject, 4f);
    }
}
