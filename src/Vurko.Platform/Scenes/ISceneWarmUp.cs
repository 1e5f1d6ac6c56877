namespace Vurko.Platform.Scenes;

/// <summary>
/// What the host does with a scene built in the background before it replaces the loading screen
/// (the window puts its meshes and pictures on the card and readies its shaders), a slice a frame,
/// so the first frame of the new scene does not stop to do it all at once.
/// </summary>
public interface ISceneWarmUp
{
    /// <summary>Called once a frame while the built scene waits; gives how far it is, 0 to 1. At 1 the scene goes in.</summary>
    float Prepare(Scene built);
}
