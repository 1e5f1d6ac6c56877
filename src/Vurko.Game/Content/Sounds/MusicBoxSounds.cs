using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>The music box: the ballerina clicked onto her spindle, the tune, and the lid springing open.</summary>
internal static class MusicBoxSounds
{
    const float Beat = 0.5f;

    /// <summary>The waltz once round, twelve seconds, looping seamlessly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Tune()
    {
        var random = new SoundRandom(0xB0C5);
        var tines = new NoteCache(TineNote.Render);
        int period = SampleBuffer.Length(MusicBoxMotif.Bars * MusicBoxMotif.BeatsPerBar * Beat);
        var box = new float[period + SampleBuffer.Length(4f)];
        foreach (var note in MusicBoxMotif.Melody)
            Pluck(box, tines, note.Number, note.Beat, 0.9f + 0.1f * random.NextFloat(), random);
        for (int bar = 0; bar < MusicBoxMotif.Bars; bar++)
        {
            var (bass, low, high) = MusicBoxMotif.Chords[bar];
            float first = bar * MusicBoxMotif.BeatsPerBar;
            Pluck(box, tines, bass, first, 0.4f, random);
            Pluck(box, tines, low, first + 1f, 0.17f, random);
            Pluck(box, tines, high, first + 1f, 0.15f, random);
            Pluck(box, tines, low, first + 2f, 0.13f, random);
            Pluck(box, tines, high, first + 2f, 0.12f, random);
        }
        // The governor's whirr and the faint tick of the drum's pins under it.
        var whirr = BiquadFilter.BandPass(2800f, 2f);
        for (int i = 0; i < period; i++)
        {
            float tick = SineTable.At(i * 8.0 / SampleBuffer.Rate);
            box[i] += whirr.Process(random.NextSigned()) * (0.006f + 0.006f * tick * tick);
        }
        new Reverb(0.7f, 0.5f, 0.5f, 0.008f).Apply(box, 0.22f);
        return SampleBuffer.FinishLoop(box, period, 0.7f);
    }

    public static float[] Place()
    {
        var random = new SoundRandom(0xB0C6);
        var place = SampleBuffer.Create(0.8f);
        Latch.Add(place, SampleBuffer.Length(0.01f), random, 2600f, 0.7f);
        Latch.Add(place, SampleBuffer.Length(0.05f), random, 3400f, 0.35f);
        // The spindle nudges the drum, and one tine speaks.
        SampleBuffer.Mix(place, TineNote.Render(Pitch.Hz(81)), SampleBuffer.Length(0.09f), 0.25f);
        new Reverb(0.6f, 0.4f, 0.5f).Apply(place, 0.16f);
        return SampleBuffer.FinishOneShot(place, 0.42f, 0.001f, 0.15f);
    }

    public static float[] Open()
    {
        var random = new SoundRandom(0xB0C7);
        var open = SampleBuffer.Create(1.4f);
        Latch.Add(open, SampleBuffer.Length(0.01f), random, 2900f, 0.6f);
        // A tiny hinge, then the lid meets its stop.
        Creak.Add(open, SampleBuffer.Length(0.06f), 0.55f, random, u => 260f + 180f * u, u => MathF.Sin(MathF.PI * u), 0.05f,
            stackalloc[] { new Resonance(1900f, 10f, 1f), new Resonance(3300f, 12f, 0.5f) }, 0.12f);
        int stop = SampleBuffer.Length(0.64f);
        Modal.AddMode(open, stop, 380f, 0.5f, 0.04f);
        Modal.AddMode(open, stop, 910f, 0.3f, 0.03f);
        NoiseBurst.Add(open, stop, random, 1500f, 0.8f, 0.5f, 0.0005f, 0.01f);
        SampleBuffer.Mix(open, TineNote.Render(Pitch.Hz(69)), stop + 200, 0.12f);
        new Reverb(0.6f, 0.4f, 0.5f).Apply(open, 0.16f);
        return SampleBuffer.FinishOneShot(open, 0.5f, 0.001f, 0.15f);
    }

    static void Pluck(float[] box, NoteCache tines, int note, float beat, float level, SoundRandom random)
    {
        // The pins are not quite evenly set: a few milliseconds either way.
        int at = SampleBuffer.Length(beat * Beat + random.Range(-0.006f, 0.006f)) + 300;
        SampleBuffer.Mix(box, tines.Get(note), at, level);
    }
}
