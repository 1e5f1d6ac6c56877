using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

/// <summary>Watches the stair over the fan: is the doll standing on it right now?</summary>
public class CheckStairDieVurko : Component, ITriggerEnter, ITriggerExit
{
    public bool IsOnStairTrigger;

    static readonly Vurko.Platform.EngineLocal<CheckStairDieVurko> instance = new();


    public static CheckStairDieVurko? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Vurko")) IsOnStairTrigger = true;
    }

    // Whoever steps off, the stair counts as empty until the doll next steps on.
    public void OnTriggerExit(Collider other) => IsOnStairTrigger = false;
}
