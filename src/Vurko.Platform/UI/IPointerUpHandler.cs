namespace Vurko.Platform.UI;

/// <summary>The pointer that came down here went up, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent eventData);
}
