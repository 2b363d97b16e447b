using Platform;
using Platform.UI;

namespace Game.App;

/// <summary>
/// Hands the canvas pointer events on its object (click, press, release, exit) to the event lists the scene set;
/// an event whose list is not set passes on to the parents.
/// </summary>
public sealed class PointerClickThrough : Behaviour, IUIEventFilter, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public UIEvent<PointerEventData>? PointerClick, PointerDown, PointerUp, PointerExit;

    bool IUIEventFilter.Handles(Type handler) => handler.Name switch
    {
        nameof(IPointerClickHandler) => PointerClick != null,
        nameof(IPointerDownHandler) => PointerDown != null,
        nameof(IPointerUpHandler) => PointerUp != null,
        nameof(IPointerExitHandler) => PointerExit != null,
        _ => false,
    };

    public void OnPointerClick(PointerEventData eventData) => PointerClick?.Invoke(eventData);
    public void OnPointerDown(PointerEventData eventData) => PointerDown?.Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => PointerUp?.Invoke(eventData);
    public void OnPointerExit(PointerEventData eventData) => PointerExit?.Invoke(eventData);
}
