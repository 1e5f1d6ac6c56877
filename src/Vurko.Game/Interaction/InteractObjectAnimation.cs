using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Interaction;

/// <summary>Something the player uses once that moves first (a lid, a hatch), and sets the scene going a moment later.</summary>
public class InteractObjectAnimation : Component, IObjectInteractive
{
    public Animator animator = null!;
    public string animationName = "";
    public float timeActionObject;
    public SceneEvent? sceneEvent;
    public bool CanInteract = true;

    public void OnInteract()
    {
        if (!CanInteract) return;
        CanInteract = false;
        StartCoroutine(Play());
    }

    IEnumerator<Wait> Play()
    {
        animator.CrossFade(animationName, 1f);
        yield return Wait.Seconds(timeActionObject);
        sceneEvent?.Invoke();
        Destroy(this, 1f);
    }
}
