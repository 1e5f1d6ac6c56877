using System.Numerics;
using _Door;
using Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace _Drawer;

/// <summary>
/// A wardrobe's or cupboard's door. It swings like a house door, with the same step, to an open
/// pose given by three angles, creaks both ways, and ignores a second use for a moment.
/// </summary>
public class ClosetDoor : Component, IObjectInteractive
{
    public Vector3 ToRotate = new(0f, 100f, 0f);
    public float SpeedRotation = 120f;
    public Quaternion DefaultRotation;
    public float timeCanUse = 0.8f;
    public bool IsOpen;
    public bool CanInteract = true;
    public AudioClip? clipOpen;
    public AudioSource audioSource = null!;
    public NavMeshObstacle? navigationObstacle;

    // The open pose, made once: ToRotate is set in the scene before the start.
    Quaternion open;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>()!;
        audioSource.SpatialBlend = 1f;
        audioSource.MinDistance = 0.81f;
        audioSource.MaxDistance = 0.94f;
        DefaultRotation = Transform.LocalRotation;
        open = Quat.Euler(ToRotate);
    }

    protected override void Update()
    {
        var target = IsOpen ? open : DefaultRotation;
        var current = Transform.LocalRotation;
        // Settled: the step would give the same pose, and leaving the transform alone keeps the
        // physics and the doll's floor from seeing the leaf as moving.
        if (LeafMotion.IsAt(current, target)) return;
        Transform.LocalRotation = LeafMotion.RotateToward(current, target, SpeedRotation * Time.DeltaTime);
    }

    public void OnInteract()
    {
        if (CanInteract) StartCoroutine(UseCloset());
    }

    IEnumerator<Wait> UseCloset()
    {
        CanInteract = false;
        IsOpen = !IsOpen;
        DoorTrace.Emit(Name, IsOpen ? DoorTrace.Open : DoorTrace.Close);
        if (clipOpen != null) audioSource.PlayOneShot(clipOpen);
        if (IsOpen && navigationObstacle != null)
        {
            navigationObstacle.CarveOnlyStationary = false;
            navigationObstacle.Carving = true;
        }
        yield return Wait.Seconds(timeCanUse);
        CanInteract = true;
        if (!IsOpen && navigationObstacle != null) navigationObstacle.Carving = false;
    }
}
