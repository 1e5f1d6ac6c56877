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
    // The engine the game's static fronts (Time, Screen, Settings, ...) reach. One slot per thread:
    // reading it is a plain thread-local load with no allocation, cheap enough for the thousands of
    // calls a frame makes, and two tests on two threads each step their own engine side by side.
    // An async-local slot would follow awaits, but costs a context lookup per call; nothing awaits
    // inside a frame, and the one background scene build takes the engine along explicitly.
    [ThreadStatic] static Engine? current;

    public Engine()
    {
        State = EngineState.TakeWaiting();
        Clock = new Clock();
        Scenes = new SceneFlow(this);
        Input = new InputDevices(State.ScreenWidth, State.ScreenHeight);
        State.Devices = Input;
        current = this;
    }

    /// <summary>The engine this thread runs; game code reaches the clock and the scenes through it.</summary>
    public static Engine? Current => current;

    internal static Engine Require() => current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>
    /// Makes this the thread's engine until the scope ends, then gives the slot back to the one before:
    /// for building a scene or reading the engine's settings from another thread or beside another engine.
    /// </summary>
    public CurrentScope MakeCurrent()
    {
        var previous = current;
        current = this;
        return new CurrentScope(previous);
    }

    /// <summary>Puts back the thread's previous engine.</summary>
    public readonly struct CurrentScope : IDisposable
    {
        readonly Engine? previous;

        internal CurrentScope(Engine? previous) => this.previous = previous;

        public void Dispose() => current = previous;
    }

    internal EngineState State { get; }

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
    public void InstallTrace(TraceSink? sink)
    {
        State.TraceSink = sink;
        State.TraceContext = sink == null ? NoTraceContext.Instance : this;
    }

    /// <summary>Steps 1 to 8 of a frame; the host draws after this and then calls <see cref="EndFrame"/>.</summary>
    public void BeginFrame(float frameSeconds)
    {
        current = this;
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
        var previous = current;
        current = this;
        Scenes.Active.Unload();
        current = previous == this ? null : previous;
    }
}
