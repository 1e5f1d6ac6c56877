using System.Numerics;
using _Idioma;
using _Inventory;
using Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>
/// A picture frame that lost its three stones. One stone goes back per use, in the frame's order;
/// with the third in place the stuck drawer beneath is swapped for one that slides out with a key.
/// </summary>
public class FrameStones : Component, IObjectInteractive
{
    public GameObject DrawerKey = null!;
    public GameObject fixedGaveta = null!;
    public List<ItemScriptable> Iten_Pedras = new();
    public List<GameObject> StonesObject = new();
    public double ToValue;
    public double SpeedOpen;
    public bool CanOpen;
    public AudioSource audioSource = null!;
    public AudioClip? clipPutStone;
    public AudioClip? clipOpenDrawer;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";
    public short Stones;
    public bool UsedStone;

    /// <summary>Bound in the scene: what else moves when the drawer is let go.</summary>
    public SceneEvent onOpen = new();

    protected override void Update()
    {
        if (!CanOpen) return;
        var t = DrawerKey.Transform;
        var now = t.LocalPosition;
        var target = new Vector3(now.X, (float)ToValue, now.Z);
        t.LocalPosition = Mathx.MoveTowards(now, target, (float)(SpeedOpen * Time.DeltaTime));
    }

    public void OnInteract()
    {
        UsedStone = false;
        var inventory = Inventory.Instance!;
        for (int i = 0; i < Iten_Pedras.Count; i++)
        {
            if (!inventory.UseItem(Iten_Pedras[i].ID)) continue;
            audioSource.PlayOneShot(clipPutStone);
            StonesObject[i].SetActive(true);
            UsedStone = true;
            Stones++;
            if (Stones == 3)
            {
                PuzzleTrace.Solved(Name);
                DrawerKey.SetActive(true);
                StartCoroutine(EnableEnumerator());
                Destroy(fixedGaveta);
                Destroy(GetComponent<BoxCollider>());
                // The drawer moves until then and stays wherever it got to.
                Destroy(this, 3f);
            }
            else
            {
                PuzzleTrace.Progress(Name);
            }
            // One stone per use.
            break;
        }
        if (!UsedStone) MessageController.Instance?.ShowMessage(idioma.GetText(ID_Language));
    }

    IEnumerator<Wait> EnableEnumerator()
    {
        yield return Wait.Seconds(0.5f);
        CanOpen = true;
        audioSource.PlayOneShot(clipOpenDrawer);
        onOpen.Invoke();
    }
}
