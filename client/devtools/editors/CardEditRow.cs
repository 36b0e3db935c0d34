using System.Globalization;
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Editors;

/// <summary>
/// One editor row of a hero or skill card: its kind and level, a card field that takes only more cards than it holds,
/// and a status button that asks for its unlock while it is locked. Each change goes to the editor as a record.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class CardEditRow : MonoBehaviour
{
    public CardModel? dataModel;
    public bool isHero;
    public AdmPlayerHeroModel? heroRecord;
    public AdmPlayerSkillModel? skillRecord;
    public InputField? txtCards;
    public Text? txtBtnStatus;
    public AdminPlayerHeroAndSkillEditView? editManager;

    public static CardEditRow Build(Transform column, CardModel card, bool isHero, AdminPlayerHeroAndSkillEditView editor)
    {
        var name = isHero ? ((HeroType)card.Type).ToString() : ((SkillType)card.Type).ToString();
        var rect = UiFactory.Rect(column, (isHero ? "HeroRow_" : "SkillRow_") + name, new Vector2(1200f, 56f));
        var row = rect.gameObject.AddComponent<CardEditRow>();
        (row.dataModel, row.isHero, row.editManager) = (card, isHero, editor);
        if (isHero)
            row.heroRecord = new AdmPlayerHeroModel((HeroType)card.Type, 0, false);
        else
            row.skillRecord = new AdmPlayerSkillModel((SkillType)card.Type, 0, false);
        AdminLook.Label(rect, "Kind", name, new Vector2(-400f, 0f), 400f, 24);
        AdminLook.Label(rect, "Level", "lv " + card.Level.ToString(CultureInfo.InvariantCulture), new Vector2(-100f, 0f), 120f, 24, AdminLook.Dim);
        row.txtCards = AdminLook.Field(rect, "Cards", new Vector2(120f, 0f), 200f);
        row.txtCards.SetTextWithoutNotify(card.Cards.ToString(CultureInfo.InvariantCulture));
        row.txtCards.onEndEdit.AddListener(row.OnChangeCardEndEdit);
        var status = AdminLook.Button(rect, "Status", card.IsUnlock ? "Unlocked" : "Unlock", new Vector2(400f, 0f), 220f, card.IsUnlock ? AdminLook.Quiet : AdminLook.Action);
        status.interactable = !card.IsUnlock;
        status.onClick.AddListener(row.OnStatusChangeClick);
        row.txtBtnStatus = status.GetComponentInChildren<Text>(includeInactive: true);
        return row;
    }

    public void OnChangeCardEndEdit(string text)
    {
        var current = dataModel?.Cards ?? 0;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n - current <= 0)
        {
            txtCards?.SetTextWithoutNotify(current.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (heroRecord is not null)
            heroRecord.cards = n - current;
        if (skillRecord is not null)
            skillRecord.cards = n - current;
        Hand();
    }

    public void OnStatusChangeClick()
    {
        var unlock = !(heroRecord?.unlock ?? skillRecord?.unlock ?? false);
        if (heroRecord is not null)
            heroRecord.unlock = unlock;
        if (skillRecord is not null)
            skillRecord.unlock = unlock;
        ChangeBtnStatusText(unlock);
        Hand();
    }

    public void ChangeBtnStatusText(bool unlock)
    {
        if (txtBtnStatus is not null)
            txtBtnStatus.text = unlock ? "Cancle" : "Unlock";
    }

    private void Hand()
    {
        if (heroRecord is not null)
            editManager?.OnChangedHero(heroRecord);
        if (skillRecord is not null)
            editManager?.OnChangedSkill(skillRecord);
    }
}
