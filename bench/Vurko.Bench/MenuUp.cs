using Vurko.Game;
using Vurko.Game.Content.Scenes.Menu;
using Vurko.Platform;
using Vurko.Platform.Storage;

namespace Vurko.Bench;

/// <summary>The game as a child round starts it: settings in memory, the main menu open, the next scene built in the background.</summary>
static class MenuUp
{
    public static Engine Open()
    {
        Settings.Store = new MemorySettingsStore();
        var engine = new Engine();
        GameScenes.Register(engine.Scenes);
        // As in the window: the house is built behind the loading screen, off the main thread.
        engine.Scenes.DeterministicLoads = false;
        engine.Scenes.Open(MainMenuScene.Index);
        return engine;
    }
}
