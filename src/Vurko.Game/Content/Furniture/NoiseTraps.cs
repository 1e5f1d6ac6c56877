/*
 * Builds two kinds of trap out of plain scene objects, each pairing a trigger collider with a 3D
 * sound and a NoisyScript that holds the doll and the point it is called to. Board keeps
 * everything on one object. Pan spreads its parts over three: the shelf with the upright pan, a
 * hidden pan on the floor, and a separate trigger volume whose event swaps the two pans. Both
 * methods return the NoisyScript, and both pans share the mesh from PanMesh.
 */
using System.Numerics;
using Doll;
using Interaction;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>The house's noise traps: a loose board that squeals underfoot, a pan that falls off its shelf.</summary>
public static class NoiseTraps
{
    /// <summary>A loose board lying along <paramref name="yaw"/>, a hair proud of the floor; stepping on it calls the doll to <paramref name="point"/>.</summary>
    public static NoisyScript Board(Scene scene, string name, Vector3 position, float yaw, DollIA doll, Transform point)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        var b = new MeshBuilder();
        // The box spans y -0.001 to 0.013, so its underside sits just below the object's origin
        // and only 13 mm shows.
        b.AddBox(new Vector3(0f, 0.006f, 0f), new Vector3(0.2f, 0.014f, 1.3f), 0.5f, new Color(0.75f, 0.62f, 0.5f));
        // Two nail heads that have worked loose.
        foreach (float z in new[] { -0.55f, 0.55f })
            b.Append(new MeshPart(MeshBuilder.Cylinder(0.008f, 0.01f, 8), new Vector3(0f, 0.016f, z), color: new Color(0.3f, 0.3f, 0.32f)));
        Blocks.Visual(scene, "Board", go.Transform, Vector3.Zero, b.ToMesh("trap.board"), Surfaces.Textured(KitAssets.Planks));
        // Wider than the 0.2 board and a metre tall, so a walker whose feet land beside the wood
        // still sets it off.
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.5f, 0f), Size = new Vector3(0.5f, 1f, 1.3f), IsTrigger = true });
        go.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(SoundNames.BoardSqueak), SpatialBlend = 1f, MinDistance = 1.5f, MaxDistance = 18f });
        return go.AddComponent(new NoisyScript { dollIA = doll, PointNoisy = point });
    }

    /// <summary>
    /// A shelf on a wall with a pan balanced on its edge; walking under it knocks the pan down (once),
    /// and the clatter calls the doll every time.
    /// </summary>
    public static NoisyScript Pan(Scene scene, string name, Vector3 shelf, float yaw, Vector3 volumeAt, DollIA doll, Transform point)
    {
        var root = scene.CreateObject(name);
        root.Transform.Position = shelf;
        root.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        Blocks.Box(scene, "Shelf", root.Transform, new Vector3(0f, 0f, 0.14f), new Vector3(0.8f, 0.03f, 0.28f), Surfaces.Wood);
        var panMesh = PanMesh();
        var metal = Surfaces.Plain(Color.White);
        // Height 0.015 is the top face of the 0.03 thick shelf. The shelf ends at z = 0.28, so a
        // pan of radius 0.14 centred at 0.25 hangs about 0.11 over the edge.
        var up = Blocks.Visual(scene, "PanOnShelf", root.Transform, new Vector3(0.1f, 0.015f, 0.25f), panMesh, metal);
        up.Transform.LocalRotation = Quat.Euler(0f, 20f, -8f);
        var down = scene.CreateObject("PanOnFloor");
        // Only X and Z come from the volume; the height is fixed, so the floor is taken to be at
        // world y = 0. The offset turns with the shelf's yaw.
        down.Transform.Position = new Vector3(volumeAt.X, 0.002f, volumeAt.Z) + Quat.Rotate(root.Transform.Rotation, new Vector3(0.3f, 0f, 0.2f));
        down.Transform.Rotation = Quat.Euler(0f, yaw + 140f, 0f) * Quat.Euler(0f, 0f, 172f);
        Blocks.AddMesh(down, panMesh, metal);
        // Stays hidden until the event below shows it; the two pans must swap together or the room
        // holds both or neither.
        down.SetActive(false);

        var volume = scene.CreateObject(name + "Volume");
        // Takes no yaw, so the 1.2 square stays aligned to the world axes however the shelf is
        // turned.
        volume.Transform.Position = volumeAt;
        volume.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1.2f, 2f, 1.2f), IsTrigger = true });
        volume.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(SoundNames.NoiseTrap), SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 22f });
        volume.AddComponent(new TriggerAction
        {
            CanDestroy = true,
            destroyElement = TriggerAction.DestroyElement.This,
            eventTrigger = new SceneEvent().SetActive(up, false).SetActive(down, true),
        });
        return volume.AddComponent(new NoisyScript { dollIA = doll, PointNoisy = point });
    }

    /// <summary>
    /// The pan stands on y = 0 with its handle toward +x. The darker disc tops out at 0.056 against
    /// 0.05 for the body, so it reads as the inside without a hollow mesh.
    /// </summary>
    static Mesh PanMesh() => MeshBuilder.Merge("trap.pan",
        new MeshPart(MeshBuilder.Cylinder(0.14f, 0.05f, 24), new Vector3(0f, 0.025f, 0f), color: new Color(0.22f, 0.22f, 0.24f)),
        new MeshPart(MeshBuilder.Cylinder(0.12f, 0.052f, 24), new Vector3(0f, 0.03f, 0f), color: new Color(0.12f, 0.12f, 0.13f)),
        new MeshPart(MeshBuilder.Box(new Vector3(0.22f, 0.02f, 0.03f)), new Vector3(0.24f, 0.04f, 0f), color: new Color(0.15f, 0.1f, 0.08f)));
}
