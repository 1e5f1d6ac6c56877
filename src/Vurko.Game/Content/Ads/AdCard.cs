using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Ads;

/// <summary>One of the "other games" an ad card promotes: its name, its colour and its picture, drawn when first shown.</summary>
public sealed class AdCard
{
    readonly Lazy<Sprite> picture;

    public AdCard(string id, string title, Color accent, Func<Texture2D> paint)
    {
        Id = id;
        Title = title;
        Accent = accent;
        picture = new Lazy<Sprite>(() => { var tex = paint(); return new Sprite(tex.Name, tex); });
    }

    /// <summary>The card's key in the ad texts; its tagline is "<c>{Id}.Tagline</c>".</summary>
    public string Id { get; }

    /// <summary>The game's name, the same in every language.</summary>
    public string Title { get; }

    public Color Accent { get; }

    public string TaglineId => Id + ".Tagline";

    public Sprite Picture => picture.Value;

    /// <summary>The picture if it is drawn already; never draws it.</summary>
    public Sprite? MadePicture => picture.IsValueCreated ? picture.Value : null;
}
