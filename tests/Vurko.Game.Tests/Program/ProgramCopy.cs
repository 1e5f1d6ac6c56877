using Vurko.Game.Tests.Window;

namespace Vurko.Game.Tests.Program;

/// <summary>
/// A copy of the built program in a folder of its own, so a test may break its content files
/// without touching the program the other tests run. Its settings go to a folder of their own too.
/// </summary>
public sealed class ProgramCopy : IDisposable
{
    public ProgramCopy()
    {
        Root = Directory.CreateTempSubdirectory("vurko-copy-").FullName;
        Folder = Path.Combine(Root, "program");
        Config = Path.Combine(Root, "config");
        string built = Path.GetDirectoryName(ProgramRunner.ProgramDll())!;
        Copy(built, Folder);
    }

    public string Root { get; }

    /// <summary>Where the copied program lives.</summary>
    public string Folder { get; }

    /// <summary>Its XDG_CONFIG_HOME.</summary>
    public string Config { get; }

    public string Texts => Path.Combine(Folder, "Content", "Texts");

    public static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    public ProgramRunner.Result Run(params string[] args)
    {
        var env = new Dictionary<string, string?>(NoDisplay) { ["XDG_CONFIG_HOME"] = Config };
        return ProgramRunner.RunDll(Path.Combine(Folder, "Vurko.dll"), args, env);
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
