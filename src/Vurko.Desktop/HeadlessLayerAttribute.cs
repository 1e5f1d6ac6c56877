namespace Vurko.Desktop;

/// <summary>Marks a host layer that also runs without a window; it must not touch Raylib.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class HeadlessLayerAttribute : Attribute
{
}
