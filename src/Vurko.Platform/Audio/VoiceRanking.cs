namespace Vurko.Platform.Audio;

/// <summary>
/// Chooses which voices are heard when more want to sound than the mixer plays at once: the most
/// important by priority (0 first), then the loudest, then the one that started first. The rest
/// are virtual: they keep their time and come back when a place frees up.
/// </summary>
internal sealed class VoiceRanking
{
    static readonly Comparison<AudioVoice> ByImportance = Compare;
    AudioVoice[] candidates = new AudioVoice[64];

    /// <summary>Marks every voice heard or virtual for a block of this many frames; returns how many are heard.</summary>
    public int Apply(List<AudioVoice> voices, int frames, int maxReal)
    {
        int n = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!v.Alive || v.Frozen) continue;
            // A voice still waiting out its delay through the whole block takes no place yet.
            if (v.DelayFrames >= frames)
            {
                v.Virtual = false;
                continue;
            }
            if (v.Audibility <= 0f)
            {
                v.Virtual = true;
                continue;
            }
            if (n == candidates.Length) Array.Resize(ref candidates, n * 2);
            candidates[n++] = v;
        }
        if (n > maxReal) candidates.AsSpan(0, n).Sort(ByImportance);
        int heard = Math.Min(n, Math.Max(maxReal, 0));
        for (int i = 0; i < n; i++) candidates[i].Virtual = i >= heard;
        Array.Clear(candidates, 0, n);
        return heard;
    }

    static int Compare(AudioVoice a, AudioVoice b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a.Priority != b.Priority) return a.Priority.CompareTo(b.Priority);
        if (a.Audibility != b.Audibility) return b.Audibility.CompareTo(a.Audibility);
        return a.Serial.CompareTo(b.Serial);
    }
}
