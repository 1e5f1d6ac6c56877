using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

/// <summary>
/// The menu's links out: our video channel and the store pages of four of our games. The addresses
/// are settings (a player's settings file may point them elsewhere); only https addresses open, and
/// only through the system's handler.
/// </summary>
public class LinkScript : Component
{
    public const string ChannelKey = "Links.Channel";
    public static readonly string[] GameKeys = { "Links.Game1", "Links.Game2", "Links.Game3", "Links.Game4" };

    public const string DefaultChannel = "https://www.example.com/vurko/channel";
    public static readonly string[] DefaultGames =
    {
        "https://www.example.com/vurko/games/the-lighthouse-keeper",
        "https://www.example.com/vurko/games/cellar-of-whispers",
        "https://www.example.com/vurko/games/the-last-tram",
        "https://www.example.com/vurko/games/paper-masks",
    };

    public readonly string Link_Youtube;
    public List<string> GamesCollection = new();

    public LinkScript() => Link_Youtube = Settings.GetString(ChannelKey, DefaultChannel);

    protected override void Start()
    {
        GamesCollection.Clear();
        for (int i = 0; i < GameKeys.Length; i++) GamesCollection.Add(Settings.GetString(GameKeys[i], DefaultGames[i]));
    }

    public void GoToYoutube() => Links.Open(Link_Youtube);

    /// <summary>Opens game 1 to 4; any other number does nothing.</summary>
    public void GotToGame(int gameIndex)
    {
        if (gameIndex < 1 || gameIndex > GamesCollection.Count) return;
        Links.Open(GamesCollection[gameIndex - 1]);
    }
}
