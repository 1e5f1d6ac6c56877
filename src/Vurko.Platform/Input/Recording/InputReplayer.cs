using System.Text;
using Vurko.Platform.Device;
using Vurko.Platform.UI;

namespace Vurko.Platform.Input.Recording;

/// <summary>
/// Plays a recording back into fresh devices: each frame's changes at the frame they were recorded in,
/// and each frame's recorded time for the host to step with, so the run repeats exactly. The frame
/// played is the one the devices' next input update makes; the host calls <see cref="PrepareFrame"/>
/// before each frame and <see cref="Feed"/> when the frame samples its devices.
/// </summary>
public sealed class InputReplayer
{
    readonly RecordedFrame[] frames;

    InputReplayer(RecordedFrame[] frames) => this.frames = frames;

    /// <summary>
    /// The last frame a replay may have: five hours at 60 frames a second. A later one is a broken
    /// file, not a long evening, and would keep a headless run busy for days.
    /// </summary>
    public const int MaxFrame = 5 * 60 * 60 * 60;

    /// <summary>The longest line a replay may have; a recorded frame with a crowd of changes stays far below it.</summary>
    public const int MaxLineLength = 256 * 1024;

    public IReadOnlyList<RecordedFrame> Frames => frames;

    /// <summary>The frame the recording ended on; a replay runs this many frames.</summary>
    public int LastFrame => frames[^1].Frame;

    /// <summary>Reads a recording file. A line that cannot be played back throws <see cref="ReplayFormatException"/>.</summary>
    public static InputReplayer Load(string path)
    {
        using var reader = new StreamReader(path, Encoding.UTF8);
        return Read(reader, Path.GetFileName(path));
    }

    public static InputReplayer Parse(string text, string source = "replay") => Read(new StringReader(text), source);

    /// <param name="source">Named in error messages: the file name.</param>
    public static InputReplayer Read(TextReader reader, string source)
    {
        var lines = new ReplayLineReader(source);
        var read = new List<RecordedFrame>();
        var buffer = new StringBuilder();
        int number = 0;
        while (true)
        {
            number++;
            if (!ReadLine(reader, buffer))
            {
                if (buffer.Length > MaxLineLength)
                    throw new ReplayFormatException(source, number, $"the line is longer than {MaxLineLength} characters, the longest a replay may have");
                number--;
                break;
            }
            if (buffer.Length > MaxLineLength)
                throw new ReplayFormatException(source, number, $"the line is longer than {MaxLineLength} characters, the longest a replay may have");
            string text = buffer.ToString();
            if (string.IsNullOrWhiteSpace(text)) continue;
            var frame = lines.Read(text, number);
            if (frame.Frame > MaxFrame)
                throw new ReplayFormatException(source, number, $"frame {frame.Frame} is past the last frame a replay may have ({MaxFrame}, five hours at 60 a second)");
            if (read.Count > 0 && frame.Frame <= read[^1].Frame)
                throw new ReplayFormatException(source, number, $"frame {frame.Frame} comes after frame {read[^1].Frame}; frames must go up");
            read.Add(frame);
        }
        if (read.Count == 0) throw new ReplayFormatException(source, Math.Max(number, 1), "the recording holds no frames");
        return new InputReplayer(read.ToArray());
    }

    /// <summary>
    /// Reads one line into <paramref name="line"/>, stopping once it holds more than
    /// <see cref="MaxLineLength"/> characters, so a file with no line breaks (a device) cannot fill the memory.
    /// False at the end of the file with nothing read, or when the line was cut for its length.
    /// </summary>
    static bool ReadLine(TextReader reader, StringBuilder line)
    {
        line.Clear();
        bool any = false;
        while (true)
        {
            int c = reader.Read();
            if (c < 0) return any;
            any = true;
            if (c == '\n') break;
            if (line.Length > MaxLineLength) return false;
            line.Append((char)c);
        }
        if (line.Length > 0 && line[^1] == '\r') line.Length--;
        return true;
    }

    /// <summary>The recorded time of a frame: that of the last line at or before it.</summary>
    public float DeltaTime(int frame)
    {
        int i = AtOrBefore(frame);
        return frames[Math.Max(i, 0)].DeltaTime;
    }

    /// <summary>
    /// Before the engine's next frame: plays what came before it in the recording (a focus change,
    /// which must reach the game before the frame's time advances) and gives the time to step it with.
    /// </summary>
    /// <param name="ui">The active scene's interface, for pointer events; null when it has none.</param>
    public float PrepareFrame(InputDevices devices, UiSystem? ui)
    {
        int frame = devices.FrameCount + 1;
        int i = AtOrBefore(frame);
        if (i >= 0 && frames[i].Frame == frame) Play(frames[i].beforeFrame, devices, ui);
        return frames[Math.Max(i, 0)].DeltaTime;
    }

    /// <summary>While the frame samples its devices: plays what was fed in it.</summary>
    public void Feed(InputDevices devices, UiSystem? ui)
    {
        int frame = devices.FrameCount + 1;
        int i = AtOrBefore(frame);
        if (i >= 0 && frames[i].Frame == frame) Play(frames[i].inFrame, devices, ui);
    }

    /// <summary>The index of the last line at or before the frame, or -1 when the frame comes before them all.</summary>
    int AtOrBefore(int frame)
    {
        int lo = 0, hi = frames.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            if (frames[mid].Frame <= frame)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return found;
    }

    static void Play(InputEvent[] list, InputDevices devices, UiSystem? ui)
    {
        for (int i = 0; i < list.Length; i++) Play(list[i], devices, ui);
    }

    static void Play(in InputEvent e, InputDevices devices, UiSystem? ui)
    {
        switch (e.Kind)
        {
            case InputEventKind.Key: devices.SetKey(e.Name!, e.On); break;
            case InputEventKind.MousePosition: devices.SetMousePosition(e.Value); break;
            case InputEventKind.MouseDelta: devices.AddMouseDelta(e.Value); break;
            case InputEventKind.MouseScroll: devices.AddMouseScroll(e.Value); break;
            case InputEventKind.MouseButton: devices.SetMouseButton(e.Name!, e.On); break;
            case InputEventKind.GamepadStick: devices.SetGamepadStick(e.Name!, e.Value); break;
            case InputEventKind.GamepadButton: devices.SetGamepadButton(e.Name!, e.On); break;
            case InputEventKind.TouchBegin: devices.BeginTouch(e.Id, e.Value); break;
            case InputEventKind.TouchMove: devices.MoveTouch(e.Id, e.Value); break;
            case InputEventKind.TouchEnd: devices.EndTouch(e.Id, e.Value); break;
            case InputEventKind.TouchCancel: devices.CancelTouch(e.Id, e.Value); break;
            case InputEventKind.ScreenSize:
                // The window's size is both the devices' and the interface's, as the host keeps them.
                devices.SetScreenSize(e.Width, e.Height);
                Screen.Width = e.Width;
                Screen.Height = e.Height;
                break;
            case InputEventKind.PointerDown: ui?.PointerDown(e.Id, e.Value); break;
            case InputEventKind.PointerMove: ui?.PointerMove(e.Id, e.Value); break;
            case InputEventKind.PointerUp: ui?.PointerUp(e.Id, e.Value); break;
            case InputEventKind.PointerCancel: ui?.PointerCancel(e.Id); break;
            case InputEventKind.Focus:
                if (e.On) HostEvents.RaiseFocusGained();
                else HostEvents.RaiseFocusLost();
                break;
            case InputEventKind.TouchOverlay:
                TouchOverlay.Visible = e.On;
                // No device hears this switch; a recorder recording the replay again must, at this very place.
                devices.Observer?.Fed(e);
                break;
        }
    }
}
