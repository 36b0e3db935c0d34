namespace Engine.UI;

/// <summary>A control that raises <see cref="onClick"/> when pressed and released on it (or submitted) while interactable.</summary>
#pragma warning disable IDE1006 // engine API names
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public sealed class ButtonClickedEvent : UIEvent { }

    public ButtonClickedEvent onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
            return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Press();

    private void Press()
    {
        if (!IsActive() || !IsInteractable())
            return;
        onClick.Invoke();
    }
}
#pragma warning restore IDE1006
