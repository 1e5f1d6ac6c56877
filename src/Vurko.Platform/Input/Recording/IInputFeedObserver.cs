namespace Vurko.Platform.Input.Recording;

/// <summary>
/// Told of every change fed into an engine's devices and every pointer event its interface receives,
/// right after it took effect (a recorder listens here).
/// </summary>
public interface IInputFeedObserver
{
    void Fed(in InputEvent change);
}
