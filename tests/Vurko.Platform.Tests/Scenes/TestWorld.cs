using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Scenes;

/// <summary>An engine with one scene built by the test, activated at once.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(Action<Scene> build)
    {
        Engine = new Engine();
        Scene = Engine.Scenes.Open(new SceneDefinition("test", build));
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public void Dispose() => Engine.Dispose();
}
