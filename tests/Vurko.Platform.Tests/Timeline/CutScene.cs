/*
 * Builds a small world for the timeline tests and records what playback does to it. The scene
 * callback creates the objects, fills the asset and then hands it to a director; a test calls Play
 * on that director, moves time with Step and reads the window, the rope or the two counters. The
 * properties are set inside that callback, so they are ready once the constructor returns.
 * Disposing the cut-scene disposes its world.
 */
using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Platform.Tests.Timeline;

/// <summary>
/// A one-second cut-scene on the fixed step: a window that swings open (x from 0 to 10), a rope
/// that shows from 0.5 s on, and a signal at 0.5 s.
/// </summary>
sealed class CutScene : IDisposable
{
    public CutScene(DirectorWrapMode mode = DirectorWrapMode.Hold)
    {
        World = new TestWorld(scene =>
        {
            Window = scene.CreateObject("window");
            Rope = scene.CreateObject("rope");
            // Off from the start, so a visible rope is the activation track's doing, and a revert
            // has a hidden state to go back to.
            Rope.SetActive(false);
            Asset = new TimelineAsset("escape");
            Asset.AddTrack(new AnimationTrack(Window))
                .AddClip(new AnimationClip("open").SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f)), 0f);
            // Start 0.5 s and length 0.5 s, so the clip ends with the window's swing at 1 s.
            Ropes = Asset.AddTrack(new ActivationTrack(Rope)).AddClip(0.5f, 0.5f);
            Signals = Asset.AddTrack(new SignalTrack());
            Signals.Add(0.5f, () => Signalled++);
            Director = scene.CreateObject("director").AddComponent(new PlayableDirector { Asset = Asset, ExtrapolationMode = mode });
            Director.Stopped += _ => StoppedCount++;
        });
    }

    public TestWorld World { get; }

    public TimelineAsset Asset { get; private set; } = null!;

    public PlayableDirector Director { get; private set; } = null!;

    public GameObject Window { get; private set; } = null!;

    public GameObject Rope { get; private set; } = null!;

    public ActivationTrack Ropes { get; private set; } = null!;

    public SignalTrack Signals { get; private set; } = null!;

    public int Signalled { get; set; }

    public int StoppedCount { get; private set; }

    public float WindowX => Window.Transform.LocalPosition.X;

    public void Step(int frames = 1) => World.Engine.Step(frames);

    public void Dispose() => World.Dispose();
}
