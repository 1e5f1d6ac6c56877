using Player;
using Vurko.Platform.Device;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Playground;

/// <summary>
/// In a development build (<c>--dev</c>) only: K stabs the player as the doll would, so the blood,
/// the throw out of a hiding place and the game-over screen can be watched before the doll exists.
/// </summary>
public sealed class DevDamageKey : Component
{
    public const string Key = "k";

    ButtonControl? key;

    protected override void Start() => key = Inputs.Current?.Keyboard[Key];

    protected override void Update()
    {
        if (!BuildInfo.IsDevelopment || key == null || !key.WasPressedThisFrame) return;
        // Like the doll's knife: no stab once the lives are gone.
        var health = Health.Instance;
        if (Alive(health) && health!.LifeCount > 0) health.Damage();
    }
}
