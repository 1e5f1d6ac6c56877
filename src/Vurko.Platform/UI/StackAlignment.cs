namespace Vurko.Platform.UI;

/// <summary>Where a stack's cells gather along its axis: at its start (left, top), its middle or its end.</summary>
public enum StackAlignment
{
    Start,
    Center,
    End,
}
