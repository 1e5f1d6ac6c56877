namespace Vurko.Platform.Input.Recording;

/// <summary>
/// One line of a recording: a frame, its frame time, and the changes fed in it. <see cref="Before"/>
/// holds what came before the frame began (the window losing its focus), <see cref="Events"/> what was
/// fed while the devices were sampled, each in the order it happened.
/// </summary>
public sealed class RecordedFrame
{
    internal readonly InputEvent[] beforeFrame;
    internal readonly InputEvent[] inFrame;

    public RecordedFrame(int frame, float deltaTime, IEnumerable<InputEvent> before, IEnumerable<InputEvent> events)
    {
        Frame = frame;
        DeltaTime = deltaTime;
        beforeFrame = before.ToArray();
        inFrame = events.ToArray();
    }

    public int Frame { get; }

    /// <summary>The unscaled seconds the frame was stepped with.</summary>
    public float DeltaTime { get; }

    public IReadOnlyList<InputEvent> Before => beforeFrame;

    public IReadOnlyList<InputEvent> Events => inFrame;
}
