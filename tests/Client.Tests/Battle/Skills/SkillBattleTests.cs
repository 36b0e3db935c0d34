/*
 * Runs whole battles through the real start-up path and watches what the skill views, the sound
 * backend and the announcer do. Each test prepares an order with a mode and a seed, and
 * `StartBattle` takes it from the logo scene through the menu until the battle has a runner. From
 * there the host is stepped until a condition holds or a limit is reached. Battle state is static,
 * so it is reset both before and after each test.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Skills;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.Skills;

/// <summary>The skill views and the battle's sound in the real battle, started from the menu as the game starts it.</summary>
public sealed class SkillBattleTests : StartupTest
{
    /// <summary>
    /// Clears static battle state that an earlier test in the same process may have left, so a
    /// stale controller is not taken for the one this battle creates.
    /// </summary>
    public SkillBattleTests() => BattleStatics.ResetAll();

    // The battles here are queued as the command line queues one, so their end screens go on by themselves.
    protected override Client.BattleEnd.BattleEndHandOff MakeBattleEnd() => CommandLineBattleEnd();

    public override void Dispose()
    {
        // Resets the battle statics before the base class tears down the rest, so the next test
        // class does not inherit a finished battle.
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// The mode goes into both the plan and the order, so the two cannot disagree. The seed selects
    /// the plan, and the local side is played by a bot, so no input is needed.
    /// </summary>
    private static BattleOrder Prepare(InGameMode mode, int seed)
    {
        var plan = PlanOf(mode, seed);
        return new BattleOrder(plan, mode, LocalPlay.Bot);
    }

    private BattleEntry StartBattle(BattleOrder match, List<string> said)
    {
        // The entry is created before the logo scene loads, so the battle order is already waiting
        // when the menu comes up. Messages go to `said`, which the longer tests print when a wait
        // runs out.
        var entry = BattleEntry.Create(match, said.Add);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // Waits for the runner and not just for the controller, since the controller can be on
        // screen before its simulation exists.
        Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.Runner is not null, 1200), "the battle never started");
        return entry;
    }

    [Fact]
    public void EveryRosterSkillCastInAPracticeBattleIsShownByItsSkillView()
    {
        var match = Prepare(InGameMode.TRY_HERO_SKILL_MODE, 1);
        var said = new List<string>();
        var entry = StartBattle(match, said);
        var caster = entry.gameObject.AddComponent<SkillGalleryCaster>();
        // Forty casts at an interval of 1.5 add up to 60, so a longer roster or interval also
        // needs a higher limit in the wait below.
        caster.Interval = 1.5f;
        caster.Order.AddRange(SkillGalleryCaster.RosterOrder(match.Plan.Database));
        // Evaluated again on each use, because the game controller may not exist yet or may
        // already be gone; null then means there is nobody to cast.
        caster.Caster = () => NewGameController.IsAlive ? NewGameController.Instance.localPlayer : null;
        caster.LiveViews = () => NewGameController.IsAlive && NewGameController.Instance.EntityPrefabViewUpdate is { } views ? views.LiveViews : [];
        Assert.Equal(40, caster.Order.Count);
        Assert.True(Host.RunUntil(() => caster.Done, 60 * 90), $"cast {caster.Cast.Count} of {caster.Order.Count}: {string.Join("; ", said)}");
        // Set equality is stricter than looking for missing skills: a view shown for a skill that
        // was not ordered fails as well.
        Assert.True(caster.Shown.SetEquals(caster.Order), "not shown: " + string.Join(", ", caster.Order.Where(t => !caster.Shown.Contains(t))));
        Assert.True(SkillEffectSpawnController.Instance.Made > 20, "the skill views placed few effects");
        // the caster's poses are played by its own animation, not kept in a log
        var local = NewGameController.Instance.localPlayer!;
        Assert.IsType<Client.Battle.Flow.Sync.HeroSkillPoses>(local.GetComponent<SkillHero>()!.AnimationView);
        Assert.Null(local.GetComponent<SkillPoseLog>());
    }

    [Fact]
    public void ASkillCastInAPracticeBattleIsListedOnceOnItsHeroViewWhileItRunsAndLeavesAtItsEnd()
    {
        var match = Prepare(InGameMode.TRY_HERO_SKILL_MODE, 1);
        var entry = StartBattle(match, []);
        var caster = entry.gameObject.AddComponent<SkillGalleryCaster>();
        caster.Interval = 1f;
        caster.Order.Add(SkillType.SHIELD);
        caster.Caster = () => NewGameController.IsAlive ? NewGameController.Instance.localPlayer : null;
        caster.LiveViews = () => NewGameController.IsAlive && NewGameController.Instance.EntityPrefabViewUpdate is { } views ? views.LiveViews : [];
        Client.Battle.Presentation.Views.PlayerEntity? local = null;
        // The predicate also stores the hero it finds, so the assertions after the wait look at
        // the same view that met the condition.
        Assert.True(Host.RunUntil(() => (local = NewGameController.Instance.localPlayer) is { } hero && hero.skillInUsing.Count > 0, 60 * 20),
            "the cast never reached its hero view's skills in use");
        // One cast must give exactly one entry. The list, the counter and the lookup by skill type
        // are three ways to the same fact, and they have to agree while the shield runs and empty
        // again when it ends.
        var view = Assert.IsAssignableFrom<SkillEntity>(Assert.Single(local!.skillInUsing));
        Assert.Equal(SkillType.SHIELD, view.skillType);
        Assert.Equal(1, local.totalSKillusing);
        Assert.Same(view, SkillHero.Of(local).InUse(SkillType.SHIELD));
        Assert.True(Host.RunUntil(() => local.skillInUsing.Count == 0, 60 * 30), "the shield's view never left its hero's skills in use");
        Assert.Equal(0, local.totalSKillusing);
    }

    [Fact]
    public void AStarBattleIsHeardEveryKindOfItsEventsAtLeastOnce()
    {
        var said = new List<string>();
        var entry = StartBattle(Prepare(InGameMode.TEAM_COLLECT_STAR, 14), said);
        var backend = (SilentAudio)Host.Backends.Audio;
        // A copy of the counts, not the live table. Start-up and the menu have already played
        // clips, and those must not pass for battle sounds.
        var before = backend.StartedByClip.ToDictionary(p => p.Key, p => p.Value);
        var lines = new List<Client.Foundation.Audio.AnnouncerType>();
        // The subscription has to wait for the announcer to exist, yet come before its first line,
        // since the check on `lines[0]` depends on hearing that one.
        Assert.True(Host.RunUntil(() => AnnouncerController.IsAlive && InGameAudioController.IsAlive, 600));
        AnnouncerController.Instance.LineStarted += lines.Add;
        Assert.True(InGameAudioController.Instance.isOn, "the settings' sound switch is on by default");
        Assert.True(Host.RunUntil(() => entry.BackAtMenu, 60 * 150), "the battle never came back to the menu: " + string.Join("; ", said));

        // A clip counts as heard if its number of starts has grown since the copy. One that went
        // from 2 to 3 is in, one still at 2 is out, and one absent before counts from 0.
        var heard = backend.StartedByClip.Where(p => p.Value > before.GetValueOrDefault(p.Key)).Select(p => p.Key).ToHashSet();
        string[] kinds =
        [
            "BattleSFX/PLYING_SHIP", "BattleSFX/EXPLOSE_BIG", "BattleSFX/HIT_TARGET", "BattleSFX/KILL_TARGET", "BattleSFX/EXPLORE_HIT_GROUND",
            "BattleSFX/AUTO_HEAL", "BattleVoice/START_VOICE", "MenuAnnouncer/BATTLE_BEGIN", "MenuAnnouncer/MATCH_OVER",
        ];
        var missing = kinds.Where(k => !heard.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "not heard: " + string.Join(", ", missing) + "; heard: " + string.Join(", ", heard.Order()));
        // From here the checks match by prefix or by a choice of lines, because which star
        // variant, weapon, skill or kill line sounds depends on how the battle goes.
        Assert.Contains(heard, k => k.StartsWith("BattleSFX/COLLECT_NOMARD_STAR_", StringComparison.Ordinal));
        // kill lines come from the ally kill feed (the enemies' feed is silent)
        Assert.Contains(heard, k => k is "MenuAnnouncer/FIRST_STRIKE" or "MenuAnnouncer/DOUBLE_KILL" or "MenuAnnouncer/TRIPLE_KILL" or "MenuAnnouncer/KILLING_SPREE");
        Assert.Contains(heard, k => k.StartsWith("BattleWeapon/", StringComparison.Ordinal));
        Assert.Contains(heard, k => k.StartsWith("BattleSkill/", StringComparison.Ordinal) && k.EndsWith("_BOOT_TIME", StringComparison.Ordinal));
        Assert.Contains(heard, k => k.StartsWith("BattleSkill/", StringComparison.Ordinal) && k.EndsWith("_HIT", StringComparison.Ordinal));
        Assert.Contains(Client.Foundation.Audio.AnnouncerType.BATTLE_BEGIN, lines);
        Assert.Equal(Client.Foundation.Audio.AnnouncerType.GET_READY, lines[0]);
        Assert.Contains(Client.Foundation.Audio.AnnouncerType.MATCH_OVER, lines);
    }

    [Fact]
    public void TheTimerLinesAndTheKillNoticesLinesOfTheHudSoundOnTheAnnouncer()
    {
        var said = new List<string>();
        StartBattle(Prepare(InGameMode.TEAM_COLLECT_STAR, 3), said);
        Assert.True(Host.RunUntil(() => AnnouncerController.IsAlive, 600));
        var announcer = AnnouncerController.Instance;
        var lines = new List<Client.Foundation.Audio.AnnouncerType>();
        announcer.LineStarted += lines.Add;
        foreach (var line in new[] { Client.Foundation.Audio.AnnouncerType.HURRYUP, Client.Foundation.Audio.AnnouncerType.COUNTDOWN })
        {
            // The announcer refuses an order while another line holds the slot, and the running
            // battle orders lines of its own, so each request waits for a free slot first.
            Assert.True(Host.RunUntil(() => !announcer.isOrderPlayAnnou, 600), "a line never ended");
            Client.Battle.Flow.Hud.BattleAnnouncer.Play(line);
            Assert.True(Host.RunUntil(() => lines.Contains(line), 120), $"{line} asked by the HUD was never heard");
        }
        // a kill line is the kill feed's: ordered when its notice shows
        Assert.True(Host.RunUntil(() => !announcer.isOrderPlayAnnou, 600), "a line never ended");
        Client.Battle.Flow.Hud.BattleAnnouncer.Play(Client.Foundation.Audio.AnnouncerType.DOUBLE_KILL);
        // Checked with no frame run in between: the order must be registered within the call
        // itself, before the line has begun to sound.
        Assert.True(announcer.isOrderPlayAnnou);
        Assert.Equal(Client.Foundation.Audio.AnnouncerType.DOUBLE_KILL, announcer.OrderedLine);
    }
}
