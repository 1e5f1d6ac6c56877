namespace Vurko.Platform.Scenes;

/// <summary>
/// Assets a scene's builder took without waiting for them (pictures still being made in the
/// background, their pixels filled in when done). A built scene goes in only after
/// <see cref="FinishAll"/>, so its first frame never shows one empty.
/// </summary>
public interface ISceneAssets
{
    /// <summary>Returns once every asset taken so far is in, waiting for (or making) those that are not.</summary>
    void FinishAll();
}
