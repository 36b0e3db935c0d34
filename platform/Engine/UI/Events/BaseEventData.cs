namespace Engine.UI;

/// <summary>What every UI event carries: the event system that raised it and whether a handler used it up.</summary>
#pragma warning disable IDE1006 // engine API names
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem) => currentInputModule = eventSystem;

    public EventSystem currentInputModule { get; }
    public bool used { get; private set; }
    public GameObject? selectedObject => currentInputModule.currentSelectedGameObject;

    public void Use() => used = true;
    public void Reset() => used = false;
}
#pragma warning restore IDE1006
