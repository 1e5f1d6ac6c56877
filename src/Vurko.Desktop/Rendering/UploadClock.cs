using System.Diagnostics;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// How many meshes and textures went up to the card in the current frame and how long that took,
/// for the development build's report of long frames: a scene change's first frame is mostly this.
/// </summary>
internal static class UploadClock
{
    public static int Meshes, Textures;
    public static long MeshTicks, TextureTicks;

    public static long Start() => Stopwatch.GetTimestamp();

    public static void Mesh(long start)
    {
        Meshes++;
        MeshTicks += Stopwatch.GetTimestamp() - start;
    }

    public static void Texture(long start)
    {
        Textures++;
        TextureTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Time the static batches took to build or mend this frame, their uploads included.</summary>
    public static long BatchTicks;

    public static void Batching(long start) => BatchTicks += Stopwatch.GetTimestamp() - start;

    public static void NextFrame()
    {
        Meshes = Textures = 0;
        MeshTicks = TextureTicks = BatchTicks = 0;
    }

    public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
