using Vurko.Game.Content.Authoring;
using Vurko.Game.Content;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Scenes.House;
using Vurko.Game.Content.Scenes.Loading;
using Vurko.Game.Content.Scenes.Menu;
using Vurko.Game.Content.Scenes.TestRoom;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Scenes;

namespace Vurko.Game;

/// <summary>
/// The game's way in: the scene list by index, the named test scenes, and what must be ready before
/// the first scene opens (the text tables, the layer names).
/// </summary>
public static class GameScenes
{
    /// <summary>Where the program starts when the command line names no scene: an index or a name.</summary>
    public static string StartScene => MainMenuScene.Name;

    public static void Register(SceneFlow flow)
    {
        // The textures and the music take a while to make: make them all in the background while the
        // menu is up; a scene that needs one sooner waits only for that one. Started first, so they are
        // under way while the text tables load.
        AssetWarmUp.Start();
        // Scenes take their surfaces before they are made and go in once they are.
        flow.Assets = KitAssets.Shared;
        KitAssets.Shared.Promising = true;
        // A broken text table stops the start here, naming its file and line.
        TextTables.LoadAll();
        GameLayers.Name();
        // The scene list, by index.
        flow.Add(MainMenuScene.Definition);
        flow.Add(LoadingScene.Definition);
        flow.Add(HouseScene.Definition);
        flow.Add(Content.Scenes.Van.VanScene.Definition);
        flow.Add(Content.Scenes.FanBuilding.FanBuildingScene.Definition);
        flow.AddNamed(TestRoomScene.Definition);
        flow.AddNamed(Content.Scenes.DollStage.DollStageScene.Definition);
        flow.AddNamed(Content.Scenes.Gallery.GalleryScene.Definition);
        flow.AddNamed(Content.Scenes.Playground.PlaygroundScene.Definition);
        flow.AddNamed(Content.Scenes.Puzzles.PuzzlesScene.Definition);
        flow.AddNamed(Content.Scenes.Locks.LocksScene.Definition);
    }
}
