/*
 * Gives game code a static view of the current engine's InputState, which compares this frame with
 * the last to answer presses, releases and touches. Nothing is stored here, so answers change only
 * when that state is polled or a setting is written.
 */
namespace Engine;

/// <summary>
/// Input of the running engine for this frame. Positions are screen pixels, origin bottom left, y up.
/// The mouse's left button is also touch 0; Escape is the back key.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public static class Input
{
    /// <summary>
    /// Looked up on every use rather than cached, so a call follows whichever engine is current.
    /// </summary>
    private static InputState S => EngineHost.Current.Input;

    public static bool GetKey(KeyCode key) => S.Held(key);
    public static bool GetKeyDown(KeyCode key) => S.Pressed(key);
    public static bool GetKeyUp(KeyCode key) => S.Released(key);
    public static bool GetMouseButton(int button) => S.Button(button);
    public static bool GetMouseButtonDown(int button) => S.ButtonPressed(button);
    public static bool GetMouseButtonUp(int button) => S.ButtonReleased(button);
    public static Vector3 mousePosition => S.Current.MousePosition;
    public static Vector2 mouseScrollDelta => S.Current.ScrollDelta;
    public static bool anyKey => S.AnyHeld();
    public static bool anyKeyDown => S.AnyPressed();
    public static string inputString => S.Current.Typed.ToString();
    public static int touchCount => S.TouchCount;
    public static bool touchSupported => true;
    public static bool mousePresent => true;
    public static bool multiTouchEnabled { get => EngineHost.Current.Settings.MultiTouchEnabled; set => EngineHost.Current.Settings.MultiTouchEnabled = value; }
    public static bool simulateMouseWithTouches { get => EngineHost.Current.Settings.SimulateMouseWithTouches; set => EngineHost.Current.Settings.SimulateMouseWithTouches = value; }

    /// <summary>
    /// Throws ArgumentOutOfRangeException unless index is below touchCount, so check the count
    /// first.
    /// </summary>
    public static Touch GetTouch(int index) => S.GetTouch(index);

    public static Touch[] touches
    {
        // Each read builds a new array, so take it once before a loop; with no touch it is empty.
        get
        {
            var list = new Touch[S.TouchCount];
            for (var i = 0; i < list.Length; i++)
                list[i] = S.GetTouch(i);
            return list;
        }
    }

    /// <summary>"Horizontal" and "Vertical" from arrows and WASD (-1..1); "Mouse X"/"Mouse Y" pointer movement; "Mouse ScrollWheel".</summary>
    public static float GetAxis(string axisName) => GetAxisRaw(axisName);

    /// <summary>
    /// Key axes jump straight between -1, 0 and 1 with no smoothing, and opposite keys cancel: D
    /// with A held gives 1 - 1 = 0. Pointer and wheel values are scaled by 0.1, so 20 pixels to the
    /// right in a frame read as 2. The names are case-sensitive.
    /// </summary>
    public static float GetAxisRaw(string axisName) => axisName switch
    {
        "Horizontal" => Axis(KeyCode.RightArrow, KeyCode.D) - Axis(KeyCode.LeftArrow, KeyCode.A),
        "Vertical" => Axis(KeyCode.UpArrow, KeyCode.W) - Axis(KeyCode.DownArrow, KeyCode.S),
        "Mouse X" => S.MouseDelta.x * 0.1f,
        "Mouse Y" => S.MouseDelta.y * 0.1f,
        "Mouse ScrollWheel" => S.Current.ScrollDelta.y * 0.1f,
        _ => throw new ArgumentException($"unknown input axis '{axisName}'; use Horizontal, Vertical, Mouse X, Mouse Y or Mouse ScrollWheel", nameof(axisName)),
    };

    /// <summary>
    /// Two keys for one direction count once, which keeps the axis within -1..1 when the right
    /// arrow and D are both held.
    /// </summary>
    private static float Axis(KeyCode a, KeyCode b) => S.Held(a) || S.Held(b) ? 1f : 0f;
}
#pragma warning restore IDE1006
