using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vurko.Platform.Diagnostics;

namespace Vurko.Platform.Device;

/// <summary>
/// Opens the game's web pages with the system's handler. Only absolute https addresses are opened,
/// and the address is handed over as one argument, never through a shell, so no address can run a command.
/// </summary>
public static class Links
{
    /// <summary>Starts the handler; tests replace it to see what would be started. Returns whether it started.</summary>
    public static Func<ProcessStartInfo, bool> Launcher
    {
        get => EngineState.Now.Launcher;
        set => EngineState.Now.Launcher = value;
    }

    /// <summary>The system's handler, started for real.</summary>
    internal static bool StartHandler(ProcessStartInfo info) => Start(info);

    /// <summary>Opens an address; false when it is refused or the handler could not start.</summary>
    public static bool Open(Uri? address)
    {
        if (address == null || !IsAllowed(address)) return false;
        return Launcher(StartInfoFor(address, CurrentPlatform()));
    }

    public static bool Open(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && Open(uri);

    internal static bool IsAllowed(Uri address) =>
        address.IsAbsoluteUri && address.Scheme == Uri.UriSchemeHttps && address.Host.Length > 0;

    internal static ProcessStartInfo StartInfoFor(Uri address, OSPlatform platform)
    {
        string url = address.AbsoluteUri;
        // On Windows the shell's own association is the system handler; the address is the whole file name.
        if (platform == OSPlatform.Windows) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(url);
        return info;
    }

    static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    static bool Start(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"could not open a link with {info.FileName}: {e.Message}");
            return false;
        }
    }
}
