using _Idioma;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Texts;

namespace Vurko.Game.Content.Authoring;

/// <summary>The words of the game-over screen, its revive caption and the connection warning, from the game-over text table.</summary>
public static class GameOverTexts
{
    public const string Title = "GameOverTitle";
    public const string Revive = "Revive";
    public const string Loading = "Loading";
    public const string MainMenu = "MainMenu";
    public const string NoConnection = "NoConnection";

    public static IdiomaSetting Table => TextTables.Get(TextTables.GameOver);

    /// <summary>The screen's fixed words in the player's language; the revive caption is the ads front's to change.</summary>
    public static void Label(GameOverScreen screen)
    {
        var texts = Table;
        screen.Title.Text = texts.GetText(Title);
        screen.ReviveLabel.Text = texts.GetText(Revive);
        screen.MenuLabel.Text = texts.GetText(MainMenu);
    }
}
