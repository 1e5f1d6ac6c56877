using Vurko.Platform.Scenes;

namespace Vurko.Platform.Rendering;

/// <summary>
/// A lamp, a candle or the torch. Point lights shine all around up to <see cref="Range"/>; spot lights
/// shine along the object's forward inside <see cref="SpotAngle"/>, shaped by their cookie.
/// Switching the component off puts the light out.
/// </summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which the light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full angle of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>A picture projected through the spot's cone (the torch's lens pattern); white where light passes.</summary>
    public Texture2D? Cookie { get; set; }

    /// <summary>World size of one repeat of a directional light's cookie.</summary>
    public float CookieSize { get; set; } = 10f;

    public LightRenderMode RenderMode { get; set; } = LightRenderMode.Auto;

    /// <summary>Casts shadows where the quality level allows it (the torch at high quality).</summary>
    public bool Shadows { get; set; }

    protected internal override void OnEnable() => GameObject.Scene.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDisable() => GameObject.Scene.GetSystem<RenderWorld>().Remove(this);
}
