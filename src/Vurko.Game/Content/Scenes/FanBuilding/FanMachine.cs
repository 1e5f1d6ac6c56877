/*
 * Builds the fan, its wall panel and the fuse generator, and returns the pieces that must stay
 * reachable afterwards. Build makes the rotor first, since the hum and the FanController both need
 * it, then the panel, the generator with its sockets, and last the cable. All the work here is
 * set-up: FanController, GeneratorFan and Fuse receive their lamps, sounds, shots and objects as
 * references. The blood, the placed fuses and the camera shots are built at once but left
 * inactive, so something else has to switch them on.
 */
using System.Numerics;
using _Generator;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>
/// The machine of the trap: the great fan in its shaft, the panel that starts it, and the generator
/// with three empty fuse sockets, joined by a cable along the floor. Each has its camera shot.
/// </summary>
public sealed class FanMachine
{
    public required FanController Fan { get; init; }
    public required GeneratorFan Generator { get; init; }
    /// <summary>
    /// Ordered by x: socket i stands -0.5 + 0.5 * i from the generator's middle, which puts 0, 1
    /// and 2 at x -6.1, -5.6 and -5.1.
    /// </summary>
    public required Fuse[] Sockets { get; init; }
    public required Transform Rotor { get; init; }
    /// <summary>
    /// Inactive after Build. It hangs from the rotor, so once switched on it turns with the blades.
    /// </summary>
    public required GameObject BloodOnBlades { get; init; }

    /// <summary>
    /// The middle of the panel, not its foot. At a depth of 0.16 the box spans z -0.28 to -0.12, in
    /// the south half where the player spawns.
    /// </summary>
    public static readonly Vector3 PanelAt = new(3.6f, 1.35f, -0.2f);
    /// <summary>
    /// A point on the floor, unlike PanelAt. The sockets and the start of the cable are measured
    /// from it, so they move along with the generator.
    /// </summary>
    public static readonly Vector3 GeneratorAt = new(-5.6f, 0f, -8.8f);

    /// <summary>
    /// The stair has to be built before this, because its Animator goes to GeneratorFan, whose
    /// OpenStairParameter names the bool that swings the plates. The doll is only passed on.
    /// </summary>
    public static FanMachine Build(Scene scene, Transform root, FanStair stair, GameObject doll)
    {
        var sounds = SoundLibrary.Shared;
        var hints = TextTables.Get(TextTables.Hints);
        var (rotor, blood) = BuildRotor(scene, root);
        // The hum sits on the rotor's own object, so it is heard from the shaft and not from the
        // panel; the controller gets this same source below.
        var hum = rotor.GameObject.AddComponent(new AudioSource { Clip = sounds.Get(SoundNames.FanLoop), SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 30f, Volume = 0.9f });

        // The panel on the dividing wall, its red lamp dark until the power comes, its green one until the fan runs.
        var panel = Blocks.Box(scene, "FanPanel", root, PanelAt, new Vector3(0.7f, 0.9f, 0.16f), Surfaces.Textured(KitAssets.Metal, new Color(0.42f, 0.45f, 0.42f)));
        var red = Lamp(scene, panel.Transform, "RedButton", -0.16f, new Color(0.75f, 0.08f, 0.06f));
        var green = Lamp(scene, panel.Transform, "GreenButton", 0.16f, new Color(0.1f, 0.7f, 0.18f));
        Blocks.Visual(scene, "Grille", panel.Transform, new Vector3(0f, 0.26f, -0.085f), MeshBuilder.Box(new Vector3(0.5f, 0.16f, 0.01f)), Surfaces.Plain(new Color(0.1f, 0.1f, 0.1f)));
        panel.AddComponent(new AudioSource { Clip = sounds.Get(SoundNames.FanStart), SpatialBlend = 0.8f, MinDistance = 2f, MaxDistance = 20f });
        var panelShot = Shot(scene, root, "PanelShot", PanelAt + new Vector3(-0.9f, 0.25f, -1.6f), PanelAt);
        // The line of sight passes the shaft's east flank at x 1.6, halfway to the rotor, at
        // height 0.9. That is inside the barred window, which is open from 0.3 to 1.2; a higher
        // camera could end up looking at concrete.
        var fanShot = Shot(scene, root, "FanShot", new Vector3(3.2f, 1.25f, -0.8f), new Vector3(0f, FanPlan.RotorHeight, 0f));
        var fan = panel.AddComponent(new FanController
        {
            meshRender_GreenBtn = green,
            meshRenderer_RedBtn = red,
            cameraObj = panelShot,
            cameraObjRotateFan = fanShot,
            Trans_Fan = rotor,
            SpeedRotation = 620f,
            audioSourceFanRotate = hum,
            idioma = hints,
            ID_Language = "FanNoPower",
        });

        var generator = BuildGenerator(scene, root, out var sockets);
        var stairShot = Shot(scene, root, "StairShot", new Vector3(-4.2f, 3.6f, -4.4f), new Vector3(0f, 0.8f, 0f));
        // The inner AddComponent runs first, as an argument, so the audio source is on the
        // generator before GeneratorFan joins it. That source has no clip of its own; the sound of
        // placing a fuse is given separately.
        var gen = generator.AddComponent(new GeneratorFan
        {
            ItemFuse = ItemAssets.Get(ItemAssets.Fuse),
            ID_GeneratorFuse = "GeneratorFuse",
            audioSource = generator.AddComponent(new AudioSource { SpatialBlend = 0.8f, MinDistance = 2f, MaxDistance = 20f }),
            clipPutFuse = sounds.Get(SoundNames.ItemPlace),
            CameraObj = stairShot,
            VurkoObj = doll,
            animatorStair = stair.Animator,
            idioma = hints,
            ID_Exaustor = "FanOff",
            ID_MessageWait = "StairWait",
        });
        Cable(scene, root);
        return new FanMachine { Fan = fan, Generator = gen, Sockets = sockets, Rotor = rotor, BloodOnBlades = blood };
    }

    // Four broad blades on a hub, low in the shaft; the blood waits on them, hidden, for the end.
    static (Transform Rotor, GameObject Blood) BuildRotor(Scene scene, Transform root)
    {
        var steel = Surfaces.Textured(KitAssets.Metal, new Color(0.7f, 0.7f, 0.72f));
        Blocks.Visual(scene, "FanMount", root, new Vector3(0f, 0.2f, 0f), MeshBuilder.Cylinder(0.22f, 0.4f, 16), Surfaces.Plain(new Color(0.15f, 0.15f, 0.16f)));
        // Only the hub, blades and blood belong to this object. The mount and the guard hang from
        // root, so they stay still when the rotor turns.
        var rotor = scene.CreateObject("FanRotor", root);
        rotor.Transform.LocalPosition = new Vector3(0f, FanPlan.RotorHeight, 0f);
        var blades = new MeshPart[5];
        blades[0] = new MeshPart(MeshBuilder.Cylinder(0.26f, 0.16f, 20), Vector3.Zero, color: new Color(0.3f, 0.3f, 0.32f));
        for (int i = 0; i < 4; i++)
        {
            var turn = Quat.Euler(0f, i * 90f, 0f);
            // The right-hand rotation applies first: each blade is pitched 18 degrees about its
            // own length, then swung to its quarter. Centred 0.78 out and 1.22 long, it runs from
            // 0.17, hidden in the hub of radius 0.26, to 1.39, inside the shaft's half width of
            // 1.5.
            blades[i + 1] = new MeshPart(MeshBuilder.Box(new Vector3(0.34f, 0.03f, 1.22f)), Vector3.Transform(new Vector3(0f, 0f, 0.78f), turn), turn * Quat.Euler(0f, 0f, 18f));
        }
        Blocks.AddMesh(rotor, MeshBuilder.Merge("fan.rotor", blades), steel);
        var blood = scene.CreateObject("BloodOnBlades", rotor.Transform);
        var red = Surfaces.Plain(new Color(0.35f, 0.01f, 0.01f));
        for (int i = 0; i < 4; i++)
        {
            var turn = Quat.Euler(0f, i * 90f + 8f, 0f);
            // Smears sit 8 degrees off each blade's middle line and shrink with i, from 0.6 long
            // to 0.24, so no two blades look alike. The length reaches zero at i = 5, which limits
            // how far this loop could grow.
            var smear = Blocks.Visual(scene, "Smear", blood.Transform, Vector3.Transform(new Vector3(0f, 0.025f, 0.55f + 0.1f * (i % 2)), turn),
                MeshBuilder.Box(new Vector3(0.22f, 0.012f, 0.6f - 0.12f * i)), red);
            smear.Transform.LocalRotation = turn * Quat.Euler(0f, 0f, 18f);
        }
        blood.SetActive(false);
        // A ring of guard around it, rusted where the blades once scraped.
        Blocks.Visual(scene, "FanGuard", root, new Vector3(0f, FanPlan.RotorHeight, 0f), MeshBuilder.Torus(1.42f, 0.035f, 40, 6), Surfaces.Textured(KitAssets.Rust));
        return (rotor.Transform, blood);
    }

    static MeshRenderer Lamp(Scene scene, Transform panel, string name, float x, Color color)
    {
        var lamp = Blocks.Visual(scene, name, panel, new Vector3(x, -0.1f, -0.09f), MeshBuilder.Cylinder(0.07f, 0.05f, 18), Surfaces.Plain(color));
        // Lays the cylinder on its side, so that its round face looks out of the panel.
        lamp.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        var renderer = lamp.GetComponent<MeshRenderer>()!;
        // Its own material, so lighting it up does not light every lamp of that colour.
        renderer.Material = new Material(Material.Standard) { Color = color, Name = name };
        return renderer;
    }

    static GameObject BuildGenerator(Scene scene, Transform root, out Fuse[] sockets)
    {
        var body = Surfaces.Textured(KitAssets.Metal, new Color(0.55f, 0.5f, 0.22f));
        // The casing's origin is its middle, 0.65 above the floor. The exhaust and plate are
        // offset from there, while the sockets below are offset from GeneratorAt on the floor.
        var gen = Blocks.Box(scene, "Generator", root, GeneratorAt + new Vector3(0f, 0.65f, 0f), new Vector3(1.8f, 1.3f, 1f), body);
        Blocks.Visual(scene, "Exhaust", gen.Transform, new Vector3(0.6f, 0.95f, 0.2f), MeshBuilder.Cylinder(0.08f, 0.7f, 10), Surfaces.Textured(KitAssets.Rust));
        Blocks.Visual(scene, "Plate", gen.Transform, new Vector3(-0.45f, 0.2f, 0.505f), MeshBuilder.Box(new Vector3(0.6f, 0.35f, 0.01f)), Surfaces.Plain(new Color(0.12f, 0.12f, 0.12f)));
        sockets = new Fuse[3];
        var fuseLook = Surfaces.Plain(new Color(0.86f, 0.8f, 0.64f));
        for (int i = 0; i < 3; i++)
        {
            var at = GeneratorAt + new Vector3(-0.5f + i * 0.5f, 1.0f, 0.52f);
            // The fuse that will sit in this socket, a separate piece so it stays when the socket goes.
            var fuse = Blocks.Visual(scene, "PlacedFuse" + i, root, at + new Vector3(0f, 0f, 0.05f), MeshBuilder.Cylinder(0.045f, 0.2f, 12), fuseLook);
            fuse.SetActive(false);
            // FanPieces.GeneratorSocket holds this name without its number, so keep the two in
            // step.
            var socket = Blocks.Box(scene, "FuseSocket" + i, root, at, new Vector3(0.16f, 0.26f, 0.06f), Surfaces.Plain(new Color(0.05f, 0.05f, 0.05f)));
            sockets[i] = socket.AddComponent(new Fuse { FuseObject = fuse });
        }
        return gen;
    }

    static void Cable(Scene scene, Transform root)
    {
        var rubber = Surfaces.Plain(new Color(0.04f, 0.04f, 0.04f));
        var a = GeneratorAt + new Vector3(0.9f, 0.04f, 0f);
        var b = new Vector3(PanelAt.X, 0.04f, -0.45f);
        // Shares x with the panel's end and z with the generator's, so both runs lie along an axis
        // and the boxes need no rotation. Here the runs are 8.3 along x and 8.35 along z.
        var corner = new Vector3(b.X, 0.04f, a.Z);
        Blocks.Visual(scene, "CableA", root, (a + corner) / 2f, MeshBuilder.Box(new Vector3(Vector3.Distance(a, corner), 0.05f, 0.05f)), rubber);
        Blocks.Visual(scene, "CableB", root, (corner + b) / 2f, MeshBuilder.Box(new Vector3(0.05f, 0.05f, Vector3.Distance(corner, b))), rubber);
        Blocks.Visual(scene, "CableUp", root, new Vector3(PanelAt.X, 0.45f, -0.45f), MeshBuilder.Box(new Vector3(0.05f, 0.85f, 0.05f)), rubber);
    }

    /// <summary>A camera set up and switched off, looking from <paramref name="at"/> to <paramref name="lookAt"/>.</summary>
    public static GameObject Shot(Scene scene, Transform root, string name, Vector3 at, Vector3 lookAt)
    {
        var go = scene.CreateObject(name, root);
        // World space, while the pieces being filmed are placed relative to root: the shots frame
        // them only while root lies unrotated at the origin.
        go.Transform.Position = at;
        // The two points must differ, or there is no direction to look in.
        go.Transform.Rotation = Quat.LookRotation(lookAt - at);
        go.AddComponent(new Camera { FieldOfView = 55f, Near = 0.05f, Far = 60f, Depth = 10f });
        go.SetActive(false);
        return go;
    }
}
