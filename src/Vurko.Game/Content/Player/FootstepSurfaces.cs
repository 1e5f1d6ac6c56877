using Player;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Audio;

namespace Vurko.Game.Content.Player;

/// <summary>What the player's feet sound like on the house's boards and on its stairs.</summary>
public static class FootstepSurfaces
{
    /// <summary>The tag that ordinary floors carry.</summary>
    public const string Floor = StepControler.FloorTag;

    /// <summary>The tag that every step of a stair carries.</summary>
    public const string Stair = StepControler.StairTag;

    public static List<AudioClip> FloorClips() => Clips(SoundNames.FootstepsFloor);

    public static List<AudioClip> StairClips() => Clips(SoundNames.FootstepsStair);

    static List<AudioClip> Clips(IReadOnlyList<string> names)
    {
        var sounds = SoundLibrary.Shared;
        var clips = new List<AudioClip>(names.Count);
        foreach (var name in names) clips.Add(sounds.Get(name));
        return clips;
    }
}
