using Client.Menu.Home.Profile;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>The graphics level's toggles, numbered from 0 (low): a choice goes to the settings, the chosen one is lit.</summary>
public sealed class GraphicsToggleManager : MonoBehaviour
{
    public GraphicsToggle[] toggleGraphics { get; private set; } = [];

    public SettingManager? controller { get; private set; }

    /// <summary>The toggles under <paramref name="parent"/>, one a caption, side by side from <paramref name="first"/>.</summary>
    public static GraphicsToggleManager Build(RectTransform parent, IReadOnlyList<string> captions, Vector2 first)
    {
        var group = UiFactory.Rect(parent, "GraphicsToggles", Vector2.zero);
        group.anchoredPosition = Vector2.zero;
        var manager = group.gameObject.AddComponent<GraphicsToggleManager>();
        var toggles = new GraphicsToggle[captions.Count];
        for (var i = 0; i < captions.Count; i++)
        {
            // named as the settings' buttons were, so scripts reach "Settings/Graphics0"
            var cell = UiFactory.Panel(parent, "Graphics" + i, new Vector2(180f, 64f), MenuPopup.Row, 12f, first + new Vector2(i * 195f, 0f));
            UiFactory.Label(cell.transform, "Label", captions[i], 28, new Vector2(180f, 64f), Vector2.zero, TextAnchor.MiddleCenter).color = Color.white;
            var toggle = cell.gameObject.AddComponent<GraphicsToggle>();
            toggle.targetGraphic = cell;
            toggle.Index = i;
            toggles[i] = toggle;
        }
        manager.toggleGraphics = toggles;
        return manager;
    }

    /// <summary>Every toggle now calls <paramref name="settings"/>' graphics change; toggle <paramref name="currIndex"/> is lit.</summary>
    public void Initiate(SettingManager settings, int currIndex)
    {
        controller = settings;
        foreach (var toggle in toggleGraphics)
            toggle.OnSelectedEvent = Choose;
        Select(currIndex);
    }

    /// <summary>Lights toggle <paramref name="index"/> without telling the settings.</summary>
    public void Select(int index)
    {
        foreach (var toggle in toggleGraphics)
            ((Image)toggle.targetGraphic!).color = toggle.Index == index ? MenuPopup.Chosen : MenuPopup.Row;
    }

    private void Choose(int index)
    {
        controller?.OnChangeGraphics(index);
        Select(index);
    }
}
