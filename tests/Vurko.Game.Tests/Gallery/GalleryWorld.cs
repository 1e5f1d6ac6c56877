using Vurko.Game.Content.Scenes.Gallery;
using Vurko.Platform;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Gallery;

/// <summary>The real gallery scene, opened by its name as the command line opens it, on the fixed step.</summary>
public sealed class GalleryWorld : IDisposable
{
    public GalleryWorld()
    {
        Engine = new Engine();
        GameScenes.Register(Engine.Scenes);
        Assert.True(Engine.Scenes.TryResolve(GalleryScene.Name, out int index, out var definition), "the gallery is not among the named scenes");
        Scene = Engine.Scenes.Open(definition!, index);
        Engine.Step();
        Keys = Scene.FindObjectOfType<GalleryKeys>() ?? throw new InvalidOperationException("the gallery has no keys");
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public GalleryKeys Keys { get; }

    public RenderWorld World => RenderWorld.Of(Scene);

    public T Find<T>(string objectName) where T : class =>
        Scene.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{objectName}'");

    /// <summary>A key tapped for one frame, then let go.</summary>
    public void Tap(string key)
    {
        Engine.Input.SetKey(key, true);
        Engine.Step();
        Engine.Input.SetKey(key, false);
        Engine.Step();
    }

    public void Dispose() => Engine.Dispose();
}
