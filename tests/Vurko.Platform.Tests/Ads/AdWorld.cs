using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.Ads;

/// <summary>
/// A scene with a listener and a built-in network that knows an interstitial "I" and a rewarded "R"
/// and answers loads in the next frame. Puts the machine's reachability back when done.
/// </summary>
public sealed class AdWorld : IDisposable
{
    readonly TestWorld world;

    public AdWorld(AdFill fill = AdFill.Fill)
    {
        AdLog log = null!;
        world = new TestWorld(s => log = s.CreateObject("listener").AddComponent(new AdLog(() => Vurko.Platform.Timing.Time.FrameCount)));
        Log = log;
        Network = new BuiltInAdNetwork { LoadSeconds = 0f, Fill = fill };
        Network.DefinePlacement("I", AdKind.Interstitial);
        Network.DefinePlacement("R", AdKind.Rewarded);
    }

    public Engine Engine => world.Engine;

    public BuiltInAdNetwork Network { get; }

    public AdLog Log { get; }

    public List<string> Lines => Log.Lines;

    /// <summary>Initialises and lets the answer through, with the log cleared.</summary>
    public AdWorld Started(bool testMode = false)
    {
        Network.Initialize("1234567", testMode, Log);
        Engine.Step();
        Lines.Clear();
        return this;
    }

    public void Step(int frames = 1) => Engine.Step(frames);

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds);

    public void Dispose()
    {
        world.Dispose();
        Reachability.ForceOffline = false;
    }
}
