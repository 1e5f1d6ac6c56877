using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// The root of a screen of interface. It is authored for a reference resolution and scales to the
/// window the way a phone game does: halfway between matching the width and matching the height.
/// </summary>
public sealed class Canvas : Component
{
    internal readonly List<RectTransform> nodes = new();
    internal long registration;
    RectTransform? rect;

    /// <summary>Higher draws later, over lower ones, and is hit first.</summary>
    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 matches the window's width, 1 its height; in between blends the two on a log scale.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Window pixels per canvas unit in the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas's size in its own units in the last layout.</summary>
    public Vector2 Size { get; internal set; }

    public RectTransform RectTransform => rect ??= RectTransform.Of(GameObject);

    /// <summary>Every element laid out on this canvas in the last layout, in drawing order (parents before children, earlier siblings first).</summary>
    public IReadOnlyList<RectTransform> Elements => nodes;

    /// <summary>Window pixels per canvas unit for a window of this size.</summary>
    public static float ScaleFor(float screenWidth, float screenHeight, Vector2 reference, float matchWidthOrHeight)
    {
        float logWidth = MathF.Log2(screenWidth / reference.X);
        float logHeight = MathF.Log2(screenHeight / reference.Y);
        float match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    protected internal override void Awake() => RectTransform.ownCanvas = this;

    protected internal override void OnEnable() => GameObject.Scene.GetSystem<UiSystem>().Add(this);

    protected internal override void OnDisable()
    {
        GameObject.Scene.GetSystem<UiSystem>().Remove(this);
        foreach (var n in nodes) n.shown = false;
        nodes.Clear();
    }

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.ownCanvas == this) rect.ownCanvas = null;
    }
}
