using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Ads;

/// <summary>The cards the built-in network serves, taken in turn.</summary>
public static class AdCards
{
    public static readonly IReadOnlyList<AdCard> All = new[]
    {
        new AdCard("LanternLake", "Lantern Lake", new Color(0.95f, 0.62f, 0.24f), AdPictures.LanternLake),
        new AdCard("TinSoldiers", "Tin Soldier March", new Color(0.78f, 0.16f, 0.12f), AdPictures.TinSoldiers),
        new AdCard("MothCandle", "Moth & Candle", new Color(0.98f, 0.8f, 0.4f), AdPictures.MothAndCandle),
        new AdCard("AtticRadio", "Attic Radio", new Color(0.86f, 0.6f, 0.3f), AdPictures.AtticRadio),
    };

    /// <summary>The card of the n-th ad of the run (from 1): each card in turn, so a seeded run shows the same ones.</summary>
    public static AdCard For(int number) => All[(int)((uint)(number - 1) % (uint)All.Count)];
}
