using Doll;
using Player;
using Vurko.Platform.Timing;

namespace Level;

/// <summary>
/// Puts the chosen level into play when a gameplay scene starts: the player's speeds and lives and
/// the doll's speeds, patience and stab rhythm, each from its row of the scene's preset tables.
/// </summary>
// The player and the doll remember their walking speed on start and go back to it after a stand-up,
// a scare or a lost chase: the preset must be in place before they look, so this starts first.
[ExecutionOrder(-100)]
public class LevelManager : LevelSettings
{
    public DollIA dollIA = null!;
    public List<LevelSettingsDoll> levelDoll = new();
    public List<PlayerSettings> playerSettings = new();

    /// <summary>One level of the player: walking and running speed, lives.</summary>
    [Serializable]
    public sealed class PlayerSettings
    {
        public string LevelName = "";
        public float WallkSpeed;
        public float RunSpeed;
        public int LifeCount;
    }

    /// <summary>One level of the doll: patrol and chase speed, seconds out of sight before it gives up, seconds between stabs.</summary>
    [Serializable]
    public sealed class LevelSettingsDoll
    {
        public string LevelName = "";
        public float WallkSpeed;
        public float Run;
        public float TimeOffView;
        public float TimeAtack;
    }

    protected override void Start()
    {
        int level = GetLevel();
        var p = playerSettings[level];
        PlayerController.Instance!.runSpeed = p.RunSpeed;
        PlayerController.Instance.WallkSpeed = p.WallkSpeed;
        Health.Instance!.LifeCount = p.LifeCount;
        Health.Instance.LifeCountLevel = p.LifeCount;
        var d = levelDoll[level];
        dollIA.WallkSpeed = d.WallkSpeed;
        dollIA.RunSpeed = d.Run;
        dollIA.timeOffView = d.TimeOffView;
        dollIA.timeAtack = d.TimeAtack;
    }
}
