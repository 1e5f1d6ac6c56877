using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// Fades and locks a whole part of the interface at once (the game-over screen, the on-screen
/// controls). Children inherit it: alphas multiply, and any group that is not interactable
/// switches off everything below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    static CanvasGroup() => UiAnimatedProperty.EnsureRegistered();

    float alpha = 1f;
    RectTransform? rect;

    /// <summary>0..1, multiplied into every graphic below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, nothing below reacts to the pointer, and nothing below stops it either.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh instead of inheriting the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    public RectTransform RectTransform => rect ??= RectTransform.Of(GameObject);

    /// <summary>Whether the groups on and above an object let it react to the pointer, as they are right now.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }

    protected internal override void Awake() => RectTransform.group ??= this;

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.group == this) rect.group = null;
    }
}
