using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Vurko.Platform.Device;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.UI;

namespace Vurko.Platform.Input.Recording;

/// <summary>
/// Records what the host feeds into an engine's devices, its interface's pointer events, focus changes
/// and the on-screen controls being shown or hidden: one JSON line per frame in which something
/// changed, with the frame's time. A change belongs to the frame whose input update takes it in.
/// Feeds that change nothing (a key held down, fed again every frame) are left out. The recording
/// starts from fresh devices, as a run does; the host calls <see cref="BeginSampling"/> at the start
/// of each frame's device sampling.
/// </summary>
public sealed class InputRecorder : IInputFeedObserver, IDisposable
{
    readonly InputDevices devices;
    readonly TextWriter writer;
    readonly bool ownsWriter;
    readonly StringBuilder line = new(512);
    readonly List<InputEvent> before = new(8);
    readonly List<InputEvent> events = new(64);
    // What was last recorded for each control, so feeds that repeat it are left out.
    readonly Dictionary<InputControl, bool> buttons = new();
    readonly Dictionary<InputControl, Vector2> vectors = new();
    readonly Dictionary<int, Vector2> fingers = new();
    (int Width, int Height) screen;
    bool? overlay;

    int open;
    bool begun;
    float openDt;
    float lastDt = 1f / 60f;
    int lastBegun;
    int lastWritten;
    float lastWrittenDt;
    bool disposed;
    bool broken;

    public InputRecorder(InputDevices devices, TextWriter writer, bool ownsWriter = false)
    {
        ArgumentNullException.ThrowIfNull(devices);
        ArgumentNullException.ThrowIfNull(writer);
        if (devices.Observer != null) throw new InvalidOperationException("These devices are already being recorded.");
        this.devices = devices;
        this.writer = writer;
        this.ownsWriter = ownsWriter;
        devices.Observer = this;
        HostEvents.FocusLost += OnFocusLost;
        HostEvents.FocusGained += OnFocusGained;
    }

    /// <summary>Records into a new file (UTF-8, replaced if it exists); every line reaches the disk at once, so a crash keeps the input that led to it.</summary>
    public static InputRecorder ToFile(InputDevices devices, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new InputRecorder(devices, new StreamWriter(stream, new UTF8Encoding(false)), ownsWriter: true);
    }

    /// <summary>
    /// The frame's device sampling starts, stepped with <paramref name="deltaTime"/> unscaled seconds.
    /// What is fed from here until the input update belongs to this frame; what came before it since
    /// the last update (a focus change) is kept apart, to be played back before the frame begins.
    /// </summary>
    public void BeginSampling(float deltaTime)
    {
        if (disposed) return;
        Place();
        begun = true;
        openDt = deltaTime;
        lastDt = deltaTime;
        lastBegun = open;
        // The replay's devices may start at another size than these: say it in the first frame.
        if (screen.Width == 0) Record(InputEvent.ScreenSize(devices.ScreenWidth, devices.ScreenHeight));
        NoteOverlay();
    }

    void IInputFeedObserver.Fed(in InputEvent change)
    {
        if (disposed) return;
        Place();
        // Switching the control mode feeds no device: it is heard with the next feed (the window feeds
        // every key right after it), or at once when a replay plays it.
        NoteOverlay();
        Record(change);
    }

    void OnFocusLost() => ((IInputFeedObserver)this).Fed(InputEvent.Focus(false));

    void OnFocusGained() => ((IInputFeedObserver)this).Fed(InputEvent.Focus(true));

    /// <summary>Moves on to the frame that the next input update will take changes into.</summary>
    void Place()
    {
        int frame = devices.FrameCount + 1;
        if (frame == open) return;
        if (open > 0) Flush(force: false);
        open = frame;
        begun = false;
        openDt = lastDt;
        before.Clear();
        events.Clear();
    }

    void NoteOverlay()
    {
        bool shown = TouchOverlay.Visible;
        if (overlay == shown) return;
        overlay = shown;
        (begun ? events : before).Add(InputEvent.TouchOverlay(shown));
    }

    void Record(in InputEvent e)
    {
        if (Repeats(e)) return;
        (begun ? events : before).Add(e);
    }

    /// <summary>Whether the change only repeats what the devices already hold; remembers it otherwise.</summary>
    bool Repeats(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Key:
                return SameButton(devices.Keyboard[e.Name!], e.On);
            case InputEventKind.MouseButton:
                return SameButton(devices.Mouse.Button(e.Name!), e.On);
            case InputEventKind.GamepadButton:
                return SameButton(devices.Gamepad.Button(e.Name!), e.On);
            case InputEventKind.MousePosition:
                return SameVector(devices.Mouse.Position, e.Value);
            case InputEventKind.GamepadStick:
                return SameVector(devices.Gamepad.Stick(e.Name!), e.Value);
            case InputEventKind.MouseDelta:
            case InputEventKind.MouseScroll:
                return e.Value == Vector2.Zero;
            case InputEventKind.ScreenSize:
                if (screen == (e.Width, e.Height)) return true;
                screen = (e.Width, e.Height);
                return false;
            case InputEventKind.TouchOverlay:
                if (overlay == e.On) return true;
                overlay = e.On;
                return false;
            case InputEventKind.TouchBegin:
                fingers[e.Id] = e.Value;
                return false;
            case InputEventKind.TouchMove:
                // A finger that stays where it is adds nothing to its slot's motion.
                if (fingers.TryGetValue(e.Id, out var at) && at == e.Value) return true;
                fingers[e.Id] = e.Value;
                return false;
            case InputEventKind.TouchEnd:
            case InputEventKind.TouchCancel:
                fingers.Remove(e.Id);
                return false;
            default:
                return false;
        }
    }

    // Controls start released and at zero, as a fresh run's do.
    bool SameButton(InputControl control, bool down)
    {
        if (buttons.GetValueOrDefault(control) == down) return true;
        buttons[control] = down;
        return false;
    }

    bool SameVector(InputControl control, Vector2 value)
    {
        if (vectors.GetValueOrDefault(control) == value) return true;
        vectors[control] = value;
        return false;
    }

    /// <summary>
    /// Writes the open frame if it changed anything, is the first, or ran at another frame time than
    /// the last line says (a replay takes each frame's time from the last line at or before it).
    /// </summary>
    void Flush(bool force)
    {
        bool changed = before.Count > 0 || events.Count > 0;
        bool newTime = lastWritten == 0 || BitConverter.SingleToInt32Bits(openDt) != BitConverter.SingleToInt32Bits(lastWrittenDt);
        if (!force && !changed && !newTime) return;
        line.Clear();
        ReplayLineWriter.Append(line, open, openDt, CollectionsMarshal.AsSpan(before), CollectionsMarshal.AsSpan(events));
        if (!broken)
        {
            try
            {
                writer.Write(line);
                writer.Write('\n');
                writer.Flush();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk must not stop the game; the recording simply ends here.
                broken = true;
                Log.Warn($"the recording stopped: {e.Message.ReplaceLineEndings(" ")}");
            }
        }
        lastWritten = open;
        lastWrittenDt = openDt;
    }

    /// <summary>Writes the last frame, so a replay knows how long the run was, and stops listening.</summary>
    public void Dispose()
    {
        if (disposed) return;
        if (begun)
        {
            Flush(force: true);
        }
        else if (lastBegun > lastWritten)
        {
            // What came after the last frame never reached the game; the last frame still marks the end.
            open = lastBegun;
            openDt = lastDt;
            before.Clear();
            events.Clear();
            Flush(force: true);
        }
        disposed = true;
        HostEvents.FocusLost -= OnFocusLost;
        HostEvents.FocusGained -= OnFocusGained;
        if (devices.Observer == this) devices.Observer = null;
        try
        {
            if (!broken) writer.Flush();
            if (ownsWriter) writer.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            if (!broken) Log.Warn($"the recording stopped: {e.Message.ReplaceLineEndings(" ")}");
            broken = true;
        }
    }
}
