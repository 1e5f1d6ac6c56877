/*
 * Builds a GameplayCast from a GameplaySetup inside a scene's own build callback, then looks at
 * what came out. One test follows a scene part and the game over menu button through to the scene
 * change; the other expects a setup with presets but no doll to be rejected. Each test gets a
 * fresh engine over settings held in memory.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Authoring;

public sealed class GameplayCastTests : IDisposable
{
    readonly Engine engine;

    public GameplayCastTests()
    {
        Settings.Store = new MemorySettingsStore();
        engine = new Engine();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_scene_part_is_built_after_the_cast_and_the_menu_button_opens_the_scene_it_names()
    {
        // Filled in by the part while Build is still running, so it can be compared with what
        // Build returns.
        GameplayCast? seen = null;
        engine.Scenes.AddNamed(new SceneDefinition("elsewhere", _ => { }));
        var setup = new GameplaySetup
        {
            PlayerSpawn = new Vector3(1f, 0.02f, 2f),
            MenuScene = "elsewhere",
            Parts = new CastPart[] { (_, cast) => seen = cast },
        };
        GameplayCast? built = null;
        // The callback has run by the time Open returns, which is why built can be read straight
        // away.
        engine.Scenes.Open(new SceneDefinition("cast-test", s => built = GameplayCast.Build(s, setup)));

        Assert.Same(built, seen);
        // Two nulls would pass the check above, but reading Doll here would then throw.
        Assert.Null(built!.Doll);
        Assert.Null(built.Levels);
        Assert.Equal(setup.PlayerSpawn, built.Game.targetPlayerRespawner.Position);
        Assert.Equal(GameOverTexts.Table.GetText(GameOverTexts.MainMenu), built.Kit.GameOver.MenuLabel.Text);

        built.Kit.GameOver.MenuButton.OnClick.Invoke();
        // The click does not have to switch scenes at once; the engine is stepped before the
        // active scene is read.
        engine.Step(2);
        Assert.Equal("elsewhere", engine.Scenes.Active.Name);
    }

    [Fact]
    public void Presets_without_a_doll_are_refused()
    {
        var setup = new GameplaySetup
        {
            PlayerSpawn = Vector3.Zero,
            MenuScene = "0",
            Presets = new DifficultyPresets(Array.Empty<Level.LevelManager.PlayerSettings>(), Array.Empty<Level.LevelManager.LevelSettingsDoll>()),
        };
        // Throws wants exactly ArgumentException, not a derived type, and it has to come out
        // through Open from the build callback.
        Assert.Throws<ArgumentException>(() => engine.Scenes.Open(new SceneDefinition("bare", s => GameplayCast.Build(s, setup))));
    }
}
