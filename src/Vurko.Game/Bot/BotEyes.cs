using System.Numerics;
using Vurko.Game.Content.Ads;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Bot;

/// <summary>
/// What the bot can see on the screen and in the room: buttons that show and take a press, the
/// ad card's way out, where a thing stands to be aimed at. Looked up when a step needs them, not every frame.
/// </summary>
public static class BotEyes
{
    /// <summary>The first button of that name that shows on the screen now, or null.</summary>
    public static Button? Button(Scene scene, string name)
    {
        if (name == "Leave") return scene.FindObjectOfType<AdCardView>()?.Leave;
        foreach (var b in scene.FindObjectsOfType<Button>())
        {
            if (b.GameObject.Name == name && b.GameObject.ActiveInHierarchy) return b;
        }
        return null;
    }

    /// <summary>The ad card on screen is one to watch to its end: it offers a skip, not a close.</summary>
    public static bool Rewarded(Scene scene) => scene.FindObjectOfType<AdCardView>()?.Show.Kind == Vurko.Platform.Ads.AdKind.Rewarded;

    /// <summary>It shows, takes a press, and nothing covers its middle.</summary>
    public static bool CanPress(Button button)
    {
        if (button.IsDestroyed || !button.IsInteractable()) return false;
        var rect = button.RectTransform;
        if (!rect.IsShown || rect.GroupAlpha < 0.5f || rect.ScreenRect.Width <= 0f) return false;
        var ui = button.GameObject.Scene.FindSystem<UiSystem>();
        var top = ui?.Raycast(rect.ScreenRect.Center);
        for (var t = top?.Transform; t != null; t = t.Parent)
        {
            if (t == button.Transform) return true;
        }
        return false;
    }

    /// <summary>Where to aim at a thing: the middle of its collider, or its place.</summary>
    public static Vector3 AimPoint(GameObject thing)
    {
        var collider = thing.GetComponent<Collider>() ?? thing.GetComponentInChildren<Collider>();
        return collider != null && collider.Enabled ? collider.Bounds.Center : thing.Transform.Position;
    }

    /// <summary>The usable thing the eyes' ray meets first, as the hand over it tells the player.</summary>
    public static GameObject? InReach(Transform eyes, float range, int layers)
    {
        if (!Physics.Raycast(eyes.Position, eyes.Forward, out var hit, range, layers)) return null;
        return hit.Collider?.GameObject;
    }
}
