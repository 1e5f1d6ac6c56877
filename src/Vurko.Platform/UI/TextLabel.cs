namespace Vurko.Platform.UI;

/// <summary>A line or a paragraph of text on the screen.</summary>
public sealed class TextLabel : Graphic
{
    string text = "";
    float fontSize = 36f;
    bool wrap = true;
    bool bold;

    public TextLabel() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            Version++;
        }
    }

    /// <summary>Letter height in canvas units; it scales with the canvas like everything else.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize == value) return;
            fontSize = Math.Max(0f, value);
            Version++;
        }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines between words to fit the rectangle's width; otherwise only at line breaks.</summary>
    public bool Wrap
    {
        get => wrap;
        set
        {
            if (wrap == value) return;
            wrap = value;
            Version++;
        }
    }

    public bool Bold
    {
        get => bold;
        set
        {
            if (bold == value) return;
            bold = value;
            Version++;
        }
    }

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>Bumped when the text or its look changes, so the drawer knows to break the lines again.</summary>
    public int Version { get; private set; }
}
