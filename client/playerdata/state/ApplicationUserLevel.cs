namespace Client.PlayerData.State;

/// <summary>Experience, profile level and the season end in the player state.</summary>
public sealed partial class ApplicationUser
{
    public Action<int, int, bool, bool, Action?>? onAddExpEvent;

    /// <summary>Adds (or takes) experience; true when it reached the level's need.</summary>
    public bool DoAddAndSubExp(int exp, bool isAtHomeScreen, bool hasEffect, Action? effectDone)
    {
        if (exp == 0)
        {
            tempExp = 0;
            return false;
        }
        mainPlayer.exp = Currency.Add(mainPlayer.exp, exp);
        var reached = mainPlayer.exp >= mainPlayer.expNeed;
        var levels = reached ? DoAddLevelProfile(null) : 0;
        // owed in the save until claimed: a level reached with no top bar listening is gifted at home later
        mainPlayer.levelUpGiftsOwed = Currency.Add(mainPlayer.levelUpGiftsOwed, levels);
        onAddExpEvent?.Invoke(exp, levels, isAtHomeScreen, hasEffect, effectDone);
        SaveUnlessFirstRunTutorial();
        tempExp = 0;
        return reached;
    }

    /// <summary>Levels gained whose gift is not claimed yet, kept in the save.</summary>
    public int LevelUpGiftsOwed => mainPlayer.levelUpGiftsOwed;

    /// <summary>A claimed gift pays off the levels it covered; the credit the caller makes next saves it with them.</summary>
    public void PayLevelUpGifts(int levels) => mainPlayer.levelUpGiftsOwed = Math.Max(0, mainPlayer.levelUpGiftsOwed - Math.Max(0, levels));

    /// <summary>Levels up while the experience covers the need; stops (and logs) at a level the profile table has no row for.</summary>
    public int DoAddLevelProfile(Action? callback)
    {
        var tables = _context.Tables;
        var maxLevel = tables.CountLevel();
        if (mainPlayer.level >= maxLevel)
            return 0;
        var count = 0;
        while (mainPlayer.exp >= mainPlayer.expNeed && mainPlayer.level < maxLevel)
        {
            var next = tables.ExpRequire(mainPlayer.level + 1);
            if (next is null)
            {
                Engine.Debug.LogError($"the profile table has no row for level {mainPlayer.level + 1}: levelling stops at {mainPlayer.level}");
                break;
            }
            mainPlayer.level++;
            mainPlayer.exp -= mainPlayer.expNeed;
            mainPlayer.expNeed = next.Value;
            count++;
        }
        callback?.Invoke();
        // every tenth level asks for its level pack, which only the former server could answer
        if (mainPlayer.level > 0 && mainPlayer.level % 10 == 0)
            Client.Config.Rewards.RequestUtils.RequestGetLevelPack();
        _context.Reports.DoQuest("UPGRADE", "UPGRADE_PROFILE", 1);
        return count;
    }

}
