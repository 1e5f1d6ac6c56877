using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Story;

/// <summary>
/// A trigger volume of the story: when a collider with the wanted tag walks (or drives) into it, its
/// scene event runs, once; then the volume is spent.
/// </summary>
public sealed class StoryVolume : Component, ITriggerEnter
{
    public string Tag = "Player";
    public SceneEvent OnEnter { get; } = new();

    bool spent;

    public void OnTriggerEnter(Collider other)
    {
        if (spent || !other.CompareTag(Tag)) return;
        spent = true;
        OnEnter.Invoke();
        Destroy(GameObject);
    }
}
