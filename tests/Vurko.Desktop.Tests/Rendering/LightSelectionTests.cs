using System.Numerics;
using Vurko.Desktop.Rendering;
using Vurko.Platform;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Desktop.Tests.Rendering;

public class LightSelectionTests
{
    static readonly Bounds Box = new(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 1f, 0.5f));

    static Light Lamp(Scene s, LightType type, Vector3 at, float intensity, Vector3? aim = null)
    {
        var go = s.CreateObject(type.ToString());
        go.Transform.Position = at;
        if (aim is { } target) go.Transform.Rotation = Quat.LookRotation(target - at);
        return go.AddComponent(new Light { Type = type, Intensity = intensity, Range = 6f, SpotAngle = 60f });
    }

    [Theory]
    // The spot is the strongest and comes first by strength; it still goes after the lamps that light all round.
    [InlineData(new[] { LightType.Spot, LightType.Point, LightType.Directional }, 2)]
    [InlineData(new[] { LightType.Point, LightType.Point }, 2)]
    [InlineData(new[] { LightType.Spot, LightType.Spot, LightType.Point }, 1)]
    public void Lamps_that_light_all_round_go_before_the_spots(LightType[] kinds, int spotsFrom)
    {
        using var engine = new Engine();
        var lights = new List<Light>();
        engine.Scenes.Open(new SceneDefinition("lamps", s =>
        {
            for (int i = 0; i < kinds.Length; i++)
                lights.Add(Lamp(s, kinds[i], new Vector3(i - 1f, 2.5f, 0f), 3f - i, aim: Vector3.Zero));
        }));
        var eye = new Vector3(0f, 1f, -5f);
        var frustum = Frustum.FromViewProjection(GlMath.View(eye, Quaternion.Identity) * GlMath.Perspective(60f, 16f / 9f, 0.1f, 50f));
        var selection = new LightSelection();
        selection.Choose(lights, eye, frustum, 8);

        int n = selection.Gather(Box, out int mask);

        Assert.Equal(kinds.Length, n);
        Assert.Equal(spotsFrom, selection.DrawSpotsFrom);
        Assert.Equal((1 << kinds.Length) - 1, mask);
        for (int k = 0; k < n; k++) Assert.Equal(k >= spotsFrom, selection.DrawDirType[k].W == 1f);
    }
}
