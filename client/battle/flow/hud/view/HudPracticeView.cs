/*
 * Lays out five practice buttons in a column and ties each to a handler of the practice
 * controller. Presses go straight to that controller, and Draw reads back its scale, punch age and
 * toggle state, so no practice state is kept here. The command stored with each button tells Draw
 * which ones punch and which one can be locked.
 */
using Client.Battle.Flow.Hud.Practice;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Kit;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.View;

/// <summary>The practice panel's look: the reset, level and auto-reset buttons and the exit, punched as they are pressed.</summary>
internal sealed class HudPracticeView
{
    private readonly PracticeModeGUI practice;
    /// <summary>
    /// Each button with its command, in the order of the rows from top to bottom.
    /// </summary>
    private readonly List<(PracticeCmdType Cmd, Button Button)> practiceButtons = [];
    /// <summary>
    /// Assigned while the TOGGLE_RESET_CD row is built; Draw uses it unconditionally, so that row
    /// must stay in the table.
    /// </summary>
    private Image toggleTick = null!;

    public HudPracticeView(Transform root, PracticeModeGUI practice)
    {
        this.practice = practice;
        // Between the radar and the move stick's hint, which must stay clear of the last row.
        var panel = HudUi.Node(root, "PracticePanel", new Vector2(300f, 300f), new Vector2(0f, 0.5f), new Vector2(170f, 112f));
        (PracticeCmdType, ELXo, Action)[] rows =
        [
            (PracticeCmdType.RESET_CD, ELXo.PRACTICE_RESET_CD, practice.OnClickBtnResetCD),
            (PracticeCmdType.RESET_LV, ELXo.PRACTICE_RESET_LV, practice.OnClickBtnResetLv),
            (PracticeCmdType.LV_UP, ELXo.PRACTICE_LV_UP, practice.OnClickBtnLevelUp),
            (PracticeCmdType.TOGGLE_RESET_CD, ELXo.PRACTICE_AUTO_RESET, practice.OnChangeToogleAutoResetSkill),
            (PracticeCmdType.NONE, ELXo.PRACTICE_EXIT, practice.OnClickBtnExit),
        ];
        // The row index sets the height, so the order of the table is the order on screen.
        for (var i = 0; i < rows.Length; i++)
            practiceButtons.Add((rows[i].Item1, Row(panel, i, rows[i])));
    }

    /// <summary>
    /// Builds one button. Heights are 116 - 58i, giving 116, 58, 0, -58 and -116; with a height of
    /// 50 the last row ends at -141, inside the panel's 300.
    /// </summary>
    private Button Row(Transform panel, int i, (PracticeCmdType Cmd, ELXo Key, Action Act) row)
    {
        var (cmd, key, act) = row;
        // NONE marks the exit row, which is red to stand apart from the blue commands.
        var colour = cmd == PracticeCmdType.NONE ? new Color(0.8f, 0.25f, 0.22f, 0.95f) : new Color(0.16f, 0.3f, 0.55f, 0.92f);
        var button = UiFactory.Button(panel, "Practice" + cmd, "", new Vector2(290f, 50f), colour, new Vector2(0f, 116f - i * 58f));
        var caption = button.GetComponentInChildren<Text>()!;
        caption.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.8f);
        // The toggle's caption is narrower, 210 against 270, to leave room for the tick box on its
        // left.
        HudUi.Fit(caption, LocalizeXoMgr.GetWork(key), 26, cmd == PracticeCmdType.TOGGLE_RESET_CD ? 210f : 270f);
        if (cmd == PracticeCmdType.TOGGLE_RESET_CD)
        {
            // Shifted right by 24, the caption spans -81 to 129, clear of the box that ends at
            // -95.
            caption.rectTransform.anchoredPosition = new Vector2(24f, 0f);
            var box = HudUi.Box(button.transform, "Toggle", new Vector2(34f, 34f), new Vector2(-112f, 0f), new Color(0.9f, 0.92f, 0.96f, 1f), 8f);
            toggleTick = HudUi.Box(box.transform, "Tick", new Vector2(20f, 20f), Vector2.zero, new Color(0.2f, 0.75f, 0.3f, 1f), 5f);
        }
        button.onClick.AddListener(() => act());
        button.gameObject.AddComponent<EffectClickButtonInGame>();
        // Hidden until Draw applies the controller's buttonScale.
        button.transform.localScale = Vector3.zero;
        return button;
    }

    public void Draw()
    {
        foreach (var (cmd, button) in practiceButtons)
        {
            // One full sine wave over the delay: 1.08 at a quarter, 1 at half, 0.92 at three
            // quarters and 1 again at the end, so the punch ends without a jump. Both level
            // buttons share one punchAge and move together.
            var punch = (cmd is PracticeCmdType.RESET_LV or PracticeCmdType.LV_UP) && practice.punchAge < PracticeModeGUI.delayTimeBetweenToggle ? 1f + 0.08f * MathF.Sin(practice.punchAge / PracticeModeGUI.delayTimeBetweenToggle * MathF.PI * 2f) : 1f;
            button.transform.localScale = Vector3.one * practice.buttonScale * punch;
            // Only the toggle is locked by toggleTouchable; the other buttons stay as they were
            // built.
            if (cmd == PracticeCmdType.TOGGLE_RESET_CD)
                button.interactable = practice.toggleTouchable;
        }
        HudUi.Show(toggleTick, practice.isAutoReset);
    }
}
