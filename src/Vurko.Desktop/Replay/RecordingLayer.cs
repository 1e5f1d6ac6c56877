using Vurko.Platform;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Input.Recording;

namespace Vurko.Desktop.Replay;

/// <summary>
/// With <c>--record PATH</c>, writes the input of the run (window or headless) to PATH, one line per
/// frame that changed something, with the frame times, for <c>--replay</c> to play back.
/// </summary>
public sealed class RecordingLayer : IHostLayer, IDisposable
{
    readonly Engine engine;
    readonly InputRecorder? recorder;

    public RecordingLayer(HostContext context)
    {
        engine = context.Engine;
        if (context.Options.RecordPath is not { } path) return;
        try
        {
            recorder = InputRecorder.ToFile(engine.Input, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Checked at the start; should it fail all the same, the game goes on unrecorded.
            Log.Warn($"the recording {path} cannot be written ({e.Message.ReplaceLineEndings(" ")}); playing on without it");
            return;
        }
        if (context.Options.Seed == null) Log.Warn("--record without --seed: the doll and the scares will not repeat when this input is played back");
    }

    public void Feed() => recorder?.BeginSampling(engine.Clock.UnscaledDeltaTime);

    public void Dispose() => recorder?.Dispose();
}
