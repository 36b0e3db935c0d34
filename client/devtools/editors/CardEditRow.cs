using System.Globalization;
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.DevTools.Editors;

/// <summary>
/// One editor row of a hero or skill card: its kind and level, a card field that takes only more cards than it holds,
/// and a status button that asks for its unlock while it is locked. Each change goes to the editor as a record.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public abstract class CardEditRow : MonoBehaviour
{
    public CardModel? dataModel;
    public InputField? txtCards;
    public Text? txtBtnStatus;
    public Button? btnStatus;
    public AdminPlayerHeroAndSkillEditView? editManager;

    /// <summary>The row of a card, a hero's or a skill's.</summary>
    public static CardEditRow Build(Transform column, CardModel card, bool isHero, AdminPlayerHeroAndSkillEditView editor) => isHero
        ? AdmPlayerHeroItemEditView.Build(column, card, editor)
        : AdmPlayerSkilIItemEditView.Build(column, card, editor);

    /// <summary>The card's kind as the row shows it.</summary>
    protected abstract string KindName { get; }

    protected abstract int RecordCards { set; }

    protected abstract bool RecordUnlock { get; set; }

    /// <summary>Hands the row's record to the editor.</summary>
    protected abstract void Hand();

    protected static T Make<T>(Transform column, string rowName, CardModel card, AdminPlayerHeroAndSkillEditView editor) where T : CardEditRow, new()
    {
        var rect = UiFactory.Rect(column, rowName, new Vector2(1200f, 56f));
        var row = rect.gameObject.AddComponent<T>();
        (row.dataModel, row.editManager) = (card, editor);
        return row;
    }

    /// <summary>The row's kind, level, card field and status button.</summary>
    protected void Lay()
    {
        var rect = (RectTransform)transform;
        var card = dataModel!;
        AdminLook.Label(rect, "Kind", KindName, new Vector2(-400f, 0f), 400f, 24);
        AdminLook.Label(rect, "Level", "lv " + card.Level.ToString(CultureInfo.InvariantCulture), new Vector2(-100f, 0f), 120f, 24, AdminLook.Dim);
        txtCards = AdminLook.Field(rect, "Cards", new Vector2(120f, 0f), 200f);
        txtCards.SetTextWithoutNotify(card.Cards.ToString(CultureInfo.InvariantCulture));
        txtCards.onEndEdit.AddListener(OnChangeCardEndEdit);
        btnStatus = AdminLook.Button(rect, "Status", card.IsUnlock ? "Unlocked" : "Unlock", new Vector2(400f, 0f), 220f, card.IsUnlock ? AdminLook.Quiet : AdminLook.Action);
        btnStatus.interactable = !card.IsUnlock;
        btnStatus.onClick.AddListener(OnStatusChangeClick);
        txtBtnStatus = btnStatus.GetComponentInChildren<Text>(includeInactive: true);
    }

    public void OnChangeCardEndEdit(string text)
    {
        var current = dataModel?.Cards ?? 0;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n - current <= 0)
        {
            txtCards?.SetTextWithoutNotify(current.ToString(CultureInfo.InvariantCulture));
            return;
        }
        RecordCards = n - current;
        Hand();
    }

    public void OnStatusChangeClick()
    {
        var unlock = !RecordUnlock;
        RecordUnlock = unlock;
        ChangeBtnStatusText(unlock);
        Hand();
    }

    public void ChangeBtnStatusText(bool unlock)
    {
        if (txtBtnStatus is not null)
            txtBtnStatus.text = unlock ? "Cancle" : "Unlock";
    }
}
