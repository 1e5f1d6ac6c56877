using Vurko.Game;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;

/// <summary>The parked van gives way to the crashed one, and the crash plays out with its sound.</summary>
public class VanHit : Component
{
    public GameObject Van_Hit = null!;
    public GameObject VanEstacionada = null!;
    public PlayableDirector timelinePlayer = null!;
    public AudioSource audioSource = null!;
    public AudioClip? clipHitVan;

    public void Hit()
    {
        GameTrace.Story.Emit("van.hit");
        Van_Hit.SetActive(true);
        Destroy(VanEstacionada);
        timelinePlayer.Play();
        audioSource.Clip = clipHitVan;
        audioSource.PlayDelayed(0.5f);
        Destroy(timelinePlayer, 4f);
    }
}
