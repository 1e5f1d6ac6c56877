namespace Vurko.Game.Content.Sounds;

/// <summary>Glass breaking: a burst of bright noise and a spray of short, high, scattered pings.</summary>
public static class Shatter
{
    /// <param name="size">1 for a glass, more for a windscreen: more shards, longer tinkling.</param>
    public static void Add(float[] buffer, int start, SoundRandom random, float size)
    {
        NoiseBurst.Add(buffer, start, random, 5200f, 0.6f, 1.1f * size, 0.0005f, 0.035f * size);
        NoiseBurst.Add(buffer, start, random, 9000f, 0.8f, 0.7f * size, 0.0005f, 0.02f * size);
        int shards = (int)(40 * size);
        for (int k = 0; k < shards; k++)
        {
            // Most shards fall at once, a few keep tinkling for a while.
            float delay = 0.45f * size * random.NextFloat() * random.NextFloat();
            int at = start + SampleBuffer.Length(delay);
            float hz = random.Range(2800f, 9500f);
            float level = (0.15f + 0.35f * random.NextFloat()) * (1f - delay / size);
            Modal.AddMode(buffer, at, hz, level * 0.3f, random.Range(0.02f, 0.08f));
            Modal.AddMode(buffer, at, hz * random.Range(1.4f, 2.3f), level * 0.15f, 0.015f);
        }
    }
}
