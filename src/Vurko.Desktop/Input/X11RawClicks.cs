using System.Runtime.InteropServices;

namespace Vurko.Desktop.Input;

/// <summary>
/// Every mouse button press the X server sees, counted from its raw input events on a connection of
/// our own. The window's own event handling keeps only each button's state, so a click that goes down
/// and up between two frames (a trackpad tap) would never be seen; the raw events still count it.
/// Null where there is no X server or no XInput 2 (Wayland without X, Windows, macOS).
/// </summary>
internal sealed unsafe class X11RawClicks : IDisposable
{
    const string X11 = "libX11.so.6";
    const string Xi = "libXi.so.6";
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int AllMasterDevices = 1;

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11, BestFitMapping = false, ThrowOnUnmappableChar = true)] static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern int XNextEvent(IntPtr display, byte* xevent);
    [DllImport(X11)] static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern int XFlush(IntPtr display);
    [DllImport(Xi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] static extern int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);

    readonly IntPtr display;
    readonly int opcode;
    // X numbers the buttons 1 left, 2 middle, 3 right; wheel steps come as 4 to 7 and are not clicks.
    readonly int[] presses = new int[4];

    X11RawClicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11RawClicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            byte* mask = stackalloc byte[4];
            mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            var masks = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &masks, 1);
            _ = XFlush(display);
            return new X11RawClicks(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads what came since the last call; the counts start again from zero.</summary>
    public void Poll()
    {
        Array.Clear(presses);
        byte* xevent = stackalloc byte[192];
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, xevent);
            // The generic event cookie: type at 0, extension at 32, evtype at 36, data at 48.
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + 32) != opcode) continue;
            if (XGetEventData(display, xevent) == 0) continue;
            if (*(int*)(xevent + 36) == RawButtonPress)
            {
                // The raw event's button number sits at 56.
                byte* data = *(byte**)(xevent + 48);
                int button = *(int*)(data + 56);
                if (button >= 1 && button <= 3) presses[button]++;
            }
            XFreeEventData(display, xevent);
        }
    }

    /// <summary>Presses since the last poll: 1 left, 2 middle, 3 right.</summary>
    public int Presses(int xButton) => presses[xButton];

    public void Dispose() => _ = XCloseDisplay(display);
}
