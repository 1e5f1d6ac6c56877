namespace Vurko.Platform.Input;

/// <summary>How an action turns its controls into events.</summary>
public enum InputActionType
{
    /// <summary>A continuous value: started when it leaves zero, performed on each change, canceled back at zero.</summary>
    Value,

    /// <summary>A press: started and performed when it goes down, canceled when it comes up.</summary>
    Button,

    /// <summary>Performed on every change of value, with no start or cancel.</summary>
    PassThrough,
}
