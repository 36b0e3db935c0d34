using Client.PlayerData.Save;

namespace Client.PlayerData.Heroes;

/// <summary>Every hero's choice ("heroInGameInfo.dat").</summary>
public sealed class DTAllHeroesInGameInfo : BaseUserDataModel
{
    public List<InGameHeroInfo>? listAllHeroesInGameInfo = [];

    public override void OnInit() => listAllHeroesInGameInfo = [];

    /// <summary>Replaces the first entry of the same hero; appends nothing.</summary>
    public void UpdateHeroInGameInfo(InGameHeroInfo inGameInfo)
    {
        var list = listAllHeroesInGameInfo ??= [];
        var at = list.FindIndex(e => e.heroType == inGameInfo.heroType);
        if (at >= 0)
            list[at] = inGameInfo;
    }
}
