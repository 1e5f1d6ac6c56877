/*
 * Checks how a text table chooses what to return: GetText reads the stored language identifier,
 * looks for the row by ID and takes that language's column, while SetIDIOMA stores the identifier.
 * The settings store is static, so the constructor puts an empty in-memory one in place before
 * each case. The shared table is only read.
 */
using _Idioma;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Frontend;

public class IdiomaSettingTests
{
    static IdiomaSetting.Languages Row(string id, string pt, string en, string es) =>
        new() { ID = id, Portugues = pt, English = en, Espanish = es };

    /// <summary>
    /// "Key" appears twice with different texts, so the expected values show that the first match
    /// wins. "Empty" exists with a blank Portuguese cell, which must come back blank and not
    /// trigger the fallback.
    /// </summary>
    static readonly IdiomaSetting table = new("Doors", new[]
    {
        Row("Locked", "Trancada", "Locked", "Cerrada"),
        Row("Key", "Chave", "Key", "Llave"),
        Row("Empty", "", "Nothing here", "Nada aquí"),
        Row("Key", "Outra chave", "Another key", "Otra llave"),
    });

    public IdiomaSettingTests() => Settings.Store = new MemorySettingsStore();

    // null: nothing stored yet.
    [Theory]
    [InlineData(null, "Key", "Chave")]
    [InlineData("Portugues", "Key", "Chave")]
    [InlineData("Ingles", "Key", "Key")]
    [InlineData("Espanhol", "Key", "Llave")]
    [InlineData("English", "Key", "Locked")]
    [InlineData("Espanhol", "Missing", "Locked")]
    [InlineData("Portugues", "key", "Locked")]
    [InlineData("Portugues", "Empty", "")]
    [InlineData("Ingles", "Empty", "Nothing here")]
    public void GetText_reads_the_stored_language_for_every_lookup_and_falls_back_to_the_first_rows_English(
        string? stored, string id, string expected)
    {
        // With null the key stays unwritten, and the lookup then answers in Portuguese.
        if (stored != null) Settings.SetString(IdiomaSetting.SettingKey, stored);
        Assert.Equal(expected, table.GetText(id));
    }

    [Fact]
    public void An_empty_table_gives_the_empty_string()
    {
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        Assert.Equal("", new IdiomaSetting().GetText("Anything"));
    }

    [Theory]
    [InlineData("Español")]
    [InlineData("English")]
    [InlineData("espanhol")]
    [InlineData("")]
    public void SetIDIOMA_ignores_anything_but_the_three_identifiers(string value)
    {
        var menu = new IdiomaSetting();
        // Storing "Ingles" first gives a refused value something to overwrite.
        menu.SetIDIOMA(menu.ID_EG);
        menu.SetIDIOMA(value);
        Assert.Equal("Ingles", Settings.GetString(IdiomaSetting.SettingKey));
    }

    [Fact]
    public void A_language_stored_through_the_menus_empty_table_reaches_the_next_lookup_in_every_table()
    {
        var menu = new IdiomaSetting();
        Assert.Equal(("Portugues", "Ingles", "Espanhol"), (menu.ID_PT, menu.ID_EG, menu.ID_SP));
        Assert.Equal("Chave", table.GetText("Key"));
        // The menu has no rows of its own, but it writes to the shared settings, which the other
        // table reads again at its next lookup.
        menu.SetIDIOMA("Espanhol");
        Assert.Equal("Llave", table.GetText("Key"));
    }
}
