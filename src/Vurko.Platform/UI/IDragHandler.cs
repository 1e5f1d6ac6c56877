namespace Vurko.Platform.UI;

/// <summary>The pointer that came down here moved while still pressed.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent eventData);
}
