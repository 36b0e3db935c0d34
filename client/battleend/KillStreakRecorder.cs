using Client.Battle.Presentation.Heroes;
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
    public const float ComboSeconds = KillRun.ComboSeconds;
    public const int StreakCap = KillRun.StreakCap;

    private readonly Dictionary<int, KillRun> _lines = [];
    private SimRunner? _runner;

    public IReadOnlyDictionary<int, KillRun> Lines => _lines;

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
    public void Died(int victimSeat) => LineOf(victimSeat).Died();

    /// <summary>A kill at <paramref name="seconds"/> of battle time.</summary>
    public void Killed(int killerSeat, int victimSeat, float seconds)
    {
        if (killerSeat != victimSeat)
            LineOf(killerSeat).Killed(seconds);
        Died(victimSeat);
    }

    private KillRun LineOf(int seat)
    {
        if (!_lines.TryGetValue(seat, out var line))
            _lines[seat] = line = new KillRun();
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
