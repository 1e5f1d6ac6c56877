using _Idioma;
using _Inventory;
using Interaction;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>
/// A chain across a door, held by a rusty padlock. The right key drops the chain, and the door
/// swings open slowly on its own weight.
/// </summary>
public class PadlockChain : Component, IObjectInteractive
{
    public ItemScriptable itemKey = null!;
    public GameObject padlockChainObject = null!;
    public Animator anim = null!;
    public AudioSource audioOpenDoor = null!;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";

    /// <summary>Bound in the scene: whatever else moves as the door begins to open.</summary>
    public SceneEvent onOpen = new();

    public void OnInteract()
    {
        if (Inventory.Instance!.UseItem(itemKey.ID))
        {
            PuzzleTrace.Solved(Name);
            StartCoroutine(DesblockDoor());
        }
        else
        {
            MessageController.Instance?.ShowMessage(idioma.GetText(ID_Language));
        }
    }

    IEnumerator<Wait> DesblockDoor()
    {
        yield return Wait.Seconds(0.3f);
        // The chain comes off with the sound on the lock's own object.
        GetComponent<AudioSource>()!.Play();
        Destroy(padlockChainObject);
        yield return Wait.Seconds(0.25f);
        anim.Speed = 0.5f;
        anim.CrossFade("Open", 1f);
        audioOpenDoor.Play();
        onOpen.Invoke();
        Destroy(GameObject, 6f);
        // The door keeps its open pose.
        Destroy(anim, 5f);
        Destroy(audioOpenDoor, 5f);
    }
}
