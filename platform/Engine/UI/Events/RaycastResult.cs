namespace Engine.UI;

/// <summary>A UI element under a screen point: the object, its graphic and where it stands in the drawing order (higher is in front).</summary>
#pragma warning disable IDE1006 // engine API names
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public int sortingOrder;
    public int depth;
    public Vector2 screenPosition;

    public readonly bool isValid => gameObject is not null;

    public override readonly string ToString() => gameObject is null ? "(nothing)" : $"{gameObject.name} (order {sortingOrder}, depth {depth})";
}
#pragma warning restore IDE1006
