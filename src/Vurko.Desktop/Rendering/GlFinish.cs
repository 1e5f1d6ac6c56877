using System.Runtime.InteropServices;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Waits until the graphics card has done everything asked of it so far, so a stopwatch around a
/// part of the frame measures that part and not the part before it. Only the development breakdown
/// uses it; without the system's GL library it does nothing.
/// </summary>
internal static unsafe class GlFinish
{
    static readonly delegate* unmanaged<void> finish = Find();

    public static bool Available => finish != null;

    public static void Wait()
    {
        // rlgl holds its own batch of quads; send it before waiting.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (finish != null) finish();
    }

    static delegate* unmanaged<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFinish", out var fn))
                return (delegate* unmanaged<void>)fn;
        }
        return null;
    }
}
