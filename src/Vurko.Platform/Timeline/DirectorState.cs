/*
 * Tells PlayableDirector whether to advance: Tick moves time only while Playing.
 */
namespace Vurko.Platform.Timeline;

public enum DirectorState
{
    Stopped,
    Playing,
    Paused,
}
