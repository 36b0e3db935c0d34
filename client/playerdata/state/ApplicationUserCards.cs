/*
 * Keeps the player's hero and skill cards in two dictionaries keyed by type, built from saved
 * records and the tables of the current context. AddListTrials has to run before AddHeroesData and
 * AddSkillsData, which read the trial lists while they build each card through NewCard. Later card
 * gains and upgrades change the model first, then copy its numbers to the offline save, refresh
 * its display, pass its properties to the main player's assets and raise OnCardsChanged. Unlocked
 * cards are also queued.
 */
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Simulation.Core;

namespace Client.PlayerData.State;

/// <summary>Hero and skill cards in the player state: built from the saved records, cards added and upgraded, unlocks queued.</summary>
public sealed partial class ApplicationUser
{
    /// <summary>
    /// AddHeroesData reads this list only while building cards, so a later change reaches existing
    /// cards at the next build.
    /// </summary>
    public List<HeroType> listTrialHeroes = [];
    public List<SkillType> listTrialSkills = [];
    /// <summary>
    /// Filled by the callback that AddCardForHero hands to DoAddCard, so the model decides when a
    /// hero enters the queue.
    /// </summary>
    public Queue<CardModel> queueHeroUnlock = new();
    public Queue<CardModel> queueSkillUnlock = new();
    private Dictionary<HeroType, HeroDataModel> dicHeroDataModel = [];
    private Dictionary<SkillType, SkillDataModel> dicSkillDataModel = [];

    /// <summary>
    /// Read this anew after a load: AddHeroesData swaps in another dictionary, and a kept reference
    /// would go on showing the old cards.
    /// </summary>
    public IReadOnlyDictionary<HeroType, HeroDataModel> DicHeroDataModel => dicHeroDataModel;

    /// <summary>Cards were added or a card went up a level: true for heroes, false for skills. The tab badges recount.</summary>
    public event Action<bool>? OnCardsChanged;

    public IReadOnlyDictionary<SkillType, SkillDataModel> DicSkillDataModel => dicSkillDataModel;

    /// <summary>
    /// Walks the hero types of the tables, not the records: a hero without a record still gets a
    /// card from a blank one, and a record whose type the tables lack is passed over.
    /// </summary>
    public void AddHeroesData(DTPlayerHeroModel[] records)
    {
        dicHeroDataModel = [];
        foreach (var hero in _context.Tables.HeroTypes)
        {
            // Null entries are skipped, and of two records with the same typeID the first one
            // wins.
            var record = Array.Find(records, r => r is not null && r.typeID == (int)hero);
            // Has to be worked out before the next line, which fills in a missing record; after
            // that a trial hero could not be told from a saved one.
            var trial = record is null && listTrialHeroes.Contains(hero);
            record ??= new DTPlayerHeroModel { typeID = (int)hero };
            var model = (HeroDataModel)NewCard(true, (int)hero, record.level, record.cards, record.state, record.trophie, trial);
            model.DtPlayerHero = record;
            // Heroes at level 0 get a card but add nothing to the player's assets.
            if (dicHeroDataModel.TryAdd(hero, model) && record.level > 0)
                mainPlayer.assetOfPlayer.AddHero(hero, model.entityPropertie, false);
        }
        // Runs once after the whole loop; the later single-card changes pass true to AddHero
        // instead and make no such call.
        mainPlayer.assetOfPlayer.UpdateValueHero();
    }

    public void AddSkillsData(DTPlayerSkillModel[] records)
    {
        dicSkillDataModel = [];
        foreach (var skill in _context.Tables.OwnableSkills)
        {
            var record = Array.Find(records, r => r is not null && r.typeID == (int)skill);
            var trial = record is null && listTrialSkills.Contains(skill);
            record ??= new DTPlayerSkillModel { typeID = (int)skill };
            var model = (SkillDataModel)NewCard(false, (int)skill, record.level, record.cards, record.state, record.trophie, trial);
            model.DtPlayerSkill = record;
            dicSkillDataModel.TryAdd(skill, model);
            if (record.level > 0)
                mainPlayer.assetOfPlayer.AddSkill(skill, model.entityPropertie, false);
        }
        mainPlayer.assetOfPlayer.UpdateValueSkill();
    }

    /// <summary>The hero's card; a missing one is made as a new locked card.</summary>
    public CardModel GetHeroDataModel(HeroType type) => dicHeroDataModel.TryGetValue(type, out var model) ? model : AddNewHeroCard(type);

    /// <summary>The hero's card, or null when the player has none yet (nothing is made).</summary>
    public CardModel? FindHeroCardModel(HeroType type) => dicHeroDataModel.GetValueOrDefault(type);

    /// <summary>
    /// Level and state are 0, so NewCard sets no next-level need. If the hero already has a card,
    /// that card is returned and the new one dropped.
    /// </summary>
    public CardModel AddNewHeroCard(HeroType type)
    {
        var model = (HeroDataModel)NewCard(true, (int)type, 0, 0, 0, 0, false);
        return dicHeroDataModel.TryAdd(type, model) ? model : dicHeroDataModel[type];
    }

    /// <summary>
    /// Makes nothing, unlike GetHeroDataModel, so callers must handle null for a skill that has no
    /// card.
    /// </summary>
    public CardModel? GetSkillCardModel(SkillType type) => dicSkillDataModel.GetValueOrDefault(type);

    public bool CheckHeroCanUsing(HeroType type) => dicHeroDataModel.TryGetValue(type, out var model) && model.CanUsing();

    public void AddCardForHero(HeroType type, int cards, string source)
    {
        var model = GetHeroDataModel(type);
        // The callback queues this same model, so whoever takes it from the queue sees its later
        // changes too. The result of DoAddCard separately decides whether the card is marked new.
        if (model.DoAddCard(cards, source, () => queueHeroUnlock.Enqueue(model)))
            MarkNew(true, (int)type);
        // Must follow DoAddCard, because it copies the model's current Cards and Level.
        WriteCardBack(true, model);
        model.UpdateGUI();
        mainPlayer.assetOfPlayer.AddHero(type, model.entityPropertie, true);
        _context.Reports.DoQuest("COLLECT", "HERO_CARD", cards);
        OnCardsChanged?.Invoke(true);
    }

    /// <summary>Adds skill cards; a skill the tables have no card for is logged and ignored.</summary>
    public void AddCardForSkill(SkillType type, int cards, string source)
    {
        if (!dicSkillDataModel.TryGetValue(type, out var model))
        {
            Engine.Debug.LogError($"no card of skill {type} to add {cards} cards to ({source}): the skill table lacks it");
            return;
        }
        if (model.DoAddCard(cards, source, () => queueSkillUnlock.Enqueue(model)))
            MarkNew(false, (int)type);
        WriteCardBack(false, model);
        model.UpdateGUI();
        mainPlayer.assetOfPlayer.AddSkill(type, model.entityPropertie, true);
        _context.Reports.DoQuest("COLLECT", "SKILL_CARD", cards);
        OnCardsChanged?.Invoke(false);
    }

    /// <summary>Raises a hero the account list has accepted the upgrade of; null for a hero without a card.</summary>
    public CardModel? UpgradeHeroData(int type)
    {
        if (!dicHeroDataModel.TryGetValue((HeroType)type, out var model))
            return null;
        // Upgrade may leave the card as it was when DoUpgrade refuses, yet the model is still
        // returned; a non-null result does not prove that the level rose.
        Upgrade(true, "Hero", ((HeroType)type).ToString(), model);
        mainPlayer.assetOfPlayer.AddHero((HeroType)type, model.entityPropertie, true);
        return model;
    }

    /// <inheritdoc cref="UpgradeHeroData"/>
    public CardModel? UpgradeSkillData(int type)
    {
        if (!dicSkillDataModel.TryGetValue((SkillType)type, out var model))
            return null;
        Upgrade(false, "Skill", ((SkillType)type).ToString(), model);
        mainPlayer.assetOfPlayer.AddSkill((SkillType)type, model.entityPropertie, true);
        return model;
    }

    /// <summary>Swaps a battle skill of a hero for the run; null when the hero has no card.</summary>
    public int[]? ChangeHeroSkill(HeroType hero, SkillType old, SkillType replacement)
    {
        if (!dicHeroDataModel.TryGetValue(hero, out var model))
            return null;
        // The array is edited in place, with no copy made here. Each slot holding the old skill
        // changes: with 3 replaced by 7, {3, 5} becomes {7, 5}, and an array without 3 comes back
        // unchanged.
        var skills = model.SkillBattle ?? _context.Tables.SkillBattle(hero);
        for (var i = 0; i < skills.Length; i++)
        {
            if (skills[i] == (int)old)
                skills[i] = (int)replacement;
        }
        model.SkillBattle = skills;
        // NewCard takes a hero's battle skills from the tables, so the swap is stored there as
        // well as on the current card.
        _context.Tables.SetSkillBattle(hero, skills);
        return skills;
    }

    /// <summary>Makes a battle's two skills valid: none becomes 1, locked ones fall back to 1 or 2, never twice the same.</summary>
    public void CheckSkillsToUseInBattle(int[] skills, bool haveToCheckUnlocked)
    {
        // Edits the caller's array, which needs at least two entries; later ones are ignored.
        for (var i = 0; i < 2; i++)
        {
            if (skills[i] == 0)
                skills[i] = 1;
        }
        if (haveToCheckUnlocked)
        {
            // The fallback avoids the other slot's value. For {5, 0} the loop gives {5, 1}; if 5
            // is locked, slot 0 becomes 2, since slot 1 is not 2, giving {2, 1}.
            if (GetSkillCardModel((SkillType)skills[0]) is not { IsUnlock: true })
                skills[0] = skills[1] == 2 ? 1 : 2;
            if (GetSkillCardModel((SkillType)skills[1]) is not { IsUnlock: true })
                skills[1] = skills[0] == 2 ? 1 : 2;
        }
        // Only the second slot gives way: {1, 1} becomes {1, 2}, and {7, 7} becomes {7, 1}.
        if (skills[0] == skills[1])
            skills[1] = skills[1] == 1 ? 2 : 1;
    }

    /// <summary>
    /// Replaces both lists instead of adding to them. A trial entry has effect only for a type
    /// without a saved record.
    /// </summary>
    public void AddListTrials(IEnumerable<int> heroes, IEnumerable<int> skills)
    {
        listTrialHeroes = [.. heroes.Select(h => (HeroType)h)];
        listTrialSkills = [.. skills.Select(s => (SkillType)s)];
    }

    /// <summary>
    /// Cards at level 0 are in the dictionary too, so its own Count would be too high.
    /// </summary>
    public int GetCountHero() => dicHeroDataModel.Values.Count(m => m.Level > 0);

    public int GetCountSkill() => dicSkillDataModel.Values.Count(m => m.Level > 0);

    public string GetHeroInfoAnalytic() => OwnedByRare(dicHeroDataModel.Values);

    public string GetSkillInfoAnalytic() => OwnedByRare(dicSkillDataModel.Values);

    /// <summary>Detaches every listener of every card.</summary>
    public void DisposeData()
    {
        foreach (var model in dicSkillDataModel.Values)
            model.RemoveAllEventDataChange();
        foreach (var model in dicHeroDataModel.Values)
            model.RemoveAllEventDataChange();
    }

    /// <summary>
    /// The model's class follows isHero, which is what makes the casts in the callers hold.
    /// </summary>
    private CardModel NewCard(bool isHero, int type, int level, int cards, int state, int trophie, bool trial)
    {
        var tables = _context.Tables;
        var rare = isHero ? tables.HeroRare((HeroType)type) : tables.SkillRare((SkillType)type);
        // The cost of unlocking is the card need of level 1, whatever level the card has now.
        var unlockNeed = tables.GetUpgradeConfig(isHero, rare, 1).cardNeed;
        CardModel model = isHero
            ? new HeroDataModel((HeroType)type, rare, level, cards, state, unlockNeed, trial) { Trophie = trophie, Tables = tables }
            : new SkillDataModel((SkillType)type, rare, level, cards, state, unlockNeed, trial) { Trophie = trophie, Tables = tables };
        // A card in state 0 keeps only its unlock need; any other gets the step after its level,
        // so a level 3 card reads the configuration of level 4.
        if (state != 0)
            model.SetNextNeed(tables.GetUpgradeConfig(isHero, rare, level + 1));
        if (model is HeroDataModel hero)
        {
            hero.SkillBattle = tables.SkillBattle((HeroType)type);
            hero.UpdateData();
        }
        else if (model is SkillDataModel skill)
            skill.UpdateData();
        model.UpdatePropertie();
        return model;
    }

    private void Upgrade(bool isHero, string kind, string name, CardModel model)
    {
        // Stays open until the method returns, so the coin debit and the card write fall within
        // one scope.
        using var oneWrite = Save.SaveScope.Open();
        var tables = _context.Tables;
        // Read before DoUpgrade, while Level is still the old one; read afterwards, Level + 1
        // would name the step after this one.
        var step = tables.GetUpgradeConfig(isHero, model.Rare, model.Level + 1);
        // Reports the level before the upgrade and the cards left after it: level 3 with 25 cards
        // and a need of 20 logs 3 and 5. It is sent even if DoUpgrade then refuses.
        _context.Reports.LogUnlockOrUpgrade(0, kind, name, step.coinNeed, step.cardNeed, model.Level, model.Cards - step.cardNeed, "Upgrade");
        // A refusal leaves before experience, coins, save and listeners are touched.
        if (!model.DoUpgrade())
            return;
        tempExp = Currency.Add(tempExp, step.xpGain);
        if (step.coinNeed > 0)
            DebitCoin(step.coinNeed, "Upgrade " + kind, null);
        WriteCardBack(isHero, model);
        model.UpdateGUI();
        OnCardsChanged?.Invoke(isHero);
    }

    /// <summary>A card unlocked by cards is new until a collection screen shows it; the device status keeps the mark across runs.</summary>
    private static void MarkNew(bool isHero, int type)
    {
        if (!Status.UserStatusDataManager.IsAlive || Status.UserStatusDataManager.Instance.DataModel is not { } status)
            return;
        // A missing list is created and stored on the status itself, so the entry added below is
        // kept there.
        var list = isHero ? status.newHeros ??= [] : status.newSkills ??= [];
        if (!list.Contains(type))
            list.Add(type);
    }

    /// <summary>
    /// Counts cards of level 1 or more as common, epic and legendary, in that order: two common,
    /// one epic and no legendary give "2_1_0".
    /// </summary>
    private static string OwnedByRare(IEnumerable<CardModel> models)
    {
        var owned = models.Where(m => m.Level >= 1).ToList();
        int Count(Rare rare) => owned.Count(m => m.Rare == rare);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}_{2}", Count(Rare.COMMON), Count(Rare.EPIC), Count(Rare.LEGENDARY));
    }

    private static void WriteCardBack(bool isHero, CardModel model)
    {
        // Without a live save manager the change stays in memory only.
        if (!Accounts.DataOfflineManager.IsAlive)
            return;
        if (isHero)
            Accounts.DataOfflineManager.Instance.UpdateWhenAddAndUnlockHero(model.Type, model.Cards, model.Level);
        else
            Accounts.DataOfflineManager.Instance.UpdateWhenAddAndUnlockSkill(model.Type, model.Cards, model.Level);
    }
}
