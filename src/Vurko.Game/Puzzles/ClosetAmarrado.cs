using _Idioma;
using _Inventory;
using Interaction;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>
/// A wardrobe whose handles are bound with wire. The cutter snips it and the doors fall open;
/// their leaves let the player through while they swing, so the opening never shoves anyone.
/// </summary>
public class ClosetAmarrado : Component, IObjectInteractive
{
    public Animator animator = null!;
    public Collider[] ColliderDoor = Array.Empty<Collider>();
    public GameObject Fio = null!;
    public AudioSource audioSource = null!;
    public AudioClip? clipIOpen;
    public AudioClip? clipCut;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";
    public ItemScriptable itemScriptableCortadorFio = null!;

    /// <summary>Bound in the scene: whatever else moves as the doors swing.</summary>
    public SceneEvent onOpen = new();

    public void OnInteract()
    {
        if (Inventory.Instance!.UseItem(itemScriptableCortadorFio.ID))
        {
            PuzzleTrace.Solved(Name);
            StartCoroutine(Open());
        }
        else
        {
            MessageController.Instance?.ShowMessage(idioma.GetText(ID_Language));
        }
    }

    IEnumerator<Wait> Open()
    {
        audioSource.PlayOneShot(clipCut);
        Destroy(Fio);
        yield return Wait.Seconds(0.1f);
        audioSource.PlayOneShot(clipIOpen);
        ColliderDoor[0].Enabled = false;
        ColliderDoor[1].Enabled = false;
        animator.Play("Open");
        onOpen.Invoke();
        yield return Wait.Seconds(1f);
        ColliderDoor[0].Enabled = true;
        ColliderDoor[1].Enabled = true;
        // The doors stay where the swing left them.
        Destroy(GameObject);
        Destroy(animator);
        Destroy(audioSource);
    }
}
