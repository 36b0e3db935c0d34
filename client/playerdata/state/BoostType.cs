namespace Client.PlayerData.State;

/// <summary>The boosts a reward can add to.</summary>
public enum BoostType
{
    NONE = 0,
    BOOST_BATTLE_KEY = 1,
    BOOST_EXP = 2,
    BOOST_SEASON_POINT = 3,
    BOOST_CLAN_QUEST = 4,
    BOOST_GLORY = 5,
}
