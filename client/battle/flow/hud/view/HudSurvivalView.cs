/*
 * Shows the survival controller's values on three separate pieces: the board at the top, the death
 * panel and the end text. The constructor builds them all, and Draw copies texts, colours and
 * opacities across without keeping any state of its own. The one value that arrives by another way
 * is the finishing place, which ShowPlace writes into the death panel's title. The exit button
 * calls the action handed to the constructor.
 */
using Client.Battle.Flow.Hud.Survival;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Kit;
using Engine;
using Engine.UI;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The survival screens' look: the board of teams left, the zone's clock and the big box, the death panel with its exit, the end text.</summary>
internal sealed class HudSurvivalView
{
    /// <summary>The survival board's height; the kill feed starts below it.</summary>
    public const float BoardHeight = 100f;

    private readonly SurvivalGUI survival;
    private readonly RectTransform survivalRoot;
    private readonly Text teamLeftTitle, teamLeftCount, zoneTitle, zoneSeconds, endText, deathTitle;
    private readonly Image bigBoxBack, bigBoxFill;
    /// <summary>
    /// Fades the panel and its button as one and decides whether they catch touches.
    /// </summary>
    private readonly CanvasGroup deathPanel;

    public HudSurvivalView(Transform root, SurvivalGUI survival, Action exit)
    {
        this.survival = survival;
        // Hung from its top edge, 16 below the top of the screen.
        survivalRoot = HudUi.Node(root, "Survival", new Vector2(700f, BoardHeight), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(0.5f, 1f));
        // At 88 high and raised by 6, the back meets the root's top edge and leaves 12 free at the
        // bottom of the 100 it reserves.
        HudUi.Box(survivalRoot, "Back", new Vector2(700f, 88f), new Vector2(0f, 6f), HudUi.Dark, 16f);
        teamLeftTitle = HudUi.Label(survivalRoot, "LeftTitle", 24, new Vector2(250f, 34f), new Vector2(-210f, 24f));
        teamLeftCount = HudUi.Label(survivalRoot, "LeftCount", 40, new Vector2(120f, 48f), new Vector2(-210f, -14f), bold: true);
        zoneTitle = HudUi.Label(survivalRoot, "ZoneTitle", 24, new Vector2(290f, 34f), new Vector2(60f, 24f));
        zoneSeconds = HudUi.Label(survivalRoot, "ZoneSeconds", 40, new Vector2(120f, 48f), new Vector2(60f, -14f), bold: true);
        bigBoxBack = HudUi.Circle(survivalRoot, "BigBox", 64f, new Vector2(290f, 6f), new Color(0.2f, 0.14f, 0.06f, 0.9f));
        bigBoxFill = HudUi.Circle(bigBoxBack.transform, "Fill", 64f, Vector2.zero, new Color(0.95f, 0.68f, 0.25f, 1f));
        // fillAmount only has an effect on a filled image, so Draw's countdown depends on this
        // type.
        bigBoxFill.type = Image.Type.Filled;
        // Made after the fill, so the small box stays visible on top of it however full it is.
        HudUi.Box(bigBoxBack.transform, "Box", new Vector2(26f, 22f), Vector2.zero, new Color(0.45f, 0.28f, 0.1f, 1f), 3f);
        var panel = HudUi.Node(root, "DeathPanel", new Vector2(760f, 300f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f));
        deathPanel = panel.gameObject.AddComponent<CanvasGroup>();
        HudUi.Box(panel, "Back", new Vector2(760f, 300f), Vector2.zero, new Color(0.06f, 0.07f, 0.11f, 0.85f), 24f);
        deathTitle = HudUi.Label(panel, "Title", 40, new Vector2(700f, 70f), new Vector2(0f, 70f), bold: true);
        var exitButton = UiFactory.Button(panel, "Exit", "", new Vector2(340f, 76f), new Color(0.85f, 0.25f, 0.22f, 1f), new Vector2(0f, -70f));
        var caption = exitButton.GetComponentInChildren<Text>()!;
        // The caption is set once here, so a change of language does not reach it while this view
        // lives.
        HudUi.Fit(caption, LocalizeXoMgr.GetWork(ELXo.EXIT_BATTLE), 32, 310f);
        exitButton.onClick.AddListener(() => exit());
        exitButton.gameObject.AddComponent<EffectClickButtonInGame>();
        deathPanel.alpha = 0f;
        // An invisible panel would otherwise still swallow touches meant for the game beneath it.
        deathPanel.blocksRaycasts = false;
        endText = HudUi.Label(root, "EndText", 64, new Vector2(1200f, 90f), new Vector2(0f, 200f), bold: true);
        endText.color = HudUi.Gold;
    }

    /// <summary>The death panel's title: the place the local side finished in.</summary>
    public void ShowPlace(int place)
    {
        deathTitle.text = "";
        // A place of 2 ends the title with " #2", its digits the same in every culture. Draw does
        // not touch this title, so it stays until the next call.
        HudUi.Fit(deathTitle, LocalizeXoMgr.GetWork(ELXo.SURVIVAL_YOU_ARE) + " #" + place.ToString(System.Globalization.CultureInfo.InvariantCulture), 40, 700f);
    }

    /// <summary>
    /// Copies the controller's current values; run it after the controller has been updated, or the
    /// screen lags by one draw.
    /// </summary>
    public void Draw()
    {
        // The opacity serves only as a switch here: any value above 0 shows the board in full.
        HudUi.Show(survivalRoot, survival.canvasGamePlay > 0f);
        HudUi.Fit(teamLeftTitle, survival.txtTeamLeftTitle, 24, 240f);
        teamLeftCount.text = survival.txtTeamLeftCount;
        // Title and seconds share one flag; their texts are still written while hidden, so they
        // are current when they appear.
        HudUi.Show(zoneTitle, survival.safezoneShown);
        HudUi.Show(zoneSeconds, survival.safezoneShown);
        HudUi.Fit(zoneTitle, survival.txtSafezoneTitle, 24, 280f);
        zoneSeconds.text = survival.txtSafezoneCD;
        zoneSeconds.color = survival.safezoneColor;
        HudUi.Show(bigBoxBack, survival.canvasGroupImgBox > 0f);
        bigBoxFill.fillAmount = survival.fillImgBoxCD;
        // Unlike the board, the panel really fades with this value.
        deathPanel.alpha = survival.canvasGroupDeath;
        // Touches are caught from the first visible step of the fade, so the exit can be pressed
        // before the panel is fully opaque.
        deathPanel.blocksRaycasts = survival.canvasGroupDeath > 0f;
        // An empty string means the match has no end text yet; the string itself must not be null,
        // as its length is read.
        HudUi.Show(endText, survival.txtEndGame.Length > 0);
        if (survival.txtEndGame.Length > 0)
            HudUi.Fit(endText, survival.txtEndGame, 64, 1150f);
    }
}
