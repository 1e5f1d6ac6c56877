using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vurko.Platform.Input;

/// <summary>
/// A named input the game asks about ("Move", "Run"). Its value each frame is the strongest of
/// its bindings; a button counts as pressed from half way down.
/// </summary>
public sealed class InputAction
{
    internal const float PressPoint = 0.5f;

    readonly List<InputBinding> bindings = new();
    ResolvedBinding[] sources = Array.Empty<ResolvedBinding>();
    InputDevices? front;
    bool isVector;
    Vector2 value;
    float actuation;
    bool pressed;
    bool waitForRelease;
    int pressedFrame = -1;
    int releasedFrame = -1;

    internal InputAction(InputActionMap map, string name, string id, InputActionType type, string expectedControlType,
        bool initialStateCheck, string interactions, string processors)
    {
        ActionMap = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
        Interactions = interactions;
        Processors = processors;
        isVector = IsVectorType(expectedControlType) ?? false;
    }

    public event Action<CallbackContext>? Started;

    public event Action<CallbackContext>? Performed;

    public event Action<CallbackContext>? Canceled;

    public string Name { get; }

    public string Id { get; }

    public InputActionType Type { get; }

    /// <summary>"Vector2", "Button" or empty.</summary>
    public string ExpectedControlType { get; }

    /// <summary>Whether a control already actuated when the action comes on counts at once.</summary>
    public bool InitialStateCheck { get; }

    public string Interactions { get; }

    public string Processors { get; }

    public InputActionMap ActionMap { get; }

    /// <summary>This action's bindings in the order of the set, composites followed by their parts.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled { get; private set; }

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    public void Enable()
    {
        if (Enabled) return;
        var asset = ActionMap.Asset;
        front = asset.AcquireDevices();
        Rebind();
        // A key already held when the actions come on is not a press, unless the action checks
        // its initial state; otherwise a scene that loads under a held E would interact at once.
        Strongest(out float held);
        waitForRelease = Type != InputActionType.Value && !InitialStateCheck && held >= PressPoint;
        Enabled = true;
        Phase = InputActionPhase.Waiting;
        front.Register(this);
    }

    public void Disable()
    {
        if (!Enabled) return;
        front!.Unregister(this);
        bool active = Phase is InputActionPhase.Started or InputActionPhase.Performed;
        var last = value;
        Enabled = false;
        value = Vector2.Zero;
        actuation = 0f;
        pressed = false;
        pressedFrame = -1;
        releasedFrame = -1;
        if (active)
        {
            // A held action that is switched off lets go, so listeners never keep a stale press.
            Phase = InputActionPhase.Canceled;
            Canceled?.Invoke(new CallbackContext(this, InputActionPhase.Canceled, last));
        }
        Phase = InputActionPhase.Disabled;
    }

    /// <summary>This frame's value, as a <see cref="Vector2"/> for two-axis actions or a <see cref="float"/> for buttons.</summary>
    public T ReadValue<T>() where T : struct => ValueAs<T>(value);

    public bool IsPressed() => Enabled && pressed;

    /// <summary>True in the one frame in which the action went down, for every caller in that frame.</summary>
    public bool WasPressedThisFrame() => Enabled && pressedFrame == front!.FrameCount;

    public bool WasReleasedThisFrame() => Enabled && releasedFrame == front!.FrameCount;

    public override string ToString() => ActionMap.Name + "/" + Name;

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);

    readonly Dictionary<int, (string Path, InputDevice? Device)> overrides = new();

    /// <summary>
    /// Puts another control path in place of binding <paramref name="index"/>'s own (null gives the
    /// set's path back); the set's binding itself is left as it was parsed.
    /// </summary>
    public void ApplyBindingOverride(int index, string? path) => ApplyBindingOverride(index, path, null);

    /// <summary>
    /// As <see cref="ApplyBindingOverride(int, string?)"/>, but with <paramref name="onDevice"/> set the
    /// override reads on that device alone: every other device keeps the set's own path. A player's
    /// pad can so take other buttons while the on-screen controls' pad keeps the shipped ones.
    /// </summary>
    public void ApplyBindingOverride(int index, string? path, InputDevice? onDevice)
    {
        if (index < 0 || index >= bindings.Count) throw new ArgumentOutOfRangeException(nameof(index));
        if (path == null) overrides.Remove(index);
        else overrides[index] = (path, onDevice);
        if (Enabled) Rebind();
    }

    /// <summary>The path binding <paramref name="index"/> reads now: its override, else its own.</summary>
    public string? EffectivePath(int index) => overrides.TryGetValue(index, out var o) ? o.Path : bindings[index].Path;

    void Resolve(InputDevices devices, int index, IReadOnlyList<InputDevice>? only, List<InputControl> into)
    {
        if (!overrides.TryGetValue(index, out var o))
        {
            devices.ResolveControls(bindings[index].Path, only, into);
            return;
        }
        if (o.Device == null)
        {
            devices.ResolveControls(o.Path, only, into);
            return;
        }
        var others = new List<InputDevice>();
        bool allowed = false;
        foreach (var d in only ?? devices.All)
        {
            if (ReferenceEquals(d, o.Device)) allowed = true;
            else others.Add(d);
        }
        devices.ResolveControls(bindings[index].Path, others, into);
        if (allowed) devices.ResolveControls(o.Path, new[] { o.Device }, into);
    }

    /// <summary>Turns the bindings into controls, under the set's binding mask and device list. Only while switched on.</summary>
    internal void Rebind()
    {
        var asset = ActionMap.Asset;
        var devices = front!;
        var mask = asset.BindingMask;
        var only = asset.Devices;
        var found = new List<ResolvedBinding>();
        var scratch = new List<InputControl>();
        var parts = new List<InputControl>[4];
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.IsComposite)
            {
                _ = Vector2CompositeBinding.TryParse(b.Path, out var mode);
                for (int p = 0; p < 4; p++) parts[p] = new List<InputControl>();
                bool any = false;
                for (; i + 1 < bindings.Count && bindings[i + 1].IsPartOfComposite; i++)
                {
                    var part = bindings[i + 1];
                    if (mask is { } m && !part.Matches(m)) continue;
                    int index = Vector2CompositeBinding.PartIndex(part.Name);
                    int before = parts[index].Count;
                    Resolve(devices, i + 1, only, parts[index]);
                    any |= parts[index].Count > before;
                }
                if (any) found.Add(new Vector2CompositeBinding(mode, parts[0].ToArray(), parts[1].ToArray(), parts[2].ToArray(), parts[3].ToArray()));
            }
            else if (!b.IsPartOfComposite)
            {
                if (mask is { } m && !b.Matches(m)) continue;
                scratch.Clear();
                Resolve(devices, i, only, scratch);
                if (scratch.Count > 0) found.Add(new ControlBinding(scratch.ToArray()));
            }
        }
        sources = found.ToArray();
        if (IsVectorType(ExpectedControlType) == null && sources.Length > 0) isVector = sources[0].IsVector;
    }

    /// <summary>The frame's update: read the bindings, note presses and releases, fire the events.</summary>
    internal void Evaluate(int frame, bool blocked = false)
    {
        if (!Enabled) return;
        float strength = 0f;
        var now = blocked ? Vector2.Zero : Strongest(out strength);
        if (waitForRelease)
        {
            if (strength < PressPoint) waitForRelease = false;
            now = Vector2.Zero;
            strength = 0f;
        }

        var before = value;
        bool wasPressed = pressed;
        bool wasActuated = actuation > 0f;
        value = now;
        actuation = strength;
        pressed = strength >= PressPoint;
        if (pressed && !wasPressed) pressedFrame = frame;
        else if (!pressed && wasPressed) releasedFrame = frame;

        switch (Type)
        {
            case InputActionType.Button:
                if (pressed && !wasPressed) StartAndPerform();
                else if (!pressed && wasPressed) Cancel();
                break;
            case InputActionType.Value:
                bool actuated = strength > 0f;
                if (actuated && !wasActuated) StartAndPerform();
                else if (actuated && now != before) Fire(InputActionPhase.Performed, Performed);
                else if (!actuated && wasActuated) Cancel();
                break;
            case InputActionType.PassThrough:
                if (now != before) Fire(InputActionPhase.Performed, Performed);
                break;
        }
    }

    void StartAndPerform()
    {
        Fire(InputActionPhase.Started, Started);
        // A handler of the start may have switched the action off.
        if (Enabled) Fire(InputActionPhase.Performed, Performed);
    }

    void Cancel()
    {
        Fire(InputActionPhase.Canceled, Canceled);
        if (Enabled) Phase = InputActionPhase.Waiting;
    }

    void Fire(InputActionPhase phase, Action<CallbackContext>? handlers)
    {
        Phase = phase;
        handlers?.Invoke(new CallbackContext(this, phase, value));
    }

    Vector2 Strongest(out float magnitude)
    {
        Vector2 best = Vector2.Zero;
        magnitude = 0f;
        foreach (var s in sources)
        {
            var v = s.Read(out float m);
            if (m > magnitude)
            {
                magnitude = m;
                best = v;
            }
        }
        return best;
    }

    internal T ValueAs<T>(Vector2 v) where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            if (!isVector) throw WrongType(typeof(T));
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(float))
        {
            if (isVector) throw WrongType(typeof(T));
            float f = v.X;
            return Unsafe.As<float, T>(ref f);
        }
        throw WrongType(typeof(T));
    }

    InvalidOperationException WrongType(Type asked) =>
        new($"Action '{this}' reads as {(isVector ? "Vector2" : "float")}, not {asked.Name}.");

    static bool? IsVectorType(string controlType)
    {
        if (string.IsNullOrEmpty(controlType)) return null;
        return controlType.Equals("Vector2", StringComparison.OrdinalIgnoreCase)
            || controlType.Equals("Stick", StringComparison.OrdinalIgnoreCase)
            || controlType.Equals("Dpad", StringComparison.OrdinalIgnoreCase);
    }
}
