using System.Numerics;
using _Inventory;
using Interaction;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// What the player reaches with: the probe and its hand icon, the message band, the inventory with
/// its panel and the button that opens it, all wired to the real text tables and sounds.
/// </summary>
public sealed class PlayerHud
{
    /// <summary>How far the player's hand reaches, in metres.</summary>
    public const float Reach = 2.2f;

    /// <summary>How long a message stays up.</summary>
    public const double MessageSeconds = 3.5;

    public required Canvas Canvas { get; init; }
    public required GameObject Hand { get; init; }
    public required AimDot Dot { get; init; }
    public required MessagePanel Message { get; init; }
    public required InventoryPanel InventoryPanel { get; init; }
    public required Button OpenButton { get; init; }
    public required AudioSource Audio { get; init; }
    public required InteractiveScript Probe { get; init; }
    public required MessageController Messages { get; init; }
    public required Inventory Inventory { get; init; }

    /// <summary>
    /// The probe goes on the player's body and looks out of the rig's camera; the open button sits
    /// among the on-screen controls, so it steps aside with them while the panel is open.
    /// </summary>
    public static PlayerHud Build(Scene scene, ControlsHud controls, PlayerRig rig)
    {
        var canvas = UiKit.Canvas(scene, "PlayerHud", sortOrder: 20);
        var hand = HandIcon.Build(scene, canvas.Transform);
        var dot = HandIcon.Dot(scene, canvas.Transform, hand);
        var inventoryPanel = InventoryPanel.Build(scene, canvas.Transform);
        // Last, so a message shows over everything else.
        var message = MessagePanel.Build(scene, canvas.Transform);

        var (open, _) = UiKit.IconButton(scene, "Inventory", controls.Controllers.Transform, new Vector2(1f, 1f), new Vector2(-120f, -120f), 140f,
            KitAssets.Shared.Icon(KitAssets.ButtonBackground), KitAssets.Shared.Icon(KitAssets.InventoryIcon));

        var audio = canvas.GameObject.AddComponent(new AudioSource { SpatialBlend = 0f });

        var probe = rig.Body.AddComponent(new InteractiveScript
        {
            HandObj = hand,
            range = Reach,
            // The player's own capsule would stop every ray at the eyes.
            layerMask = Physics.DefaultRaycastLayers & ~(1 << GameLayers.Player),
        });

        var messages = canvas.GameObject.AddComponent(new MessageController
        {
            ContainerMessageObj = message.Panel,
            textPro = message.Label,
            TimeShow = MessageSeconds,
        });

        var sounds = SoundLibrary.Shared;
        var inventory = canvas.GameObject.AddComponent(new Inventory
        {
            InventoryObject = inventoryPanel.Panel,
            ControllersUI = controls.Controllers,
            slots = new List<Image>(inventoryPanel.Slots),
            audioSource = audio,
            clipOpen = sounds.Get(SoundNames.InventoryOpen),
            clipClose = sounds.Get(SoundNames.InventoryClose),
            itens_Idioma = TextTables.Get(TextTables.Items),
            idioma = TextTables.Get(TextTables.Inventory),
            ID_LanguageFullInventory = "FullInventory",
            ID_Inventario = "Inventario",
            textPro_Inventario = inventoryPanel.Caption,
            ID_ExitButton = "ExitButton",
            textPro_Exit = inventoryPanel.ExitLabel,
        });
        open.OnClick.Calls.Add(inventory, nameof(Inventory.Show), true, (i, show) => i.Show(show));
        inventoryPanel.ExitButton.OnClick.Calls.Add(inventory, nameof(Inventory.Show), false, (i, show) => i.Show(show));
        // On the desktop, Tab opens the bag and closes it again.
        open.GameObject.AddComponent(new KeyShortcut { Key = "tab", Slot = ControlSlots.Inventory, PadSlot = ControlSlots.PadInventory });
        inventoryPanel.ExitButton.GameObject.AddComponent(new KeyShortcut { Key = "tab", Slot = ControlSlots.Inventory, PadSlot = ControlSlots.PadInventory });

        return new PlayerHud
        {
            Canvas = canvas,
            Hand = hand,
            Dot = dot,
            Message = message,
            InventoryPanel = inventoryPanel,
            OpenButton = open,
            Audio = audio,
            Probe = probe,
            Messages = messages,
            Inventory = inventory,
        };
    }

    /// <summary>Makes an object in the house an item the player can pick up, with the pick-up sound.</summary>
    public Item MakeItem(GameObject go, string itemId) => go.AddComponent(new Item
    {
        itemScriptable = ItemAssets.Get(itemId),
        clipItemSound = SoundLibrary.Shared.Get(SoundNames.ItemPickup),
        audioSource = Audio,
    });
}
