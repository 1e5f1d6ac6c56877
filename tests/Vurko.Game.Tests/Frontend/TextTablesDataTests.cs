/*
 * Works on the shipped tables and not on samples, so a change of content alone can make these
 * tests fail. Cells() flattens the tables into one entry per table, row and language, and the
 * language and font checks walk that list. Nothing is modified, so the tests do not depend on
 * their order.
 */
using System.Globalization;
using System.Text;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Texts;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Frontend;

/// <summary>Checks over the real tables the game ships with.</summary>
public class TextTablesDataTests
{
    /// <summary>
    /// The column names are labels for failure messages, which point to a cell as table/ID/column.
    /// </summary>
    static IEnumerable<(string Table, string Id, string Column, string Text)> Cells() =>
        TextTables.All.SelectMany(t => t.Value.Rows.SelectMany(r => new[]
        {
            (t.Key, r.ID, "Portugues", r.Portugues),
            (t.Key, r.ID, "English", r.English),
            (t.Key, r.ID, "Espanish", r.Espanish),
        }));

    [Fact]
    public void Every_row_of_every_table_speaks_all_three_languages_and_no_ID_is_written_twice()
    {
        // Without this, an empty collection would pass the checks below with nothing examined.
        Assert.NotEmpty(TextTables.All);
        var blank = Cells().Where(c => string.IsNullOrWhiteSpace(c.Text)).Select(c => $"{c.Table}/{c.Id}/{c.Column}");
        Assert.Empty(blank);
        // Rows are grouped inside one table, so two tables may share an ID.
        var twice = TextTables.All.SelectMany(t => t.Value.Rows.GroupBy(r => r.ID).Where(g => g.Count() > 1).Select(g => $"{t.Key}/{g.Key}"));
        Assert.Empty(twice);
    }

    [Fact]
    public void Every_character_of_every_table_is_one_our_font_draws_and_the_host_is_told_of_it()
    {
        var undrawable = new StringBuilder();
        foreach (var c in Cells())
        {
            // Goes by runes and not chars, so a character stored as a surrogate pair is tested as
            // one code point.
            foreach (var rune in c.Text.EnumerateRunes())
            {
                if (!TextTables.IsDrawable(rune.Value)) undrawable.Append(CultureInfo.InvariantCulture, $"{c.Table}/{c.Id}/{c.Column}: U+{rune.Value:X4}; ");
            }
        }
        Assert.Equal("", undrawable.ToString());

        var codepoints = TextTables.AllCodepoints();
        // Equality with the sorted, distinct list proves ascending order and no repeats at once.
        Assert.Equal(codepoints.Order().Distinct(), codepoints);
        Assert.All(codepoints, cp => Assert.True(FontCharset.Contains(cp), $"U+{cp:X4} is missing from the interface font"));
        // The tables use accented letters: a host that loads only ASCII would draw "?".
        Assert.Contains((int)'ã', codepoints);
        Assert.Contains((int)'ñ', codepoints);
    }

    [Fact]
    public void Every_item_has_a_name_and_the_inventory_has_its_own_words()
    {
        var items = TextTables.Get(TextTables.Items);
        // Item IDs double as row IDs, so an item added without a row in this table fails here.
        Assert.All(ItemAssets.Ids, id => Assert.Contains(items.Rows, r => r.ID == id));
        var inventory = TextTables.Get(TextTables.Inventory);
        Assert.All(["Inventario", "ExitButton", "FullInventory"], id => Assert.Contains(inventory.Rows, r => r.ID == id));
        Assert.True(TextTables.All.ContainsKey(TextTables.Hints) && TextTables.All.ContainsKey(TextTables.Messages));
    }
}
