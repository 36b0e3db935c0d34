/*
 * Keeps what one local player owns and changes it in memory only; DataOfflineManager calls in and
 * then saves the list. An account is filled by OnInitDataTutorial for a new player,
 * MigrateUserDataFake from the legacy store, or InitFromCloud from a backup. After that,
 * UpdateFromMain copies the running player state in, while narrower methods change cards, wallet,
 * loadout and skin pack. The wallet sits in mainDataFake, and both upgrade methods pay from it
 * through TakeUpgradeCost.
 */
using Client.Foundation.Util;
using Client.PlayerData.Records;

namespace Client.PlayerData.Accounts;

/// <summary>One local account: identity, tutorial progress, profile, cards, battle log, items, quests and skins.</summary>
public sealed partial class DataOffline
{
    /// <summary>
    /// Set by the migration of a passed tutorial; DataOfflineManager.CheckAuthenAnonymous clears it
    /// and starts the anonymous sign-in once.
    /// </summary>
    public bool isNeedAuthen;
    public bool isPassTutorial;
    public int stepTutorial = 1;
    public string referenceFriendCode = "";
    public bool isNeedChangeName = true;
    /// <summary>
    /// A null identity counts as type NONE when DataOfflineManager decides whether a played account
    /// exists.
    /// </summary>
    public AccountUser? accountUser;
    public MainDataFake mainDataFake = new();
    public DailyQuestOfflineModel? quest;
    public List<DTPlayerSkillModel> skills = [];
    public List<DTPlayerHeroModel> heroes = [];
    public DTPlayerBattleLogModel dtBattleLog = new();
    public DTPlayerItemModel dTPlayerItem = new();
    private List<int> listTempSkinId = [];
    public List<int> dtSkinPlayer = [];
    public int timeShop;
    public DTNewSkinPackModel? skinShopLocal;
    public bool hasSkinShop;
    private List<DTSkinModel>? listSkin;
    public bool initSkin;
    public int lastTime;

    private static readonly int[] StartEmotes = [1, 2, 3, 4, 5, 6];

    /// <summary>
    /// Restores an empty list if the field is null. Each new skin pack replaces the list, so a
    /// reference obtained earlier keeps the old ids.
    /// </summary>
    public IReadOnlyList<int> TempSkinIds => listTempSkinId ??= [];

    /// <summary>
    /// Expects a fresh account, because the hero and skill steps append to the lists. Type NONE
    /// marks the placeholder that ChooseCurrent does not count as a played account.
    /// </summary>
    public void OnInitDataTutorial(string deviceId, Random random)
    {
        isPassTutorial = false;
        accountUser = new AccountUser { type = AccountType.NONE };
        InitPlayerHeroes();
        InitPlayerSkill();
        isNeedChangeName = true;
        stepTutorial = 0;
        InitFakeMainPlayer(deviceId, random);
    }

    /// <summary>
    /// Appends without looking for an existing hero 0, so a second call would add a duplicate;
    /// CheckInitNewList calls it only for an empty list.
    /// </summary>
    public void InitPlayerHeroes() => (heroes ??= []).Add(new DTPlayerHeroModel { typeID = 0, cards = 0, state = 1, level = 1, maxLevel = 11 });

    /// <summary>
    /// Adds skills 1 and 2, the same pair NewTutorialProfile equips as skillOne and skillTwo.
    /// </summary>
    public void InitPlayerSkill()
    {
        skills ??= [];
        foreach (var skill in new[] { 1, 2 })
        {
            var card = new DTPlayerSkillModel();
            card.FakeData(skill);
            skills.Add(card);
        }
    }

    /// <summary>
    /// Replaces the whole profile, wallet included. An empty deviceId gives "Player" plus a number
    /// from 100000 to 99999999, since Next excludes its upper bound.
    /// </summary>
    public void InitFakeMainPlayer(string deviceId, Random random) => mainDataFake = NewTutorialProfile(deviceId, random);

    /// <summary>The profile of a new tutorial account; the legacy store starts from the same one.</summary>
    public static MainDataFake NewTutorialProfile(string deviceId, Random random) => new()
    {
        id = string.IsNullOrEmpty(deviceId) ? "Player" + random.Next(100_000, 100_000_000) : deviceId,
        arena = 1,
        playerName = "Player",
        level = 1,
        skillOne = 1,
        skillTwo = 2,
        maxBattleKey = 240,
        segments = "NonSpender",
        playerMatch = new PlayerMatchInfo(),
        emotes = [.. StartEmotes],
        createDay = (int)Helper.GetTimestampSecond(),
    };

    /// <summary>
    /// Takes over the legacy store's lists and records by reference instead of copying them.
    /// </summary>
    public void MigrateUserDataFake(UserDataFakeModel legacy)
    {
        stepTutorial = legacy.stepTutorial;
        isNeedChangeName = legacy.isNeedChangeName;
        dtBattleLog = legacy.dtBattleLog;
        mainDataFake = legacy.mainDataFake ?? new MainDataFake();
        skills = legacy.newPlayerSkills;
        heroes = legacy.newPlayerHeroes;
        dTPlayerItem = legacy.dTPlayerItem;
        var now = (int)Helper.GetTimestampSecond();
        accountUser = new AccountUser { type = AccountType.DEVICE, lastTime = now };
        lastTime = now;
        // A legacy step of 6 leaves both flags as they were; 7 marks the tutorial passed and
        // requests a sign-in.
        if (stepTutorial > 6)
        {
            isNeedAuthen = true;
            isPassTutorial = true;
        }
    }

    /// <summary>
    /// Leaves accountUser, quests, battle log and tutorial progress untouched, so the caller must
    /// set those it needs. The profile is rebuilt, and fields not listed, such as totalTrophie and
    /// pigKey, fall back to MainDataFake's defaults.
    /// </summary>
    public void InitFromCloud(AccountOffline record)
    {
        lastTime = record.lastTime;
        mainDataFake = new MainDataFake
        {
            id = record.id, coin = record.coin, gem = record.gem, ticket = record.ticket, level = record.level, exp = record.exp,
            star = record.star, avatar = record.avatar, playerName = record.playerName, arena = record.arena, battleKey = record.battleKey,
            segments = record.segments, curTrophie = record.trophie, createDay = record.created, boostData = record.boosts,
            playerMatch = record.playerMatch, emotes = [.. StartEmotes],
        };
        dtSkinPlayer = record.skins;
        // Keeps an existing item record and swaps only its three lists, so its other fields
        // survive the restore.
        dTPlayerItem ??= new DTPlayerItemModel();
        dTPlayerItem.listAvatar = record.listAvatar;
        dTPlayerItem.listEmote = record.listEmote;
        dTPlayerItem.listShip = record.spaceships;
        skills = record.skills;
        heroes = record.heroes;
        initSkin = true;
        isNeedChangeName = record.isNeedChangeName;
    }

    /// <summary>Copies the main player's progress in; the records and lists are shared, not copied.</summary>
    public void UpdateFromMain(Profiles.MainPlayer main)
    {
        // The existing profile is updated in place, so id, createDay and the loadout written by
        // ChangeInfoPlayer keep their values.
        var saved = mainDataFake ??= new MainDataFake();
        saved.coin = main.coin;
        saved.gem = main.gem;
        saved.exp = main.exp;
        saved.level = main.level;
        saved.arena = main.arena;
        saved.ticket = main.ticket;
        saved.curTrophie = main.trophieInCurrentArena;
        saved.star = main.star;
        saved.totalTrophie = main.totalTrophie;
        saved.playerName = main.playerName;
        saved.battleKey = main.battleKey;
        saved.pigKey = main.pigGKey;
        saved.playerMatch = main.playerMatch;
        saved.segments = main.segments;
        saved.avatar = main.avatar;
        saved.adInfo = main.adInfo;
        saved.emotes = main.emotes;
        saved.boostData = main.boostData;
        saved.levelUpGiftsOwed = main.levelUpGiftsOwed;
    }

    /// <summary>
    /// Gives the first match, or null when the list is null or lacks the hero.
    /// </summary>
    public DTPlayerHeroModel? GetHeroModel(int heroId) => heroes?.Find(h => h.typeID == heroId);

    public DTPlayerSkillModel? GetSkillModel(int skillId) => skills?.Find(s => s.typeID == skillId);

    /// <summary>
    /// card and level are new totals, not increments. A hero not yet owned is added first; with
    /// card 5 and level 0 it holds 5 cards and its state is left alone.
    /// </summary>
    public void UpdateWhenAddAndUnlockHero(int heroId, int card, int level)
    {
        var hero = GetHeroModel(heroId);
        if (hero is null)
        {
            hero = new DTPlayerHeroModel { typeID = heroId };
            (heroes ??= []).Add(hero);
        }
        hero.level = level;
        hero.cards = card;
        if (level <= 0)
            return;
        hero.state = 1;
        // a hero's season starts when it is unlocked, at level 1 with the first level's requirement
        if (hero.seasonPointRequire <= 0)
        {
            hero.seasionLevel = Math.Max(1, hero.seasionLevel);
            // A positive requirement marks the season as started, so later level changes skip this
            // block and keep the season's level.
            hero.seasonPointRequire = State.HeroDataModel.CalculateHeroSPRequirement(hero.seasionLevel);
        }
    }

    /// <summary>
    /// Works like the hero version, without a season. A level of 0 or less does not reset a state
    /// set earlier.
    /// </summary>
    public void UpdateWhenAddAndUnlocSkill(int skillId, int card, int level)
    {
        var skill = GetSkillModel(skillId);
        if (skill is null)
        {
            skill = new DTPlayerSkillModel { typeID = skillId };
            (skills ??= []).Add(skill);
        }
        skill.level = level;
        skill.cards = card;
        if (level > 0)
            skill.state = 1;
    }

    /// <summary>1 upgraded (coins and cards taken), -1 no such card, -2 too few coins, -3 too few cards.</summary>
    public int UpgradeHero(int heroId, IPlayerTables tables)
    {
        var hero = GetHeroModel(heroId);
        if (hero is null)
            return -1;
        // Asks for the price of the next level: a hero at level 3 pays the step for 4. Only cards
        // and coins change here; the level is written by UpdateWhenAddAndUnlockHero.
        var step = tables.GetUpgradeConfig(true, tables.HeroRare((Simulation.Core.HeroType)heroId), hero.level + 1);
        return TakeUpgradeCost(ref hero.cards, step);
    }

    /// <inheritdoc cref="UpgradeHero"/>
    public int UpgradeSkill(int skillId, IPlayerTables tables)
    {
        var skill = GetSkillModel(skillId);
        if (skill is null)
            return -1;
        var step = tables.GetUpgradeConfig(false, tables.SkillRare((Simulation.Core.SkillType)skillId), skill.level + 1);
        return TakeUpgradeCost(ref skill.cards, step);
    }

    public void ChangeInfoPlayer(int heroType, int s1, int s2, int skinId)
    {
        mainDataFake.skillOne = s1;
        mainDataFake.skillTwo = s2;
        mainDataFake.heroUsing = heroType;
        mainDataFake.skinUsing = skinId;
    }

    public void ChangeCoin(int coin) => mainDataFake.coin = Currency.Add(mainDataFake.coin, coin);

    public void ChangeGem(int gem) => mainDataFake.gem = Currency.Add(mainDataFake.gem, gem);

    /// <summary>
    /// Repairs null or empty card lists with the starting cards; filled lists are left as they are,
    /// so repeating the call adds nothing.
    /// </summary>
    public void CheckInitNewList()
    {
        heroes ??= [];
        skills ??= [];
        if (heroes.Count == 0)
            InitPlayerHeroes();
        if (skills.Count == 0)
            InitPlayerSkill();
    }

    /// <summary>Draws a new skin pack of <paramref name="amount"/> skins, valid for the configured time from now.</summary>
    public void InitRandomSkinPackModel(int amount, IPlayerTables tables, Random random)
    {
        var now = (int)State.GameClock.Now;
        // One expiry serves both the account and the pack; GetDataShopModel compares timeShop with
        // the server time to decide on a new draw.
        timeShop = now + tables.TimeExpiredShopSkin;
        hasSkinShop = true;
        skinShopLocal = new DTNewSkinPackModel { isActive = 1, timeExpired = timeShop, priceSkinCards = tables.SkinCardsPerSpin };
        listTempSkinId = [];
        listSkin = [];
        dtSkinPlayer ??= [];
        var drawn = SkinPackDraw.Draw(amount, tables, dtSkinPlayer, random);
        // Summed as a long so that large gem prices cannot overflow before the division.
        var sum = 0L;
        foreach (var skin in drawn)
        {
            listSkin.Add(skin);
            listTempSkinId.Add(skin.skinId);
            sum += skin.gemPrice;
        }
        skinShopLocal.arrayItem = [.. listSkin];
        // The pack costs the average skin price, rounded down: 100, 150 and 175 sum to 425 and
        // give 141. An empty draw costs 0, which avoids dividing by zero.
        skinShopLocal.priceGem = drawn.Count == 0 ? 0 : (int)(sum / drawn.Count);
    }

    /// <summary>
    /// Both checks come before either subtraction, so a refusal changes nothing; when both are
    /// short, -3 wins. With 10 cards and 500 coins against a need of 4 and 200, it leaves 6 and 300
    /// and returns 1. The ref parameter makes the deduction land in the card's own field.
    /// </summary>
    private int TakeUpgradeCost(ref int cards, UpgradeStep step)
    {
        if (cards < step.cardNeed)
            return -3;
        if (mainDataFake.coin < step.coinNeed)
            return -2;
        mainDataFake.coin -= step.coinNeed;
        cards -= step.cardNeed;
        return 1;
    }
}
