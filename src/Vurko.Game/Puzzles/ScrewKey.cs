using _Idioma;
using _Inventory;
using Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

/// <summary>
/// A plate screwed over a hollow in the wall. The screwdriver takes the plate off and the key
/// behind it goes straight into the player's hands, in the pocket the screwdriver leaves free.
/// </summary>
public class ScrewKey : Component, IObjectInteractive
{
    public ItemScriptable ChaveDeFenda = null!;
    public ItemScriptable KeySalaLadoCadeira = null!;
    public GameObject parafusoSolto = null!;
    public IdiomaSetting idioma = null!;
    public string ID = "";
    public GameObject[] ObjectsDestroy = Array.Empty<GameObject>();

    public void OnInteract()
    {
        var inventory = Inventory.Instance!;
        if (!inventory.UseItem(ChaveDeFenda.ID))
        {
            MessageController.Instance?.ShowMessage(idioma.GetText(ID));
            return;
        }
        PuzzleTrace.Solved(Name);
        foreach (var go in ObjectsDestroy) Destroy(go);
        parafusoSolto.SetActive(true);
        GetComponent<AudioSource>()!.Play();
        inventory.AddItem(KeySalaLadoCadeira);
        Destroy(this);
    }
}
