/*
 * Answers skill and skin lookups from a dictionary that indexes the same entry objects as the data
 * model's list. Start loads the model first and builds the index from it afterwards. The setters
 * get their entry from EntryOrNew, which puts a new one in both places, and they need a non-null
 * dataModel. They leave saving to the caller, while ResetData saves by itself.
 */
using Client.PlayerData.State;
using Simulation.Core;

namespace Client.PlayerData.Heroes;

/// <summary>Remembers per hero the two skills and the skin the player chose; the screens that set them save.</summary>
public sealed class UserInGameHeroInfoManager : Save.BaseUserDataManager<UserInGameHeroInfoManager, DTAllHeroesInGameInfo>
{
    public const string FileName = "heroInGameInfo.dat";

    private readonly Dictionary<int, InGameHeroInfo> heroesInGameInfoDict = [];

    public override void OnInitData()
    {
        dataModel = new DTAllHeroesInGameInfo();
        linkData = FileName;
    }

    public int[] GetSkillsByHero(HeroType heroType, InGameMode inGameMode)
    {
        var entry = heroesInGameInfoDict.GetValueOrDefault((int)heroType) ?? new InGameHeroInfo((int)heroType);
        if (entry.skills is not null)
            return entry.skills;
        return ApplicationUser.Instance.Context.Tables.RecommendedSkills(heroType, inGameMode) is { } pair ? [.. pair] : [0, 0];
    }

    public int GetSelectingSkinByHero(HeroType heroType) =>
        heroesInGameInfoDict.TryGetValue((int)heroType, out var entry) ? entry.selectingSkin : (int)heroType * 100;

    public void SetSkillsByHero(HeroType heroType, int[] skills)
    {
        var entry = EntryOrNew((int)heroType);
        entry.skills = skills;
        dataModel!.UpdateHeroInGameInfo(entry);
    }

    public void SetSelectingSkinByHero(HeroType heroType, int skinId)
    {
        var entry = EntryOrNew((int)heroType);
        entry.selectingSkin = skinId;
        dataModel!.UpdateHeroInGameInfo(entry);
    }

    public void ResetData()
    {
        OnInitData();
        // The index must be emptied with the model, or lookups would keep answering from entries
        // the new list lacks.
        heroesInGameInfoDict.Clear();
        Save();
    }

    protected override void Start()
    {
        base.Start();
        Load();
        InitHeroesSkillsDict();
    }

    private void InitHeroesSkillsDict()
    {
        heroesInGameInfoDict.Clear();
        foreach (var entry in dataModel?.listAllHeroesInGameInfo ?? [])
        {
            // With duplicate heroes the first entry wins, matching the first-match replacement in
            // UpdateHeroInGameInfo.
            if (entry is not null)
                heroesInGameInfoDict.TryAdd(entry.heroType, entry);
        }
    }

    private InGameHeroInfo EntryOrNew(int heroType)
    {
        if (heroesInGameInfoDict.TryGetValue(heroType, out var entry))
            return entry;
        entry = new InGameHeroInfo(heroType);
        heroesInGameInfoDict[heroType] = entry;
        (dataModel!.listAllHeroesInGameInfo ??= []).Add(entry);
        return entry;
    }
}
