using Vurko.Platform;
using Vurko.Platform.Input.Recording;
using Vurko.Platform.UI;

namespace Vurko.Desktop.Replay;

/// <summary>
/// With <c>--replay PATH</c>, plays back input recorded with <c>--record</c>: the headless run steps
/// each frame with its recorded time (<see cref="PrepareFrame"/>) and this layer feeds the frame's
/// recorded changes where the window's devices would have.
/// </summary>
public sealed class ReplayLayer : IHostLayer
{
    readonly Engine engine;

    public ReplayLayer(HostContext context)
    {
        engine = context.Engine;
        if (context.Options.ReplayPath is not { } path) return;
        try
        {
            Replayer = InputReplayer.Load(path);
        }
        catch (ReplayFormatException e)
        {
            Error = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error = $"cannot read the replay {path}: {e.Message}";
        }
    }

    /// <summary>The recording played, or null without <c>--replay</c> or when it could not be read.</summary>
    public InputReplayer? Replayer { get; }

    /// <summary>Why the file named by <c>--replay</c> cannot be played, naming the line; null when it can.</summary>
    public string? Error { get; }

    /// <summary>Before the engine's frame: plays what came before it and gives its recorded time.</summary>
    public float PrepareFrame(float fallback) => Replayer?.PrepareFrame(engine.Input, Ui()) ?? fallback;

    public void Feed() => Replayer?.Feed(engine.Input, Ui());

    UiSystem? Ui() => engine.Scenes.Active.FindSystem<UiSystem>();
}
