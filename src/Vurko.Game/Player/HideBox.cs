using Vurko.Platform.Rendering;

namespace Player;

/// <summary>
/// A big box to crouch in. While the player is inside, its sides turn see-through so the room
/// can be watched; getting out gives every part its own look back.
/// </summary>
public class HideBox : HideScripts
{
    public List<MeshRenderer> meshRenderers = new();
    public Material MaterialFade = null!;
    public Material? DefaultMaterial;
    public bool IsHideBox;

    // Each part's own material, so a lid of another wood stays that wood.
    Material?[] ownMaterials = Array.Empty<Material?>();

    protected override void Start()
    {
        DefaultMaterial = meshRenderers[0].SharedMaterial;
        ownMaterials = new Material?[meshRenderers.Count];
        for (int i = 0; i < ownMaterials.Length; i++) ownMaterials[i] = meshRenderers[i].SharedMaterial;
        Subscribe(NewExit);
    }

    public override void OnInteract()
    {
        bool gettingIn = !IsHide;
        base.OnInteract();
        if (!gettingIn) return;
        IsHideBox = true;
        foreach (var r in meshRenderers) r.SharedMaterial = MaterialFade;
        btnExit.OnClick.AddListener(NewExit);
    }

    /// <summary>Leaves the box and puts its look back.</summary>
    public void NewExit()
    {
        if (!IsHideBox) return;
        Exit();
        IsHideBox = false;
        for (int i = 0; i < meshRenderers.Count; i++) meshRenderers[i].SharedMaterial = ownMaterials[i];
    }
}
