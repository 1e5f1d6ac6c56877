namespace Vurko.Platform.Timing;

/// <summary>
/// Puts a component type earlier (negative) or later (positive) than the default 0 in every
/// engine call: creation, enable, start and per-frame. Types of one order keep the order they were added in.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
