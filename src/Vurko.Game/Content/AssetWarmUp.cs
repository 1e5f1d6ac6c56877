using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;

namespace Vurko.Game.Content;

/// <summary>
/// Makes the shared generated assets (the kit's textures and icons, the blood over the view, every
/// sound and piece of music) on background tasks, started once when the game starts. A scene that
/// needs one before it is ready waits for that one only; nothing is ever made twice.
/// </summary>
public static class AssetWarmUp
{
    static int started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        _ = Task.Run(() =>
        {
            KitAssets.Shared.MakeAll();
            _ = BloodOverlay.Sprite;
        });
        _ = Task.Run(SoundLibrary.Shared.GenerateAll);
    }
}
