/*
 * Runs the game program on the gallery scene under a virtual display, has it save a screenshot,
 * and judges the picture by its pixels. Both sizes go through ShootAndLook, which checks the exit
 * code and image size, then colour variety, brightness range and light in each third of the stage.
 * Each test instance has its own temporary folder, deleted afterwards.
 */
using System.Globalization;
using Vurko.Game.Content.Scenes.Gallery;

namespace Vurko.Game.Tests.Window;

public sealed class GalleryWindowTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vurko-gallery-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbFact]
    public void The_gallery_at_1280_by_720_is_lit_across_the_stage() => ShootAndLook(1280, 720);

    [XvfbFact]
    public void The_gallery_at_800_by_600_is_lit_across_the_stage() => ShootAndLook(800, 600);

    void ShootAndLook(int width, int height)
    {
        var path = Path.Combine(folder, $"gallery-{width}x{height}.png");
        var run = ProgramRunner.RunProgram(new[]
        {
            "--scene", GalleryScene.Name, "--frames", "120", "--screenshot", path,
            "--width", width.ToString(CultureInfo.InvariantCulture), "--height", height.ToString(CultureInfo.InvariantCulture),
        }, underXvfb: true);
        // Checked before the picture, so a crash is reported with the program's own output rather
        // than as a missing file.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(path), "no screenshot was written\n" + run.Errors);

        var png = PngImage.Decode(File.ReadAllBytes(path));
        Assert.Equal((width, height), (png.Width, png.Height));
        var colours = new HashSet<int>();
        // Lit samples in the left, middle and right thirds of the stage band (below the cards, above the floor).
        var litPerThird = new int[3];
        var samplesPerThird = new int[3];
        int minLum = 255, maxLum = 0;
        // Every third pixel in both directions is enough: 1280 by 720 gives 427 × 240 = 102,480
        // samples.
        for (int y = 0; y < png.Height; y += 3)
        {
            for (int x = 0; x < png.Width; x += 3)
            {
                var (r, g, b) = png.Pixel(x, y);
                colours.Add(r << 16 | g << 8 | b);
                // The weights add up to 10, so brightness stays within 0 to 255: (100, 50, 20)
                // gives 62, which counts as lit.
                int lum = (r * 3 + g * 6 + b) / 10;
                minLum = Math.Min(minLum, lum);
                maxLum = Math.Max(maxLum, lum);
                // Colours and brightness range cover the whole picture; only the count of lit
                // samples is limited to this band, about rows 252 to 540 of 720.
                if (y < png.Height * 0.35f || y > png.Height * 0.75f) continue;
                // Integer division picks the third: at width 1280, x = 426 gives 0, 429 gives 1
                // and 855 gives 2.
                int third = Math.Min(2, x * 3 / png.Width);
                samplesPerThird[third]++;
                if (lum > 40) litPerThird[third]++;
            }
        }
        Assert.True(colours.Count > 2000, $"only {colours.Count} colours");
        Assert.True(maxLum - minLum > 150, $"brightness spans only {minLum}..{maxLum}");
        for (int t = 0; t < 3; t++)
        {
            // Every part of the stage has its light: a dead lamp leaves a third of the hall black.
            Assert.True(litPerThird[t] > samplesPerThird[t] / 10, $"third {t} of the stage: only {litPerThird[t]} of {samplesPerThird[t]} samples lit");
        }
    }
}
