using System.Numerics;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Device;
using Vurko.Platform.Input;
using Vurko.Platform.Navigation;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>
/// In a development build (<c>--dev</c>) only, to watch the last act without playing up to it:
/// 5 puts three fuses into the generator, 6 presses the fan's panel, 7 presses the stair button,
/// 8 puts the doll on the stair first and then presses it.
/// </summary>
public sealed class DevFanKeys : Component
{
    public FanMachine machine = null!;
    public FanStair stair = null!;
    public NavMeshAgent doll = null!;

    ButtonControl? fuses, panel, button, kill;

    protected override void Start()
    {
        var keyboard = Inputs.Current?.Keyboard;
        if (keyboard == null) return;
        fuses = keyboard["5"];
        panel = keyboard["6"];
        button = keyboard["7"];
        kill = keyboard["8"];
    }

    protected override void Update()
    {
        if (!BuildInfo.IsDevelopment) return;
        if (fuses?.WasPressedThisFrame == true)
        {
            var bag = _Inventory.Inventory.Instance;
            foreach (var socket in machine.Sockets)
            {
                if (!Alive(socket) || !Alive(bag)) continue;
                bag!.AddItem(ItemAssets.Get(ItemAssets.Fuse));
                socket.OnInteract();
            }
        }
        if (panel?.WasPressedThisFrame == true) machine.Fan.OnInteract();
        if (button?.WasPressedThisFrame == true) stair.Button.OnInteract();
        if (kill?.WasPressedThisFrame == true && Alive(doll) && doll.GameObject.ActiveInHierarchy)
        {
            doll.Warp(new Vector3(0f, FanPlan.BridgeTop, 0f));
            StartCoroutine(PressSoon());
        }
    }

    // The stair's volume sees the doll arrive at the next physics step.
    IEnumerator<Vurko.Platform.Timing.Wait> PressSoon()
    {
        yield return Vurko.Platform.Timing.Wait.NextFrame;
        yield return Vurko.Platform.Timing.Wait.NextFrame;
        stair.Button.OnInteract();
    }
}
