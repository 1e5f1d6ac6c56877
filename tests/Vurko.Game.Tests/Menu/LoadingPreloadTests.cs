/*
 * Opens the loading scene on its own in a fresh engine and compares the textures it has queued for
 * preloading with the shared ones. The world renderer and the interface each keep their own list.
 */
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Puzzles;
using Vurko.Game.Content.Scenes.Loading;
using Vurko.Platform;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Menu;

public sealed class LoadingPreloadTests
{
    [Fact]
    public void The_loading_screen_lists_each_shared_picture_once_the_world_ones_for_the_world_and_the_rest_for_the_interface()
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(_Idioma.IdiomaSetting.SettingKey, "Ingles");
        // The shared pictures are made and fetched before the scene opens, so the expected lists
        // hold the same shared textures the scene can draw on.
        KitAssets.Shared.MakeAll();
        var blood = BloodOverlay.Sprite.Texture;
        var paper = PuzzleLook.PaperSprite("note").Texture;
        var cards = AdCards.All.Select(c => c.Picture.Texture).ToArray();
        using var engine = new Engine();
        var scene = engine.Scenes.Open(new SceneDefinition(LoadingScene.Name, s => LoadingScene.Build(s)), LoadingScene.Index);
        engine.Step(3);

        var world = RenderWorld.Of(scene).Preload;
        var ui = scene.GetSystem<UiSystem>().Preload;
        // Order and count matter in both comparisons, so a missing, repeated or moved picture
        // fails. The paper belongs to both lists.
        Assert.Equal(KitAssets.TextureNames.Select(n => KitAssets.Shared.Texture(n)).Append(paper), world);
        Assert.Equal(KitAssets.IconNames.Select(n => KitAssets.Shared.Icon(n).Texture).Append(blood).Append(paper).Concat(cards), ui);
    }
}
