using Raylib_cs;
using Vurko.Platform.Device;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.UI;

namespace Vurko.Desktop.UI;

/// <summary>
/// The interface's font, loaded with every character of <see cref="FontCharset"/> at a few pixel
/// sizes, each on first use. Text draws from the nearest size at or above the one it needs, so it
/// is only ever scaled down a little and stays crisp from the smallest caption to the title.
/// </summary>
public sealed class UiFonts : IDisposable
{
    static readonly int[] sizes = { 14, 18, 24, 32, 40, 48, 64, 80, 96, 128 };

    readonly Font?[] regular = new Font?[sizes.Length];
    readonly Font?[] bold = new Font?[sizes.Length];
    readonly int[] codepoints = FontCharset.Codepoints.ToArray();
    bool searched;
    string? regularPath;
    string? boldPath;

    /// <summary>One set for the whole program: the interface and the world's labels write with it.</summary>
    public static UiFonts Shared { get; } = new();

    /// <summary>False when no TrueType font was found and raylib's own (ASCII only) stands in.</summary>
    public bool HasTrueType
    {
        get
        {
            Search();
            return regularPath != null;
        }
    }

    /// <summary>Whether <see cref="Get"/> with bold gives a real bold face, rather than one to draw twice.</summary>
    public bool HasBold
    {
        get
        {
            Search();
            return boldPath != null;
        }
    }

    /// <summary>The face to draw text of this pixel height with.</summary>
    public Font Get(float pixelSize, bool wantBold)
    {
        Search();
        if (regularPath == null) return Raylib.GetFontDefault();
        int i = 0;
        while (i < sizes.Length - 1 && sizes[i] < pixelSize) i++;
        var faces = wantBold && boldPath != null ? bold : regular;
        var path = wantBold && boldPath != null ? boldPath : regularPath;
        if (faces[i] is { } loaded) return loaded;
        // raylib warns about every tall capital with an accent at small sizes; they still draw.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib.LoadFontEx(path, sizes[i], codepoints, codepoints.Length);
        Raylib.SetTraceLogLevel(BuildInfo.IsDevelopment ? TraceLogLevel.Info : TraceLogLevel.Warning);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Log.WarnOnce("ui.font.load", $"the font '{path}' did not load; the interface writes with raylib's own");
            regularPath = null;
            return Raylib.GetFontDefault();
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        faces[i] = font;
        return font;
    }

    void Search()
    {
        if (searched) return;
        searched = true;
        var found = UiFontFiles.Find();
        if (found == null)
        {
            Log.WarnOnce("ui.font.none", "no DejaVu Sans, Noto Sans or Liberation Sans font was found; accented letters will not show");
            return;
        }
        regularPath = found.Value.Regular;
        boldPath = found.Value.Bold;
    }

    public void Dispose()
    {
        for (int i = 0; i < sizes.Length; i++)
        {
            if (regular[i] is { } r) Raylib.UnloadFont(r);
            if (bold[i] is { } b) Raylib.UnloadFont(b);
            regular[i] = null;
            bold[i] = null;
        }
    }
}
