using Vurko.Platform.Scenes;

namespace _Drawer;

/// <summary>
/// Holds every closet door and drawer of the scene out of the player's reach until the story lets
/// them be used: their objects go to the layer the interaction probe looks through.
/// </summary>
public class ComponentsManager : Component
{
    public const int UsableLayer = 0;
    public const int HiddenLayer = 2;

    public List<ClosetDoor> closetsDoors = new();
    public List<Drawer> drawers = new();

    protected override void Start()
    {
        closetsDoors.AddRange(GameObject.Scene.FindObjectsOfType<ClosetDoor>());
        drawers.AddRange(GameObject.Scene.FindObjectsOfType<Drawer>());
        ActivateAllComponents(false);
    }

    /// <summary>Makes every collected closet door and drawer usable, or not. Bound in scene events.</summary>
    public void ActivateAllComponents(bool _activate)
    {
        int layer = _activate ? UsableLayer : HiddenLayer;
        foreach (var c in closetsDoors) c.GameObject.Layer = layer;
        foreach (var d in drawers) d.GameObject.Layer = layer;
    }
}
