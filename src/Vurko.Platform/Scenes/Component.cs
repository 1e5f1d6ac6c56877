using System.Reflection;
using Vurko.Platform.Timing;

namespace Vurko.Platform.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls its creation, enable, start,
/// per-frame, disable and destroy steps; it can run timed sequences and schedule its own operations.
/// </summary>
public abstract class Component
{
    internal GameObject? attachedTo;
    internal bool awoken;
    internal bool enableDelivered;
    internal bool started;
    internal long addedSerial;
    internal readonly int executionOrder;
    internal readonly bool hasUpdate;
    bool enabled = true;

    protected Component()
    {
        var info = ComponentTypeInfo.Of(GetType());
        executionOrder = info.ExecutionOrder;
        hasUpdate = info.HasUpdate;
    }

    public GameObject GameObject => attachedTo ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool PendingDestroy { get; set; }

    /// <summary>True while the component takes part in the frame: enabled, on an active object, created.</summary>
    public bool IsActiveAndEnabled => enableDelivered && !PendingDestroy && !IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            attachedTo?.Scene.OnEnabledChanged(this);
        }
    }

    /// <summary>A component counts as alive until it has been removed; use it for the singletons' "live instance" rule.</summary>
    public static bool Alive(Component? c) => c != null && !c.IsDestroyed && !c.PendingDestroy;

    internal void Attach(GameObject owner)
    {
        attachedTo = owner;
        OnAttached();
    }

    /// <summary>Just put on its object, before any creation call: for the engine's own parts that a scene needs from the start.</summary>
    private protected virtual void OnAttached() { }

    // The engine's calls, in the order a component meets them.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Timed sequences.
    public Coroutine StartCoroutine(IEnumerator<Wait> routine) => GameObject.Scene.Sequences.Start(this, routine);

    public static void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => attachedTo?.Scene.Sequences.StopAll(this);

    // Scheduled calls of this component's own operation by name, in scaled time.
    public void Invoke(string methodName, float delaySeconds) =>
        GameObject.Scene.Sequences.Schedule(this, ComponentTypeInfo.Of(GetType()).Method(methodName), delaySeconds);

    public void CancelInvoke() => attachedTo?.Scene.Sequences.CancelScheduled(this, null);

    public void CancelInvoke(string methodName) => attachedTo?.Scene.Sequences.CancelScheduled(this, methodName);

    public bool IsInvoking(string methodName) => attachedTo?.Scene.Sequences.IsScheduled(this, methodName) ?? false;

    // Removal.
    public static void Destroy(GameObject? target) => target?.Scene.Destroy(target, 0f);

    public static void Destroy(GameObject? target, float delaySeconds) => target?.Scene.Destroy(target, delaySeconds);

    public static void Destroy(Component? target) => target?.attachedTo?.Scene.Destroy(target, 0f);

    public static void Destroy(Component? target, float delaySeconds) => target?.attachedTo?.Scene.Destroy(target, delaySeconds);

    public static void DestroyImmediate(GameObject? target) => target?.Scene.DestroyNow(target);

    public static void DestroyImmediate(Component? target) => target?.attachedTo?.Scene.DestroyNow(target);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public override string ToString() => attachedTo == null ? GetType().Name : $"{attachedTo.Name} ({GetType().Name})";
}

/// <summary>What the engine needs to know about a component type, looked up once per type.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly Dictionary<Type, ComponentTypeInfo> cache = new();
    readonly Type type;
    readonly Dictionary<string, MethodInfo> methods = new();

    ComponentTypeInfo(Type type)
    {
        this.type = type;
        ExecutionOrder = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        var update = type.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        HasUpdate = update != null && update.DeclaringType != typeof(Component);
    }

    public int ExecutionOrder { get; }

    public bool HasUpdate { get; }

    public static ComponentTypeInfo Of(Type type)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(type, out var info))
            {
                info = new ComponentTypeInfo(type);
                cache[type] = info;
            }
            return info;
        }
    }

    public MethodInfo Method(string name)
    {
        lock (methods)
        {
            if (methods.TryGetValue(name, out var m)) return m;
            for (var t = type; t != null; t = t.BaseType)
            {
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m != null) break;
            }
            if (m == null) throw new MissingMethodException(type.Name, name);
            methods[name] = m;
            return m;
        }
    }
}
