using System.Globalization;
using System.Text;
using _Idioma;

namespace Vurko.Game.Content.Ads;

/// <summary>
/// The words on the ad cards, in the player's language where the card has them and in English
/// where it does not. <see cref="Count"/> fills a count into a text such as "Skip in {0}".
/// </summary>
public static class AdTexts
{
    public const string Sponsored = "Ad.Sponsored";
    public const string Test = "Ad.Test";
    public const string Play = "Ad.Play";
    public const string Close = "Ad.Close";
    public const string CloseIn = "Ad.CloseIn";
    public const string Skip = "Ad.Skip";
    public const string SkipIn = "Ad.SkipIn";
    public const string RewardIn = "Ad.RewardIn";

    public static readonly IdiomaSetting Table = new("Ads", new[]
    {
        Row(Sponsored, "Anúncio", "Ad", "Anuncio"),
        Row(Test, "Anúncio de teste", "Test ad", "Anuncio de prueba"),
        Row(Play, "Jogue grátis", "Play free", "Juega gratis"),
        Row(Close, "Fechar", "Close", "Cerrar"),
        Row(CloseIn, "Fechar em {0}", "Close in {0}", "Cerrar en {0}"),
        Row(Skip, "Pular", "Skip", "Saltar"),
        Row(SkipIn, "Pular em {0}", "Skip in {0}", "Saltar en {0}"),
        Row(RewardIn, "Recompensa em {0} s", "Reward in {0} s", "Recompensa en {0} s"),
        Row("LanternLake.Tagline", "Reme à noite. Algo nada por baixo.", "Row out at night. Something swims beneath.", "Rema de noche. Algo nada debajo."),
        Row("TinSoldiers.Tagline", "Comande o exército de lata pelo chão do quarto.", "Lead the tin army across the nursery floor.", "Dirige al ejército de hojalata por el cuarto."),
        Row("MothCandle.Tagline", "Leve uma mariposa para casa por um casarão de velas.", "Guide a moth home through a house of candles.", "Guía a una polilla a casa entre mil velas."),
        Row("AtticRadio.Tagline", "Sintonize o rádio velho. Alguém está respondendo.", "Tune the old radio. Someone is answering.", "Sintoniza la vieja radio. Alguien responde."),
    });

    /// <summary>The text in the stored language, or its English when the card has none in that language.</summary>
    public static string Get(string id)
    {
        string text = Table.GetText(id);
        if (text.Length > 0) return text;
        foreach (var row in Table.Rows)
        {
            if (row.ID == id) return row.English;
        }
        return "";
    }

    // The last parse of each counting text, kept until the language changes the text.
    static readonly Dictionary<string, (string Text, CompositeFormat Format)> formats = new();

    /// <summary>The text with a count filled in, written the way the player's culture writes numbers.</summary>
    public static string Count(string id, int count)
    {
        string text = Get(id);
        (string Text, CompositeFormat Format) parsed;
        // Engines side by side may count at once.
        lock (formats)
        {
            if (!formats.TryGetValue(id, out parsed) || parsed.Text != text)
                formats[id] = parsed = (text, CompositeFormat.Parse(text));
        }
        return string.Format(CultureInfo.CurrentCulture, parsed.Format, count);
    }

    static IdiomaSetting.Languages Row(string id, string pt, string en, string es) =>
        new() { ID = id, Portugues = pt, English = en, Espanish = es };
}
