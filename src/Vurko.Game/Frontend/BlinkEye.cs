using Vurko.Platform.Animation;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>An eye that blinks now and then, never quite when expected.</summary>
public class BlinkEye : Component
{
    public const string BlinkTrigger = "Pisca";
    public const float ShortestGap = 2f;
    public const float LongestGap = 4.5f;

    // One loop for the eye's whole life: switching the component off and on starts no second one.
    protected override void Start() => StartCoroutine(Blink());

    IEnumerator<Wait> Blink()
    {
        var anim = GetComponent<Animator>()!;
        while (true)
        {
            yield return Wait.Seconds(GameRandom.Shared.Range(ShortestGap, LongestGap));
            anim.SetTrigger(BlinkTrigger);
        }
    }
}
