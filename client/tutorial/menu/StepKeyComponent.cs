using Engine;

namespace Client.Tutorial.Menu;

/// <summary>The marker a menu control carries for the tutorial step that points at it.</summary>
public sealed class StepKeyComponent : MonoBehaviour
{
    /// <summary>The control (or group of controls) to highlight; the marker's own object when none is set.</summary>
    public GameObject? keyComponent;

    public int step;

    public GameObject Key => keyComponent ?? gameObject;

    /// <summary>Puts a marker for the step on a control.</summary>
    public static StepKeyComponent Mark(GameObject control, int step, GameObject? key = null)
    {
        var marker = control.AddComponent<StepKeyComponent>();
        (marker.step, marker.keyComponent) = (step, key ?? control);
        return marker;
    }
}

/// <summary>A step number with an object.</summary>
public sealed record StepTarget(int type, GameObject? prefab);
