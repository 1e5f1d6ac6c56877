using System.Numerics;
using _Idioma;
using _Inventory;
using Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>
/// A desk drawer with a hand scanner on its front. It takes a hand, any hand; the glass turns
/// green and a moment later the drawer slides out all the way. After that it answers no one.
/// </summary>
public class BiometricDrawer : Component, IObjectInteractive
{
    public Transform TransDrawer = null!;
    public float OpenToValue;
    public float SpeedOpen;
    public AudioSource audioSource = null!;
    public ItemScriptable ItemHand = null!;
    public Texture2D? textureGreen;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";
    public bool Open;
    public bool CanInteract = true;

    /// <summary>Bound in the scene: whatever else moves as the drawer starts out.</summary>
    public SceneEvent onOpen = new();

    protected override void Update()
    {
        if (!Open) return;
        var now = TransDrawer.LocalPosition;
        TransDrawer.LocalPosition = new Vector3(now.X, now.Y, Mathx.MoveTowards(now.Z, OpenToValue, SpeedOpen * Time.DeltaTime));
    }

    public void OnInteract()
    {
        if (!CanInteract) return;
        if (Inventory.Instance!.UseItem(ItemHand.ID))
        {
            CanInteract = false;
            PuzzleTrace.Solved(Name);
            audioSource.Play();
            GetComponent<MeshRenderer>()!.Material!.SetTexture(Material.MainTexName, textureGreen);
            Invoke(nameof(UseBiometry), 1f);
        }
        else
        {
            MessageController.Instance?.ShowMessage(idioma.GetText(ID_Language));
        }
    }

    void UseBiometry()
    {
        Open = true;
        onOpen.Invoke();
    }
}
