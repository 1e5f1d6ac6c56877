namespace Vurko.Platform.Timeline;

/// <summary>At <see cref="Time"/>, a sound starts: through its cue, or through a bound call.</summary>
public readonly record struct AudioCueKey(float Time, IAudioCue? Cue, Action? Call);
