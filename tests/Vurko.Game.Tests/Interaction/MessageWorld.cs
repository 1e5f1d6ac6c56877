/*
 * Builds a one-scene engine with a canvas, a text panel and the message controller that drives
 * them, so that a test starts from a hidden panel. The constructor does the work: it sets an
 * in-memory settings store and trace, opens the scene and steps one frame. Dispose takes the trace
 * out again before it disposes of the engine.
 */
using Interaction;
using Vurko.Platform;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Interaction;

/// <summary>A message controller with its panel and label, and whatever else a test builds beside it.</summary>
public sealed class MessageWorld : IDisposable
{
    public const double TimeShow = 3.0;

    public MessageWorld(Action<Scene>? extra = null)
    {
        Settings.Store = new MemorySettingsStore();
        Engine = new Engine();
        Trace = TraceSink.InMemory();
        Engine.InstallTrace(Trace);
        Scene = Engine.Scenes.Open(new SceneDefinition("messages", s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent(new Canvas());
            Panel = s.CreateObject("panel", canvas.Transform);
            Label = s.CreateObject("text", Panel.Transform).AddComponent(new TextLabel());
            Panel.SetActive(false);
            Controller = canvas.AddComponent(new MessageController { ContainerMessageObj = Panel, textPro = Label, TimeShow = TimeShow });
            // Runs last in the scene's builder, so the canvas, the panel and the controller
            // already exist in the scene it is given.
            extra?.Invoke(s);
        }));
        Engine.Step();
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public TraceSink Trace { get; }

    public GameObject Panel { get; private set; } = null!;

    public TextLabel Label { get; private set; } = null!;

    public MessageController Controller { get; private set; } = null!;

    public void Dispose()
    {
        Engine.InstallTrace(null);
        Engine.Dispose();
    }
}
