using Client.PlayerData.State;
using Engine;

namespace Client.Menu.Collection;

/// <summary>
/// A skill card of the skill tab's grid and of the skill choice popup. In the popup, the party's try-out practice and
/// e-sport events lift a locked skill to level 1; in the tab a locked skill stays locked.
/// </summary>
public sealed class SkillCardItemView(Transform parent, string name, Action<SkillCardItemView>? onClick) : CardView(parent, name, false)
{
    public Action<SkillCardItemView>? onClickEvent = onClick;
    public bool isInChangeSkillPopup;

    public CardModel? Data => Model;

    /// <summary>Binds the card: drawn now and again on every change of the model; a failure leaves it as far as it was drawn.</summary>
    public void SetData(CardModel model, bool inChangeSkillPopup)
    {
        isInChangeSkillPopup = inChangeSkillPopup;
        try
        {
            ExtratorData(model);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>Draws the model and follows its changes; a skill the party's mode lends is drawn as its fake card, unlocked at level 1.</summary>
    public void ExtratorData(CardModel model) => Bind(isInChangeSkillPopup && IsLent(model) && model is SkillDataModel skill ? skill.ParseToModelFake() : model);

    private static bool IsLent(CardModel model) =>
        !model.IsUnlock && ApplicationUser.IsAlive && PSkillChange.LiftsLocks(ApplicationUser.Instance.Context.Party());

    /// <summary>Redraws the lock, the bar and the level after the model changed.</summary>
    public void InitDataChange() => Draw();

    public void OnShowNewSkillNotify(bool shown) => ShowNewMark(shown);

    public void SetLockSkillLevel(bool isLocked, int level) => SetLockLevel(isLocked, level);

    public override void OnClickItem()
    {
        if (IsEmpty)
            return;
        onClickEvent?.Invoke(this);
        SetSelected(true);
    }
}
