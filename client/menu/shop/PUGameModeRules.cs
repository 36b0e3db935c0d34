/*
 * Builds a popup card that explains one game mode. Show closes the popup already open, lays a new
 * one over a backdrop and has Build create the card with blank texts, so the caller must follow
 * with SetData to fill it. SetData writes the name and rules into the existing labels but replaces
 * the emblem and map objects, and can be called again for another mode.
 */
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop;

/// <summary>A mode's rules over the mode choice: its name, emblem, rules and a map of the mode.</summary>
public sealed class PUGameModeRules : StackedPanel<PUGameModeRules>
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public Text? txtModeName, txtModeRules;
    public Image? imgModeIcon;
    public RectTransform? imgMapMode, rectParentCanvas;
#pragma warning restore IDE1006, CA1051

    public InGameMode Mode { get; private set; } = InGameMode.NONE;

    public static PUGameModeRules Show()
    {
        Current?.Close();
        var (popup, backdrop) = ShopLook.Overlay<PUGameModeRules>(37);
        Opened(popup);
        popup.Build(backdrop);
        return popup;
    }

    private void Build(RectTransform backdrop)
    {
        var card = UiFactory.Panel(backdrop, "GameModeRules", new Vector2(1100f, 620f), HomeLook.CardColor, 26f);
        rectParentCanvas = card.rectTransform;
        var c = card.transform;
        txtModeName = HomeLook.Label(c, "RulesModeName", "", 44, new Vector2(760f, 64f), new Vector2(60f, 240f), HomeLook.Gold, bold: true);
        // A first emblem for NONE holds the place until SetData swaps it for the mode's own at the
        // same size and position.
        imgModeIcon = Client.Pictures.ModePictures.ShowEmblem(c, InGameMode.NONE, 110f, new Vector2(-440f, 240f));
        txtModeRules = HomeLook.Label(c, "RulesText", "", 28, new Vector2(520f, 300f), new Vector2(-250f, -20f), HomeLook.Ink, TextAnchor.UpperLeft);
        txtModeRules.horizontalOverflow = HorizontalWrapMode.Wrap;
        UiFactory.Button(c, "CloseRules", "X", new Vector2(70f, 70f), HomeLook.Base, new Vector2(500f, 250f)).onClick.AddListener(Close);
    }

    /// <summary>The mode's name, emblem, rules and map; a mode without rules leaves the popup empty.</summary>
    public void SetData(InGameMode mode)
    {
        Mode = mode;
        // Mode is already recorded here, so it names the requested mode even when nothing is drawn
        // for it.
        if (!GameModeChoiceItemView.HasRules(mode))
            return;
        txtModeName!.text = Utils.GetLocalizedInGameModeName(mode);
        try
        {
            // The dash fills placeholder {0}, so "Win {0} rounds" reads "Win - rounds"; a text
            // that also asks for {1} throws and is caught below.
            txtModeRules!.text = string.Format(System.Globalization.CultureInfo.CurrentCulture, Utils.GetLocalizedInGameModeRule(mode), "-");
        }
        catch (FormatException)
        {
            // a rules text that does not format keeps the text it had
        }
        var c = rectParentCanvas!;
        // The old emblem goes first, since a repeated call would otherwise leave two on the card.
        if (imgModeIcon is not null)
            Destroy(imgModeIcon.gameObject);
        imgModeIcon = Client.Pictures.ModePictures.ShowEmblem(c, mode, 110f, new Vector2(-440f, 240f));
        // Null until the first mode with rules is set, because Build makes no map.
        if (imgMapMode is not null)
            Destroy(imgMapMode.gameObject);
        imgMapMode = Client.Pictures.ModePictures.ShowMap(c, mode, new Vector2(420f, 400f), new Vector2(280f, -40f));
    }
}
