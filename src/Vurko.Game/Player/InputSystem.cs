/*
 * Parses a JSON description of the player's controls into an action asset, looks up its map and
 * actions once, and hands them out through typed accessors. The constructor does the parsing and
 * lookups; the outer members then forward to that one asset, while the nested PlayerActions struct
 * narrows the view to the "Player" map. Game code either reads an action directly or implements
 * IPlayerActions and registers through AddCallbacks, which subscribes it to the action events. The
 * list of registered receivers lives in the wrapper and is shared by the PlayerActions values made
 * from it.
 */
using System.Collections;
using Vurko.Platform.Input;

namespace Player;

// The wrapper keeps the game's own member names (asset, m_Player, bindingMask, ...),
// which the rest of the game's input code is written against.
#pragma warning disable IDE1006

/// <summary>
/// The player's action set "InputSystem": one map, "Player", with Move, Rotation, Run,
/// Interactive and FlashLight. Each wrapper parses its own copy of the set and reads the
/// running engine's devices.
/// </summary>
public class InputSystem : IEnumerable<InputAction>, IDisposable
{
    /// <summary>
    /// Bindings refer to actions by name, and the constructor looks the map and actions up by the
    /// same names, so renaming one here means changing its bindings and its lookup too. Move has
    /// two sources: the "AWSD" composite, whose up, down, left and right entries are flagged as
    /// parts and should stay directly after it, and the gamepad's left stick as a plain binding.
    /// </summary>
    internal const string ActionsJson = """
        {
            "name": "InputSystem",
            "maps": [
                {
                    "name": "Player",
                    "id": "543960c8-5e50-4905-982d-1ffa907e3878",
                    "actions": [
                        { "name": "Move", "type": "Value", "id": "8b1cb79e-ca97-4350-aaad-38ace8c611a2", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                        { "name": "Rotation", "type": "Value", "id": "99eee121-db47-4c1d-b35f-01eb0c7ad21c", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                        { "name": "Run", "type": "Button", "id": "02843d95-9538-4b95-8455-401bc40e909e", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "Interactive", "type": "Button", "id": "6642dd46-2a1c-4b35-9f56-7b1b7b8621a4", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                        { "name": "FlashLight", "type": "Button", "id": "319a8753-ee1e-464a-ae38-3a5097deb6bf", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
                    ],
                    "bindings": [
                        { "name": "AWSD", "id": "68f17962-9b06-407b-9455-25509c57766d", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": true, "isPartOfComposite": false },
                        { "name": "up", "id": "1ec7a78f-912b-427c-a876-4ec2ec172deb", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "down", "id": "55076b87-f952-4c21-9d82-b58e4cab02ee", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "left", "id": "7dd4cca7-9c2e-4921-9ec4-23212f863577", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "id": "3b38d1b4-5945-4c7b-acaf-945584c7c920", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": true },
                        { "name": "", "id": "56a593f2-8f8b-4cc2-bed9-7f81d19ab3e8", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "dc14f250-e55e-4759-8712-ac1d8f3766ee", "path": "<Mouse>/delta", "interactions": "", "processors": "", "groups": "", "action": "Rotation", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "f6b5d2f0-3ea3-4240-baa9-014e46620798", "path": "<Touchscreen>/delta", "interactions": "", "processors": "", "groups": "", "action": "Rotation", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "911923a7-b821-43a0-be32-45d0c1788b7e", "path": "<Keyboard>/leftShift", "interactions": "", "processors": "", "groups": "", "action": "Run", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "f7c3251e-bea9-483e-be5d-f85231b8780e", "path": "<Gamepad>/buttonWest", "interactions": "", "processors": "", "groups": "", "action": "Run", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "53df522b-2385-451e-8756-e4b7183604e7", "path": "<Gamepad>/buttonEast", "interactions": "", "processors": "", "groups": "", "action": "Interactive", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "75011816-0e43-4262-ad95-c7fefdcbc37d", "path": "<Keyboard>/e", "interactions": "", "processors": "", "groups": "", "action": "Interactive", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "153411f0-1b4e-4847-b1f3-c7c205f121f4", "path": "", "interactions": "", "processors": "", "groups": "", "action": "FlashLight", "isComposite": false, "isPartOfComposite": false }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    // Player
    private readonly InputActionMap m_Player;
    /// <summary>
    /// Kept here and not in PlayerActions because that struct is created anew on each access to
    /// Player; a list created there would be lost between an add and a later remove.
    /// </summary>
    private readonly List<IPlayerActions> m_PlayerActionsCallbackInterfaces;
    /// <summary>
    /// The action fields are resolved once in the constructor, so the accessors cost no lookup by
    /// name when polled every frame.
    /// </summary>
    private readonly InputAction m_Player_Move;
    private readonly InputAction m_Player_Rotation;
    private readonly InputAction m_Player_Run;
    private readonly InputAction m_Player_Interactive;
    private readonly InputAction m_Player_FlashLight;

    public InputSystem() : this(ActionsJson, null) { }

    /// <summary>A wrapper on given devices rather than the running engine's.</summary>
    internal InputSystem(InputDevices devices) : this(ActionsJson, devices) { }

    /// <summary>
    /// Both other constructors end here. Null devices selects the running engine's own, and the
    /// JSON is a parameter, so a different set can be loaded as long as it has the "Player" map and
    /// the five action names looked up below.
    /// </summary>
    internal InputSystem(string json, InputDevices? devices)
    {
        m_PlayerActionsCallbackInterfaces = new List<IPlayerActions>();
        asset = InputActionAsset.FromJson(json, devices);
        // A set without the map or one of its actions cannot drive the player: stop here.
        m_Player = asset.FindActionMap("Player", throwIfNotFound: true)!;
        // Searched within the map and not the whole asset, so an action of the same name in
        // another map could not be picked up by mistake.
        m_Player_Move = m_Player.FindAction("Move", throwIfNotFound: true)!;
        m_Player_Rotation = m_Player.FindAction("Rotation", throwIfNotFound: true)!;
        m_Player_Run = m_Player.FindAction("Run", throwIfNotFound: true)!;
        m_Player_Interactive = m_Player.FindAction("Interactive", throwIfNotFound: true)!;
        m_Player_FlashLight = m_Player.FindAction("FlashLight", throwIfNotFound: true)!;
    }

    public InputActionAsset asset { get; }

    /// <summary>
    /// The mask is stored on the asset, not here, so it applies to this wrapper's parsed copy and
    /// leaves other wrappers alone.
    /// </summary>
    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<InputDevice>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public IEnumerable<InputBinding> bindings => asset.Bindings;

    /// <summary>
    /// Makes a new struct per access, but it holds just a reference to this wrapper, so separate
    /// copies act on the same map and the same receivers.
    /// </summary>
    public PlayerActions Player => new(this);

    /// <summary>Destroys the parsed set; its actions stop for good.</summary>
    public void Dispose()
    {
        asset.Dispose();
        // There is no finalizer in this class; the call matters for a subclass that adds one,
        // which is possible because the class is not sealed.
        GC.SuppressFinalize(this);
    }

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    /// <summary>
    /// The call binds to the public generic method above, not to this explicit implementation, so
    /// it does not recurse.
    /// </summary>
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Works on the whole asset, whereas PlayerActions.Enable works on the "Player" map alone; the
    /// distinction starts to matter once the set has a second map.
    /// </summary>
    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    /// <summary>
    /// Unlike the constructor's lookups, a miss is not an error by default, so callers must check
    /// for null or pass true.
    /// </summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    /// <summary>
    /// The parameter hides the bindingMask property: the search uses the caller's argument, not the
    /// mask set on the asset.
    /// </summary>
    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    /// <summary>The "Player" map with one accessor per action.</summary>
    public struct PlayerActions
    {
        /// <summary>
        /// Null in a default(PlayerActions), whose accessors would then throw; obtain the struct
        /// from the Player property.
        /// </summary>
        private readonly InputSystem m_Wrapper;

        public PlayerActions(InputSystem wrapper)
        {
            m_Wrapper = wrapper;
        }

        public InputAction Move => m_Wrapper.m_Player_Move;

        public InputAction Rotation => m_Wrapper.m_Player_Rotation;

        public InputAction Run => m_Wrapper.m_Player_Run;

        public InputAction Interactive => m_Wrapper.m_Player_Interactive;

        public InputAction FlashLight => m_Wrapper.m_Player_FlashLight;

        public bool enabled => Get().Enabled;

        /// <summary>
        /// Lets a PlayerActions value be passed wherever an InputActionMap is expected, without
        /// calling Get.
        /// </summary>
        public static implicit operator InputActionMap(PlayerActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_Player;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Subscribes a receiver to every event of the five actions; a receiver already added is left as it is.</summary>
        public void AddCallbacks(IPlayerActions instance)
        {
            // Without the duplicate check, a receiver added twice would be called twice per event,
            // and one removal would take off only one of the two subscriptions. The comparison is
            // List.Contains, so a receiver type that overrides Equals is matched by that.
            if (instance == null || m_Wrapper.m_PlayerActionsCallbackInterfaces.Contains(instance)) return;
            m_Wrapper.m_PlayerActionsCallbackInterfaces.Add(instance);
            // All three phases of an action go to one method, so the receiver has to tell them
            // apart from the context. Each line here needs its counterpart in UnregisterCallbacks,
            // or a removed receiver would go on being called.
            Move.Started += instance.OnMove;
            Move.Performed += instance.OnMove;
            Move.Canceled += instance.OnMove;
            Rotation.Started += instance.OnRotation;
            Rotation.Performed += instance.OnRotation;
            Rotation.Canceled += instance.OnRotation;
            Run.Started += instance.OnRun;
            Run.Performed += instance.OnRun;
            Run.Canceled += instance.OnRun;
            Interactive.Started += instance.OnInteractive;
            Interactive.Performed += instance.OnInteractive;
            Interactive.Canceled += instance.OnInteractive;
            FlashLight.Started += instance.OnFlashLight;
            FlashLight.Performed += instance.OnFlashLight;
            FlashLight.Canceled += instance.OnFlashLight;
        }

        public void RemoveCallbacks(IPlayerActions instance)
        {
            // Remove returns false for a receiver that was not registered, so nothing is
            // unsubscribed in that case.
            if (m_Wrapper.m_PlayerActionsCallbackInterfaces.Remove(instance)) UnregisterCallbacks(instance);
        }

        /// <summary>Unsubscribes every receiver there is, then adds this one.</summary>
        public void SetCallbacks(IPlayerActions instance)
        {
            // UnregisterCallbacks leaves the list alone, which makes it usable inside this loop;
            // RemoveCallbacks would change the list during enumeration and make the foreach throw.
            foreach (var item in m_Wrapper.m_PlayerActionsCallbackInterfaces) UnregisterCallbacks(item);
            // Must come before AddCallbacks. If A is registered and SetCallbacks(A) is called, a
            // list still holding A would make AddCallbacks return early, leaving A with no
            // subscriptions. With a null argument the list simply stays empty.
            m_Wrapper.m_PlayerActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }

        /// <summary>
        /// Only drops the event subscriptions; the callers take the receiver off the list. Each -=
        /// builds a new delegate, which still matches the earlier one because delegates compare by
        /// target and method.
        /// </summary>
        private void UnregisterCallbacks(IPlayerActions instance)
        {
            Move.Started -= instance.OnMove;
            Move.Performed -= instance.OnMove;
            Move.Canceled -= instance.OnMove;
            Rotation.Started -= instance.OnRotation;
            Rotation.Performed -= instance.OnRotation;
            Rotation.Canceled -= instance.OnRotation;
            Run.Started -= instance.OnRun;
            Run.Performed -= instance.OnRun;
            Run.Canceled -= instance.OnRun;
            Interactive.Started -= instance.OnInteractive;
            Interactive.Performed -= instance.OnInteractive;
            Interactive.Canceled -= instance.OnInteractive;
            FlashLight.Started -= instance.OnFlashLight;
            FlashLight.Performed -= instance.OnFlashLight;
            FlashLight.Canceled -= instance.OnFlashLight;
        }
    }

    /// <summary>
    /// Implemented by code that wants events instead of polling. A new action needs a method here,
    /// an entry in the JSON, a field with its lookup, an accessor, and matching lines in
    /// AddCallbacks and UnregisterCallbacks.
    /// </summary>
    public interface IPlayerActions
    {
        void OnMove(CallbackContext context);

        /// <summary>
        /// Fed by mouse or touch movement deltas, so the value is a change in position and not a
        /// held direction like Move.
        /// </summary>
        void OnRotation(CallbackContext context);

        void OnRun(CallbackContext context);

        void OnInteractive(CallbackContext context);

        void OnFlashLight(CallbackContext context);
    }
}
