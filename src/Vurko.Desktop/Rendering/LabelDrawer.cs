using System.Numerics;
using Raylib_cs;
using Vurko.Platform.Rendering;
using Color = Vurko.Platform.Rendering.Color;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// World labels: each text is written once into a texture (again when it changes) and laid on a quad
/// in the label's plane.
/// </summary>
internal sealed unsafe class LabelDrawer : IDisposable
{
    // Pixel height the text is written at; the quad scales it to the label's size in the world.
    const int WritePixels = 48;

    sealed class Entry
    {
        public Raylib_cs.Texture2D Texture;
        // The written text's own size; the picture on the card is stretched to powers of two.
        public int Width, Height;
        public int Version = -1;
        public long LastUsed;
    }

    readonly Dictionary<WorldLabel, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<WorldLabel> stale = new();
    Raylib_cs.Texture2D blank;

    /// <summary>The font labels are written in; by default the interface's, which has the accented letters.</summary>
    public Font? Font { get; set; }

    public void Draw(IReadOnlyList<WorldLabel> labels, long frame)
    {
        if (labels.Count == 0) return;
        Begin();
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.Text.Length == 0) continue;
            var e = Ensure(label);
            e.LastUsed = frame;
            if (e.Texture.Id == 0) continue;
            float h = label.FontSize * e.Height / WritePixels;
            float w = h * e.Width / Math.Max(e.Height, 1);
            var t = label.Transform;
            var scale = t.LossyScale;
            var right = t.Right * (w * scale.X);
            var up = t.Up * (h * scale.Y);
            float leftOf = label.Alignment switch { LabelAlignment.Left => 0f, LabelAlignment.Right => 1f, _ => 0.5f };
            Quad(e.Texture.Id, t.Position - right * leftOf + up * 0.5f, right, up, label.Color);
        }
        End();
        Sweep(frame);
    }

    /// <summary>
    /// One blank label, <paramref name="size"/> across at the origin of the current view, drawn as
    /// any label is: a scene whose labels are all still blank when it is readied (the codes are
    /// written as it goes in) has the driver build their drawing here instead of in its first frame.
    /// </summary>
    public void DrawSpeck(float size)
    {
        if (blank.Id == 0)
        {
            var white = new byte[2 * 2 * 4];
            Array.Fill(white, (byte)255);
            blank = Upload(white, 2, 2);
        }
        Begin();
        Quad(blank.Id, new Vector3(0f, size, 0f), new Vector3(size, 0f, 0f), new Vector3(0f, size, 0f), Color.White);
        End();
    }

    static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Quad(uint texture, Vector3 topLeft, Vector3 right, Vector3 up, Color c)
    {
        Rlgl.SetTexture(texture);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));
        Vertex(topLeft, 0f, 0f);
        Vertex(topLeft - up, 0f, 1f);
        Vertex(topLeft - up + right, 1f, 1f);
        Vertex(topLeft + right, 1f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Writes a label of a scene still to go in (behind the loading screen), so its first frame does not.</summary>
    public void Prepare(WorldLabel label, long frame)
    {
        if (label.Text.Length == 0) return;
        Ensure(label).LastUsed = frame;
    }

    Entry Ensure(WorldLabel label)
    {
        if (!entries.TryGetValue(label, out var e))
        {
            e = new Entry();
            entries[label] = e;
        }
        if (e.Version == label.Version) return e;
        if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        var font = Font ?? UI.UiFonts.Shared.Get(WritePixels, false);
        float spacing = WritePixels / 10f;
        var image = Raylib.ImageTextEx(font, label.Text, WritePixels, spacing, Raylib_cs.Color.White);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        e.Width = image.Width;
        e.Height = image.Height;
        Raylib.UnloadImage(image);
        e.Texture = Upload(pixels, e.Width, e.Height);
        e.Version = label.Version;
        return e;
    }

    // Every label at a power-of-two size, so the driver builds their drawing once, not once per
    // shape of text; its smaller copies made here: software GL took 60 ms for a keypad's four digits.
    static Raylib_cs.Texture2D Upload(byte[] pixels, int textWidth, int textHeight)
    {
        int width = PowerOfTwo.AtLeast(textWidth), height = PowerOfTwo.AtLeast(textHeight);
        if (width != textWidth || height != textHeight) pixels = PowerOfTwo.Stretch(pixels, textWidth, textHeight, width, height);
        var chain = MipChain.Build(pixels, width, height, out int levels);
        Raylib_cs.Texture2D texture;
        fixed (byte* data = chain)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    void Sweep(long frame)
    {
        if (frame % 600 != 0) return;
        stale.Clear();
        foreach (var (label, e) in entries)
        {
            if (frame - e.LastUsed > 600) stale.Add(label);
        }
        foreach (var label in stale)
        {
            Raylib.UnloadTexture(entries[label].Texture);
            entries.Remove(label);
        }
    }

    static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        }
        entries.Clear();
        if (blank.Id != 0) Raylib.UnloadTexture(blank);
        blank = default;
    }
}
