namespace Vurko.Game.Content.Sounds;

/// <summary>Renders each pitch of an instrument once; a tune then only mixes copies.</summary>
internal sealed class NoteCache
{
    readonly Dictionary<int, float[]> notes = new();
    readonly Func<float, float[]> render;

    public NoteCache(Func<float, float[]> render) => this.render = render;

    public float[] Get(int note)
    {
        if (!notes.TryGetValue(note, out var samples))
        {
            samples = render(Pitch.Hz(note));
            notes[note] = samples;
        }
        return samples;
    }
}
