using System.Numerics;
using Vurko.Platform.Physics;

namespace Vurko.Game.Bot;

/// <summary>
/// What the player knows of the doll: where it stood the last time it was in the player's line of
/// sight or its steps were heard near, which way it faced then, and whether the chase music plays.
/// Nothing else of the doll reaches the bot's decisions.
/// </summary>
public sealed class BotWatch
{
    /// <summary>The doll's steps are heard this close, through walls too.</summary>
    public const float HearSteps = CaptionRules.StepsNear;

    /// <summary>Far enough for any room or hall of the house; the doll is small and dark beyond.</summary>
    public const float SeeFar = 22f;

    const float LookEvery = 0.1f;

    /// <summary>The height of the doll's eyes and of the player's middle, for the line between them.</summary>
    const float DollEye = 0.85f;

    float sinceLook = LookEvery;

    /// <summary>Where the doll stood when last seen or heard; null before it ever was.</summary>
    public Vector3? Known { get; private set; }

    /// <summary>Which way it faced then, on the floor.</summary>
    public Vector2 Facing { get; private set; }

    /// <summary>Seconds since it was last seen or heard.</summary>
    public float Since { get; private set; } = float.MaxValue;

    /// <summary>It was in the line of sight at the last look.</summary>
    public bool InSight { get; private set; }

    /// <summary>The chase music plays.</summary>
    public bool Chasing { get; private set; }

    /// <summary>How fast the doll was seen or heard to run in a chase, metres a second; 0 before any chase.</summary>
    public float ChaseSpeed { get; private set; }

    Vector3 lastAt;
    float lastGap = float.MaxValue;

    /// <summary>Seen or heard just now.</summary>
    public bool Sensed => Since < 0.5f;

    public void Forget()
    {
        Known = null;
        Since = float.MaxValue;
        InSight = false;
        Chasing = false;
        ChaseSpeed = 0f;
        lastGap = float.MaxValue;
    }

    /// <summary>Told the doll is where it is now, as the player would see or hear it; for a scene's fixture.</summary>
    public void Note(Vector3 at, Vector2 facing, bool inSight)
    {
        Known = at;
        Facing = facing;
        Since = 0f;
        InSight = inSight;
    }

    /// <summary>Time goes by since the doll was last seen or heard.</summary>
    public void Tick(float dt)
    {
        if (Since < float.MaxValue) Since += dt;
    }

    public void Look(Doll.DollIA doll, Vector3 body, float dt)
    {
        Tick(dt);
        Chasing = doll.IsFollowingPlayer;
        sinceLook += dt;
        if (sinceLook < LookEvery) return;
        if (lastGap < float.MaxValue) lastGap += sinceLook;
        sinceLook = 0f;
        var at = doll.Transform.Position;
        float d = Vector3.Distance(at, body);
        InSight = d <= SeeFar && Visible(at, body);
        if (InSight || d <= HearSteps || Chasing && d <= SeeFar)
        {
            var f = doll.Transform.Forward;
            Follow(at, Vector2.Normalize(new Vector2(f.X, f.Z) + new Vector2(1e-4f, 0f)), InSight);
        }
    }

    /// <summary>
    /// The doll seen or heard at a look, <paramref name="gap"/> seconds after the one before (infinity
    /// when that one missed it). Followed from one look to the next its pace shows; the fastest pace of
    /// a chase is what counts, and a leap (put back at a revive) is no pace.
    /// </summary>
    public void Follow(Vector3 at, Vector2 facing, bool inSight, bool chasing, float gap)
    {
        Chasing = chasing;
        lastGap = gap;
        Follow(at, facing, inSight);
    }

    void Follow(Vector3 at, Vector2 facing, bool inSight)
    {
        if (Chasing && lastGap <= LookEvery * 1.5f)
        {
            var step = at - lastAt;
            float pace = new Vector2(step.X, step.Z).Length() / lastGap;
            if (pace < MostPace) ChaseSpeed = MathF.Max(ChaseSpeed, pace);
        }
        lastAt = at;
        lastGap = 0f;
        Note(at, facing, inSight);
    }

    /// <summary>No doll runs this fast: a leap, not a pace.</summary>
    const float MostPace = 10f;

    /// <summary>Nothing solid between the doll's eyes and the player: each could see the other.</summary>
    public static bool Visible(Vector3 doll, Vector3 body)
    {
        var from = doll + new Vector3(0f, DollEye, 0f);
        var to = body + new Vector3(0f, DollEye, 0f);
        if (!Physics.Linecast(from, to, out var hit)) return true;
        return hit.Collider is { } c && c.CompareTag("Player");
    }
}
