using System.Numerics;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

/// <summary>
/// A scene with interface in it, on a window of a chosen size, laid out by one frame.
/// Builders add canvases and elements; <see cref="Click"/> and <see cref="Drag"/> play the pointer.
/// </summary>
public sealed class UiScene : IDisposable
{
    readonly int oldWidth = Screen.Width, oldHeight = Screen.Height;
    readonly bool oldOverlay = TouchOverlay.Visible;

    public UiScene(Action<Scene> build, int width = 1920, int height = 1080)
    {
        Screen.Width = width;
        Screen.Height = height;
        World = new TestWorld(build);
        World.Engine.Step();
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public UiSystem Ui => World.Scene.GetSystem<UiSystem>();

    public void Step(int frames = 1) => Engine.Step(frames);

    public void Click(Vector2 at, int pointerId = 0)
    {
        Ui.PointerDown(pointerId, at);
        Ui.PointerUp(pointerId, at);
    }

    public void Click(RectTransform target, int pointerId = 0) => Click(target.ScreenRect.Center, pointerId);

    /// <summary>Presses, moves in a few steps and stays pressed; the caller releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int pointerId = 0, int steps = 4)
    {
        Ui.PointerDown(pointerId, from);
        for (int i = 1; i <= steps; i++) Ui.PointerMove(pointerId, Vector2.Lerp(from, to, i / (float)steps));
    }

    public void Dispose()
    {
        World.Dispose();
        Screen.Width = oldWidth;
        Screen.Height = oldHeight;
        TouchOverlay.Visible = oldOverlay;
    }

    // ---- building ----

    public static Canvas Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = scene.CreateObject(name).AddComponent(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    /// <summary>An element hanging from the parent's centre, at a position and size in canvas units.</summary>
    public static RectTransform Element(Scene scene, Component parent, string name, Vector2 position, Vector2 size)
    {
        var go = scene.CreateObject(name, parent.Transform);
        return go.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0.5f), position, size);
    }

    public static Image Image(Scene scene, Component parent, string name, Vector2 position, Vector2 size) =>
        Element(scene, parent, name, position, size).GameObject.AddComponent(new Image());

    public static Button Button(Scene scene, Component parent, string name, Vector2 position, Vector2 size)
    {
        var image = Image(scene, parent, name, position, size);
        return image.GameObject.AddComponent(new Button());
    }
}
