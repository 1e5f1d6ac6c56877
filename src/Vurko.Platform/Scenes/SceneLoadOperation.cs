namespace Vurko.Platform.Scenes;

/// <summary>A background scene load: progress runs 0 to 0.9 while the scene is built and the host readies it, then it activates.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int index) => Index = index;

    public int Index { get; }

    /// <summary>0 to 0.9 while loading, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal Task? Work { get; set; }

    internal Scene? Built { get; set; }
}
