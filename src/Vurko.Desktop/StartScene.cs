using System.Globalization;
using Vurko.Desktop.CommandLine;
using Vurko.Game;
using Vurko.Platform.Scenes;

namespace Vurko.Desktop;

/// <summary>The scene the program opens first: the one the command line names, else the game's own start.</summary>
public static class StartScene
{
    /// <summary>The scene to open, or null with <paramref name="error"/> naming what was asked and the scenes there are.</summary>
    public static (int Index, SceneDefinition Definition)? Resolve(SceneFlow scenes, LaunchOptions options, out string? error)
    {
        string start = options.SceneIndex?.ToString(CultureInfo.InvariantCulture) ?? options.SceneName ?? GameScenes.StartScene;
        error = null;
        if (scenes.TryResolve(start, out int index, out var definition) && definition != null) return (index, definition);
        error = $"--scene {start}: there is no such scene; {List(scenes)}";
        return null;
    }

    /// <summary>Every scene the program can start in, from the registered list, never a list of our own.</summary>
    public static string List(SceneFlow scenes)
    {
        var numbered = Enumerable.Range(0, scenes.Count).Select(i => $"{i} ({scenes.Definition(i)!.Name})");
        string text = "the scenes are " + string.Join(", ", numbered);
        var named = scenes.NamedScenes.ToArray();
        if (named.Length > 0) text += "; by name: " + string.Join(", ", named);
        return text;
    }
}
