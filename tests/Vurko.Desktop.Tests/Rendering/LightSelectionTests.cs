using System.Numerics;
using Vurko.Desktop.Rendering;
using Vurko.Platform;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Desktop.Tests.Rendering;

public class LightSelectionTests
{
    // A spot lamp hangs over the floor and shines down: what a lit draw is handed must light the pool
    // under it and nothing outside its cone, read the way the lit shader reads it.
    [Fact]
    public void A_spot_lamp_reaches_the_shader_lighting_its_cone_and_nothing_beside_it()
    {
        using var engine = new Engine();
        Light lamp = null!;
        engine.Scenes.Open(new SceneDefinition("lamp", s =>
        {
            var go = s.CreateObject("lamp");
            go.Transform.Position = new Vector3(0f, 3f, 0f);
            go.Transform.Rotation = Quat.Euler(90f, 0f, 0f);
            lamp = go.AddComponent(new Light { Type = LightType.Spot, SpotAngle = 60f, Range = 6f, Intensity = 1f });
        }));
        engine.Step();
        Assert.True(Vector3.Dot(lamp.Transform.Forward, -Vector3.UnitY) > 0.99f, "the lamp does not face down");

        var eye = new Vector3(0f, 1.6f, 4f);
        var view = Frustum.FromViewProjection(GlMath.View(eye, Quat.LookRotation(-Vector3.UnitZ)) * GlMath.Perspective(70f, 16f / 9f, 0.05f, 50f));
        var lights = new LightSelection();
        lights.Choose([lamp], eye, view, 8);
        var floor = new Bounds(new Vector3(-3f, -0.1f, -3f), new Vector3(3f, 0f, 3f));
        Assert.Equal(1, lights.Gather(floor, out _));

        // The shader's cone term for a point of the floor.
        float Edge(Vector3 p)
        {
            var pr = lights.DrawPosRange[0];
            var l = Vector3.Normalize(new Vector3(pr.X, pr.Y, pr.Z) - p);
            var dir = lights.DrawDirType[0];
            return Math.Clamp((Vector3.Dot(-l, new Vector3(dir.X, dir.Y, dir.Z)) - dir.W) * lights.DrawColors[0].W, 0f, 1f);
        }
        Assert.Equal(1f, Edge(Vector3.Zero), 3);
        // 30 degrees off the beam's axis at 3 m is 1.73 m out: the cone's edge; 2.5 m out is beyond it.
        Assert.Equal(0f, Edge(new Vector3(2.5f, 0f, 0f)), 3);
        Assert.InRange(Edge(new Vector3(1.2f, 0f, 0f)), 0.01f, 1f);
    }
}
