using Client.PlayerData.State;
using Client.PlayerData.Status;
using Simulation.Core;

namespace Client.PlayerData.Profiles;

/// <summary>A bot filling a seat: a generated profile ranked from its total stars, with a hero card of the bot table's level.</summary>
public sealed class BotInfo : OtherPlayer
{
    private const int MaxTotalStar = 130;

    public CardModel? botDataModel;
    public int skillLv1;
    public int skillLv2;
    public InGameMode curBotInGameMode;

    private readonly Random _random;

    public BotInfo(int totalStar, BotLevel botLevel, HeroType heroType)
        : this(totalStar, botLevel, heroType, Context.Tables, Context.Random)
    {
    }

    /// <summary>A bot whose name, skin and first skills are drawn from <paramref name="random"/> on <paramref name="tables"/>.</summary>
    public BotInfo(int totalStar, BotLevel botLevel, HeroType heroType, IPlayerTables tables, Random random)
    {
        Tables = tables;
        _random = random;
        isBot = true;
        CurBotLevel = botLevel;
        SetDataBot(totalStar, heroType);
        status = PlayerStatus.ONLINE;
    }

    public BotLevel CurBotLevel { get; set; }

    private static PlayerDataContext Context => ApplicationUser.Instance.Context;

    public void SetDataBot(int t, HeroType hero)
    {
        var random = _random;
        DrawName();
        if (t < 1)
            (totalStar, level, arena, star) = (1, 0, 1, t);
        else if (t <= 3)
            (totalStar, level, arena, star) = (t, 0, 1, t);
        else
        {
            t = Math.Min(t, MaxTotalStar);
            (totalStar, level, star, arena) = (t, t / 10, (t - 3) % 25, (t - 3 + 24) / 25 + 1);
        }
        curStarDevision = star;
        SetBotDataModel(hero);
        var skills = Tables.OwnableSkills;
        if (skills.Count >= 2)
        {
            var first = random.Next(skills.Count);
            var second = (first + 1 + random.Next(skills.Count - 1)) % skills.Count;
            (skillOne, skillTwo) = ((int)skills[first], (int)skills[second]);
        }
        else
            (skillOne, skillTwo) = (1, 2);
        LoadMoreData();
    }

    /// <summary>A new name from the bot name table: an adjective and a noun (none when the table has neither).</summary>
    public void DrawName()
    {
        var random = _random;
        var adjectives = Tables.BotNameAdjectives;
        var nouns = Tables.BotNameNouns;
        playerName = adjectives.Count > 0 && nouns.Count > 0 ? adjectives[random.Next(adjectives.Count)] + nouns[random.Next(nouns.Count)] : "";
    }

    /// <summary>Gives the bot a hero card at its row's level; without a row or a hero in the table nothing changes.</summary>
    public void SetBotDataModel(HeroType hero)
    {
        var row = Tables.GetBotConfigInfo(totalStar) ?? Tables.GetBotConfigInfo(1);
        if (row is null || !Tables.HeroTypes.Contains(hero))
            return;
        var rare = Tables.HeroRare(hero);
        var heroLevel = Math.Clamp(row.heroLevel, 1, Math.Max(1, Tables.GetLevelMax(rare)));
        botDataModel = new HeroDataModel(hero, rare, heroLevel, 0, 1, 0, false);
        heroUsing = (int)hero;
        skinUsing = RandomSkin(hero);
        (skillLv1, skillLv2) = (row.skill1Lv, row.skill2Lv);
    }

    public void SetBotHeroTypeSkill(HeroType hero, BotLevel botLevel, List<SkillType> skills, InGameMode mode)
    {
        curBotInGameMode = mode;
        heroUsing = (int)hero;
        skinUsing = RandomSkin(hero);
        AssignRandomSkillForBot(skills);
        LoadMoreData();
    }

    public void AssignRandomSkillForBot(List<SkillType> skills) =>
        (skillOne, skillTwo) = skills.Count == 2 ? ((int)skills[0], (int)skills[1]) : (1, 2);

    public CardModel? GetHeroDataModel(HeroType type) => botDataModel;

    public bool Equals(BotInfo? other) => base.Equals(other);

    public override PlayerNetProps ParsePlayerNetProps() =>
        ParsePlayerNetProps(RoomLevels.IsCustom(Context.Party()) ? RoomLevels.MaxLevels : null);

    /// <summary>
    /// The room value: the bot table's levels, or in a custom room the levels <paramref name="customRoomLevels"/>
    /// gives the hero and skills, the hero's raised to its rarity's top.
    /// </summary>
    public PlayerNetProps ParsePlayerNetProps(Func<HeroType, SkillType, SkillType, (int Hero, int Skill1, int Skill2)>? customRoomLevels)
    {
        var choice = ingameInfo;
        var model = botDataModel ?? new CardModel(heroUsing, Foundation.Util.Rare.NONE, 0, 0, 0, 0, false);
        var levels = customRoomLevels is not null
            ? customRoomLevels(choice.heroType, choice.skill1, choice.skill2)
            : (model.Level, skillLv1, skillLv2);
        if (customRoomLevels is not null && botDataModel is not null)
            levels.Item1 = Tables.GetLevelMax(botDataModel.Rare);
        return PlayerNetProps.Of(this, levels.Item1, levels.Item2, levels.Item3, (int)CurBotLevel);
    }

    /// <summary>The hero's default skin, and with a chance of 5 in 100 one of its skins at random.</summary>
    private int RandomSkin(HeroType hero)
    {
        var random = _random;
        var fallback = (int)hero * 100;
        if (random.Next(100) >= 5)
            return fallback;
        var skins = Tables.Skins.SelectMany(s => s).Where(s => s.skinId / 100 == (int)hero).ToList();
        return skins.Count == 0 ? fallback : skins[random.Next(skins.Count)].skinId;
    }
}
