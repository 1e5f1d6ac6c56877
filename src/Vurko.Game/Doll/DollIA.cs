using System.Numerics;
using Player;
using Vurko.Game;
using Vurko.Platform.Animation;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Doll;

/// <summary>
/// Vurko's mind. It walks from patrol point to patrol point on the player's floor and looks around
/// at each; it notices the player by sight or by closeness, runs after them and stabs when it is
/// close; it gives up when the player has stayed out of its sight long enough, or when they hid
/// without being seen, and then goes to look at the hiding place. Lures and doors send it elsewhere
/// while it is not chasing. Every frame runs four steps in a fixed order.
/// </summary>
public class DollIA : Component
{
    public const string MoveParameter = "Move";
    public const string StabTrigger = "Facada";
    public const int StabLayer = 1;
    public const float ChasePlayback = 1.8f;

    public float WallkSpeed = 1.4f;
    public float RunSpeed = 3.2f;
    public float StoppedTime = 3f;
    public float DefaultSpeed;
    public float rangeFacada = 1.2f;
    public float distanceToCheck = 3f;
    public double timeAtack = 1.5;
    public float distanceToCheckPlayer = 1.8f;
    public float atackByTime;
    public float distanceView = 14f;
    public float angleView = 55f;
    public float timeOffView = 6f;
    public double viewOutIncrement;
    public Animator animator = null!;
    public PlayerController playerController = null!;
    public Health health = null!;
    public DollIK dollIK = null!;
    public SoundDoll soundDoll = null!;
    public NavMeshAgent agent = null!;
    public Transform? CurrentTarget;
    public bool IsFollowingPlayer;
    public bool IsInView;
    public bool HideOnFollow;
    public float timeRotationToPlayer = 100f;
    public RaycastHit hit;
    public bool SeePlayerEffect = true;

    /// <summary>
    /// Height of the doll's eyes above its feet. The sight line leaves from there toward the same
    /// height on the player, and the stab ray leaves from there, so neither skims the floor.
    /// </summary>
    public float eyeHeight = 0.85f;

    /// <summary>Where the doll goes to look after the player hid; its own mark, so no patrol point is moved.</summary>
    public Transform? hidePoint;

    /// <summary>What the doll is doing; the public flags above are what others read of it.</summary>
    enum Mode
    {
        /// <summary>Walking to a patrol point.</summary>
        Patrol,
        /// <summary>Standing at a reached point, looking around.</summary>
        Pause,
        /// <summary>After the player.</summary>
        Chase,
        /// <summary>On its way to where the player hid.</summary>
        Search,
        /// <summary>Walking where a noise, a door or the story sent it.</summary>
        Scripted,
    }

    readonly List<HideScripts> hidingPlaces = new();
    int playerMask;
    Mode mode = Mode.Patrol;
    Coroutine? lookAround;

    protected override void Start()
    {
        DefaultSpeed = WallkSpeed;
        agent = GetComponent<NavMeshAgent>()!;
        agent.Speed = WallkSpeed;
        if (playerController == null) playerController = PlayerController.Instance!;
        if (health == null) health = Health.Instance!;
        playerMask = LayerMask.GetMask("Player");
        if (hidePoint == null) hidePoint = GameObject.Scene.CreateObject(Name + "HidePoint").Transform;
        CurrentTarget = GameObject.Scene.FindWithTag("Player")?.Transform;
        SetPathToGo();
        // Hiding places switched on later are not told about the doll.
        foreach (var place in GameObject.Scene.FindObjectsOfType<HideScripts>())
        {
            place.onPlayerHide += CheckHidePlayer;
            hidingPlaces.Add(place);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var place in hidingPlaces) place.onPlayerHide -= CheckHidePlayer;
        hidingPlaces.Clear();
    }

    protected override void Update()
    {
        Reconcile();
        ArrivalCheck();
        ChaseStep();
        SightTest();
        ProximityTest();
    }

    Vector3 PlayerPosition => playerController.Transform.Position;

    // ---- the mode, and every change of it ----

    /// <summary>
    /// The one place the mode changes. Leaving the look-around ends its wait (and only that one);
    /// the flags others read follow the mode.
    /// </summary>
    void Enter(Mode next)
    {
        if (mode == Mode.Pause && next != Mode.Pause && lookAround != null)
        {
            StopCoroutine(lookAround);
            lookAround = null;
        }
        mode = next;
        IsFollowingPlayer = next == Mode.Chase;
        HideOnFollow = next == Mode.Search;
    }

    // Others write the chase flag directly (a story trigger ends a chase, a test starts one): the
    // mode follows them.
    void Reconcile()
    {
        if (IsFollowingPlayer && mode != Mode.Chase) Enter(Mode.Chase);
        else if (!IsFollowingPlayer && mode == Mode.Chase) Enter(Mode.Patrol);
    }

    Vector3 Eye(Vector3 feet) => feet + new Vector3(0f, eyeHeight, 0f);

    // ---- the four steps of a frame ----

    void ArrivalCheck()
    {
        if (IsFollowingPlayer || CurrentTarget == null) return;
        bool near = Vector3.Distance(Transform.Position, CurrentTarget.Position) < 1f;
        if ((!near && !AtPathEnd()) || agent.IsStopped) return;
        agent.IsStopped = true;
        animator.SetInteger(MoveParameter, 0);
        bool atHidingPlace = mode == Mode.Search;
        Enter(Mode.Pause);
        lookAround = StartCoroutine(LookAround());
        // At the hiding place: the chase music gives way to the ambient.
        if (atHidingPlace) MusicController.Instance?.PlayAmbientSound();
    }

    // A point the doll cannot come within a metre of (up on a shelf, behind a rail) still counts
    // as reached where its way ends, or the doll would stand there for ever.
    bool AtPathEnd() => agent.HasPath && agent.RemainingDistance <= 0.05f;

    IEnumerator<Wait> LookAround()
    {
        yield return Wait.Seconds(StoppedTime);
        lookAround = null;
        if (IsFollowingPlayer) yield break;
        dollIK.Enabled = true;
        SetPathToGo();
        agent.IsStopped = false;
    }

    void ChaseStep()
    {
        if (!IsFollowingPlayer) return;
        agent.SetDestination(PlayerPosition);
        animator.SetInteger(MoveParameter, 1);
        animator.Speed = ChasePlayback;
        agent.Speed = RunSpeed;
        StabStep();
    }

    void StabStep()
    {
        if (playerController.IsHidding) return;
        // The knife goes where the doll faced before it turns this frame.
        var origin = Eye(Transform.Position);
        var forward = Transform.Forward;
        var toPlayer = PlayerPosition - Transform.Position;
        float d = toPlayer.Length();
        if (d > distanceToCheck)
        {
            agent.IsStopped = false;
            // Out of reach the next stab is ready at once, so the first comes as soon as the knife reaches.
            if (d > 3f) atackByTime = (float)timeAtack;
            return;
        }

        agent.IsStopped = true;
        var look = Quat.LookRotation(toPlayer);
        // Only the turn about the vertical: the lerp normalises what is left into a pure yaw.
        var yaw = new Quaternion(0f, look.Y, 0f, look.W);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, yaw, MathF.Min(1f, Time.DeltaTime * timeRotationToPlayer));
        if (!Physics.Raycast(origin, forward, out _, rangeFacada, playerMask)) return;

        animator.SetInteger(MoveParameter, 0);
        atackByTime += Time.DeltaTime;
        var lives = Health.Instance;
        if (atackByTime < timeAtack || lives == null || lives.LifeCount <= 0) return;
        atackByTime = 0f;
        animator.SetLayerWeight(StabLayer, 1f);
        animator.SetTrigger(StabTrigger);
        GameTrace.DollStab.Emit(lives.LifeCount);
        health.Damage();
    }

    void SightTest()
    {
        var feet = Transform.Position;
        var player = PlayerPosition;
        var toPlayer = player - feet;
        if (toPlayer.Length() > distanceView) return;
        if (Angle(Transform.Forward, toPlayer) > angleView) return;
        if (!Physics.Linecast(Eye(feet), Eye(player), out hit))
        {
            IsInView = false;
            return;
        }
        if (hit.Collider!.CompareTag("Player") && !playerController.IsHidding)
        {
            Seen();
            return;
        }

        IsInView = false;
        if (!IsFollowingPlayer) return;
        // Every break of sight adds up; only giving up starts the count again.
        viewOutIncrement += Time.DeltaTime;
        if (viewOutIncrement >= timeOffView) GiveUp();
    }

    void Seen()
    {
        bool started = !IsFollowingPlayer;
        Enter(Mode.Chase);
        IsInView = true;
        if (started) ChaseBegins("sight");
        if (!SeePlayerEffect) return;
        SeePlayerEffect = false;
        soundDoll.DollEffect();
        agent.IsStopped = false;
        MusicController.Instance?.FollowSound();
        atackByTime = (float)timeAtack;
    }

    void GiveUp()
    {
        viewOutIncrement = 0;
        SeePlayerEffect = true;
        Enter(Mode.Patrol);
        WallkSpeed = DefaultSpeed;
        animator.Speed = 1f;
        GameTrace.DollGiveUp.Emit("lost");
        SetPathToGo();
        MusicController.Instance?.PlayAmbientSound();
    }

    void ProximityTest()
    {
        if (IsFollowingPlayer || playerController.IsHidding) return;
        if (Vector3.Distance(Transform.Position, PlayerPosition) > distanceToCheckPlayer) return;
        // Felt, not seen: through walls and behind its back.
        Enter(Mode.Chase);
        SeePlayerEffect = false;
        ChaseBegins("proximity");
        soundDoll.DollEffect();
        agent.IsStopped = false;
        MusicController.Instance?.FollowSound();
        atackByTime = (float)timeAtack;
    }

    // Found again on the way to a hiding place, that walk is over (the mode says so), and its arrival
    // must not bring the ambient music back in the middle of a later patrol.
    static void ChaseBegins(string cause) => GameTrace.DollChase.Emit(cause);

    static float Angle(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la <= 1e-6f || lb <= 1e-6f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    // ---- the hiding places ----

    /// <summary>
    /// The player got into a hiding place at <paramref name="PointHide"/>. Unseen during a chase, the
    /// doll loses them and goes to look there; seen, they are not hidden at all.
    /// </summary>
    public void CheckHidePlayer(Vector3 PointHide)
    {
        if (!IsInView && IsFollowingPlayer)
        {
            // It goes on at the chase's speed. Halted by a wall within stab range, it must set off
            // again, or it would stand there for ever with the chase music playing.
            agent.SetDestination(PointHide);
            agent.IsStopped = false;
            animator.SetInteger(MoveParameter, 1);
            animator.Speed = 1f;
            playerController.IsHidding = true;
            hidePoint!.Position = PointHide;
            CurrentTarget = hidePoint;
            Enter(Mode.Search);
            SeePlayerEffect = true;
            GameTrace.DollGiveUp.Emit("hide");
            GameTrace.DollTarget.Emit(hidePoint.Name, "hide");
            return;
        }
        playerController.IsHidding = !IsInView;
    }

    // ---- what others call ----

    /// <summary>Off to a fresh random patrol point of the player's floor, walking.</summary>
    public void SetPathToGo()
    {
        Enter(Mode.Patrol);
        animator.SetInteger(MoveParameter, 1);
        var next = PathDoll.Instance?.GetPath(Transform.Position);
        if (next != null) CurrentTarget = next;
        if (CurrentTarget != null) agent.SetDestination(CurrentTarget.Position);
        agent.IsStopped = false;
        agent.StoppingDistance = 0f;
        animator.Speed = 1f;
        agent.Speed = WallkSpeed;
        if (CurrentTarget != null) GameTrace.DollTarget.Emit(CurrentTarget.Name, "patrol");
    }

    /// <summary>
    /// A noise or a door sends the doll to <paramref name="path"/>, at whatever speed it goes now;
    /// a chase is not interrupted. A look-around in progress is cut short.
    /// </summary>
    public void SetNewPath(Transform path, string why = "lure")
    {
        if (IsFollowingPlayer) return;
        Enter(Mode.Scripted);
        CurrentTarget = path;
        agent.SetDestination(path.Position);
        animator.SetInteger(MoveParameter, 1);
        agent.IsStopped = false;
        agent.StoppingDistance = 0f;
        animator.Speed = 1f;
        GameTrace.DollTarget.Emit(path.Name, why);
    }

    /// <summary>
    /// The revive: the chase is over and the doll walks at its own pace again. The time it spent
    /// without seeing the player still counts toward its next give-up.
    /// </summary>
    public void ResetSettings()
    {
        if (IsFollowingPlayer) GameTrace.DollGiveUp.Emit("revive");
        // Put back at its respawn point it sees nothing yet, so the player's next hiding place works.
        IsInView = false;
        animator.SetLayerWeight(StabLayer, 0f);
        atackByTime = 0f;
        if (mode == Mode.Chase) Enter(Mode.Patrol);
        IsFollowingPlayer = false;
        SeePlayerEffect = true;
        WallkSpeed = DefaultSpeed;
    }
}
