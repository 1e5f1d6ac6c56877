namespace Vurko.Platform.UI;

/// <summary>The pointer came down on this object or a child of it that has no handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent eventData);
}
