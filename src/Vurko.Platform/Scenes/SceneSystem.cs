namespace Vurko.Platform.Scenes;

/// <summary>
/// A module's state that belongs to one scene (its colliders, its agents, its canvases...).
/// The engine calls the hooks of the active scene's systems at their places in the frame.
/// </summary>
public abstract class SceneSystem
{
    public Scene Scene { get; internal set; } = null!;

    /// <summary>Among systems of one phase, lower runs first.</summary>
    public virtual int Order => 0;

    /// <summary>Whether its frame step 8 goes on while the game is held under an ad (the interface, the picture, the sound).</summary>
    public virtual bool RunsWhileHeld => false;

    /// <summary>Frame step 5: sync poses, dispatch triggers and contacts.</summary>
    protected internal virtual void OnPhysics() { }

    /// <summary>Frame step 8: agents move, animations and timelines evaluate, the interface lays out.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Frame step 9, after drawing.</summary>
    protected internal virtual void OnEndOfFrame() { }

    /// <summary>The scene is being replaced.</summary>
    protected internal virtual void OnUnload() { }

    /// <summary>The scene has just become the active one, after its objects were created.</summary>
    protected internal virtual void OnLoaded() { }

    /// <summary>
    /// A background load has built the scene, which is not active yet: off the main thread, work that
    /// depends only on what the builder made can be done ahead here, for <see cref="OnLoaded"/> to take
    /// if the scene's creation calls left it as it was.
    /// </summary>
    protected internal virtual void OnBuilt() { }
}
