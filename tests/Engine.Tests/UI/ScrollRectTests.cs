/*
 * Checks scrolling of a vertical list: its range, drags, glide, spring-back, wheel and masking.
 * ListOf builds the list and runs a frame, so content size and scroll range are settled before a
 * test touches them. The tests then set a position or send pointer input through the driver, let
 * frames pass and read the content's anchored position. That offset is 0 at the top and grows
 * towards the end, while the normalised position runs the other way, from 1 at the top to 0 at the
 * end.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests
{
    private static ScrollRect ListOf(UiTestScreen screen, int rows, float rowHeight = 100f)
    {
        var scroll = UiFactory.ScrollView(screen.Root, "List", new Vector2(400f, 416f), Color.white, spacing: 0f);
        for (var i = 0; i < rows; i++)
            UiFactory.Panel(scroll.content!, $"Row {i}", new Vector2(380f, rowHeight), Color.gray);
        screen.Driver.Frames(1);
        return scroll;
    }

    [Fact]
    public void ContentGrowsWithItsRowsAndStartsAtTheTop()
    {
        using var screen = new UiTestScreen();
        var scroll = ListOf(screen, 20);
        Assert.Equal(2000f, scroll.content!.rect.height, 2);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void ReleasedDragGlidesOnAndSlowsDown()
    {
        using var screen = new UiTestScreen();
        var scroll = ListOf(screen, 20);
        // Dragging upwards moves the content up, so its offset grows. Several steps spread the
        // move over time and leave a speed at release.
        screen.Driver.DragFrom(screen.Driver.CenterOf("List"), new Vector2(0f, 300f), steps: 6);
        var atRelease = scroll.content!.anchoredPosition.y;
        var speedAtRelease = scroll.velocity.y;
        Assert.True(speedAtRelease > 100f, $"velocity {speedAtRelease}");
        screen.Driver.Frames(30);
        var later = scroll.content.anchoredPosition.y;
        Assert.True(later > atRelease + 20f, $"{later} should be past {atRelease}");
        Assert.True(scroll.velocity.y < speedAtRelease);
        screen.Driver.Seconds(10f);
        // Compared without a tolerance, so the glide must come to a full stop and not just become
        // very slow.
        Assert.Equal(0f, scroll.velocity.y);
    }

    [Fact]
    public void WithoutInertiaTheContentStopsWhereReleased()
    {
        using var screen = new UiTestScreen();
        var scroll = ListOf(screen, 20);
        // The drag and the wait are the same as in the glide test, so inertia alone makes the
        // difference.
        scroll.inertia = false;
        screen.Driver.DragFrom(screen.Driver.CenterOf("List"), new Vector2(0f, 300f), steps: 6);
        var atRelease = scroll.content!.anchoredPosition.y;
        screen.Driver.Frames(30);
        Assert.Equal(atRelease, scroll.content.anchoredPosition.y, 3);
    }

    [Fact]
    public void ElasticContentPulledPastTheTopSpringsBack()
    {
        using var screen = new UiTestScreen();
        var scroll = ListOf(screen, 20);
        // The list is already at its top, so the whole downward pull goes past the edge. The
        // content must give way, but by less than the 200 the pointer moved.
        screen.Driver.DragFrom(screen.Driver.CenterOf("List"), new Vector2(0f, -200f), steps: 4);
        Assert.True(scroll.content!.anchoredPosition.y < -1f);
        Assert.True(scroll.content.anchoredPosition.y > -200f, "rubber band resists the pull");
        screen.Driver.Seconds(1f);
        Assert.Equal(0f, scroll.content.anchoredPosition.y, 1);
    }

    [Fact]
    public void ClampedContentNeverPassesTheEnd()
    {
        using var screen = new UiTestScreen();
        var scroll = ListOf(screen, 20);
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.verticalNormalizedPosition = 0f;
        // Taken at the very end of the list, so any upward drag from here would have to pass it.
        var bottom = scroll.content!.anchoredPosition.y;
        screen.Driver.DragFrom(screen.Driver.CenterOf("List"), new Vector2(0f, 500f), steps: 4);
        screen.Driver.Frames(20);
        Assert.Equal(bottom, scroll.content.anchoredPosition.y, 2);
    }

    /// <summary>
    /// The offset is (1 - position) times the scroll range. Twenty rows of 100 make 2000, of which
    /// 400 are in view, so the range is 1600 and a position of 0.5 gives 800.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1600f)]
    [InlineData(0.5f, 800f)]
    public void NormalisedPositionMapsToTheContentOffset(float normalized, float expectedY)
    {
        using var screen = new UiTestScreen();
        var scroll = ListOf(screen, 20);
        scroll.verticalNormalizedPosition = normalized;
        Assert.Equal(expectedY, scroll.content!.anchoredPosition.y, 1);
        Assert.Equal(normalized, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void ValueChangedReportsTheNewPosition()
    {
        using var screen = new UiTestScreen();
        var scroll = ListOf(screen, 20);
        var positions = new List<Vector2>();
        // Added after the list has had its first frame, so only the change below is counted.
        // Setting the position and drawing the next frame must together report it once.
        scroll.onValueChanged.AddListener(positions.Add);
        scroll.verticalNormalizedPosition = 0.25f;
        screen.Driver.Frames(1);
        Assert.Single(positions);
        Assert.Equal(0.25f, positions[0].y, 3);
    }

    [Fact]
    public void MaskHidesRowsOutsideTheViewFromThePointer()
    {
        using var screen = new UiTestScreen();
        ListOf(screen, 20);
        // Row 4 begins 400 below the top of the content, just where the 400 high view ends, so all
        // of it is masked.
        var hidden = screen.Driver.Find("Row 4");
        var centre = screen.Driver.CenterOf(hidden);
        // Shows that the point is on the screen, so the miss below comes from the mask and not
        // from pointing outside the screen.
        Assert.InRange(centre.y, 1f, 1079f);
        Assert.NotEqual(hidden, screen.Driver.ObjectAt(centre));
        Assert.Equal("Row 2", screen.Driver.ObjectAt(screen.Driver.CenterOf("Row 2"))!.name);
    }

    [Fact]
    public void WheelScrollsTheList()
    {
        using var screen = new UiTestScreen();
        var scroll = ListOf(screen, 20);
        // A negative amount scrolls towards the end of the list, which raises the offset from 0.
        screen.Driver.Scroll("List", -2f);
        Assert.True(scroll.content!.anchoredPosition.y > 50f);
    }

    [Fact]
    public void StopMovementEndsTheGlide()
    {
        using var screen = new UiTestScreen();
        var scroll = ListOf(screen, 20);
        scroll.velocity = new Vector2(0f, 2000f);
        // Lets the content really move before it is stopped. The offset is read after the stop,
        // and five more frames must not change it.
        screen.Driver.Frames(2);
        scroll.StopMovement();
        var y = scroll.content!.anchoredPosition.y;
        screen.Driver.Frames(5);
        Assert.Equal(y, scroll.content.anchoredPosition.y, 3);
    }
}
