using System.Diagnostics;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Where a windowed frame goes, for the development build's summary: what is drawn (draw calls,
/// triangles, lamps each lit draw loops over) on every frame, and how long each part takes on one
/// frame in <see cref="TimedEvery"/>. On a timed frame the host waits for the card at the end of
/// each part, so a part's time is its own; those frames are left out of the frame-time figures.
/// </summary>
internal sealed class FrameBreakdown
{
    public const int TimedEvery = 16;

    public enum Part { Game, Shadow, World, Post, Ui, Present }

    static readonly string[] PartNames = { "game", "shadow", "world", "post", "ui", "present" };

    readonly long[] partTicks = new long[PartNames.Length];
    long markedAt;
    long frames, timedFrames;

    // Processor time of the whole process (the software rasteriser's threads too) over the frames
    // after the start-up ones: on a busy machine a steadier measure of the work than the clock.
    const int CpuFrom = 60;
    TimeSpan cpuAtStart, cpuNow;
    long cpuFrames;
    long draws, shadowDraws, triangles, shadowTriangles, litDraws, litLights, lightsChosen, cellsSeen;

    // This frame's counts, added to the totals at its end.
    public int Draws, ShadowDraws, Triangles, ShadowTriangles, LitDraws, LitLights, LightsChosen, CellsSeen;

    /// <summary>True while the current frame is one whose parts are timed.</summary>
    public bool Timing { get; private set; }

    // When this frame began and when its game step ended, taken on every frame.
    long frameStart, gameEnd;

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        Draws = ShadowDraws = Triangles = ShadowTriangles = LitDraws = LitLights = LightsChosen = CellsSeen = 0;
        Timing = GlFinish.Available && frames % TimedEvery == TimedEvery - 1;
        if (Timing)
        {
            GlFinish.Wait();
            markedAt = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Ends a part of a timed frame: waits for the card, then charges the time since the last mark to it.</summary>
    public void Mark(Part part)
    {
        if (part == Part.Game) gameEnd = Stopwatch.GetTimestamp();
        if (!Timing) return;
        GlFinish.Wait();
        long now = Stopwatch.GetTimestamp();
        partTicks[(int)part] += now - markedAt;
        markedAt = now;
    }

    /// <summary>Ends the frame; true if it was a timed one.</summary>
    public bool EndFrame()
    {
        frames++;
        if (frames == CpuFrom) cpuAtStart = Environment.CpuUsage.TotalTime;
        else if (frames > CpuFrom && (frames % 64 == 0))
        {
            cpuNow = Environment.CpuUsage.TotalTime;
            cpuFrames = frames - CpuFrom;
        }
        draws += Draws;
        shadowDraws += ShadowDraws;
        triangles += Triangles;
        shadowTriangles += ShadowTriangles;
        litDraws += LitDraws;
        litLights += LitLights;
        lightsChosen += LightsChosen;
        cellsSeen += CellsSeen;
        if (!Timing) return false;
        timedFrames++;
        Timing = false;
        return true;
    }

    /// <summary>Frames longer than this are told one by one, with their scene: the hitches of a scene change.</summary>
    public const double LongFrameMs = 100;

    /// <summary>Tells a frame that took longer than <see cref="LongFrameMs"/>; the first frames of the window are left out.</summary>
    public void NoteLength(double ms, string scene, (long Frame, double Ms) change, long frame)
    {
        string changed = change.Frame == frame ? FormattableString.Invariant($" (the scene change {change.Ms:F1} ms)") : "";
        if (ms > LongFrameMs && frames > 2) Console.Error.WriteLine(FormattableString.Invariant(
            $"[vurko] long frame {frames}: {ms:F1} ms in scene {scene}, of which the game step {(gameEnd - frameStart) * 1000.0 / Stopwatch.Frequency:F1} ms{changed}, uploads {UploadClock.Meshes} meshes {UploadClock.Ms(UploadClock.MeshTicks):F1} ms, {UploadClock.Textures} textures {UploadClock.Ms(UploadClock.TextureTicks):F1} ms, batching {UploadClock.Ms(UploadClock.BatchTicks):F1} ms"));
        UploadClock.NextFrame();
    }

    public double PartMs(Part part) => timedFrames == 0 ? 0 : partTicks[(int)part] * 1000.0 / Stopwatch.Frequency / timedFrames;

    public string Summary()
    {
        double n = Math.Max(frames, 1);
        var text = FormattableString.Invariant(
            $"[vurko] breakdown over {frames} frames: {draws / n:F0} draws, {triangles / n:F0} triangles, {lightsChosen / n:F1} lamps chosen, {(litDraws == 0 ? 0 : litLights / (double)litDraws):F2} lamps per lit draw, shadow {shadowDraws / n:F0} draws {shadowTriangles / n:F0} triangles, {cellsSeen / n:F1} rooms seen");
        if (cpuFrames > 0) text += FormattableString.Invariant($", cpu {(cpuNow - cpuAtStart).TotalMilliseconds / cpuFrames:F2} ms per frame");
        if (timedFrames == 0) return text + "; parts not timed (no GL library to wait on)";
        var parts = new System.Text.StringBuilder(text);
        parts.Append(FormattableString.Invariant($"; ms on {timedFrames} timed frames:"));
        for (int i = 0; i < PartNames.Length; i++)
            parts.Append(FormattableString.Invariant($" {PartNames[i]} {PartMs((Part)i):F2}"));
        return parts.ToString();
    }
}
