using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vurko.Platform.Diagnostics;

namespace Vurko.Desktop;

/// <summary>
/// Watches raylib's start-up from its log. Right after raylib has asked the GL library for its OpenGL
/// functions, and before it first calls them to make its default texture and shader, this checks that
/// every function raylib reaches is there. On a very busy machine a start has been seen to die right
/// there, calling through a null function pointer: a lookup that came back empty is fatal to raylib
/// and to the window library alike, which never check. Missing functions are asked for again, straight
/// from the GL library, a few times; if they still are not there the start ends with one clear line.
/// </summary>
internal static unsafe class GlStartGuard
{
    /// <summary>
    /// The GL 1.0 to 3.3 functions raylib's GL 3.3 path calls, from loading its extensions and its
    /// default texture, shader and batch to every draw, texture, shader and framebuffer call our
    /// renderer makes through it.
    /// </summary>
    static readonly string[] Needed =
    [
        "glActiveTexture", "glAttachShader", "glBindAttribLocation", "glBindBuffer", "glBindFramebuffer", "glBindRenderbuffer",
        "glBindTexture", "glBindVertexArray", "glBlendEquation", "glBlendEquationSeparate", "glBlendFunc", "glBlendFuncSeparate",
        "glBlitFramebuffer", "glBufferData", "glBufferSubData", "glCheckFramebufferStatus", "glClear", "glClearColor", "glClearDepth",
        "glColorMask", "glCompileShader", "glCompressedTexImage2D", "glCreateProgram", "glCreateShader", "glCullFace", "glDeleteBuffers",
        "glDeleteFramebuffers", "glDeleteProgram", "glDeleteRenderbuffers", "glDeleteShader", "glDeleteTextures", "glDeleteVertexArrays",
        "glDepthFunc", "glDepthMask", "glDetachShader", "glDisable", "glDisableVertexAttribArray", "glDrawArrays", "glDrawArraysInstanced",
        "glDrawBuffers", "glDrawElements", "glDrawElementsInstanced", "glEnable", "glEnableVertexAttribArray", "glFramebufferRenderbuffer",
        "glFramebufferTexture2D", "glFrontFace", "glGenBuffers", "glGenFramebuffers", "glGenRenderbuffers", "glGenTextures",
        "glGenVertexArrays", "glGenerateMipmap", "glGetActiveAttrib", "glGetActiveUniform", "glGetAttribLocation", "glGetError",
        "glGetFloatv", "glGetFramebufferAttachmentParameteriv", "glGetIntegerv", "glGetProgramInfoLog", "glGetProgramiv",
        "glGetShaderInfoLog", "glGetShaderiv", "glGetString", "glGetStringi", "glGetTexImage", "glGetUniformLocation", "glLineWidth",
        "glLinkProgram", "glPixelStorei", "glPolygonMode", "glReadPixels", "glRenderbufferStorage", "glScissor", "glShaderSource",
        "glTexImage2D", "glTexParameterf", "glTexParameteri", "glTexParameteriv", "glTexSubImage2D", "glUniform1fv", "glUniform1i",
        "glUniform1iv", "glUniform2fv", "glUniform2iv", "glUniform3fv", "glUniform3iv", "glUniform4f", "glUniform4fv", "glUniform4iv",
        "glUniformMatrix4fv", "glUseProgram", "glVertexAttrib1fv", "glVertexAttrib2fv", "glVertexAttrib3fv", "glVertexAttrib4fv",
        "glVertexAttribDivisor", "glVertexAttribPointer", "glViewport",
    ];

    /// <summary>What the window library itself calls while it makes the context, before raylib has a say.</summary>
    static readonly string[] NeededByTheWindow = ["glGetIntegerv", "glGetString", "glGetStringi", "glClear"];

    const int Attempts = 40;
    const int WaitMs = 25;

    static TraceLogLevel shown = TraceLogLevel.Warning;
    static nint raylib;
    static bool guarded;

    // What the guard found and did at this start: null when all was there at once.
    static string? Finding { get; set; }

    /// <summary>
    /// Before InitWindow: the GL library must hand out what the window library calls while making the
    /// context (it calls them unchecked), or the start waits a little for it and then ends in one line.
    /// </summary>
    public static void ProbeGlLibrary()
    {
        if (!OperatingSystem.IsLinux() || GlLibrary.GetProcAddress == null) return;
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            var missing = NeededByTheWindow.Where(name => GlLibrary.Lookup(name) == 0).ToList();
            if (missing.Count == 0)
            {
                if (attempt > 1) Log.Warn($"the OpenGL library handed out {string.Join(", ", NeededByTheWindow)} only on attempt {attempt}");
                return;
            }
            if (attempt == Attempts)
                End($"the OpenGL library hands out no {string.Join(", ", missing)}; no window can be made. Start the game again, or play with --headless.");
            Thread.Sleep(WaitMs);
        }
    }

    /// <summary>Before InitWindow: raylib's lines come through here, printed from <paramref name="level"/> up.</summary>
    public static void Install(TraceLogLevel level)
    {
        shown = level;
        guarded = false;
        Finding = null;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out raylib)) raylib = 0;
        // Every line must reach the guard; it prints only those the player asked for.
        Raylib.SetTraceLogLevel(TraceLogLevel.All);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = Logging.GetLogMessage((nint)text, (nint)args);
            bool windowFailed = !guarded && message.StartsWith("GLFW: Error: ", StringComparison.Ordinal) && WindowNotMade(message);
            // A failed window is said once, in the game's own line below.
            if (level >= (int)shown && !windowFailed) Console.Error.WriteLine(Prefix(level) + message);
            // The line raylib writes just after loading the GL functions, before it calls any of them.
            if (!guarded && message.StartsWith("GLAD: ", StringComparison.Ordinal))
            {
                guarded = true;
                Check();
            }
            // Before that line, a window library error means the window or its context was not made,
            // and raylib goes on to ask the missing window where it stands.
            else if (windowFailed)
            {
                Finding = message;
                End($"the window could not be made ({message}). Start the game again, or play with --headless.");
            }
        }
        catch (Exception e)
        {
            // Nothing may leave a callback from C; a guard that fails must not be the crash.
            Console.Error.WriteLine("[vurko] warning: the start-up check of OpenGL failed: " + e.Message);
        }
    }

    static string Prefix(int level) => level switch
    {
        (int)TraceLogLevel.Trace => "TRACE: ",
        (int)TraceLogLevel.Debug => "DEBUG: ",
        (int)TraceLogLevel.Info => "INFO: ",
        (int)TraceLogLevel.Warning => "WARNING: ",
        (int)TraceLogLevel.Error => "ERROR: ",
        (int)TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };

    static void Check()
    {
        if (raylib == 0) return;
        var missing = Missing();
        if (missing.Count == 0) return;
        string first = $"{missing.Count} of the OpenGL functions raylib needs were not handed out ({string.Join(", ", missing.Take(4))}{(missing.Count > 4 ? ", ..." : "")}); " +
                       $"a GL context was {(GlLibrary.HasCurrentContext() ? "" : "not ")}current";
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            // raylib's own loader, fed from the GL library directly rather than through the window library.
            if (GlLibrary.GetProcAddress != null && Export("gladLoadGL") is var load && load != 0)
                ((delegate* unmanaged[Cdecl]<nint, int>)load)((nint)GlLibrary.GetProcAddress);
            missing = Missing();
            if (missing.Count == 0)
            {
                Finding = $"{first}; all loaded on attempt {attempt}";
                Log.Warn(Finding);
                return;
            }
            Thread.Sleep(WaitMs);
        }
        Finding = $"{first}; still missing after {Attempts} attempts";
        End($"the window opened without working OpenGL: {Finding}. The game cannot draw; start it again, or play with --headless.");
    }

    // Out of memory, no such API or version, a platform fault, no such pixel format: glfwCreateWindow gives nothing.
    static bool WindowNotMade(string message) =>
        message.StartsWith("GLFW: Error: 6554", StringComparison.Ordinal) && message.Length > 17 && message[17] is >= '1' and <= '5';

    // Ending here, before raylib calls through a null pointer: a clear line rather than a silent death.
    static void End(string why)
    {
        Console.Error.WriteLine("vurko: " + why);
        Console.Error.Flush();
        Environment.Exit(Program.ExitNoDisplay);
    }

    static List<string> Missing()
    {
        var missing = new List<string>();
        foreach (var name in Needed)
        {
            nint slot = Export("glad_" + name);
            if (slot != 0 && Marshal.ReadIntPtr(slot) == 0) missing.Add(name);
        }
        return missing;
    }

    static nint Export(string name) => NativeLibrary.TryGetExport(raylib, name, out nint address) ? address : 0;

    /// <summary>The system's GL library, asked directly.</summary>
    static class GlLibrary
    {
        static readonly nint handle = Open();

        public static readonly delegate* unmanaged[Cdecl]<byte*, nint> GetProcAddress =
            (delegate* unmanaged[Cdecl]<byte*, nint>)Symbol("glXGetProcAddressARB");

        static readonly delegate* unmanaged[Cdecl]<nint> getCurrentContext =
            (delegate* unmanaged[Cdecl]<nint>)Symbol("glXGetCurrentContext");

        public static bool HasCurrentContext() => getCurrentContext != null && getCurrentContext() != 0;

        public static nint Lookup(string name)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* text = bytes) return GetProcAddress(text);
        }

        // In the order the window library tries them, so both ask the same library.
        static nint Open() =>
            NativeLibrary.TryLoad("libGLX.so.0", out nint h) || NativeLibrary.TryLoad("libGL.so.1", out h) ? h : 0;

        static nint Symbol(string name) => handle != 0 && NativeLibrary.TryGetExport(handle, name, out nint address) ? address : 0;
    }
}
