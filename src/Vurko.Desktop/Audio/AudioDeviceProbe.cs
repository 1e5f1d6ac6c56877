namespace Vurko.Desktop.Audio;

/// <summary>
/// Looks for a plain sign that a Linux machine has nowhere to send sound: no sound cards and no
/// sound server. Opening the device there only fills the terminal with the sound library's
/// complaints before it gives up, so the game goes silent without asking.
/// </summary>
internal static class AudioDeviceProbe
{
    public static bool PlainlyAbsent()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Directory.Exists("/dev/snd")) return false;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return false;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime)) return true;
        return !File.Exists(Path.Combine(runtime, "pulse", "native")) && !File.Exists(Path.Combine(runtime, "pipewire-0"));
    }
}
