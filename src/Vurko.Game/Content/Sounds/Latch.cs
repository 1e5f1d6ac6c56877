namespace Vurko.Game.Content.Sounds;

/// <summary>A small brass part snapping: a latch, a bolt, a lock's tumbler, a switch.</summary>
public static class Latch
{
    static readonly float[] Ratios = { 1f, 1.47f, 2.09f, 2.93f };
    static readonly float[] Levels = { 1f, 0.6f, 0.4f, 0.2f };
    static readonly float[] Decays = { 0.018f, 0.012f, 0.008f, 0.005f };

    public static void Add(float[] buffer, int at, SoundRandom random, float hz, float level)
    {
        Modal.Strike(buffer, at, hz, level * 0.5f, Ratios, Levels, Decays);
        NoiseBurst.Add(buffer, at, random, hz * 1.6f, 1.2f, level, 0.0003f, 0.003f);
    }
}
