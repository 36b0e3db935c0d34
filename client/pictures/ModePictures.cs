using Client.Foundation.Atlas;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Pictures;

/// <summary>A mode as pictures: its emblem, and a preview of one of its maps in a thin frame.</summary>
public static class ModePictures
{
    /// <summary>The mode's emblem, or null when the icon sheet has none.</summary>
    public static Sprite? Emblem(InGameMode mode) => Icons.Get(Icons.Mode(mode.ToString()));

    /// <summary>The emblem <paramref name="size"/> big at a point of its parent (named "Emblem").</summary>
    public static Image ShowEmblem(Transform parent, InGameMode mode, float size, Vector2 at)
    {
        var image = Icons.Blank(parent, "Emblem", size, at);
        if (Emblem(mode) is { } sprite)
            Icons.Show(image, sprite);
        else
            image.color = Color.clear;
        return image;
    }

    /// <summary>
    /// The preview of the mode's map at most <paramref name="box"/> big (the map keeps its shape), framed, at a point
    /// of its parent; the picture is the object "MapPreview/Map". Nothing when the mode has no map that reads.
    /// </summary>
    public static RectTransform? ShowMap(Transform parent, InGameMode mode, Vector2 box, Vector2 at)
    {
        if (MapPreviews.ForMode(mode) is not { } map)
            return null;
        var scale = Math.Min(box.x / map.width, box.y / map.height);
        var size = new Vector2(map.width * scale, map.height * scale);
        var frame = UiFactory.Panel(parent, "MapPreview", size + new Vector2(6f, 6f), new Color(0.05f, 0.06f, 0.1f, 0.9f), 4f, at);
        frame.raycastTarget = false;
        var picture = UiFactory.Rect(frame.transform, "Map", size).gameObject.AddComponent<RawImage>();
        picture.texture = map;
        picture.raycastTarget = false;
        return frame.rectTransform;
    }

    /// <summary>A mode's row button with its emblem at the left end and its map at the right, the caption between.</summary>
    public static void OnButton(Button button, InGameMode mode)
    {
        var rect = (RectTransform)button.transform;
        var (width, height) = (rect.sizeDelta.x, rect.sizeDelta.y);
        var side = height - 12f;
        ShowEmblem(button.transform, mode, side, new Vector2(-width / 2f + 8f + side / 2f, 0f));
        // a map lies on its side in a row: previews are drawn as their files run, so the tallest fit the height
        ShowMap(button.transform, mode, new Vector2(side * 1.6f, side), new Vector2(width / 2f - 10f - side * 0.8f, 0f));
    }
}
