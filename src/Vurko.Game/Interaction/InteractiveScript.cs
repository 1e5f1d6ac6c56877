using Player;
using Vurko.Game;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Interaction;

/// <summary>
/// The player's reach: a ray from the eyes, straight ahead. Whatever usable thing it meets first
/// shows the hand; pressing interact in that frame uses it.
/// </summary>
public class InteractiveScript : Component
{
    public GameObject HandObj = null!;
    public float range = 2.2f;
    public LayerMask layerMask = Physics.DefaultRaycastLayers;
    public RaycastHit hit;
    public Ray ray;
    public Camera _camera = null!;
    public Transform transCamera = null!;

    protected override void Start()
    {
        // The player's own eyes, for the whole scene: from inside a closet the probe still looks
        // where the player last looked.
        _camera = Camera.Main!;
        if (_camera == null) Log.WarnOnce("probe.camera", "the interaction probe found no main camera; nothing can be used");
        else transCamera = _camera.Transform;
    }

    protected override void Update()
    {
        if (transCamera == null) return;
        ray = new Ray(transCamera.Position, transCamera.Forward);
        if (!Physics.Raycast(ray, out hit, range, layerMask))
        {
            ShowUIInteractive(false);
            return;
        }

        var target = hit.Collider!.GameObject;
        bool usable = false;
        var fixture = target.GetComponent<IObjectInteractive>();
        if (fixture != null)
        {
            usable = true;
            ShowUIInteractive(true);
            if (Pressed())
            {
                GameTrace.Interact.Emit(target.Name, "object");
                fixture.OnInteract();
            }
        }

        // The fixture may have taken its own object away at once; then there is no item left to find.
        var item = target.IsDestroyed ? null : target.GetComponent<IItem>();
        if (item != null)
        {
            usable = true;
            ShowUIInteractive(true);
            if (Pressed())
            {
                GameTrace.Interact.Emit(target.Name, "item");
                item.ItemAction();
            }
        }

        if (!usable) ShowUIInteractive(false);
    }

    // The hand shows only over a clear view: not from a hiding place, nor through the inventory, the
    // game-over screen or an ad card, all of which take the on-screen controls away or hold the game.
    protected void ShowUIInteractive(bool _Hand) => HandObj.SetActive(_Hand && ViewIsClear());

    /// <summary>Nothing covers the player's view: the on-screen controls are up and no ad is on screen.</summary>
    public static bool ViewIsClear()
    {
        if (Vurko.Platform.Ads.Advertisement.IsShowing) return false;
        var input = InputController.Instance;
        return !Alive(input) || input!.Controllers.ActiveInHierarchy;
    }

    static bool Pressed() => InputController.Instance?.Interact() ?? false;
}
