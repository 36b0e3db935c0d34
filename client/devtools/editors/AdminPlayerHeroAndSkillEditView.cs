using Client.Config.Hub;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Editors;

/// <summary>
/// The hero and skill editor: collects requested card and unlock changes per hero and skill, and unlocks every locked
/// card with 100 cards on top through the player state's card operations (source "Admin").
/// </summary>
#pragma warning disable IDE1006 // spec names
public sealed class AdminPlayerHeroAndSkillEditView : MonoBehaviour
{
    public const int UnlockAllCards = 100;

    public readonly Dictionary<HeroType, AdmPlayerHeroModel> modifyHeroList = [];
    public readonly Dictionary<SkillType, AdmPlayerSkillModel> modifySkillList = [];
    public Button? btnSave;
    public Button? btnUnlockAll;
    public Button? btnClose;
    public Text? listText;
    public AdminPlayerHeroAndSkillView? view;

    /// <summary>The hero and skill records Save packed last; nothing sends them further.</summary>
    public AdmPlayerHeroModel[] packedHeroes = [];
    public AdmPlayerSkillModel[] packedSkills = [];
    private bool _bound;

    protected override void OnEnable() => OnRefreshDataClick();

    public void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        btnSave?.onClick.AddListener(OnSaveDataClick);
        btnUnlockAll?.onClick.AddListener(OnUnlockAllHerosAndSkillsClick);
        btnClose?.onClick.AddListener(ClosePanel);
    }

    public void OnRefreshDataClick()
    {
        if (btnSave is not null)
            btnSave.interactable = true;
        modifyHeroList.Clear();
        modifySkillList.Clear();
        if (listText is not null && ApplicationUser.IsAlive)
            listText.text = AdminPlayerHeroAndSkillView.Describe(EditableHeroes(), ApplicationUser.Instance.DicSkillDataModel.Values);
    }

    /// <summary>The hero cards the editor lists: those whose hero is active, or has no configuration.</summary>
    public static IEnumerable<CardModel> EditableHeroes()
    {
        var entries = GameDataConfig.IsAlive ? GameDataConfig.Instance.heroDataConfig?.listHeroItemConfigs : null;
        return ApplicationUser.Instance.DicHeroDataModel.Values.Where(card => !IsInactive(entries, (HeroType)card.Type));
    }

    // A hero with entries of which none is active is switched off; a hero without any entry still gets its row.
    private static bool IsInactive(List<Client.Config.Catalogue.HeroItemConfig>? entries, HeroType hero)
    {
        if (entries is null)
            return false;
        var own = entries.Where(e => e.heroType == hero).ToList();
        return own.Count > 0 && own.TrueForAll(e => !e.IsActive);
    }

    public void OnChangedHero(AdmPlayerHeroModel record) => Store(modifyHeroList, record.heroType, record, record.unlock, record.cards);

    public void OnChangedSkill(AdmPlayerSkillModel record) => Store(modifySkillList, record.skillType, record, record.unlock, record.cards);

    /// <summary>Packs the collected records; the player state is left as it is.</summary>
    public void OnSaveDataClick()
    {
        if (btnSave is not null)
            btnSave.interactable = false;
        packedHeroes = [.. modifyHeroList.Values];
        packedSkills = [.. modifySkillList.Values];
    }

    public void OnUnlockAllHerosAndSkillsClick()
    {
        var user = ApplicationUser.Instance;
        var heroes = user.DicHeroDataModel.Values.Where(c => !c.IsUnlock).Select(c => new AdmPlayerHeroModel((HeroType)c.Type, UnlockAllCards, true)).ToArray();
        var skills = user.DicSkillDataModel.Values.Where(c => !c.IsUnlock).Select(c => new AdmPlayerSkillModel((SkillType)c.Type, UnlockAllCards, true)).ToArray();
        UnLockHeroOffline(heroes, skills);
    }

    /// <summary>
    /// Applies change records: a locked card first gets the cards its unlock takes, so the unlock is the game's own,
    /// then the record's cards. Records of 0 cards are skipped, even when they ask for an unlock.
    /// </summary>
    public void UnLockHeroOffline(AdmPlayerHeroModel[] heroes, AdmPlayerSkillModel[] skills)
    {
        var user = ApplicationUser.Instance;
        foreach (var hero in heroes.Where(h => h.cards > 0))
        {
            var card = user.GetHeroDataModel(hero.heroType);
            user.AddCardForHero(hero.heroType, hero.cards + (card.IsUnlock ? 0 : card.CardNeed), "Admin");
        }
        foreach (var skill in skills.Where(s => s.cards > 0))
        {
            if (user.GetSkillCardModel(skill.skillType) is { } card)
                user.AddCardForSkill(skill.skillType, skill.cards + (card.IsUnlock ? 0 : card.CardNeed), "Admin");
        }
        view?.OnRefreshDataClick();
        gameObject.SetActive(false);
        OnRefreshDataClick();
    }

    public void ClosePanel() => gameObject.SetActive(false);

    private static void Store<TKey, TRecord>(Dictionary<TKey, TRecord> list, TKey key, TRecord record, bool unlock, int cards) where TKey : notnull
    {
        if (unlock || cards > 0 || !list.ContainsKey(key))
            list[key] = record;
        else
            list.Remove(key);
    }
}
