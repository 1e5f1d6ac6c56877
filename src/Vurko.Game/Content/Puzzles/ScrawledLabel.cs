using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// Shows a label's digits in handwriting on the note's close-up. The label keeps the text (the lock
/// writes its code there) but draws nothing itself; the picture is written again only when the
/// text changes.
/// </summary>
public sealed class ScrawledLabel : Component
{
    public TextLabel Label = null!;
    public Image Picture = null!;
    public Color Ink = new(0.1f, 0.12f, 0.3f, 0.92f);

    int written = -1;

    protected override void Update()
    {
        if (Label.Version == written) return;
        written = Label.Version;
        Scrawl.Write(Picture.Sprite!.Texture, Label.Text, Ink);
    }
}
