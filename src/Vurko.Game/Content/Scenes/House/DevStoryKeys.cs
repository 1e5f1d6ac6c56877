using System.Numerics;
using Doll;
using Player;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Device;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// In a development build (<c>--dev</c>) only, to watch the story without playing up to it: 5 to
/// 8 fire the four scares, 4 puts the player in the laundry at the head of the cellar's steps, 9
/// before the kitchen window, 0 before the bedroom window with the rope in hand.
/// </summary>
public sealed class DevStoryKeys : Component
{
    public ControllerDollJumpScare scares = null!;

    static readonly string[] ScareKeys = { "5", "6", "7", "8" };
    readonly ButtonControl?[] scareKeys = new ButtonControl?[4];
    ButtonControl? windowKey, ropeKey, cellarKey;

    protected override void Start()
    {
        var keyboard = Inputs.Current?.Keyboard;
        if (keyboard == null) return;
        for (int i = 0; i < 4; i++) scareKeys[i] = keyboard[ScareKeys[i]];
        windowKey = keyboard["9"];
        ropeKey = keyboard["0"];
        cellarKey = keyboard["4"];
    }

    protected override void Update()
    {
        // Not while a close-up holds the player: the keypad's digits are these keys too.
        if (!BuildInfo.IsDevelopment || PlayerController.Instance is not { Enabled: true }) return;
        for (int i = 0; i < 4; i++)
        {
            if (scareKeys[i]?.WasPressedThisFrame == true && Alive(scares)) scares.ExecuteJumpScare(i + 1);
        }
        if (cellarKey?.WasPressedThisFrame == true) Stand(new Vector3(HouseCellar.FlightX, 0.02f, HouseCellar.FlightTop + 0.8f), 180f);
        if (windowKey?.WasPressedThisFrame == true) Stand(HouseWindowPassage.LandInside + new Vector3(0.1f, 0f, 0f), -90f);
        if (ropeKey?.WasPressedThisFrame == true)
        {
            Stand(new Vector3(0.9f, HousePlan.UpperLevel + 0.02f, HouseRopeEscape.Z), -90f);
            var bag = _Inventory.Inventory.Instance;
            if (Alive(bag)) bag!.AddItem(ItemAssets.Get(ItemAssets.Rope));
        }
    }

    static void Stand(Vector3 at, float heading)
    {
        var player = PlayerController.Instance;
        if (!Alive(player)) return;
        player!.characterController.Enabled = false;
        player.Transform.Position = at;
        player.characterController.Enabled = true;
        player.cameraSettings.SetRotation(new Vector3(heading, 0f, 0f));
        // Turned at once, not at the next drag of the view.
        player.Transform.Rotation = Vurko.Platform.Mathematics.Quat.Euler(0f, heading, 0f);
        player.cameraSettings.cameraTransform.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
