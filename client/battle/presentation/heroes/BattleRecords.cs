using Client.Battle.Presentation.Views;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>A hero's kill streak (kills since its last death, at most 8) and combo (kills less than 6 s apart, at most 4).</summary>
public sealed class MyStreakScore
{
    public const float TIME_STREAK = KillRun.ComboSeconds;
    public const int MaxStreak = KillRun.StreakCap;
    public const int MaxCombo = 4;

    public PlayerEntity? player;
    public KillRun run = new();
    public float timer;
    public float clock;
    public bool isStart;

    public int StreakCount { get => run.streakCount; set => run.streakCount = Math.Min(value, MaxStreak); }
    public int ConsecutiveKill { get => Math.Min(run.consecutiveKill, MaxCombo); set => run.consecutiveKill = Math.Min(value, MaxCombo); }

    public void Initiate(PlayerEntity owner)
    {
        isStart = false;
        run = new KillRun();
        clock = 0f;
        player = owner;
    }

    /// <summary>A kill by this hero: the streak and combo grow (a catch-up restarts them), the maxima are kept and the kill announced.</summary>
    public void AddStreak(PlayerEntity? dier, PlayerScoreModel? score)
    {
        if (score is not null)
            run.quest = score.questData;
        run.Killed(clock);
        if (player is not null && player.Heroes.IsCatchingUp())
        {
            run.consecutiveKill = 0;
            run.streakCount = 1;
        }
        isStart = true;
        timer = 0f;
        score?.AddMaxConsecutiveKill(ConsecutiveKill);
        score?.AddkillStreak(StreakCount);
        if (player is not null)
            player.Heroes.AddStreakScore(player, dier, ConsecutiveKill >= 2 ? ConsecutiveKill : StreakCount, ConsecutiveKill > 1);
    }

    public void Update(float dt)
    {
        clock += dt;
        if (!isStart)
            return;
        if (timer <= TIME_STREAK)
            timer += dt;
        if (timer > TIME_STREAK)
        {
            run.consecutiveKill = 0;
            isStart = false;
        }
    }

    public void Suicide()
    {
        if (player is null)
            return;
        var ally = player.Heroes.Mode().IsSurvivalMode() && !player.isTeamWithMain && !player.IsMainPlayer;
        player.Heroes.Notify(new HeroNotice("KILL", player, player, "SUICIDE", ally));
    }
}

/// <summary>A battle's breakdown of one hero's weapon and skill use, for the result screens.</summary>
public struct PlayerBattleDataBreakDown
{
    public int total_Weapon_Damage, total_Weapon_Trigger, avg_Weapon_Damage;
    public float damage_Upgrade_Percent;
    public int ally_1_DamageOut, ally_2_DamageOut, ally_1_DamageTaken, ally_2_DamageTaken;
    public int skill_Furry_Trigger, skill_1_Trigger, skill_2_Trigger, skill_Furry_Damage_Data, skill_Furry_Damage, skill_1_Damage, skill_2_Damage;
    public float skill_1_Percent_Upgrade, skill_2_Percent_Upgrade, skill_Furry_Percent_Upgrade;
    public int time_To_LV_2, time_To_LV_3, time_To_LV_4, time_To_LV_5, time_To_LV_6, max_Kill_Streak, max_Kill_Combo;

    public void Init(int baseDamage, float damageUpgradePercent)
    {
        this = default;
        damage_Upgrade_Percent = damageUpgradePercent;
        avg_Weapon_Damage = baseDamage;
    }

    /// <summary>Records the battle clock's whole seconds when the hero reached levels 2 to 6; other levels record nothing.</summary>
    public void RecordLevel(int level, float clockRemaining)
    {
        var seconds = (int)clockRemaining;
        switch (level)
        {
            case 2: time_To_LV_2 = seconds; break;
            case 3: time_To_LV_3 = seconds; break;
            case 4: time_To_LV_4 = seconds; break;
            case 5: time_To_LV_5 = seconds; break;
            case 6: time_To_LV_6 = seconds; break;
        }
    }

    /// <summary>
    /// A filled copy: the hero's own damage and streaks, and its first two allies' damage out and taken. A missing
    /// ally (solo survival has none, dual one) counts 0.
    /// </summary>
    public readonly PlayerBattleDataBreakDown GetDataBreakDown(in PlayerQuestData quest, MyStreakScore streak, IReadOnlyList<PlayerScoreModel> allies)
    {
        var copy = this;
        copy.total_Weapon_Damage = quest.weaponDamage;
        copy.skill_1_Damage = quest.skill_1Damage;
        copy.skill_2_Damage = quest.skill_2Damage;
        copy.max_Kill_Streak = streak.StreakCount;
        copy.max_Kill_Combo = streak.ConsecutiveKill;
        copy.ally_1_DamageOut = allies.Count > 0 ? allies[0].questData.TotalDamage : 0;
        copy.ally_2_DamageOut = allies.Count > 1 ? allies[1].questData.TotalDamage : 0;
        copy.ally_1_DamageTaken = allies.Count > 0 ? allies[0].questData.totalDamageTaken : 0;
        copy.ally_2_DamageTaken = allies.Count > 1 ? allies[1].questData.totalDamageTaken : 0;
        return copy;
    }
}
