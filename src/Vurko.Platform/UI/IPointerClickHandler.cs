namespace Vurko.Platform.UI;

/// <summary>The pointer came down and went up again over this object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent eventData);
}
