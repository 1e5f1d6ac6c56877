using _Idioma;
using Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using System.Numerics;

namespace _Door;

/// <summary>
/// A hinged door of the house. It swings about one of its own axes between where it stood when the
/// scene began (closed) and a fixed open angle, and after each use ignores the next for a moment.
/// Locked, it rattles and says so. While it stands open its leaf is carved out of the doll's floor.
/// </summary>
public class Door : Component, IObjectInteractive
{
    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public Axis axis = Axis.Y;
    public float SpeedRotation = 90f;
    public float RotateToValue = 90f;
    public Quaternion DefaultRot;
    public Quaternion rotation;
    public float timeCanUse = 1f;
    public bool IsOpen;
    public bool IsLocked;
    public bool CanInteract = true;
    public AudioClip? clipOpen;
    public AudioClip? clipUnlock;
    public AudioClip? ClipLocked;
    public AudioSource audioSource = null!;
    public NavMeshObstacle? navigationObstacle;
    public IdiomaSetting? idioma;
    public string ID_Language = "";

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>()!;
        audioSource.SpatialBlend = 1f;
        audioSource.MinDistance = 0.81f;
        audioSource.MaxDistance = 0.94f;
        DefaultRot = Transform.LocalRotation;
        // Absolute in the parent's frame, not added to the closed pose.
        rotation = axis switch
        {
            Axis.X => Quat.Euler(RotateToValue, 0f, 0f),
            Axis.Y => Quat.Euler(0f, RotateToValue, 0f),
            _ => Quat.Euler(0f, 0f, RotateToValue),
        };
    }

    protected override void Update()
    {
        var target = IsOpen ? rotation : DefaultRot;
        var current = Transform.LocalRotation;
        // Settled: the step would give the same pose, and leaving the transform alone keeps the
        // physics and the doll's floor from seeing the leaf as moving.
        if (LeafMotion.IsAt(current, target)) return;
        Transform.LocalRotation = LeafMotion.RotateToward(current, target, SpeedRotation * Time.DeltaTime);
    }

    /// <summary>True while the leaf is still on its way to where it should be.</summary>
    public bool IsSwinging => !LeafMotion.IsAt(Transform.LocalRotation, IsOpen ? rotation : DefaultRot);

    public virtual void OnInteract() => TryDoor();

    /// <summary>The plain door's answer to a use: the hint while locked, else a swing once the lockout is over.</summary>
    protected void TryDoor()
    {
        if (IsLocked)
        {
            DoorTrace.Emit(Name, DoorTrace.Locked);
            if (idioma != null) MessageController.Instance?.ShowMessage(idioma.GetText(ID_Language));
            // Rapid tries do not stack the rattle.
            if (!audioSource.IsPlaying && audioSource.OneShotCount == 0) audioSource.PlayOneShot(ClipLocked);
            return;
        }
        if (CanInteract) StartCoroutine(UseDoor());
    }

    IEnumerator<Wait> UseDoor()
    {
        CanInteract = false;
        IsOpen = !IsOpen;
        DoorTrace.Emit(Name, IsOpen ? DoorTrace.Open : DoorTrace.Close);
        if (IsOpen)
        {
            if (clipOpen != null) audioSource.PlayOneShot(clipOpen);
            if (navigationObstacle != null)
            {
                navigationObstacle.CarveOnlyStationary = false;
                navigationObstacle.Carving = true;
            }
        }
        yield return Wait.Seconds(timeCanUse);
        CanInteract = true;
        if (!IsOpen && navigationObstacle != null) navigationObstacle.Carving = false;
    }

    /// <summary>The bolt is drawn back; the door stays shut until someone opens it.</summary>
    public void Unlock()
    {
        IsLocked = false;
        DoorTrace.Emit(Name, DoorTrace.Unlock);
        if (clipUnlock != null) audioSource.PlayOneShot(clipUnlock);
    }

    /// <summary>Flung open and unlocked by the house itself, in silence. Bound in scene events.</summary>
    public void CheckOpenedAndUnlock()
    {
        if (!IsLocked && IsOpen) return;
        if (IsLocked) DoorTrace.Emit(Name, DoorTrace.Unlock);
        if (!IsOpen) DoorTrace.Emit(Name, DoorTrace.Open);
        IsOpen = true;
        IsLocked = false;
    }
}
