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
        public int Version = -1;
        public long LastUsed;
    }

    readonly Dictionary<WorldLabel, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<WorldLabel> stale = new();

    /// <summary>The font labels are written in; by default the interface's, which has the accented letters.</summary>
    public Font? Font { get; set; }

    public void Draw(IReadOnlyList<WorldLabel> labels, long frame)
    {
        if (labels.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.Text.Length == 0) continue;
            var e = Ensure(label);
            e.LastUsed = frame;
            if (e.Texture.Id == 0) continue;
            float h = label.FontSize * e.Texture.Height / WritePixels;
            float w = h * e.Texture.Width / Math.Max(e.Texture.Height, 1);
            var t = label.Transform;
            var scale = t.LossyScale;
            var right = t.Right * (w * scale.X);
            var up = t.Up * (h * scale.Y);
            float leftOf = label.Alignment switch { LabelAlignment.Left => 0f, LabelAlignment.Right => 1f, _ => 0.5f };
            var topLeft = t.Position - right * leftOf + up * 0.5f;
            var c = label.Color;
            Rlgl.SetTexture(e.Texture.Id);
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
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Sweep(frame);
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
        // Its smaller copies made here: software GL took 60 ms for a keypad's four digits.
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        int width = image.Width, height = image.Height;
        Raylib.UnloadImage(image);
        var chain = MipChain.Build(pixels, width, height, out int levels);
        fixed (byte* data = chain)
        {
            e.Texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.SetTextureFilter(e.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
        e.Version = label.Version;
        return e;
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
    }
}
