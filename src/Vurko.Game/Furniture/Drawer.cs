using System.Numerics;
using _Door;
using Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace _Drawer;

/// <summary>
/// A drawer on its runners. Each use flips where it is heading, also halfway, and it slides there
/// at a steady speed. Whatever lies in it rides along (its tray is tagged "Gaveta").
/// </summary>
public class Drawer : Component, IObjectInteractive
{
    public const string TrayTag = "Gaveta";

    public Vector3 ToVectorPosition;
    public float Speed = 0.6f;
    public bool IsOpen;
    public AudioClip? clipOpen;
    public AudioSource audioSource = null!;
    public Vector3 defaultVectorPosition;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>()!;
        audioSource.Priority = 100;
        audioSource.SpatialBlend = 1f;
        audioSource.MinDistance = 0.5f;
        audioSource.MaxDistance = 0.6f;
        defaultVectorPosition = Transform.LocalPosition;
    }

    protected override void Update()
    {
        var target = IsOpen ? ToVectorPosition : defaultVectorPosition;
        var now = Transform.LocalPosition;
        // A drawer at rest leaves its transform alone, so the physics does not see it as moving.
        if (now != target) Transform.LocalPosition = LeafMotion.MoveToward(now, target, Speed * Time.DeltaTime);
    }

    public virtual void OnInteract() => Interact();

    /// <summary>Open or close, with no lock asked: what scene events bind to.</summary>
    public void Interact()
    {
        IsOpen = !IsOpen;
        DoorTrace.Emit(Name, IsOpen ? DoorTrace.Open : DoorTrace.Close);
        if (!audioSource.IsPlaying && audioSource.OneShotCount == 0 && clipOpen != null) audioSource.PlayOneShot(clipOpen);
    }
}
