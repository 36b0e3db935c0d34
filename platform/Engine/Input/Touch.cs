namespace Engine;

/// <summary>One finger on the screen; the mouse's left button acts as finger 0.</summary>
#pragma warning disable IDE1006 // engine API names
public struct Touch
{
    public int fingerId { get; set; }
    public Vector2 position { get; set; }
    public Vector2 rawPosition { get; set; }
    public Vector2 deltaPosition { get; set; }
    public float deltaTime { get; set; }
    public int tapCount { get; set; }
    public TouchPhase phase { get; set; }
}
#pragma warning restore IDE1006
