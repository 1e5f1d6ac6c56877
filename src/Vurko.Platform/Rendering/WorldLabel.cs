using Vurko.Platform.Scenes;

namespace Vurko.Platform.Rendering;

/// <summary>
/// Text written in the world on a flat quad (a note on the wall, the numbers by the keypad). It lies in
/// the object's x-y plane and reads from the front, by someone looking along the object's +z.
/// </summary>
public sealed class WorldLabel : Component
{
    string text = "";

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            Version++;
        }
    }

    /// <summary>Height of one line of text, in world units.</summary>
    public float FontSize { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    public LabelAlignment Alignment { get; set; } = LabelAlignment.Center;

    /// <summary>Bumped when the text changes, so the host writes it again.</summary>
    public int Version { get; private set; }

    protected internal override void OnEnable() => GameObject.Scene.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDisable() => GameObject.Scene.GetSystem<RenderWorld>().Remove(this);
}
