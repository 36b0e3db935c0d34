using Engine;

namespace Client.Battle.Flow.Controls;

/// <summary>The keys and the pointer the desktop bindings read in a frame.</summary>
public interface IDesktopInput
{
    bool Held(KeyCode key);
    bool Pressed(KeyCode key);
    bool Button(int button);
    bool ButtonPressed(int button);

    /// <summary>The pointer's screen point (pixels, origin bottom left).</summary>
    Vector2 Pointer { get; }

    /// <summary>The ground point under the pointer when the source knows it itself (a script); else the camera finds it.</summary>
    Vector3? Ground { get; }
}

/// <summary>The engine's own keyboard and mouse.</summary>
public sealed class EngineDesktopInput : IDesktopInput
{
    public bool Held(KeyCode key) => Engine.Input.GetKey(key);
    public bool Pressed(KeyCode key) => Engine.Input.GetKeyDown(key);
    public bool Button(int button) => Engine.Input.GetMouseButton(button);
    public bool ButtonPressed(int button) => Engine.Input.GetMouseButtonDown(button);
    public Vector2 Pointer => Engine.Input.mousePosition;
    public Vector3? Ground => null;
}

/// <summary>The desktop keys of the battle controls, as the controls panel and the buttons show them.</summary>
public static class ControlKeys
{
    public static readonly KeyCode[] Up = [KeyCode.W, KeyCode.UpArrow];
    public static readonly KeyCode[] Down = [KeyCode.S, KeyCode.DownArrow];
    public static readonly KeyCode[] Left = [KeyCode.A, KeyCode.LeftArrow];
    public static readonly KeyCode[] Right = [KeyCode.D, KeyCode.RightArrow];
    public const KeyCode Skill1 = KeyCode.Q;
    public const KeyCode Skill2 = KeyCode.E;
    public const KeyCode Fury = KeyCode.Space;
    public const KeyCode Cancel = KeyCode.Escape;
    public const int FireButton = 0;
    public const int CancelButton = 1;
    public static readonly KeyCode[] Communicate = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4];

    /// <summary>The captions of the keys that read the same in every language.</summary>
    public static readonly IReadOnlyList<string> SkillCaptions = ["Space", "Q", "E"];
    public static readonly IReadOnlyList<string> CommunicateCaptions = ["1", "2", "3", "4"];
}
