using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Counts, over one match, the things a mode is played for: stars and other items picked up, super-star takes,
/// kills by heroes, boxes broken, skills cast and the heroes that walked back into the survival zone after being caught
/// outside it. The zone is sampled four times a second; everything else comes from the match's events.
/// </summary>
public sealed unsafe class ModeTally
{
    private const int ZoneSampleTicks = 15;
    private readonly LocalMatch _match;
    private ulong _outsideSeats;

    public ModeTally(LocalMatch match)
    {
        _match = match;
        var events = match.Runner.Events;
        events.Subscribe<EventOnCollectItem>(OnCollect);
        events.Subscribe<EventOnHeroDeath>(e => Kills += e.KillerRef.Type == EntityTypes.Hero ? 1 : 0);
        events.Subscribe<EventOnDestroyBox>(_ => BoxesBroken++);
        Heroes.AttachTo(match.Runner);
    }

    /// <summary>Each seat's damage, casts and the ticks of play.</summary>
    public HeroTally Heroes { get; } = new();

    public int StarsPicked { get; private set; }
    public int SuperStarTakes { get; private set; }
    public int ItemsPicked { get; private set; }
    public int Kills { get; private set; }
    public int BoxesBroken { get; private set; }
    public int ZoneReturns { get; private set; }
    public int Ticks { get; private set; }

    /// <summary>Skills cast by every hero so far.</summary>
    public int SkillsCast => Heroes.SkillsCast();

    /// <summary>One tick of the match, with the zone sample every quarter second.</summary>
    public void Tick()
    {
        _match.Tick();
        Heroes.SampleCasts(_match.Frame);
        Ticks++;
        if (Ticks % ZoneSampleTicks == 0 && ModeIsSurvival())
            SampleZone(_match.Frame);
    }

    /// <summary>Ticks until the match is over or <paramref name="limit"/> ticks have run.</summary>
    public void PlayToTheEnd(int limit)
    {
        while (Ticks < limit && MatchSummary.StateOf(_match.Frame) != GameState.GameOver)
            Tick();
    }

    private bool ModeIsSurvival() => MatchSummary.ModeOf(_match.Frame).IsSurvivalMode();

    private void OnCollect(EventOnCollectItem e)
    {
        switch ((ItemType)e.itemType)
        {
            case ItemType.NORMAL_STAR:
                StarsPicked++;
                break;
            case ItemType.SUPER_STAR:
                SuperStarTakes++;
                break;
            default:
                ItemsPicked++;
                break;
        }
    }

    private void SampleZone(Frame f)
    {
        if (MatchSummary.StateOf(f) != GameState.PLAYING)
            return;
        var it = f.GetAllHeroes();
        while (it.Next())
        {
            var hero = it.Current;
            var bit = 1UL << (hero->Fields.index & 63);
            if (hero->HeroStats.IsDie)
            {
                _outsideSeats &= ~bit;
                continue;
            }
            var outside = QHeroBrain.IsOutSideSafezone(f, hero->Transform2D.Position, Lockstep.FP.Zero);
            if (outside)
                _outsideSeats |= bit;
            else if ((_outsideSeats & bit) != 0)
            {
                _outsideSeats &= ~bit;
                ZoneReturns++;
            }
        }
    }
}
