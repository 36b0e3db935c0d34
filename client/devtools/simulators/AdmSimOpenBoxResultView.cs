using System.Globalization;
using Client.Config.Hub;
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>
/// The box simulator's results: one row per box kind and id with its tallies and five buttons that open the currency
/// and card drill-downs, which compare the tally with the configured box contents. OK closes it and drops the rows.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmSimOpenBoxResultView : MonoBehaviour
{
    public static readonly Color RowOdd = new(0.16f, 0.2f, 0.3f, 1f);
    public static readonly Color RowEven = new(0.11f, 0.14f, 0.21f, 1f);

    public RectTransform? rows;
    public AdmSimBoxNormDialog? normDialog;
    public AdmSimBoxHeroSkillDialog? heroSkillDialog;
    public int battleTotal, pigTotal, gloryTotal;

    /// <summary>The page's text summary, which the rows cover while they show.</summary>
    public GameObject? summary;
    private readonly int[] _indexes = new int[3];

    public static AdmSimOpenBoxResultView Build(Transform page)
    {
        var box = UiFactory.Panel(page, "BoxResultView", new Vector2(1720f, 440f), AdminLook.Body, 14f, new Vector2(0f, -160f));
        var view = box.gameObject.AddComponent<AdmSimOpenBoxResultView>();
        view.rows = UiFactory.ScrollView(box.transform, "BoxResultRows", new Vector2(1680f, 350f), AdminLook.Body, 4f, new Vector2(0f, 25f)).content;
        AdminLook.Button(box.transform, "AdminBoxResultOk", "OK", new Vector2(0f, -185f), 200f, AdminLook.Action).onClick.AddListener(view.OnClickOk);
        view.normDialog = AdmSimBoxDialog.Build<AdmSimBoxNormDialog>(page);
        view.heroSkillDialog = AdmSimBoxDialog.Build<AdmSimBoxHeroSkillDialog>(page);
        box.gameObject.SetActive(false);
        return view;
    }

    /// <summary>The chosen counts of the run; the row indexes start again.</summary>
    public void InitTotal(int battle, int pig, int glory)
    {
        (battleTotal, pigTotal, gloryTotal) = (battle, pig, glory);
        Array.Clear(_indexes);
    }

    /// <summary>One row for the tally of a box id, its colour by its index within its kind.</summary>
    public void AddItemRow(int boxID, OPEN_BOX_TYPE kind, SimBoxModel tally)
    {
        if (rows is null)
            return;
        var slot = (int)kind - 1;
        var index = _indexes[slot]++;
        var total = kind switch { OPEN_BOX_TYPE.PIGGKEY => pigTotal, OPEN_BOX_TYPE.GLORYBOX => gloryTotal, _ => battleTotal };
        var panel = UiFactory.Panel(rows, "BoxRow_" + kind + "_" + (index + 1).ToString(CultureInfo.InvariantCulture), new Vector2(1660f, 54f), RowEven, 6f);
        panel.gameObject.AddComponent<AdmResultOpenBoxModel>().InitData(index, kind, boxID, tally, total, this);
    }

    public void Show()
    {
        summary?.SetActive(false);
        gameObject.SetActive(true);
    }

    public void OnClickOk()
    {
        gameObject.SetActive(false);
        summary?.SetActive(true);
        normDialog?.OnClickCancel();
        heroSkillDialog?.OnClickCancel();
        if (rows is null)
            return;
        for (var i = rows.childCount - 1; i >= 0; i--)
            DestroyImmediate(rows.GetChild(i).gameObject);
    }
}
