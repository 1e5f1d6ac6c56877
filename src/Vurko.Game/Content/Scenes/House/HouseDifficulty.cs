using Level;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The four levels in the house. Easy forgives: five lives, a slow doll that soon loses interest
/// and takes its time between stabs. Very hard is one life against a doll nearly as quick as the
/// player, that keeps hunting long after it has lost sight of them.
/// </summary>
public static class HouseDifficulty
{
    public static readonly LevelManager.PlayerSettings[] Player =
    {
        new() { LevelName = "Easy", WallkSpeed = 3.2f, RunSpeed = 2.8f, LifeCount = 5 },
        new() { LevelName = "Normal", WallkSpeed = 3.0f, RunSpeed = 2.5f, LifeCount = 3 },
        new() { LevelName = "Hard", WallkSpeed = 2.8f, RunSpeed = 2.2f, LifeCount = 2 },
        new() { LevelName = "Very hard", WallkSpeed = 2.6f, RunSpeed = 2.0f, LifeCount = 1 },
    };

    public static readonly LevelManager.LevelSettingsDoll[] Doll =
    {
        new() { LevelName = "Easy", WallkSpeed = 1.1f, Run = 2.6f, TimeOffView = 3f, TimeAtack = 2.2f },
        new() { LevelName = "Normal", WallkSpeed = 1.3f, Run = 3.0f, TimeOffView = 6f, TimeAtack = 1.5f },
        new() { LevelName = "Hard", WallkSpeed = 1.5f, Run = 3.4f, TimeOffView = 9f, TimeAtack = 1.2f },
        new() { LevelName = "Very hard", WallkSpeed = 1.7f, Run = 3.9f, TimeOffView = 12f, TimeAtack = 0.9f },
    };
}
