using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Each seat's damage dealt to other heroes by skill type, its damage taken, its skill casts, and the ticks play
/// began and ended, counted from a match's events (the casts from the skill slots once a tick). The frame keeps none
/// of these figures, so the battle end, the match reports and the figures read them from here.
/// </summary>
public sealed unsafe class HeroTally
{
    private const int SkillTypes = 256;
    private readonly Dictionary<int, Line> _lines = [];
    // PERF: the casts are sampled every tick for every hero, so the lines are also reached by seat without hashing.
    private Line?[] _bySeat = new Line?[16];
    // PERF: and what each seat's slots ran when last sampled sits in one array by seat, so a tick without a cast reads
    // no line; a line is made at a seat's first cast or damage.
    private SlotsSeen[] _seen = new SlotsSeen[16];
    private SimRunner? _runner;

    /// <summary>The tick the match entered play, -1 before.</summary>
    public int PlayStartTick { get; private set; } = -1;

    /// <summary>The tick the match was over, -1 before.</summary>
    public int GameOverTick { get; private set; } = -1;

    /// <summary>Follows a new match's runner; what an earlier match counted is dropped.</summary>
    public void AttachTo(SimRunner runner)
    {
        Detach();
        _lines.Clear();
        Array.Clear(_bySeat);
        Array.Clear(_seen);
        PlayStartTick = GameOverTick = -1;
        _runner = runner;
        runner.Events.Subscribe<EventOnHeroTakeDamage>(OnHeroTakeDamage);
        runner.Events.Subscribe<EventOnGameChangeState>(OnGameChangeState);
    }

    /// <summary>Lets go of the runner; the counts stay.</summary>
    public void Detach()
    {
        _runner?.Events.Unsubscribe<EventOnHeroTakeDamage>(OnHeroTakeDamage);
        _runner?.Events.Unsubscribe<EventOnGameChangeState>(OnGameChangeState);
        _runner = null;
    }

    /// <summary>Damage the seat dealt to other heroes, all skills together, cut to whole points.</summary>
    public int DamageDealt(int seat) => _lines.TryGetValue(seat, out var line) ? line.Dealt.AsInt : 0;

    /// <summary>Damage the seat dealt to other heroes with one skill type, cut to whole points.</summary>
    public int DamageDealt(int seat, SkillType skill) => _lines.TryGetValue(seat, out var line) ? line.BySkill[(byte)skill].AsInt : 0;

    /// <summary>The skill types the seat dealt damage with, each with its whole points.</summary>
    public IEnumerable<(SkillType Skill, int Damage)> DamageBySkill(int seat)
    {
        if (!_lines.TryGetValue(seat, out var line))
            yield break;
        for (var t = 0; t < SkillTypes; t++)
        {
            if (line.BySkill[t] > FP.Zero)
                yield return ((SkillType)t, line.BySkill[t].AsInt);
        }
    }

    /// <summary>Damage the seat took from any source (heals left out), cut to whole points.</summary>
    public int DamageTaken(int seat) => _lines.TryGetValue(seat, out var line) ? line.Taken.AsInt : 0;

    /// <summary>The skills the seat cast from its slots (weapon shots left out), as far as <see cref="SampleCasts"/> saw.</summary>
    public int SkillsCast(int seat) => _lines.TryGetValue(seat, out var line) ? line.Casts : 0;

    /// <summary>Every seat's casts together.</summary>
    public int SkillsCast() => _lines.Values.Sum(l => l.Casts);

    /// <summary>Seconds from the start of play to the game over (or to <paramref name="now"/> while play goes on); 0 before play.</summary>
    public FP PlaySeconds(Frame now)
    {
        if (PlayStartTick < 0)
            return FP.Zero;
        var end = GameOverTick >= 0 ? GameOverTick : now.Number;
        return FP.FromInt(Math.Max(0, end - PlayStartTick)) * now.DeltaTime;
    }

    /// <summary>
    /// Counts the casts since the last call: a slot that holds a new running skill was cast. Called once a tick, as
    /// a slot holds one cast at a time.
    /// </summary>
    public void SampleCasts(Frame f)
    {
        var it = f.GetAllHeroes();
        while (it.Next())
        {
            var hero = it.Current;
            var seat = hero->Fields.index;
            // PERF: the slots read by name and kept in fields: the figures run this for every hero every tick.
            ref var slots = ref hero->SkillButtonController;
            var casts = (uint)seat < (uint)_seen.Length || SeenFits(seat)
                ? _seen[seat].Sample(ref slots)
                : LineOf(seat).Seen.Sample(ref slots);
            if (casts != 0)
                LineOf(seat).Casts += casts;
        }
    }

    // Seats a line may be reached by without hashing keep their last slots in the array too.
    private bool SeenFits(int seat)
    {
        if (seat is < 0 or >= 256)
            return false;
        Array.Resize(ref _seen, Math.Max(seat + 1, _seen.Length * 2));
        return true;
    }

    private void OnGameChangeState(EventOnGameChangeState e)
    {
        if (e.gameState == GameState.PLAYING && PlayStartTick < 0)
            PlayStartTick = e.Tick;
        else if (e.gameState == GameState.GameOver && GameOverTick < 0)
            GameOverTick = e.Tick;
    }

    private void OnHeroTakeDamage(EventOnHeroTakeDamage e)
    {
        if (e.Damage <= FP.Zero || _runner?.Verified is not Frame f)
            return;
        var target = f.GetHero(e.HeroRef);
        if (target == null)
            return;
        LineOf(target->Fields.index).Taken += e.Damage;
        if (e.AttackerRef.Type != EntityTypes.Hero || e.AttackerRef == (EntityRef)e.HeroRef)
            return;
        var attacker = f.GetHero((EntityRefHero)e.AttackerRef);
        if (attacker == null)
            return;
        var line = LineOf(attacker->Fields.index);
        line.Dealt += e.Damage;
        line.BySkill[e.SkillType] += e.Damage;
    }

    private Line LineOf(int seat)
    {
        if ((uint)seat < (uint)_bySeat.Length && _bySeat[seat] is { } known)
            return known;
        if (!_lines.TryGetValue(seat, out var line))
            _lines[seat] = line = new Line();
        if (seat is >= 0 and < 256)
        {
            if (seat >= _bySeat.Length)
                Array.Resize(ref _bySeat, Math.Max(seat + 1, _bySeat.Length * 2));
            _bySeat[seat] = line;
        }
        return line;
    }

    private sealed class Line
    {
        public readonly FP[] BySkill = new FP[SkillTypes];
        // The last slots of a seat outside the array by seat.
        public SlotsSeen Seen;
        public FP Dealt, Taken;
        public int Casts;
    }

    // The skill each of a seat's three slots ran when last sampled.
    private struct SlotsSeen
    {
        private EntityRefSkill _using0, _using1, _using2;

        /// <summary>How many slots now hold a new running skill; each slot's skill is kept as its latest.</summary>
        public int Sample(ref SkillButtonController slots) =>
            Sample(ref _using0, slots.Skills0.SkillUsing) + Sample(ref _using1, slots.Skills1.SkillUsing) + Sample(ref _using2, slots.Skills2.SkillUsing);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static int Sample(ref EntityRefSkill last, EntityRefSkill running)
        {
            var cast = running != last && running != EntityRefSkill.None ? 1 : 0;
            last = running;
            return cast;
        }
    }
}
