/*
 * Checks that a tab bar selects its default tab on starting and that the skin variant numbers its
 * buttons itself. Bar builds the buttons and then adds the manager, after which a test sets
 * defaultIndex and lets the host step or calls Init.
 */
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Screens;
using Client.Foundation.UI.Tabs;
using Client.Foundation.UI.Toggles;
using Engine;
using Engine.UI;
using Engine.UI.Testing;

namespace Client.Tests.Foundation.UI.Tabs;

/// <summary>Tab bars set themselves up when they start; the skin bar renumbers its buttons.</summary>
public class TabSetUpTests : FoundationTest
{
    private readonly UiDriver _ui;

    public TabSetUpTests() => _ui = new UiDriver(Host);

    /// <summary>
    /// Buttons exist before the manager is added, so it can find them when it sets itself up. Names
    /// follow position and tabIndex follows the argument, which lets a test tell the two apart.
    /// </summary>
    private static T Bar<T>(params int[] indices) where T : BaseTabManager, new()
    {
        var bar = UiFactory.Rect(UiFactory.Canvas().transform, "Bar", new Vector2(1000, 100));
        for (var i = 0; i < indices.Length; i++)
        {
            var button = UiFactory.Button(bar, "Tab" + i, "Tab " + i, new Vector2(180, 80), Color.gray, new Vector2(-400 + i * 200, 0));
            button.gameObject.AddComponent<BaseTabButton>().tabIndex = indices[i];
        }
        return bar.gameObject.AddComponent<T>();
    }

    [Fact]
    public void ABarLeftAloneSelectsItsDefaultTabWhenItStartsAndClicksRaiseOneEvent()
    {
        var bar = Bar<BaseTabManager>(0, 1, 2);
        bar.defaultIndex = 1;
        var chosen = new List<int>();
        bar.OnTabChoiseEvent += chosen.Add;

        Host.Step();
        Assert.Equal(1, bar.currentTab!.tabIndex);
        // The selection made at start raises no event; only the click does.
        Assert.Empty(chosen);

        _ui.Click("Tab2");
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void SkinBarRenumbersItsButtonsFromZeroInHierarchyOrder()
    {
        // None of the given indices is 0, so default 0 can match Tab0 only once the buttons have
        // been renumbered.
        var bar = Bar<SkinTabManager>(7, 5, 9);
        bar.defaultIndex = 0;

        bar.Init();
        Host.Step();

        Assert.Equal([0, 1, 2], bar.allTabButton.Select(b => b.tabIndex));
        Assert.Equal("Tab0", bar.currentTab!.name);
    }
}
