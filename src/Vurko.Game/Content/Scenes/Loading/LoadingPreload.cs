using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Puzzles;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Loading;

/// <summary>
/// While the loading screen is up, lists the shared pictures of the scenes to come for the host to
/// put on the card ahead (the kit's surfaces for the world; the icons, the blood over the view and
/// the ad cards' pictures for the screen; the notes' paper for both), so the first frame of the next
/// scene does not stop to upload them. Only what is made already is listed; the rest follows as the background making
/// finishes it, and nothing here ever waits for it.
/// </summary>
public sealed class LoadingPreload : Component
{
    string[] surfaces = Array.Empty<string>();
    string[] icons = Array.Empty<string>();
    bool[] listedSurface = Array.Empty<bool>(), listedIcon = Array.Empty<bool>();
    bool listedBlood, listedPaper;
    bool[] listedCard = Array.Empty<bool>();
    int left;
    RenderWorld world = null!;
    UiSystem ui = null!;

    protected override void Start()
    {
        world = RenderWorld.Of(GameObject.Scene);
        ui = GameObject.Scene.GetSystem<UiSystem>();
        surfaces = KitAssets.TextureNames.ToArray();
        icons = KitAssets.IconNames.ToArray();
        listedSurface = new bool[surfaces.Length];
        listedIcon = new bool[icons.Length];
        listedCard = new bool[AdCards.All.Count];
        left = surfaces.Length + icons.Length + 2 + listedCard.Length;
    }

    protected override void Update()
    {
        if (left == 0) return;
        var kit = KitAssets.Shared;
        for (int i = 0; i < surfaces.Length; i++)
        {
            if (!listedSurface[i] && kit.MadeTexture(surfaces[i]) is { } t) listedSurface[i] = List(world.Preload, t);
        }
        for (int i = 0; i < icons.Length; i++)
        {
            if (!listedIcon[i] && kit.MadeIcon(icons[i]) is { } s) listedIcon[i] = List(ui.Preload, s.Texture);
        }
        if (!listedBlood && BloodOverlay.Made is { } blood) listedBlood = List(ui.Preload, blood.Texture);
        // The notes lie about the house as well as filling the screen when read.
        if (!listedPaper && PuzzleLook.MadePaper is { } paper)
        {
            world.Preload.Add(paper);
            listedPaper = List(ui.Preload, paper);
        }
        // A gameplay scene opens on an ad card.
        for (int i = 0; i < listedCard.Length; i++)
        {
            if (!listedCard[i] && AdCards.All[i].MadePicture is { } card) listedCard[i] = List(ui.Preload, card.Texture);
        }
    }

    bool List(List<Texture2D> into, Texture2D texture)
    {
        into.Add(texture);
        left--;
        return true;
    }
}
