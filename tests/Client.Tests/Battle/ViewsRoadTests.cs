/*
 * Plays whole battles, entered through the logo scene and the menu, and checks what the views
 * show. StartBattle places the order, runs to the menu and returns once a local hero exists. Each
 * test then polls with Host.RunUntil under a frame budget, or calls a presentation method directly
 * to reach a state at once. Practice tests attach a SkillGalleryCaster through LocalCaster and
 * sample the live bullet views every frame until it is done. Messages gathered in the said list
 * serve as failure text.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using AnnouncerType = Client.Foundation.Audio.AnnouncerType;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle;

/// <summary>Pick-up effects, the super star, kill lines and skill devices in battles started from the menu as the game starts them.</summary>
public sealed class ViewsRoadTests : StartupTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this clears the battle's static state before
    /// every one. Dispose clears it again, so nothing is carried into tests of other classes.
    /// </summary>
    public ViewsRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// Starts a battle from a plan and blocks until the local hero is known. That is earlier than
    /// the heroes being fully set up: a test that needs the set-up finished must wait for its own
    /// condition as well. The returned entry gives callers a game object to attach components to.
    /// </summary>
    private BattleEntry StartBattle(InGameMode mode, int seed, List<string> said, IReadOnlyList<HeroType>? heroes = null)
    {
        var plan = PlanOf(mode, seed, heroes);
        // The order is placed before the logo scene loads, so it is already waiting when the run
        // reaches the menu.
        var entry = BattleEntry.Create(new BattleOrder(plan, mode, LocalPlay.Bot), said.Add);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.localPlayer is not null, 2400), "the local hero was never found: " + string.Join("; ", said));
        return entry;
    }

    /// <summary>
    /// Lazily finds one kind of effect across the live heroes. OfType drops the nulls left by
    /// heroes that have no effect controller or lack this effect. Callers ask again on each polled
    /// frame, so effects made later are found too.
    /// </summary>
    private static IEnumerable<MyRobotFX> Effects(MyRobotFxType type) => CharacterView.GetListPlayerEntity()
        .Where(h => h).Select(h => SkillHero.Of(h).fx?.GetRobotFxByType(type)).OfType<MyRobotFX>();

    // Made at a hero's first shot, they built a frame's worth of effects in the fight's first frames; and the preloads
    // found no controller to fill.
    [Fact]
    public void EveryHerosSkillControllerHoldsTheStatusEffectsItPreloadedBeforeAnyoneShoots()
    {
        var said = new List<string>();
        StartBattle(InGameMode.DUAL_SURVIVAL, 1, said);
        Assert.True(Host.RunUntil(() => NewGameController.Instance.IsFlagSet(GameControllerFlags.FoundLocalPlayer), 600), "the heroes were never set up");

        var heroes = CharacterView.GetListPlayerEntity().Where(h => h).ToList();
        Assert.NotEmpty(heroes);
        // The states are compared by their enum order. This proves that the battle has not reached
        // PLAYING, so no shot can have created the controllers checked below.
        Assert.True(Simulation.Combat.MatchSummary.StateOf(NewGameController.OnScreen!.CurrentFrame!) < GameState.PLAYING);
        foreach (var hero in heroes)
        {
            var fx = hero.GetComponent<SkillHero>()?.fx;
            Assert.True(fx is not null, $"hero {hero.heroIndex} has no skill controller before play");
            // Assert.All passes on an empty list, so an empty preload has to be ruled out first.
            Assert.NotEmpty(hero.PreloadedFx);
            Assert.All(hero.PreloadedFx, type => Assert.NotNull(fx!.GetRobotFxByType(type)));
        }
    }

    [Fact]
    public void InAStarBattlePickUpsPlayTheirEffectsOnTheCollectorAndKillLinesSoundWhenTheFeedShowsTheirNotice()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 3, said);
        // Requests and started lines go into one list with different prefixes, so their positions
        // give the order in which they happened.
        var events = new List<string>();
        Client.Battle.Flow.Hud.BattleAnnouncer.Requested += line => events.Add("asked " + line);
        // LineStarted belongs to the controller instance, so the subscription has to wait until
        // one is alive; Requested is static and can be joined straight away.
        Assert.True(Host.RunUntil(() => AnnouncerController.IsAlive, 600));
        AnnouncerController.Instance.LineStarted += line => events.Add("heard " + line);

        // Either star effect will do, the normal one or its team variant. The budget is 60 × 60
        // frames, a minute at 60 frames a second.
        Assert.True(Host.RunUntil(() => Effects(MyRobotFxType.FX_GET_NORMAL_STAR).Concat(Effects(MyRobotFxType.FX_GET_NORMAL_STAR_TEAM)).Any(f => f.Activations > 0), 60 * 60),
            "no collector ever showed the star pick-up effect");
        Assert.True(Host.RunUntil(() => Effects(MyRobotFxType.FX_GET_EXP).Any(f => f.Activations > 0), 60 * 60), "no collector ever showed the orb pick-up effect");
        // the simulation's first kill may be the enemies' (their feed plays no line): the first kill line heard is the ally feed's
        AnnouncerType[] kills = [AnnouncerType.FIRST_STRIKE, AnnouncerType.DOUBLE_KILL, AnnouncerType.TRIPLE_KILL, AnnouncerType.MEGA_KILL, AnnouncerType.KILLING_SPREE, AnnouncerType.RAMPAGE];
        // Searches the list afresh on every call, so the same function serves as the wait
        // condition and then as the result.
        string? First() => events.FirstOrDefault(e => kills.Any(k => e == "heard " + k));
        Assert.True(Host.RunUntil(() => First() is not null, 60 * 60), "no kill was ever announced: " + string.Join(", ", events));
        var heard = First()!;
        var line = heard["heard ".Length..];
        // The line must have been requested, and at an earlier position than where it was heard.
        // With "asked DOUBLE_KILL" at 4 and "heard DOUBLE_KILL" at 6 this holds. A line never
        // requested gives -1, fails the pattern and skips the second comparison.
        Assert.True(events.IndexOf("asked " + line) is >= 0 and var asked && asked < events.IndexOf(heard),
            "a kill line sounded before the feed showed its notice: " + string.Join(", ", events));

        // a boost taken in survival plays through the same wiring of the running game
        var local = NewGameController.Instance.localPlayer!;
        local.Environment.Items.HeroEffect(local, MyRobotFxType.FX_GET_BOOST_DMG);
        Assert.True(SkillHero.Of(local).fx!.GetRobotFxByType(MyRobotFxType.FX_GET_BOOST_DMG)!.IsActive);
    }

    [Fact]
    public void InAStarBattleTheReadyPulseWaitsOnTheFallPointAndTheLandingBurstShowsOnceForTwoSeconds()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 3, said);
        var spawner = SpawnSuperStar.Instance;
        Assert.True(Host.RunUntil(() => spawner.RuntimeStarted, 60 * 10), "the countdown never started");
        // Both objects are kept in locals because the spawner drops its own reference to the burst
        // when it ends, and the last checks still need the old object.
        var (ready, burst) = (spawner.parReadySpawn!, spawner.objEffectSpawn!);
        Assert.False(ready.activeSelf);
        Assert.False(burst.activeSelf);

        // Hands the spawner the delay directly, which brings up the ready cue without playing
        // through the countdown.
        spawner.SimUpdate(SpawnSuperStar.TIME_DELAY_READY);
        Assert.True(ready.activeSelf, "the ready cue did not show its pulse");
        var fall = new Vector3(2f, 0f, 1f);
        spawner.DoSpawnSuperStar(fall, 0.5f);
        Assert.False(ready.activeSelf);
        Assert.True(burst.activeSelf);
        Assert.Equal(fall, burst.transform.position);
        Host.RunFrames(60);
        Assert.True(burst.activeSelf, "the burst ended before its two seconds");
        // Sixty frames have passed with the burst still showing, and up to ninety more are
        // allowed. The end must therefore fall between one and two and a half seconds.
        Assert.True(Host.RunUntil(() => spawner.objEffectSpawn is null, 90), "the burst outlived its two seconds");
        // The local still refers to the old object, which converts to false once it is destroyed.
        // This shows that the burst was removed and not just forgotten by the spawner.
        Assert.False(burst);

        // A second landing in the same battle must not create another burst.
        spawner.DoSpawnSuperStar(fall, 0.5f);
        Assert.Null(spawner.objEffectSpawn);
    }

    [Fact]
    public void InAStarBattleTheSuperStarLandsBeforeItsFirstSpinAndOnlyAHolderCarriesTheStarEffect()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 3, said);
        var spawner = SpawnSuperStar.Instance;
        var star = spawner.superStar!;
        var local = NewGameController.Instance.localPlayer!;

        spawner.DoSpawnSuperStar(local.MyPosition + new Vector3(1f, 0f, 0f), 1f);
        // Half a second after the drop the star object is already active, but it must not have
        // landed: its gem is hidden and its rotation is off.
        Host.RunFrames(30);
        Assert.True(star.gameObject.activeSelf);
        Assert.False(star.GemShown, "the gem shows only once the star has landed");
        Assert.False(star.rotationObject.IsEnabled);
        Host.RunUntil(() => star.GemShown, 120);
        Assert.True(star.GemShown);
        // RunUntil stops on the frame where the gem appears, so this catches a spin that begins
        // together with the landing.
        Assert.False(star.rotationObject.IsEnabled, "the first spin waits a second more than the landing");
        Assert.True(Host.RunUntil(() => star.rotationObject.IsEnabled, 120));

        // the holder's effect stays only while the simulation says the hero holds the star (here it does not)
        local.heroStatsEngine.HasSuperStar = true;
        local.Environment.Items.HeroEffect(local, MyRobotFxType.FX_GET_SUPER_STAR);
        var effect = SkillHero.Of(local).fx!.GetRobotFxByType(MyRobotFxType.FX_GET_SUPER_STAR)!;
        Assert.True(effect.IsActive);
        // The flag was set by hand and the simulation does not agree with it. The regular frame
        // sync overwrites it with false, and that is what must end the effect; the two extra
        // frames let the effect react.
        Assert.True(Host.RunUntil(() => !local.heroStatsEngine.HasSuperStar, 60 * 20), "the frame sync never gave the hero's holding back");
        Host.RunFrames(2);
        Assert.False(effect.IsActive);
    }

    [Fact]
    public void AHeroThatFallsHoldingTheSuperStarTakesTheKingLookOffAndShowsItsOwnAgain()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 3, said);
        var spawner = SpawnSuperStar.Instance;
        var local = NewGameController.Instance.localPlayer!;
        // Holding the star and wearing the king material are set by separate calls, so both are
        // made here to give the death something to undo.
        spawner.DoTakeSuperStar(local);
        Client.Battle.Presentation.Heroes.HeroReactions.ChangeSkinMaterial(local, spawner.matKing, true, false);
        Assert.Same(spawner.matKing, local.newPlayerComponent!.Shown);

        Client.Battle.Presentation.Heroes.HeroReactions.OnDie(local, null, local.MyPosition);
        Assert.False(local.heroStatsEngine.HasSuperStar);
        // The material must leave the hero's list as well as the visible model; if it stayed
        // listed, the king look could be applied again from there.
        Assert.DoesNotContain(spawner.matKing, local.listMat);
        Assert.NotSame(spawner.matKing, local.newPlayerComponent.Shown);
    }

    [Fact]
    public void InAPracticeBattleTheLocalHerosSkillShowsItsDeviceInTheFreeHandWhileItIsCast()
    {
        var said = new List<string>();
        var entry = StartBattle(InGameMode.TRY_HERO_SKILL_MODE, 1, said);
        var local = NewGameController.Instance.localPlayer!;
        var devices = Client.Battle.Presentation.Heroes.ListDeviceManager.Catalog;
        // Keeps only the local hero's skills that have a device in the catalog. The check for a
        // non-empty list matters because the next assertion would pass on nothing and own[0] would
        // throw.
        var own = local.Heroes.HeroSkills(local).Select(s => s.Slot).Where(devices.ContainsKey).ToList();
        Assert.NotEmpty(own);
        Assert.All(own, s => Assert.True(local.deviceController.spawnDeviceList.ContainsKey(s), s + " was not made ready"));

        var caster = LocalCaster(entry, own[0]);
        Assert.True(Host.RunUntil(() => local.AnimationView.shownDevice is not null, 60 * 30), "the cast never showed its device: " + string.Join("; ", said));
        var device = local.AnimationView.shownDevice!;
        // The device shown must be the very instance prepared before the cast, not a new copy.
        Assert.Same(local.deviceController.spawnDeviceList[own[0]].transform, device);
        Assert.True(device.gameObject.activeInHierarchy);
        Assert.True(Host.RunUntil(() => !device.gameObject.activeSelf, 60 * 10), "the device stayed after the cast");
    }

    /// <summary>Has the local hero cast <paramref name="skills"/> in turn, 1.5 s apart.</summary>
    private static SkillGalleryCaster LocalCaster(Component entry, params SkillType[] skills)
    {
        var caster = entry.gameObject.AddComponent<SkillGalleryCaster>();
        caster.Interval = 1.5f;
        caster.Order.AddRange(skills);
        // Both delegates are evaluated when the caster calls them, not here. They check IsAlive
        // before touching Instance and answer with null or an empty list when there is no
        // controller, so the caster can run at any point of the battle.
        caster.Caster = () => NewGameController.IsAlive ? NewGameController.Instance.localPlayer : null;
        caster.LiveViews = () => NewGameController.IsAlive && NewGameController.Instance.EntityPrefabViewUpdate is { } views ? views.LiveViews : [];
        return caster;
    }

    [Fact]
    public void InAPracticeBattleABallSkillsShotFliesOnItsArcAboveTheMuzzle()
    {
        var said = new List<string>();
        var entry = StartBattle(InGameMode.TRY_HERO_SKILL_MODE, 1, said);
        var caster = LocalCaster(entry, SkillType.ICE_BALL);
        // Starts at negative infinity, so a run in which no arcing shot is ever seen fails the
        // height check at the end.
        var top = float.NegativeInfinity;
        var start = 0f;
        Assert.True(Host.RunUntil(() =>
        {
            foreach (var root in NewGameController.Instance.EntityPrefabViewUpdate!.LiveViews.OfType<Client.Battle.Presentation.Bullets.BulletEntityPrefabRoot>())
            {
                // The pattern only rules out a null reference. The extra test of shot uses the
                // engine's own conversion to bool, which is false for a destroyed object.
                if (root.Arc is { } arc && root.bulletWP is { } shot && shot)
                {
                    start = arc.StartHeight;
                    top = Math.Max(top, shot.transform.position.y);
                }
            }
            // The condition doubles as the sampler: it inspects the live bullets every frame and
            // ends the wait only when the caster has finished all its skills.
            return caster.Done;
        }, 60 * 20), "the cast never ended: " + string.Join("; ", said));
        Assert.True(top > start + 0.05f, $"the ball's shot never rose above its muzzle ({start}): top {top}");
    }

    [Fact]
    public void InAPracticeBattleASkillsBulletsTakeThatSkillsOwnLargerVisual()
    {
        var said = new List<string>();
        var entry = StartBattle(InGameMode.TRY_HERO_SKILL_MODE, 1, said);
        var local = NewGameController.Instance.localPlayer!;
        var caster = LocalCaster(entry, SkillType.ICE_BALL);
        // A set, because the same shot is sampled on many frames; only distinct combinations of
        // root skill, visual skill and size remain.
        var seen = new HashSet<(SkillType Root, SkillType Visual, float Size)>();
        Assert.True(Host.RunUntil(() =>
        {
            foreach (var root in NewGameController.Instance.EntityPrefabViewUpdate!.LiveViews.OfType<Client.Battle.Presentation.Bullets.BulletEntityPrefabRoot>())
            {
                // Other heroes' bullets are left out, since only the local hero casts the skill
                // under test.
                if (root.Hero_source == local.EntityRef && root.bulletWP is { } shot && shot)
                    seen.Add((root.skillType, shot.skillType, shot.bullet!.transform.localScale.x));
            }
            return caster.Done;
        }, 60 * 20), "the casts never ended: " + string.Join("; ", said));
        Assert.Contains((SkillType.ICE_BALL, SkillType.ICE_BALL, Client.Battle.Presentation.Heroes.PlayerBulletSpawnController.SkillShotSize), seen);
        // Covers the local hero's ordinary shots as well as the skill's: no bullet may borrow the
        // visual of a different skill. The check above has already shown that the set is not
        // empty.
        Assert.All(seen, s => Assert.Equal(s.Root, s.Visual));
    }

    [Fact]
    public void InAPracticeBattleEachShotTakesTheRootOfItsSkillsLookAThrownOneFliesItsArcAndAHighRocketClimbs()
    {
        var said = new List<string>();
        var entry = StartBattle(InGameMode.TRY_HERO_SKILL_MODE, 1, said);
        var local = NewGameController.Instance.localPlayer!;
        var caster = LocalCaster(entry, SkillType.SMOKE_BOMB, SkillType.SUPER_FALLING_ROCKET, SkillType.ICE_BALL);
        var seen = new HashSet<(string Root, SkillType Skill, string Visual)>();
        var first = new Dictionary<SkillType, float>();
        var highest = new Dictionary<SkillType, float>();
        Assert.True(Host.RunUntil(() =>
        {
            foreach (var root in NewGameController.Instance.EntityPrefabViewUpdate!.LiveViews.OfType<Client.Battle.Presentation.Bullets.BulletEntityPrefabRoot>())
            {
                if (root.Hero_source != local.EntityRef || root.bulletWP is not { } shot || !shot)
                    continue;
                seen.Add((root.GetType().Name, root.skillType, shot.GetType().Name));
                // TryAdd keeps only the first height seen for a skill, while the next line keeps
                // the maximum. Heights of 0.8, 1.3 and 0.9 would leave 0.8 and 1.3, a climb of
                // 0.5.
                first.TryAdd(root.skillType, shot.transform.position.y);
                highest[root.skillType] = Math.Max(highest.GetValueOrDefault(root.skillType, float.NegativeInfinity), shot.transform.position.y);
            }
            return caster.Done;
        }, 60 * 30), "the casts never ended: " + string.Join("; ", said));
        var all = string.Join("; ", seen);
        Assert.Contains(("BulletProjectileEntityPrefabRoot", SkillType.SMOKE_BOMB, "ProjectileWP"), seen);
        Assert.Contains(("BulletProjectileDependOnHeightEntityPrefabRoot", SkillType.SUPER_FALLING_ROCKET, "ProjectileDependOnHeightWP"), seen);
        Assert.Contains(seen, s => s.Root == "BulletNormalEntityPrefabRoot" && s.Skill == SkillType.ICE_BALL);
        // Read the other way round, any root that is not the normal one must belong to the bomb or
        // the rocket, so ordinary shots and the ice ball may not use the special roots.
        Assert.All(seen.Where(s => s.Root != "BulletNormalEntityPrefabRoot"), s => Assert.Contains(s.Skill, new[] { SkillType.SMOKE_BOMB, SkillType.SUPER_FALLING_ROCKET }));
        // the rocket climbs well over the muzzle; the thrown bomb's arc rises over where it left
        var heights = all + " / from " + string.Join(", ", first) + " / to " + string.Join(", ", highest);
        // Indexing is sure to find both keys, because the checks above have shown that each of
        // these skills was seen, and a height is stored with each sighting.
        Assert.True(highest[SkillType.SUPER_FALLING_ROCKET] > first[SkillType.SUPER_FALLING_ROCKET] + 1f, heights);
        Assert.True(highest[SkillType.SMOKE_BOMB] > first[SkillType.SMOKE_BOMB] + 0.05f, heights);
    }

    [Fact]
    public void InAStarBattleARunningHeroLeavesATrailOfRunDustPuffsBehindIt()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 3, said);
        MyRobotFxByDistance? seen = null;
        Assert.True(Host.RunUntil(() =>
        {
            // Searches all heroes again on each frame and keeps the first trail with at least
            // three puffs shown, so the checks below look at the trail that ended the wait.
            seen = CharacterView.GetListPlayerEntity().Where(h => h)
                .Select(h => SkillHero.Of(h).fx?.fx_RunDust).OfType<MyRobotFxByDistance>()
                .FirstOrDefault(t => t.PuffsShown >= 3);
            return seen is not null;
        }, 60 * 30), "no hero left a trail: " + string.Join("; ", said));
        var shown = seen!.arrPar.Where(p => p.activeSelf).Select(p => p.transform.position).ToList();
        Assert.True(shown.Distinct().Count() >= 3, "the puffs were not left at different places");
        // The trail has no parent. Attached to the hero, its puffs would move along with it
        // instead of staying where they were left.
        Assert.Null(seen.transform.parent);
    }

    [Fact]
    public void InAStarBattleEveryHeroKeepsAnOrbTallyThatGrowsByFiftyAnOrbAndHalvesWhenItDies()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 3, said);
        var heroes = CharacterView.GetListPlayerEntity().Where(h => h).ToList();
        Assert.All(heroes, h => Assert.NotNull(h.myEXPSetting));
        // Snapshots of each hero's tally and death flag, renewed on every polled frame. Each
        // comparison is therefore with the frame before, not with the start of the battle.
        var last = heroes.ToDictionary(h => h, h => h.myEXPSetting!.TotalEXPTaked);
        var dead = heroes.ToDictionary(h => h, h => h.heroStatsEngine.IsDie);
        var (grew, halved) = (false, false);
        Assert.True(Host.RunUntil(() =>
        {
            foreach (var h in heroes)
            {
                var now = h.myEXPSetting!.TotalEXPTaked;
                if (now > last[h])
                {
                    // Tests the gain and not the total, because several orbs can arrive in one
                    // frame and a halved total need not be a multiple of 50. Going from 75 to 175
                    // is a gain of 100, which is two orbs.
                    Assert.Equal(0, (now - last[h]) % 50);
                    grew = true;
                }
                // Only the change from alive to dead counts. On later frames the hero is still
                // dead, but the tally has already been halved, so comparing again would fail.
                if (h.heroStatsEngine.IsDie && !dead[h])
                {
                    Assert.Equal(last[h] / 2, now);
                    halved = true;
                }
                (last[h], dead[h]) = (now, h.heroStatsEngine.IsDie);
            }
            // Ends as soon as one gain and one death have been seen. Every change before that has
            // been checked, for every hero.
            return grew && halved;
        }, 60 * 120), $"orb taken {grew}, death halved {halved}: " + string.Join("; ", said));
    }

    [Fact]
    public void InAStarBattleEveryHeroHasItsHeadUpBarAndRoundAvatarAndOnlyTheLocalHeroShowsStatusLines()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 1, said);
        var hud = Client.Battle.Flow.Hud.View.BattleHud.Instance!;
        // The bars and avatars are not all there when StartBattle returns, so every hero is waited
        // for before the sprites are compared.
        Assert.True(Host.RunUntil(() => CharacterView.GetListPlayerEntity().All(h => h.MyPlayerGUIInfo is not null && h.GetMineAvatar() is not null), 600),
            "a hero view never got its head-up bar or its round avatar");
        foreach (var hero in CharacterView.GetListPlayerEntity())
            Assert.Same(hud.SpritePacker.GetSprite("Avatar_" + hero.heroType), hero.GetMineAvatar());

        var local = NewGameController.Instance.localPlayer!;
        var enemy = CharacterView.GetListPlayerEntity().First(h => !h.isTeamWithMain);
        enemy.ShowStatus("not mine");
        local.ShowBonus("+ 10% Damage");
        Assert.Equal("+ 10% Damage", hud.LocalBar!.myStatus.txtStatus);
        Assert.True(hud.LocalBar.myStatus.isShowStatus);
    }

    [Fact]
    public void InAStarBattleAHitOnAHeroShowsItsShootersOwnHitEffect()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 1, said);
        var effects = Client.Battle.Presentation.Effects.NewEffectController.Instance;
        // Collects the hit effect ids of every hero's weapon before any hit is awaited. An id of
        // -1 would mean that a hero has no such effect, and each id needs a pool to be drawn from.
        var ids = CharacterView.GetListPlayerEntity().Select(h => h.bulletSpawnController.GetFxID(SkillType.WEAPON_SKILL, true)).ToHashSet();
        Assert.DoesNotContain(-1, ids);
        Assert.All(ids, id => Assert.True(effects.pooling.ContainsKey(id), $"hit effect {id} has no pool"));
        // The active list is polled each frame because a hit effect shows only for a while. Any
        // hero's weapon effect is enough to end the wait.
        Assert.True(Host.RunUntil(() => effects.listActiveFx.Any(fx => ids.Contains(fx.prefabID)), 60 * 60),
            "no hit on a hero ever showed its shooter's hit effect: " + string.Join("; ", said));
    }

    /// <summary>
    /// Walks the frame's skills and returns the first one owned by the hero. Next must be called
    /// before Current is read, and only the reference leaves the loop, not the pointer. The result
    /// is default when nothing matches, which the caller uses as its sign to keep waiting.
    /// </summary>
    private static unsafe EntityRef SkillOf(PlayerEntity hero)
    {
        var skills = NewGameController.Instance.Battle!.CurrentFrame!.GetAllSkills();
        while (skills.Next())
        {
            if (skills.Current->Fields.HeroRef == hero.EntityRef)
                return skills.Current->EntityRef;
        }
        return default;
    }

    [Fact]
    public void InAStarBattleOfBladesAStrikeOnAHeroShowsTheBladesOwnHitEffectFacingFromTheAttacker()
    {
        var said = new List<string>();
        // The battle is given these heroes so that the local one carries a blade. The cast to
        // WeaponMoveEffect below throws if its weapon effect is of another kind.
        HeroType[] blades = [HeroType.REDEMPTION_0a, HeroType.VAN_GUARD_0c, HeroType.GOSEI_1b, HeroType.DESTROID_1c, HeroType.BREAKER_2a, HeroType.SHARUN_3a];
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 1, said, blades);
        var effects = Client.Battle.Presentation.Effects.NewEffectController.Instance;
        var local = NewGameController.Instance.localPlayer!;
        var blade = (Client.Battle.Presentation.Heroes.WeaponMoveEffect)local._WeaponEntity.weaponEffect!;
        var id = blade.collisionHeroFxCustom!.prefabID;
        Assert.True(effects.pooling.ContainsKey(id), "the blade's hit effect has no pool");
        var enemy = CharacterView.GetListPlayerEntity().First(h => !h.isTeamWithMain);
        // The strike needs a skill reference from the simulation frame, so the test waits until
        // the local hero's skill is there.
        Assert.True(Host.RunUntil(() => SkillOf(local) != default, 600), "the local hero's skills never showed in the frame");

        // Calls the melee hit directly instead of waiting for a strike. The effect it starts is
        // then read as the last entry of the active list, with no frame run in between that could
        // add another.
        Assert.True(Client.Battle.Presentation.Bullets.HeroHitEffect.ShowMelee(SkillOf(local), enemy, out _));
        var shown = effects.listActiveFx.Last();
        Assert.Equal(id, shown.prefabID);
        // The effect's height is set to zero before measuring, so it may hang above the hero; only
        // its place on the ground has to match.
        Assert.True(Vector3.Distance(enemy.MyPosition, new Vector3(shown.transform.position.x, 0f, shown.transform.position.z)) < 0.01f);
    }
}
