/*
 * Fills one row of the box simulator's results. InitData colours the row, prints the tally of one
 * box id as a single line and adds five buttons that open the currency or card dialog held by the
 * result view. The row keeps no tally of its own; the button actions hold on to the one passed in.
 */
using System.Globalization;
using Client.DevTools.Panel;
using Engine;
using Engine.UI;

namespace Client.DevTools.Simulators;

/// <summary>One result row of the box simulator: a box id's tallies, coloured by its index within its kind, with the drill-down buttons.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmResultOpenBoxModel : MonoBehaviour
{
    public Image? background;
    public Text? txtLine;

    public void InitData(int index, OPEN_BOX_TYPE kind, int boxID, SimBoxModel tally, int total, AdmSimOpenBoxResultView view)
    {
        background = GetComponent<Image>() ?? gameObject.AddComponent<Image>();
        // Even indexes, the first row's 0 among them, take RowEven and odd ones RowOdd.
        background.color = index % 2 == 1 ? AdmSimOpenBoxResultView.RowOdd : AdmSimOpenBoxResultView.RowEven;
        // The share is worked out in float against total: 3 boxes of 12 print as 25.00 %.
        txtLine = AdminLook.Label(transform, "Line", string.Format(CultureInfo.InvariantCulture,
            "{0,-9} {1} boxes  {2:0.00} %  coin {3}  gem {4}  ticket {5}  {6}  hero {7}  skill {8}",
            AdmSimOpenBox.NameOf(kind, boxID), tally.boxTypeAppearCount, tally.boxTypeAppearCount * 100f / total, tally.totalCoin, tally.totalGem, tally.totalTicket,
            tally.maxArena, tally.totalHeroCards, tally.totalSkillCards), new Vector2(-330f, 0f), 1000f, 20);
        (string Caption, Action Open)[] buttons =
        [
            ("Coin", () => view.normDialog?.Init(tally, kind, boxID, NORMAL_DIALOG_TYPE.COIN)),
            ("Gem", () => view.normDialog?.Init(tally, kind, boxID, NORMAL_DIALOG_TYPE.GEM)),
            ("Ticket", () => view.normDialog?.Init(tally, kind, boxID, NORMAL_DIALOG_TYPE.TICKET)),
            ("Heroes", () => view.heroSkillDialog?.Init(tally, kind, boxID, HERO_SKILL_DIALOG_TYPE.HERO)),
            ("Skills", () => view.heroSkillDialog?.Init(tally, kind, boxID, HERO_SKILL_DIALOG_TYPE.SKILL)),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            // The dialog is looked up on the view at the click, not here, and a view without that
            // dialog ignores the click.
            var open = buttons[i].Open;
            UiFactory.Button(transform, buttons[i].Caption, buttons[i].Caption, new Vector2(116f, 44f), AdminLook.Quiet, new Vector2(240f + 122f * i, 0f))
                .onClick.AddListener(open.Invoke);
        }
    }
}
