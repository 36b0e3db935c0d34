namespace Engine.UI;

/// <summary>
/// Sits on factory-built canvases and makes the scene's event system when the canvas wakes in a scene without one,
/// and again when the scene that held it unloads while this canvas lives on (a canvas kept across scenes).
/// A template's canvas runs no life cycle, so it never makes one inside the template; its copies make it on Awake.
/// </summary>
public sealed class EventSystemOnDemand : MonoBehaviour
{
    protected override void Awake() => Ensure();

    protected override void Update() => Ensure();

    private static void Ensure()
    {
        if (EventSystem.current is null)
            new GameObject("EventSystem").AddComponent<EventSystem>();
    }
}
