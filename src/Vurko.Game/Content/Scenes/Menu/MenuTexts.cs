/*
 * Names the front end's text tables and entry IDs as string constants, and its four properties
 * pass a table name to TextTables.Get to fetch that table.
 */
using _Idioma;
using Vurko.Game.Content.Texts;

namespace Vurko.Game.Content.Scenes.Menu;

/// <summary>The front end's text tables and the IDs its screens use.</summary>
public static class MenuTexts
{
    public const string MainMenuTable = "MainMenu";
    public const string LevelsTable = "Levels";
    public const string LoadingTable = "Loading";
    public const string PauseTable = "Pause";

    public const string Start = "Start";
    public const string Settings = "Settings";
    public const string Back = "Back";
    public const string Graphics = "Graphics";
    public const string Low = "Low";
    public const string Medium = "Medium";
    public const string High = "High";
    public const string MoreGames = "MoreGames";
    public const string Quit = "Quit";

    public static readonly string[] LevelIds = { "Easy", "Normal", "Hard", "VeryHard" };

    /// <summary>
    /// Same string as LoadingTable in another role: that one picks the table, this one is an entry
    /// ID.
    /// </summary>
    public const string Loading = "Loading";
    public static readonly string[] LoadingHints = { "Hint1", "Hint2", "Hint3" };

    /// <summary>
    /// Looked up again on every read, as this class keeps no table itself.
    /// </summary>
    public static IdiomaSetting MainMenu => TextTables.Get(MainMenuTable);
    public static IdiomaSetting Levels => TextTables.Get(LevelsTable);
    /// <summary>
    /// Not called Loading because the constant above already takes that name in this class.
    /// </summary>
    public static IdiomaSetting LoadingWords => TextTables.Get(LoadingTable);
    public static IdiomaSetting Pause => TextTables.Get(PauseTable);
}
