using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>A binding turned into the controls it reads, made when its action is switched on.</summary>
internal abstract class ResolvedBinding
{
    public abstract bool IsVector { get; }

    /// <summary>The binding's value this frame and how strongly it is actuated.</summary>
    public abstract Vector2 Read(out float magnitude);
}
