namespace Vurko.Platform.UI;

/// <summary>
/// The characters the interface's font is loaded with: ASCII, Latin-1 and Latin Extended-A (every
/// accented letter of Portuguese and Spanish, ¿ and ¡ among them) and the typographic punctuation
/// our texts use. A character outside it would draw as a box, so the text tables are checked against it.
/// </summary>
public static class FontCharset
{
    static readonly int[] extras =
    {
        0x2013, 0x2014, // – —
        0x2018, 0x2019, 0x201C, 0x201D, // ‘ ’ “ ”
        0x2022, 0x2026, // • …
        0x20AC, // €
    };

    static readonly int[] codepoints = Build();

    static readonly HashSet<int> lookup = new(codepoints);

    /// <summary>Every codepoint, ascending.</summary>
    public static IReadOnlyList<int> Codepoints => codepoints;

    public static bool Contains(int codepoint) => lookup.Contains(codepoint);

    /// <summary>The characters of a text that the font lacks (line breaks and tabs need none), in order, each once.</summary>
    public static string Missing(string text)
    {
        var missing = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp is '\n' or '\r' or '\t' || Contains(cp) || missing.Contains(cp)) continue;
            missing.Add(cp);
        }
        return string.Concat(missing.Select(char.ConvertFromUtf32));
    }

    static int[] Build()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange(extras);
        return list.ToArray();
    }
}
