namespace Vurko.Platform.UI;

/// <summary>The pointer moved over this object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent eventData);
}
