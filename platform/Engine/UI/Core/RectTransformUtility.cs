namespace Engine.UI;

/// <summary>Conversions between screen pixels and UI rectangles. Screen-space canvases need no camera; pass null.</summary>
public static class RectTransformUtility
{
    /// <summary>The point of the screen in <paramref name="rect"/>'s local space (relative to its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        var local = rect.InverseTransformPoint(new Vector3(screenPoint.x, screenPoint.y, rect.position.z));
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = new Vector3(screenPoint.x, screenPoint.y, rect.position.z);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local);
        return rect.rect.Contains(local);
    }

    /// <summary>Where a UI rectangle shows on screen, in pixels (y up): through its world-space canvas's camera when it has one. Empty when behind that camera.</summary>
    public static Rect ScreenRectOf(RectTransform rect)
    {
        var canvas = rect.GetComponentInParent<Canvas>(includeInactive: true);
        return CanvasWalker.ScreenRect(rect, canvas is null ? null : CanvasWalker.ProjectionOf(canvas));
    }

    /// <summary>Where a world point shows on screen: through the camera when given, else as is (screen-space UI).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null)
            return new Vector2(worldPoint.x, worldPoint.y);
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.x, screen.y);
    }
}
