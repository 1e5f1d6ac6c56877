/*
 * Builds small input sets as JSON text, parses them with InputActionAsset.FromJson against the
 * given devices, and returns the one action already enabled. Since enabling happens here, keys fed
 * and updated before the call count as held at the start. Button and Stick are short forms of
 * OneAction, while Wasd writes its own composite.
 */
using Vurko.Platform.Input;

namespace Vurko.Platform.Tests.Input;

/// <summary>Small action sets written for the tests, each bound to its own devices.</summary>
static class ActionSets
{
    /// <summary>Map "M" with one action "A" bound to each path in turn.</summary>
    public static InputAction OneAction(InputDevices devices, string type, string controlType, bool initialStateCheck, params string[] paths)
    {
        // Ids run b0, b1 and so on. The group is "Keys" only for the exact prefix "<Keyboard>";
        // other paths, even "<keyboard>" in lower case, get "Pads". Paths go into the JSON
        // unescaped, so they must not hold quotes or backslashes.
        var bindings = string.Join(",", paths.Select((p, i) =>
            $$"""{ "name": "", "id": "b{{i}}", "path": "{{p}}", "action": "A", "groups": "{{(p.StartsWith("<Keyboard>", StringComparison.Ordinal) ? "Keys" : "Pads")}}" }"""));
        var json = $$"""
            { "name": "Test", "maps": [ { "name": "M", "id": "m1",
              "actions": [ { "name": "A", "id": "a1", "type": "{{type}}", "expectedControlType": "{{controlType}}", "initialStateCheck": {{(initialStateCheck ? "true" : "false")}} } ],
              "bindings": [ {{bindings}} ] } ] }
            """;
        var action = InputActionAsset.FromJson(json, devices).FindAction("A", throwIfNotFound: true)!;
        action.Enable();
        return action;
    }

    public static InputAction Button(InputDevices devices, params string[] paths) => OneAction(devices, "Button", "Button", false, paths);

    /// <summary>
    /// Checks its initial state, unlike Button, so a control already moved when the action comes on
    /// is read.
    /// </summary>
    public static InputAction Stick(InputDevices devices, params string[] paths) => OneAction(devices, "Value", "Vector2", true, paths);

    /// <summary>"Move" from W/S/A/D through a composite written as given, plus the gamepad's left stick.</summary>
    public static InputAction Wasd(InputDevices devices, string composite = "2DVector")
    {
        // Two parts are named "up", so W and the up arrow feed the same direction. The stick comes
        // after the composite, which makes the keys win when both are equally strong.
        var json = $$"""
            { "name": "Test", "maps": [ { "name": "M",
              "actions": [ { "name": "Move", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true } ],
              "bindings": [
                { "name": "WASD", "path": "{{composite}}", "action": "Move", "isComposite": true },
                { "name": "up", "path": "<Keyboard>/w", "action": "Move", "isPartOfComposite": true },
                { "name": "down", "path": "<Keyboard>/s", "action": "Move", "isPartOfComposite": true },
                { "name": "left", "path": "<Keyboard>/a", "action": "Move", "isPartOfComposite": true },
                { "name": "right", "path": "<Keyboard>/d", "action": "Move", "isPartOfComposite": true },
                { "name": "up", "path": "<Keyboard>/upArrow", "action": "Move", "isPartOfComposite": true },
                { "path": "<Gamepad>/leftStick", "action": "Move" } ] } ] }
            """;
        var action = InputActionAsset.FromJson(json, devices).FindAction("Move", throwIfNotFound: true)!;
        action.Enable();
        return action;
    }
}
