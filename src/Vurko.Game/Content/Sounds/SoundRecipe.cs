namespace Vurko.Game.Content.Sounds;

/// <summary>How one clip is made: its name, whether it is built to loop seamlessly, and the code that renders it.</summary>
internal sealed record SoundRecipe(string Name, bool Loops, Func<float[]> Render);
