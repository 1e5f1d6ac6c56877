using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.Tracing;

namespace Vurko.Platform;

/// <summary>
/// Runs the frame in its fixed order over the active scene. The window host feeds real frame
/// time; headless runs and tests feed the fixed step, so the same frames run either way.
/// </summary>
public sealed class Engine : IDisposable, ITraceContext
{
    static Engine? current;

    public Engine()
    {
        Clock = new Clock();
        Scenes = new SceneFlow(this);
        Input = new InputDevices(Device.Screen.Width, Device.Screen.Height);
        MakeCurrent();
    }

    void MakeCurrent()
    {
        current = this;
        Inputs.Install(Input);
    }

    /// <summary>The engine of this process; game code reaches the clock and the scenes through it.</summary>
    public static Engine? Current => current;

    internal static Engine Require() => current ?? throw new InvalidOperationException("No engine is running.");

    public Clock Clock { get; }

    public SceneFlow Scenes { get; }

    /// <summary>The devices and the actions reading them; the host or a test feeds them.</summary>
    public InputDevices Input { get; }

    /// <summary>The step of headless runs and tests.</summary>
    public float FixedStep { get; set; } = 1f / 60f;

    /// <summary>Frame step 3: devices are sampled and actions updated here.</summary>
    public event Action? SampleDevices;

    /// <summary>
    /// True while a full-screen ad covers the game, as a phone's game is held under one: no scaled
    /// time passes, no input reaches the actions, and the scene's per-frame calls, sequences, physics,
    /// agents and animations wait. Only the objects under <see cref="HeldFor"/> (the ad card) run.
    /// </summary>
    public bool IsHeld { get; private set; }

    /// <summary>What still runs while the game is held, or null.</summary>
    public GameObject? HeldFor { get; private set; }

    /// <summary>Holds the game still; <paramref name="keeper"/> and its children go on running.</summary>
    public void Hold(GameObject? keeper)
    {
        IsHeld = true;
        HeldFor = keeper;
    }

    public void Release()
    {
        IsHeld = false;
        HeldFor = null;
    }

    /// <summary>Whether the component gets its calls this frame: always, unless the game is held and it is not part of the keeper.</summary>
    internal bool Runs(Component c)
    {
        if (!IsHeld) return true;
        var keeper = HeldFor;
        return keeper != null && !keeper.IsDestroyed && (c.GameObject == keeper || c.Transform.IsChildOf(keeper.Transform));
    }

    /// <summary>Frames run since the program started.</summary>
    public long Frame => Clock.FrameCount;

    float ITraceContext.Time => (float)Clock.TimeSinceSceneLoad;

    int ITraceContext.Scene => Scenes.Active.Index;

    /// <summary>Sends trace lines to this sink, stamped with this engine's frame, time and scene.</summary>
    public void InstallTrace(TraceSink? sink) => Trace.Install(sink, this);

    /// <summary>Steps 1 to 8 of a frame; the host draws after this and then calls <see cref="EndFrame"/>.</summary>
    public void BeginFrame(float frameSeconds)
    {
        if (current != this) MakeCurrent();
        Clock.NextFrame();
        Scenes.ApplyPending();
        Clock.Advance(frameSeconds, IsHeld);
        SampleDevices?.Invoke();
        Input.Update(IsHeld);
        var scene = Scenes.Active;
        scene.RunStarts();
        scene.RunPhysics();
        scene.RunUpdates();
        scene.RunSequences();
        scene.RunLateUpdate();
    }

    /// <summary>Step 9: end-of-frame waits resume, then removals asked for during the frame happen.</summary>
    public void EndFrame() => Scenes.Active.RunEndOfFrame();

    /// <summary>One whole frame with no drawing.</summary>
    public void Step(float frameSeconds)
    {
        BeginFrame(frameSeconds);
        EndFrame();
    }

    /// <summary>Runs frames of the fixed step.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Step(FixedStep);
    }

    /// <summary>Runs fixed-step frames until at least this much scaled time has passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FixedStep - 1e-4f);
        Step(Math.Max(frames, 1));
    }

    public void Dispose()
    {
        Scenes.Active.Unload();
        if (current == this)
        {
            current = null;
            Inputs.Install(null);
        }
    }
}
