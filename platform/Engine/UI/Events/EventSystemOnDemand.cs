namespace Engine.UI;

/// <summary>
/// Sits on factory-built canvases and makes the scene's event system when the canvas wakes in a scene without one.
/// A template's canvas runs no life cycle, so it never makes one inside the template; its copies make it on Awake.
/// </summary>
public sealed class EventSystemOnDemand : MonoBehaviour
{
    protected override void Awake()
    {
        if (EventSystem.current is null)
            new GameObject("EventSystem").AddComponent<EventSystem>();
    }
}
