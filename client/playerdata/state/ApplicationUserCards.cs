using Client.PlayerData.Records;
using Simulation.Core;

namespace Client.PlayerData.State;

/// <summary>Hero and skill cards in the player state: built from the saved records, cards added, unlocks queued.</summary>
public sealed partial class ApplicationUser
{
    public List<HeroType> listTrialHeroes = [];
    public List<SkillType> listTrialSkills = [];
    public Queue<CardModel> queueHeroUnlock = new();
    public Queue<CardModel> queueSkillUnlock = new();
    private Dictionary<HeroType, CardModel> dicHeroDataModel = [];
    private Dictionary<SkillType, CardModel> dicSkillDataModel = [];

    public IReadOnlyDictionary<HeroType, CardModel> DicHeroDataModel => dicHeroDataModel;

    public IReadOnlyDictionary<SkillType, CardModel> DicSkillDataModel => dicSkillDataModel;

    public void AddHeroesData(DTPlayerHeroModel[] records)
    {
        var tables = _context.Tables;
        dicHeroDataModel = [];
        foreach (var hero in tables.HeroTypes)
        {
            var record = Array.Find(records, r => r is not null && r.typeID == (int)hero);
            var trial = record is null && listTrialHeroes.Contains(hero);
            record ??= new DTPlayerHeroModel { typeID = (int)hero };
            var rare = tables.HeroRare(hero);
            var model = new CardModel((int)hero, rare, record.level, record.cards, record.state, tables.GetUpgradeConfig(true, rare, 1).cardNeed, trial);
            if (dicHeroDataModel.TryAdd(hero, model) && record.level > 0)
                mainPlayer.assetOfPlayer.AddHero(hero, model.Summary(), false);
        }
        mainPlayer.assetOfPlayer.UpdateValueHero();
    }

    public void AddSkillsData(DTPlayerSkillModel[] records)
    {
        var tables = _context.Tables;
        dicSkillDataModel = [];
        foreach (var skill in tables.OwnableSkills)
        {
            var record = Array.Find(records, r => r is not null && r.typeID == (int)skill);
            var trial = record is null && listTrialSkills.Contains(skill);
            record ??= new DTPlayerSkillModel { typeID = (int)skill };
            var rare = tables.SkillRare(skill);
            var model = new CardModel((int)skill, rare, record.level, record.cards, record.state, tables.GetUpgradeConfig(false, rare, 1).cardNeed, trial);
            dicSkillDataModel.TryAdd(skill, model);
            if (record.level > 0)
                mainPlayer.assetOfPlayer.AddSkill(skill, model.Summary(), false);
        }
        mainPlayer.assetOfPlayer.UpdateValueSkill();
    }

    public CardModel? GetSkillCardModel(SkillType type) => dicSkillDataModel.GetValueOrDefault(type);

    public bool CheckHeroCanUsing(HeroType type) => dicHeroDataModel.TryGetValue(type, out var model) && model.CanUsing();

    public void AddCardForHero(HeroType type, int cards, string source)
    {
        if (!dicHeroDataModel.TryGetValue(type, out var model))
        {
            var rare = _context.Tables.HeroRare(type);
            model = new CardModel((int)type, rare, 0, 0, 0, _context.Tables.GetUpgradeConfig(true, rare, 1).cardNeed, false);
            dicHeroDataModel[type] = model;
        }
        if (model.DoAddCard(cards))
            queueHeroUnlock.Enqueue(model);
        WriteCardBack(true, model);
        mainPlayer.assetOfPlayer.AddHero(type, model.Summary(), true);
        _context.Reports.DoQuest("COLLECT", "HERO_CARD", cards);
    }

    /// <summary>Adds skill cards; a skill the tables have no card for is logged and ignored.</summary>
    public void AddCardForSkill(SkillType type, int cards, string source)
    {
        if (!dicSkillDataModel.TryGetValue(type, out var model))
        {
            Engine.Debug.LogError($"no card of skill {type} to add {cards} cards to ({source}): the skill table lacks it");
            return;
        }
        if (model.DoAddCard(cards))
            queueSkillUnlock.Enqueue(model);
        WriteCardBack(false, model);
        mainPlayer.assetOfPlayer.AddSkill(type, model.Summary(), true);
        _context.Reports.DoQuest("COLLECT", "SKILL_CARD", cards);
    }

    /// <summary>Makes a battle's two skills valid: none becomes 1, locked ones fall back to 1 or 2, never twice the same.</summary>
    public void CheckSkillsToUseInBattle(int[] skills, bool haveToCheckUnlocked)
    {
        for (var i = 0; i < 2; i++)
        {
            if (skills[i] == 0)
                skills[i] = 1;
        }
        if (haveToCheckUnlocked)
        {
            if (GetSkillCardModel((SkillType)skills[0]) is not { IsUnlock: true })
                skills[0] = skills[1] == 2 ? 1 : 2;
            if (GetSkillCardModel((SkillType)skills[1]) is not { IsUnlock: true })
                skills[1] = skills[0] == 2 ? 1 : 2;
        }
        if (skills[0] == skills[1])
            skills[1] = skills[1] == 1 ? 2 : 1;
    }

    public void AddListTrials(IEnumerable<int> heroes, IEnumerable<int> skills)
    {
        listTrialHeroes = [.. heroes.Select(h => (HeroType)h)];
        listTrialSkills = [.. skills.Select(s => (SkillType)s)];
    }

    private static void WriteCardBack(bool isHero, CardModel model)
    {
        if (!Accounts.DataOfflineManager.IsAlive)
            return;
        if (isHero)
            Accounts.DataOfflineManager.Instance.UpdateWhenAddAndUnlockHero(model.Type, model.Cards, model.Level);
        else
            Accounts.DataOfflineManager.Instance.UpdateWhenAddAndUnlockSkill(model.Type, model.Cards, model.Level);
    }
}
