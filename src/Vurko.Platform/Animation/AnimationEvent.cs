namespace Vurko.Platform.Animation;

/// <summary>
/// A call at a time within a clip: every component on the animated object that has a method of
/// this name gets it, with no argument or with one of the parameters below (or this event itself).
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds into the clip. Set it before adding the event to a clip.</summary>
    public float Time { get; set; }

    public string FunctionName { get; set; } = "";

    public string StringParameter { get; set; } = "";

    public float FloatParameter { get; set; }

    public int IntParameter { get; set; }

    public override string ToString() => $"{FunctionName}@{Time}";
}
