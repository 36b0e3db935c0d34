using Client.Config.Hub;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Editors;

/// <summary>
/// The hero and skill editor: collects requested card and unlock changes per hero and skill and applies them on Save,
/// and unlocks every locked card with 100 cards on top, through the player state's card operations (source "Admin").
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminPlayerHeroAndSkillEditView : MonoBehaviour
{
    public const int UnlockAllCards = 100;

    public readonly Dictionary<HeroType, AdmPlayerHeroModel> modifyHeroList = [];
    public readonly Dictionary<SkillType, AdmPlayerSkillModel> modifySkillList = [];
    public Button? btnSave;
    public Button? btnUnlockAll;
    public Button? btnClose;
    public RectTransform? rowParent;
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
        if (rowParent is null || !ApplicationUser.IsAlive)
            return;
        for (var i = rowParent.childCount - 1; i >= 0; i--)
            DestroyImmediate(rowParent.GetChild(i).gameObject);
        foreach (var card in EditableHeroes())
            CardEditRow.Build(rowParent, card, isHero: true, this);
        foreach (var card in ApplicationUser.Instance.DicSkillDataModel.Values)
            CardEditRow.Build(rowParent, card, isHero: false, this);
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

    /// <summary>Packs the collected records and applies them as unlock-all does: cards added, a locked card unlocked by them.</summary>
    public void OnSaveDataClick()
    {
        if (btnSave is not null)
            btnSave.interactable = false;
        packedHeroes = [.. modifyHeroList.Values];
        packedSkills = [.. modifySkillList.Values];
        Apply(packedHeroes, packedSkills, skipCardless: false);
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
    public void UnLockHeroOffline(AdmPlayerHeroModel[] heroes, AdmPlayerSkillModel[] skills) => Apply(heroes, skills, skipCardless: true);

    private void Apply(AdmPlayerHeroModel[] heroes, AdmPlayerSkillModel[] skills, bool skipCardless)
    {
        var user = ApplicationUser.Instance;
        foreach (var hero in heroes.Where(h => h.cards > 0 || (!skipCardless && h.unlock)))
        {
            var card = user.GetHeroDataModel(hero.heroType);
            var cards = hero.cards + (hero.unlock && !card.IsUnlock ? card.CardNeed : 0);
            if (cards > 0)
                user.AddCardForHero(hero.heroType, cards, "Admin");
        }
        foreach (var skill in skills.Where(s => s.cards > 0 || (!skipCardless && s.unlock)))
        {
            if (user.GetSkillCardModel(skill.skillType) is not { } card)
                continue;
            var cards = skill.cards + (skill.unlock && !card.IsUnlock ? card.CardNeed : 0);
            if (cards > 0)
                user.AddCardForSkill(skill.skillType, cards, "Admin");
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
