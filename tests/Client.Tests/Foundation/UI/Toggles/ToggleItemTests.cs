/*
 * Checks that GetComponentChild0 fills both references of a toggle item: the Toggle on the item's
 * own object and the Image on child 0 of its transform.
 */
using Client.Foundation.UI.Toggles;
using Engine;
using Engine.UI;

namespace Client.Tests.Foundation.UI.Toggles;

public class ToggleItemTests : FoundationTest
{
    [Fact]
    public void ToggleTakesTheImageOfItsFirstChildAndItsOwnToggle()
    {
        var toggle = UiFactory.Toggle(UiFactory.Canvas().transform, "Toggle", "On", new Vector2(200, 60), false, Color.blue);
        var item = toggle.gameObject.AddComponent<ToggleItemBase>();

        item.GetComponentChild0();

        Assert.Same(toggle, item.toggle);
        Assert.Same(toggle.transform.GetChild(0).GetComponent<Image>(), item.imgToggle);
    }
}
