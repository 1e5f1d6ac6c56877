namespace Vurko.Platform.Rendering;

public enum OutlineMode
{
    /// <summary>The outline shows also through walls.</summary>
    OutlineAll,

    /// <summary>The outline shows only where the object itself can be seen.</summary>
    OutlineVisible,

    /// <summary>The outline shows only where walls hide the object.</summary>
    OutlineHidden,
}
