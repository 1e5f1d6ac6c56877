/*
 * Compares control paths or names and splits a full path into its layout and control name.
 */
namespace Vurko.Platform.Input;

/// <summary>Control paths of the form "&lt;Layout&gt;/control", compared without regard to case.</summary>
internal static class ControlPath
{
    public static bool Same(string? a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    public static bool TryParse(string path, out string layout, out string control)
    {
        layout = "";
        control = "";
        var p = path.AsSpan().Trim();
        if (p.Length < 4 || p[0] != '<') return false;
        int close = p.IndexOf('>');
        // In "<Gamepad>/dpad" close is 8, so the control starts at 10; "<>/a" and "<Gamepad>/"
        // fail, leaving both outputs empty.
        if (close < 2 || close + 2 >= p.Length || p[close + 1] != '/') return false;
        layout = p[1..close].ToString();
        control = p[(close + 2)..].ToString();
        return true;
    }
}
