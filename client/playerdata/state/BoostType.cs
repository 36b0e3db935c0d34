namespace Client.PlayerData.State;

/// <summary>The boosts a reward can add to.</summary>
public enum BoostType
{
    BOOST_BATTLE_KEY = 0,
    BOOST_EXP = 1,
    BOOST_SEASON_POINT = 2,
    BOOST_CLAN_QUEST = 3,
    BOOST_GLORY = 4,
}
