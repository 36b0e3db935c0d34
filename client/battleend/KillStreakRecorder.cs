using Client.Battle.Presentation.Views;
using Lockstep;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>
/// Counts each seat's kill runs from the battle's verified death events: the combo (kills no more than 6 s apart)
/// and the streak (kills without dying, capped at 8), their maxima and the quest counters they raise. The
/// simulation keeps no such figures, so the battle end reads them from here.
/// </summary>
public sealed class KillStreakRecorder
{
    public const float ComboSeconds = 6f;
    public const int StreakCap = 8;

    /// <summary>One seat's runs.</summary>
    public sealed class Line
    {
        public int consecutiveKill, streakCount, maxConsecutiveKill, maxStreakKill, kills;
        public float lastKillAt = float.NegativeInfinity;
        public readonly PlayerQuestData quest = new();
    }

    private readonly Dictionary<int, Line> _lines = [];
    private SimRunner? _runner;

    public IReadOnlyDictionary<int, Line> Lines => _lines;

    /// <summary>Follows a new battle's runner; what an earlier battle counted is dropped.</summary>
    public void AttachTo(SimRunner runner)
    {
        _runner?.Events.Unsubscribe<EventOnHeroDeath>(OnHeroDeath);
        _lines.Clear();
        _runner = runner;
        runner.Events.Subscribe<EventOnHeroDeath>(OnHeroDeath);
    }

    /// <summary>Lets go of the ended battle's runner; the counted runs stay for the battle end.</summary>
    public void Detach()
    {
        _runner?.Events.Unsubscribe<EventOnHeroDeath>(OnHeroDeath);
        _runner = null;
    }

    private void OnHeroDeath(EventOnHeroDeath e)
    {
        if (_runner?.Verified is not Frame frame || !HeroState.TryGet(frame, e.HeroRef, out var victim))
            return;
        var seconds = e.Tick * frame.DeltaTime.AsFloat;
        if (e.KillerRef == (EntityRef)e.HeroRef || !HeroState.TryGet(frame, e.KillerRef, out var killer))
            Died(victim.Index);
        else
            Killed(killer.Index, victim.Index, seconds);
    }

    /// <summary>A death without a hero killer (or by one's own hand): only the victim's streak ends.</summary>
    public void Died(int victimSeat) => LineOf(victimSeat).streakCount = 0;

    /// <summary>A kill at <paramref name="seconds"/> of battle time.</summary>
    public void Killed(int killerSeat, int victimSeat, float seconds)
    {
        if (killerSeat == victimSeat)
        {
            Died(victimSeat);
            return;
        }
        var line = LineOf(killerSeat);
        if (seconds - line.lastKillAt > ComboSeconds)
            line.consecutiveKill = 0;
        line.kills++;
        line.streakCount = Math.Min(line.streakCount + 1, StreakCap);
        line.consecutiveKill++;
        line.lastKillAt = seconds;
        line.maxConsecutiveKill = Math.Max(line.maxConsecutiveKill, line.consecutiveKill);
        line.maxStreakKill = Math.Max(line.maxStreakKill, line.streakCount);
        Count(line);
        Died(victimSeat);
    }

    /// <summary>The quest counter a kill raises: by its combo when it is a multi-kill, else by its streak.</summary>
    private static void Count(Line line)
    {
        var q = line.quest;
        if (line.consecutiveKill > 1)
        {
            switch (line.consecutiveKill)
            {
                case 2: q.doubleKillCount++; break;
                case 3: q.tripperKillCount++; break;
                default: q.quadtraKillCount++; break;
            }
            return;
        }
        switch (line.streakCount)
        {
            case 3: q.killingspreeKillCount++; break;
            case 4: q.rampageKillCount++; break;
            case >= 7: q.godlike++; break;
        }
    }

    private Line LineOf(int seat)
    {
        if (!_lines.TryGetValue(seat, out var line))
            _lines[seat] = line = new Line();
        return line;
    }

    /// <summary>The seat's runs copied into its end-of-battle record.</summary>
    public void Fill(int seat, PlayerScoreModel record)
    {
        if (!_lines.TryGetValue(seat, out var line))
            return;
        record.maxConsecutiveKill = line.maxConsecutiveKill;
        record.maxStreakKill = line.maxStreakKill;
        var q = record.questData;
        q.doubleKillCount = line.quest.doubleKillCount;
        q.tripperKillCount = line.quest.tripperKillCount;
        q.quadtraKillCount = line.quest.quadtraKillCount;
        q.killingspreeKillCount = line.quest.killingspreeKillCount;
        q.rampageKillCount = line.quest.rampageKillCount;
        q.godlike = line.quest.godlike;
    }
}
