using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Client.Menu.Home.Settings;
using Engine;
using Engine.UI;

namespace Client.Menu.Home;

/// <summary>The home tab's settings button.</summary>
public sealed partial class TabHome
{
    private void LayProfileAndSettings()
    {
        // A menu started on its own (a scene of its own, a test) still has the device's level put on the engine.
        if (!GraphicsManager.IsAlive)
            _ = GraphicsManager.Instance;
        var settings = HomeLook.CardPanel(_root, "HomeSettings", new Vector2(220f, 90f), Vector2.zero, HomeLook.CardColor, 22f);
        // Beside the daily quests, whose card reaches down into the lower left corner.
        HomeLook.Anchored(settings.rectTransform, new Vector2(0f, 0f), new Vector2(610f, 20f));
        settings.gameObject.AddComponent<Button>().onClick.AddListener(OnClickSetting);
        HomeLook.Label(settings.transform, "Caption", LocalizeVubMgr.GetWork(ELVub.ST_TITLE), 30, new Vector2(200f, 60f), Vector2.zero, HomeLook.Ink);
    }

    public void OnClickSetting() => SettingManager.Show();
}
