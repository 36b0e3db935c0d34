using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.PlayerData;

namespace Client.Tests.BattleEnd;

/// <summary>A player with one hero in the first arena, whom the result screen's tests show a battle's end to.</summary>
public abstract class ResultScreenTest : PlayerDataTest
{
    protected static ApplicationUser User => ApplicationUser.Instance;

    protected ResultScreenTest()
    {
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 1, state = 1 }]);
        User.MainPlayer.arena = 1;
        User.MainPlayer.LoadCurrentArena();
    }
}
