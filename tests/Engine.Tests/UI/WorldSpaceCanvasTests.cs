/*
 * Checks that a canvas placed in the world is projected through the main camera, both for its
 * screen rectangle and for pointer hits. Both tests put the camera at z = -10 looking towards
 * positive z, and differ only in which side of it the bar stands.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WorldSpaceCanvasTests
{
    /// <summary>
    /// Sizes here are world units, not pixels: the bar is 2 wide and 0.4 high and fills its canvas.
    /// </summary>
    private static (Canvas Canvas, Image Bar) HealthBar(Vector3 position)
    {
        var go = new GameObject("Hero Bar");
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        var rect = canvas.rectTransform;
        rect.sizeDelta = new Vector2(2f, 0.4f);
        rect.position = position;
        var bar = UiFactory.Panel(go.transform, "Bar", new Vector2(2f, 0.4f), Color.red);
        return (canvas, bar);
    }

    [Fact]
    public void WorldCanvasShowsWhereTheCameraSeesIt()
    {
        using var screen = new UiTestScreen(1280, 720);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var (canvas, bar) = HealthBar(Vector3.zero);
        screen.Driver.Frames(1);
        var onScreen = RectTransformUtility.ScreenRectOf(bar.rectTransform);
        Assert.Equal(640f, onScreen.center.x, 1);
        Assert.Equal(360f, onScreen.center.y, 1);
        // The true proportion is 5 to 1; the looser bound checks the shape without fixing the
        // projected size.
        Assert.True(onScreen.width > onScreen.height * 3f);
        Assert.Equal(bar.gameObject, screen.Driver.ObjectAt(new Vector2(640f, 360f)));
        Assert.Equal(1f, canvas.scaleFactor);
    }

    [Fact]
    public void WorldCanvasBehindTheCameraIsNeitherDrawnNorHit()
    {
        using var screen = new UiTestScreen(1280, 720);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        // At z = -20 the bar is 10 units behind the camera. Its screen rectangle must be the
        // default one, and the screen centre must hit nothing.
        var (_, bar) = HealthBar(new Vector3(0f, 0f, -20f));
        screen.Driver.Frames(1);
        Assert.Equal(default, RectTransformUtility.ScreenRectOf(bar.rectTransform));
        Assert.Null(screen.Driver.ObjectAt(new Vector2(640f, 360f)));
    }
}
