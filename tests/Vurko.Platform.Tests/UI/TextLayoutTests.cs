/*
 * Checks how text is broken into lines and which characters the font covers. The line tests
 * measure with a fixed advance of ten pixels, so a width of 110 holds eleven characters.
 * BreakLines fills a list with lines that point into the source string by start and length.
 */
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character ten pixels wide, so widths read as character counts.</summary>
    sealed class Mono : IGlyphMetrics
    {
        public float Advance(int codepoint) => 10f;
    }

    static string[] Lines(string text, float width, bool wrap = true)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, width, wrap, new Mono(), lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// A line may fill the width exactly: "A porta está" is 120 wide, so it fits at 120 but breaks
    /// at 110. A word wider than the line is cut, here after every five characters at 50.
    /// </summary>
    [Theory]
    [InlineData("A porta está trancada", 110f, new[] { "A porta", "está", "trancada" })]
    [InlineData("A porta está trancada", 120f, new[] { "A porta está", "trancada" })]
    [InlineData("A porta está trancada", 1000f, new[] { "A porta está trancada" })]
    [InlineData("¿Dónde está la llave?", 130f, new[] { "¿Dónde está", "la llave?" })]
    [InlineData("Inventário\nSair", 1000f, new[] { "Inventário", "Sair" })]
    [InlineData("Superextraordinário", 50f, new[] { "Super", "extra", "ordin", "ário" })]
    [InlineData("two  spaces", 80f, new[] { "two", "spaces" })]
    public void Lines_break_between_words_to_fit(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    /// <summary>
    /// The first line is 140 wide and stays whole at a width of 20, and neither character of \r\n
    /// ends up in a line.
    /// </summary>
    [Fact]
    public void Without_wrapping_only_line_breaks_count()
    {
        Assert.Equal(["Carregando: 45", "ok"], Lines("Carregando: 45\r\nok", 20f, wrap: false));
    }

    [Fact]
    public void Widths_leave_out_the_spaces_at_a_break()
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines("ab cd ef", 55f, true, new Mono(), lines);

        // "ab cd" counts as 50; the space after it would make 60, past the limit of 55.
        Assert.Equal([50f, 20f], lines.Select(l => l.Width));
    }

    [Theory]
    [InlineData("Ação à noite: pão, avô, lâmpada, crônica, güero")]
    [InlineData("¿Señor? ¡Cuidado! Ñandú, pingüino, acción")]
    [InlineData("ÁÀÂÃÉÊÍÓÔÕÚÜÇÑ áàâãéêíóôõúüçñ")]
    public void The_font_has_every_letter_of_our_languages(string text)
    {
        Assert.Equal("", FontCharset.Missing(text));
    }

    [Fact]
    public void Missing_names_each_absent_character_once()
    {
        Assert.Equal("ж", FontCharset.Missing("жж!"));
    }
}
