using Vurko.Game.Content.Sounds;

namespace Vurko.Game.Tests.Sounds;

/// <summary>Two libraries, each with every clip made, shared by the sound tests so synthesis runs only twice.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibrary First { get; } = new();
    public SoundLibrary Second { get; } = new();

    public SoundLibraryFixture()
    {
        First.GenerateAll();
        Second.GenerateAll();
    }
}
