using Client.PlayerData.State;

namespace Client.DevTools.Stats;

/// <summary>A guild update request: the values shown, or the pending changes to them.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmToolUpdateGuildLogModel
{
    public int glory;
    public int stars;
    public int questPoint;
    public int myWeekQuestPoint;
    public int boostGlory;
    public int boostQuest;

    /// <summary>Takes the two guild boosts of the player's boost data; the guild's own values have no source here.</summary>
    public void Init()
    {
        if (!ApplicationUser.IsAlive)
            return;
        var boosts = ApplicationUser.Instance.MainPlayer.boostData;
        boostGlory = boosts.boostGlory;
        boostQuest = boosts.boostClanQuest;
    }

    public void Reset()
    {
        glory = 0;
        questPoint = 0;
        myWeekQuestPoint = 0;
        boostGlory = 0;
        boostQuest = 0;
    }
}

/// <summary>A donation into the guild.</summary>
public sealed class AdminToolDonateLogModel
{
    public int amount;
    public int type;
}

public enum AdminGuildEventType
{
    UPDATE = 1,
    ADD_RANDOM_PLAYER = 2,
    ADD_RANDOM_REQUEST = 3,
    ADD_RANDOM_COIN_GEM = 4,
}
