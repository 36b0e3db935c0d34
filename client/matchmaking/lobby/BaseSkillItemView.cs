using Client.Config.Catalogue;
using Engine;
using Engine.UI;

namespace Client.MatchMaking.Lobby;

/// <summary>What a skill slot opens to change its skill: it marks the two current skills and hands back the pick for the slot.</summary>
public interface ISkillChangePopup
{
    void SetReferenceSkillChange(IReadOnlyList<SkillDataAsset?> current, int index, Action<SkillDataAsset, int> done);
}

/// <summary>
/// One skill slot: the skill's icon and name on a button. A change plays the slot's change look (grow, fade, swap,
/// settle, with a burst); a locked slot takes no presses and shows its icon dimmed.
/// </summary>
public abstract class BaseSkillItemView<T> : MonoBehaviour where T : class, ISkillChangePopup
{
    private static readonly Color Dimmed = new(0.45f, 0.45f, 0.5f, 1f);

    protected int index;
    protected SkillDataAsset? config;
    protected Image imgIcon = null!;
    protected Text txtName = null!;
    protected Button btnSkill = null!;
    protected BaseDataHeroSkillManager? controller;
    protected bool isUnlock = true;
    protected GameObject objEffectChangeSkill = null!;
    private SkillChangeEffect _effect = null!;

    /// <summary>The new skill and the slot's index, before the slot shows it.</summary>
    public Action<SkillDataAsset, int>? OnChangeSkill { get; set; }

    public int Index { get => index; set => index = value; }

    public SkillDataAsset? Config => config;

    public bool IsUnlock => isUnlock;

    public bool IconEnabled => imgIcon.enabled;

    /// <summary>The slot's parts: its button's look, icon, name and burst; the press runs <see cref="OnClickSkill"/>.</summary>
    protected void Set(Button button, Image icon, Text name, GameObject burst)
    {
        (btnSkill, imgIcon, txtName, objEffectChangeSkill) = (button, icon, name, burst);
        _effect = button.gameObject.AddComponent<SkillChangeEffect>();
        _effect.Set(button.GetComponent<Image>()!, name, burst);
        btnSkill.onClick.AddListener(OnClickSkill);
    }

    public void SetUnlock(bool unlock)
    {
        isUnlock = unlock;
        btnSkill.interactable = unlock;
        imgIcon.color = unlock ? Color.white : Dimmed;
    }

    public void SetController(BaseDataHeroSkillManager? manager)
    {
        if (manager)
            controller = manager;
    }

    public void SetData(SkillDataAsset? asset, bool hasEffect)
    {
        config = asset;
        objEffectChangeSkill.SetActive(false);
        InitData(hasEffect);
    }

    public void ChangeSkill(SkillDataAsset asset)
    {
        OnChangeSkill?.Invoke(asset, Index);
        SetData(asset, true);
    }

    /// <summary>The slot unlocked with its skill's icon; with the effect, the change look swaps the name and icon at its midpoint.</summary>
    public void InitData(bool hasEffect)
    {
        SetUnlock(true);
        if (config is null)
            return;
        try
        {
            var name = config.StrSkillName;
            imgIcon.sprite = Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Skill(config.skillType.ToString()));
            imgIcon.enabled = imgIcon.sprite is not null;
            if (hasEffect)
                _effect.Play(name);
            else if (!_effect.Playing)
                txtName.text = name;
        }
        catch (InvalidOperationException)
        {
            imgIcon.enabled = false;
        }
    }

    /// <summary>An unlocked slot opens the skill change popup on itself; the pick changes this slot through its manager.</summary>
    public virtual void OnClickSkill()
    {
        if (!isUnlock || ShowPopup() is not { } popup || controller is null)
            return;
        popup.SetReferenceSkillChange(controller.arrSkillConfigs, Index, controller.ChangeSkillOfSlot);
    }

    /// <summary>The popup shown over the slot; none when it cannot show.</summary>
    protected abstract T? ShowPopup();
}
