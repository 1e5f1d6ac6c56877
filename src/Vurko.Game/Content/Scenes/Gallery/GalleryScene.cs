using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Audio;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>
/// Our visual check of the engine: a dark hall of plinths, each showing one facility under a fixed
/// camera (models under every kind of light, the torch with its cookie, an outline, a burst of
/// sparks, world labels, an animated doll, a music box on a timeline, a dolly cart, sounds), with
/// one of every interface widget on the screen and a legend of the keys.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Scene scene)
    {
        GalleryStage.Build(scene);
        var lamp = LightExhibits.PointLamp(scene);
        LightExhibits.StageSpot(scene);
        var figure = FigureExhibit.Build(scene);
        var (torch, lens) = LightExhibits.Torch(scene, figure.Chest);
        scene.LoadProgress = 0.3f;

        var outline = OutlineExhibit.Build(scene);
        var sparks = BurstExhibit.Build(scene);
        var (speaker, nowPlaying) = SoundExhibit.Build(scene);
        MaterialsExhibit.Build(scene);
        DollyExhibit.Build(scene);
        var timeline = TimelineExhibit.Build(scene, figure.Animator, sparks);
        scene.LoadProgress = 0.6f;

        var sounds = new AudioClip[GalleryKeys.SoundKeys.Length];
        for (int i = 0; i < sounds.Length; i++) sounds[i] = SoundLibrary.Shared.Get(GalleryKeys.SoundKeys[i].Sound);

        var canvas = UiKit.Canvas(scene, "GalleryHud", sortOrder: 10);
        var dofLine = GalleryLegend.Build(scene, canvas.Transform);
        var keysObject = scene.CreateObject("GalleryKeys");
        var keys = keysObject.AddComponent(new GalleryKeys
        {
            DepthOfField = RenderWorld.Of(scene).PostProcess.DepthOfField,
            DepthOfFieldLine = dofLine,
            Burst = sparks,
            Speaker = speaker,
            Sounds = sounds,
            NowPlaying = nowPlaying,
            Timeline = timeline,
            Figure = figure.Animator,
            Torch = torch,
            TorchLens = lens,
        });
        var panel = GalleryControlPanel.Build(scene, canvas.Transform, lamp, outline, keys, timeline);
        keys.OutlineToggle = panel.OutlineSwitch;
        GalleryTouchControls.Build(scene, canvas.Transform);
        scene.LoadProgress = 1f;
    }
}
