/*
 * Assembles the van from simple shapes under one new object: a merged, coloured shell, then
 * separate glass, wheels, lamps and headlight beams. One flag picks the whole or the crashed van,
 * and a single shortening value derived from it moves everything at the nose together. The origin
 * lies midway along the whole van at ground level, and the tail stays put in a crash.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Van;

/// <summary>
/// The old delivery van the player gets away in, nose along its own right-hand axis (+x), as it
/// drives. Built whole, or crumpled from the crash with one headlight out.
/// </summary>
public static class VanModel
{
    /// <summary>
    /// The whole van's length, from x -2.4 to 2.4; a crashed one is shorter at the nose.
    /// </summary>
    public const float Length = 4.8f;
    public const float Width = 2f;

    static readonly Color Paint = new(0.78f, 0.76f, 0.68f);
    static readonly Color Stripe = new(0.45f, 0.08f, 0.07f);
    static readonly Color Rusty = new(0.44f, 0.3f, 0.2f);
    static readonly Color Glass = new(0.12f, 0.16f, 0.2f);
    static readonly Color Tyre = new(0.06f, 0.06f, 0.06f);
    static readonly Color Lamp = new(1f, 0.93f, 0.72f);

    public static GameObject Build(Scene scene, string name, Transform parent, bool crashed)
    {
        var van = scene.CreateObject(name, parent);
        // White leaves the metal untinted, since each part of the shell brings its own colour.
        var body = Surfaces.Textured(KitAssets.Metal, Color.White);
        // How much the nose loses. A part that shrinks also moves back by half its loss, which
        // fixes its rear edge: the cab goes from 1.3 to 1.025 long and its centre from 1.45 to
        // 1.3125, so its back stays at 0.8.
        float front = crashed ? 0.55f : 0f;
        var shell = MeshBuilder.Merge("van.body" + (crashed ? ".crashed" : ""),
            // The box at the back, the cab in front, the bonnet squashed in a crash.
            new MeshPart(MeshBuilder.Box(new Vector3(3.1f, 1.75f, Width)), new Vector3(-0.75f, 1.35f, 0f), color: Paint),
            new MeshPart(MeshBuilder.Box(new Vector3(1.3f - front * 0.5f, 1.25f, Width - 0.05f)), new Vector3(1.45f - front * 0.25f, 1.1f, 0f), color: Paint),
            new MeshPart(MeshBuilder.Box(new Vector3(0.9f - front, 0.7f, Width - 0.1f)), new Vector3(2.0f - front * 0.5f, 0.82f, 0f),
                crashed ? Quat.Euler(0f, 0f, -9f) : Quaternion.Identity, color: crashed ? Rusty : Paint),
            new MeshPart(MeshBuilder.Box(new Vector3(Length - front, 0.25f, Width + 0.04f)), new Vector3(-front * 0.5f, 0.5f, 0f), color: Rusty),
            // A faded red band along both flanks, the one thing that says "delivery van".
            new MeshPart(MeshBuilder.Box(new Vector3(3.12f, 0.22f, Width + 0.02f)), new Vector3(-0.75f, 1.2f, 0f), color: Stripe),
            new MeshPart(MeshBuilder.Box(new Vector3(0.1f, 0.2f, Width + 0.1f)), new Vector3(Length / 2f - front + 0.02f, 0.52f, 0f), color: new Color(0.5f, 0.5f, 0.5f)));
        Blocks.AddMesh(van, shell, body);

        var glass = Surfaces.Plain(Glass);
        // Follows the cab's front face, staying 0.01 ahead of it: 2.11 against 2.1 whole, 1.835
        // against 1.825 crashed.
        Blocks.Visual(scene, "Windscreen", van.Transform, new Vector3(2.11f - front * 0.5f, 1.45f, 0f), MeshBuilder.Box(new Vector3(0.04f, 0.5f, Width - 0.3f)), glass)
            .Transform.LocalRotation = Quat.Euler(0f, 0f, crashed ? 30f : 18f);
        foreach (float z in new[] { -1f, 1f })
            Blocks.Visual(scene, "SideWindow", van.Transform, new Vector3(1.45f - front * 0.25f, 1.42f, z * (Width / 2f)), MeshBuilder.Box(new Vector3(0.8f, 0.42f, 0.03f)), glass);

        var tyre = MeshBuilder.Cylinder(0.38f, 0.26f, 18);
        // The front axle moves back to 1.28 in a crash, still above zero, which the test for the
        // bent wheel relies on.
        foreach (float x in new[] { -1.5f, 1.5f - front * 0.4f })
        {
            foreach (float z in new[] { -0.9f, 0.9f })
            {
                var wheel = Blocks.Visual(scene, "Wheel", van.Transform, new Vector3(x, 0.38f, z), tyre, Surfaces.Plain(Tyre));
                // The quarter turn lays the cylinder's axis across the van; a crash skews just the
                // front wheel on the +z side.
                wheel.Transform.LocalRotation = Quat.Euler(90f, 0f, crashed && x > 0f && z > 0f ? 14f : 0f);
            }
        }

        // Headlights and tail lights: only the near-side lamp survives the crash.
        foreach (float z in new[] { -0.7f, 0.7f })
        {
            // The +z lamp goes dark in a crash, on the same side as the bent wheel.
            bool lit = !crashed || z < 0f;
            Blocks.Visual(scene, "HeadLamp", van.Transform, new Vector3(Length / 2f - front + 0.01f, 0.85f, z), MeshBuilder.Sphere(0.1f, 10, 8),
                lit ? Surfaces.Glow(Lamp) : Surfaces.Plain(Glass));
            Blocks.Visual(scene, "TailLamp", van.Transform, new Vector3(-Length / 2f + 0.2f - 0.02f, 0.85f, z * 1.2f), MeshBuilder.Box(new Vector3(0.04f, 0.16f, 0.1f)),
                Surfaces.Glow(new Color(0.8f, 0.05f, 0.04f)));
            if (!lit) continue;
            var beam = scene.CreateObject("Beam", van.Transform);
            beam.Transform.LocalPosition = new Vector3(Length / 2f - front + 0.1f, 0.85f, z);
            // Yaw 90 points the beam along the nose and pitch 6 dips it, so from 0.85 up its
            // centre meets level ground about 8 units ahead.
            beam.Transform.LocalRotation = Quat.Euler(6f, 90f, 0f);
            beam.AddComponent(new Light { Type = LightType.Spot, Color = Lamp, Intensity = 3.2f, Range = 30f, SpotAngle = 52f });
        }
        return van;
    }
}
