namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// The counters of a hero's battle: first blood, kill series, damage dealt by source, damage taken and experience
/// pickups. The hero view, the HUD's score records and the battle end all keep theirs in this one shape.
/// </summary>
public sealed class PlayerQuestData
{
    public bool firstBlood;
    public int doubleKillCount, tripperKillCount, quadtraKillCount, killingspreeKillCount, rampageKillCount, godlike;
    public int weaponDamage, furyDamage, skill_1Damage, skill_2Damage, totalDamageTaken, count_exp;
    private int? _totalDamage;

    public void InitData()
    {
        firstBlood = false;
        doubleKillCount = tripperKillCount = quadtraKillCount = killingspreeKillCount = rampageKillCount = godlike = 0;
        weaponDamage = furyDamage = skill_1Damage = skill_2Damage = totalDamageTaken = count_exp = 0;
        _totalDamage = null;
    }

    public int SkillDamage => furyDamage + skill_1Damage + skill_2Damage;

    /// <summary>The damage dealt: the sum by source, unless a whole figure was set (the battle end sets the simulation's).</summary>
    public int TotalDamage
    {
        get => _totalDamage ?? weaponDamage + furyDamage + skill_1Damage + skill_2Damage;
        set => _totalDamage = value;
    }
}

/// <summary>
/// One hero's kill runs: the combo (kills no more than 6 s apart) and the streak (kills without dying, at most 8),
/// their maxima, and the quest counter each kill raises. The one counter behind the hero view's streak, the HUD's
/// notices and the battle end's records.
/// </summary>
public sealed class KillRun
{
    public const float ComboSeconds = 6f;
    public const int StreakCap = 8;

    public int consecutiveKill, streakCount, maxConsecutiveKill, maxStreakKill, kills;
    public float lastKillAt = float.NegativeInfinity;

    /// <summary>Where the quest counters go; a record may hand in its own.</summary>
    public PlayerQuestData quest = new();

    /// <summary>Whether the last kill was part of a multi-kill.</summary>
    public bool IsCombo => consecutiveKill > 1;

    /// <summary>The run the last kill is announced by: its combo when a multi-kill, else its streak.</summary>
    public int StreakId => IsCombo ? consecutiveKill : streakCount;

    /// <summary>A kill at <paramref name="seconds"/> of battle time.</summary>
    public void Killed(float seconds)
    {
        if (seconds - lastKillAt > ComboSeconds)
            consecutiveKill = 0;
        kills++;
        streakCount = Math.Min(streakCount + 1, StreakCap);
        consecutiveKill++;
        lastKillAt = seconds;
        maxConsecutiveKill = Math.Max(maxConsecutiveKill, consecutiveKill);
        maxStreakKill = Math.Max(maxStreakKill, streakCount);
        Count();
    }

    /// <summary>The hero died: its streak ends.</summary>
    public void Died() => streakCount = 0;

    /// <summary>The quest counter a kill raises: by its combo when it is a multi-kill, else by its streak.</summary>
    private void Count()
    {
        var q = quest;
        if (IsCombo)
        {
            switch (consecutiveKill)
            {
                case 2: q.doubleKillCount++; break;
                case 3: q.tripperKillCount++; break;
                default: q.quadtraKillCount++; break;
            }
            return;
        }
        switch (streakCount)
        {
            case 3: q.killingspreeKillCount++; break;
            case 4: q.rampageKillCount++; break;
            case >= 7: q.godlike++; break;
        }
    }
}
