using Vurko.Game.Content.Sounds;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Authoring;

/// <summary>
/// Hands the music player its pieces as the scene goes in rather than while it is built: the
/// ambient piece is the longest thing the game makes at start, and the rooms, the puzzles and the
/// story are built meanwhile instead of waiting for it. Added before the player on its object, so
/// its creation call comes first.
/// </summary>
public sealed class MusicPieces : Component
{
    public MusicController music = null!;

    protected override void Awake()
    {
        var sounds = SoundLibrary.Shared;
        music.clipAmbient = sounds.Get(SoundNames.MusicAmbient);
        music.clipFollowPlayer = sounds.Get(SoundNames.MusicChase);
        music.clipGameOver = sounds.Get(SoundNames.GameOver);
    }
}
