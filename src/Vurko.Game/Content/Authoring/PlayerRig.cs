/*
 * Assembles the player as a chain of objects: the body carries the collision capsule, input and
 * controller, a holder at eye height hangs from it, and the camera and then the torch hang from
 * that. Build creates the objects from the outside in, because a child needs its parent's
 * transform, and then hands them to the input and controller components along with the widgets of
 * the HUD. The returned rig only keeps references to what was built, so other code need not search
 * the scene.
 */
using System.Numerics;
using Player;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Audio;
using Vurko.Platform.Input;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Authoring;

/// <summary>The player's body, head, camera and torch, wired to the on-screen controls.</summary>
public sealed class PlayerRig
{
    /// <summary>
    /// Height above the body's origin, which is at the feet; the capsule is 1.75 tall, so the eyes
    /// sit 0.15 below its top.
    /// </summary>
    public const float EyeHeight = 1.6f;

    public required GameObject Body { get; init; }
    public required PlayerController Controller { get; init; }
    public required InputController Input { get; init; }
    public required CharacterController Mover { get; init; }
    /// <summary>
    /// The pivot between body and camera. The controller gets this one as its cameraTransform,
    /// while its CameraSettings get the camera object itself.
    /// </summary>
    public required Transform CameraHolder { get; init; }
    public required Camera Camera { get; init; }
    public required Transform Torch { get; init; }
    public required Light TorchLight { get; init; }

    /// <summary>
    /// The position is where the feet stand, and yaw is in degrees about the vertical axis.
    /// </summary>
    public static PlayerRig Build(Scene scene, ControlsHud hud, Vector3 position, float yaw)
    {
        GameLayers.Name();
        var body = scene.CreateObject("Player");
        body.Tag = "Player";
        body.Layer = GameLayers.Player;
        body.Transform.Position = position;
        body.Transform.Rotation = Quat.Euler(0, yaw, 0);

        // The centre is half the height, so the capsule's bottom lies on the body's origin: 0.875
        // - 1.75 / 2 = 0. Change Height and Center together, or the player floats or sinks.
        var mover = body.AddComponent(new CharacterController
        {
            Radius = 0.3f,
            Height = 1.75f,
            Center = new Vector3(0, 0.875f, 0),
            StepOffset = 0.35f,
            SlopeLimit = 45f,
        });
        body.AddComponent(new PlayerInput());

        var holder = scene.CreateObject("CameraHolder", body.Transform);
        holder.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        var camObj = scene.CreateObject("Camera", holder.Transform);
        camObj.Tag = Camera.MainCameraTag;
        var camera = camObj.AddComponent(new Camera { FieldOfView = 65f, Near = 0.03f, Far = 60f });
        // The player hears from where they look: the doll's steps and laugh come from its side.
        camObj.AddComponent(new AudioListener());

        var torch = BuildTorch(scene, camObj.Transform, out var torchLight);

        var input = body.AddComponent(new InputController
        {
            rectTransformAnalogic = hud.StickKnob,
            movementRange = 110f,
            btnRunObj = hud.RunButton,
            imageRun = hud.RunIcon,
            SpriteRun = KitAssets.Shared.Icon(KitAssets.RunIcon),
            SpriteBlock = KitAssets.Shared.Icon(KitAssets.RunBlockedIcon),
            Controllers = hud.Controllers,
        });

        var controller = body.AddComponent(new PlayerController
        {
            cameraTransform = holder.Transform,
            FlashLightTransform = torch,
            imageCrouch = hud.CrouchIcon,
            spritesCrouch = new[] { KitAssets.Shared.Icon(KitAssets.StandIcon), KitAssets.Shared.Icon(KitAssets.CrouchIcon) },
            cameraSettings = new PlayerController.CameraSettings
            {
                cameraTransform = camObj.Transform,
                Sensitivity = 1f,
                multiSensi = 9f,
            },
        });
        // The button can be wired only now, since its call needs the finished controller.
        hud.CrouchButton.OnClick.Calls.Add(controller, nameof(PlayerController.Crouch), c => c.Crouch());

        return new PlayerRig
        {
            Body = body,
            Controller = controller,
            Input = input,
            Mover = mover,
            CameraHolder = holder.Transform,
            Camera = camera,
            Torch = torch,
            TorchLight = torchLight,
        };
    }

    /// <summary>A small metal torch held low on the right, its beam along the view.</summary>
    static Transform BuildTorch(Scene scene, Transform camera, out Light light)
    {
        // A child of the camera, so it follows the view without being moved here; the offset is
        // right, down and forward of the eyes.
        var torch = scene.CreateObject("FlashLight", camera);
        torch.Transform.LocalPosition = new Vector3(0.3f, -0.3f, 0.55f);
        // The barrel and head are turned 90 degrees about x to lie along z, the way the camera
        // looks; the small red switch keeps its upright axis and sits on top. The colours belong
        // to the parts, so the material below stays white and does not tint them.
        var model = MeshBuilder.Merge("torch",
            new MeshPart(MeshBuilder.Cylinder(0.028f, 0.2f, 16), Vector3.Zero, Quat.Euler(90, 0, 0), color: new Color(0.16f, 0.16f, 0.17f)),
            new MeshPart(MeshBuilder.Cone(0.045f, 0.06f, 16, topRadius: 0.03f), new Vector3(0, 0, 0.12f), Quat.Euler(-90, 0, 0), color: new Color(0.35f, 0.35f, 0.37f)),
            new MeshPart(MeshBuilder.Cylinder(0.012f, 0.03f, 8), new Vector3(0, 0.03f, 0.02f), color: new Color(0.5f, 0.1f, 0.08f)));
        var held = Blocks.Visual(scene, "Model", torch.Transform, Vector3.Zero, model, Surfaces.Plain(Color.White)).GetComponent<MeshRenderer>()!;
        held.InHand = true;
        // The torch's own light casts shadows from right beside this model, which would otherwise
        // be able to darken the beam.
        held.CastShadows = false;
        var beam = scene.CreateObject("Beam", torch.Transform);
        beam.Transform.LocalPosition = new Vector3(0, 0, 0.16f);
        // Clears the player's bit from the default layer mask, so the beam's wall checks leave out
        // objects on the player's layer, such as the body whose capsule surrounds the camera.
        beam.AddComponent(new TorchBeam { Eyes = camera, Walls = Physics.DefaultRaycastLayers & ~(1 << GameLayers.Player) });
        light = beam.AddComponent(new Light
        {
            Type = LightType.Spot,
            Color = new Color(1f, 0.93f, 0.8f),
            Intensity = 5f,
            Range = 16f,
            SpotAngle = 38f,
            Cookie = KitAssets.Shared.Promise(KitAssets.TorchCookie),
            RenderMode = LightRenderMode.ForcePixel,
            Shadows = true,
        });
        return torch.Transform;
    }
}
