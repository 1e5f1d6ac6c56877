using System.Numerics;
using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// The interface's properties that clips can animate (the pause panel sliding in, a fading overlay),
/// registered with the animation module the first time an interface piece is made.
/// </summary>
public static class UiAnimatedProperty
{
    public const string CanvasGroupAlpha = "CanvasGroup.alpha";
    public const string ImageAlpha = "Image.color.a";
    public const string ImageFillAmount = "Image.fillAmount";
    public const string TextAlpha = "TextLabel.color.a";
    public const string AnchoredPositionX = "RectTransform.anchoredPosition.x";
    public const string AnchoredPositionY = "RectTransform.anchoredPosition.y";
    public const string SizeDeltaX = "RectTransform.sizeDelta.x";
    public const string SizeDeltaY = "RectTransform.sizeDelta.y";

    static readonly object gate = new();
    static volatile bool registered;

    /// <summary>Registers them once; every interface piece calls this on creation, so a clip never binds before.</summary>
    internal static void EnsureRegistered()
    {
        if (registered) return;
        // Engines on other threads wait here until every name is in, rather than bind a clip too soon.
        lock (gate)
        {
            if (registered) return;
            RegisterAll();
            registered = true;
        }
    }

    static void RegisterAll()
    {
        On<CanvasGroup>(CanvasGroupAlpha, g => g.Alpha, (g, v) => g.Alpha = v);
        On<Image>(ImageAlpha, i => i.Color.A, (i, v) => i.Alpha = v);
        On<Image>(ImageFillAmount, i => i.FillAmount, (i, v) => i.FillAmount = v);
        On<TextLabel>(TextAlpha, t => t.Color.A, (t, v) => t.Alpha = v);
        On<RectTransform>(AnchoredPositionX, r => r.AnchoredPosition.X, (r, v) => r.AnchoredPosition = new Vector2(v, r.AnchoredPosition.Y));
        On<RectTransform>(AnchoredPositionY, r => r.AnchoredPosition.Y, (r, v) => r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, v));
        On<RectTransform>(SizeDeltaX, r => r.SizeDelta.X, (r, v) => r.SizeDelta = new Vector2(v, r.SizeDelta.Y));
        On<RectTransform>(SizeDeltaY, r => r.SizeDelta.Y, (r, v) => r.SizeDelta = new Vector2(r.SizeDelta.X, v));
    }

    static void On<T>(string name, Func<T, float> get, Action<T, float> set) where T : Component
    {
        AnimatableProperties.Register(name,
            go => go.GetComponent<T>() is { } c ? v => set(c, v) : null,
            go => go.GetComponent<T>() is { } c ? () => get(c) : null);
    }
}
