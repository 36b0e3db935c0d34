/*
 * Plays battles started through the menu and checks what the views show: status visuals in bushes,
 * dummies' health bars and shots, buff and freeze materials, weapon flashes, music and ammunition.
 * StartBattle brings up a battle with a local hero, and LocalCasts makes that hero cast a chosen
 * skill repeatedly. Most conditions are awaited with Host.RunUntil, whose callback also captures
 * the object or flag that later assertions need. Tests about skills and dummies use the try-skill
 * mode, and the others use the star mode.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle;

/// <summary>What a hero's looks show in battles started from the menu as the game starts them: bushes, deaths, skin looks.</summary>
public sealed class HeroLooksRoadTests : StartupTest
{
    /// <summary>
    /// The battle statics are shared by the whole process, so a test starts and ends by resetting
    /// them to keep one battle from leaking into the next.
    /// </summary>
    public HeroLooksRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    private BattleEntry StartBattle(InGameMode mode, int seed, List<string> said, LocalPlay play = LocalPlay.Bot, HeroType? local = null)
    {
        // A given hero type becomes a one-item line-up for the local player. Without one, null is
        // passed and the plan is left to choose.
        var plan = PlanOf(mode, seed, local is { } hero ? [hero] : null);
        var entry = BattleEntry.Create(new BattleOrder(plan, mode, play), said.Add);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.localPlayer is not null, 2400), "the local hero was never found: " + string.Join("; ", said));
        return entry;
    }

    // the local hero casts the skill as the skill gallery casts it
    private static SkillGalleryCaster LocalCasts(BattleEntry entry, SkillType skill)
    {
        var caster = entry.gameObject.AddComponent<SkillGalleryCaster>();
        caster.Interval = 4f;
        caster.Order.Add(skill);
        // Both delegates look the battle up again at each call, because the caster is attached to
        // the entry and may ask when no controller is alive. It then gets no hero and no views
        // instead of an exception.
        caster.Caster = () => NewGameController.IsAlive ? NewGameController.Instance.localPlayer : null;
        caster.LiveViews = () => NewGameController.IsAlive && NewGameController.Instance.EntityPrefabViewUpdate is { } views ? views.LiveViews : [];
        return caster;
    }

    /// <summary>
    /// A snapshot: heroes destroyed by now are left out, but one in the list can die or be
    /// destroyed later, so callers that keep the list test its items again.
    /// </summary>
    private static List<PlayerEntity> Enemies() => CharacterView.GetListPlayerEntity().Where(h => h && !h.isTeamWithMain && !h.IsMainPlayer).ToList();

    [Fact]
    public void AnEnemyThatWalksIntoABushHidesItsStatusVisualsAndShowsThemWhenItComesOut()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 1, said);
        Host.RunFrames(5);
        var enemies = Enemies();
        Assert.NotEmpty(enemies);
        // The visual is switched on by hand for all enemies, so whichever one enters a bush first
        // has something to hide.
        foreach (var enemy in enemies)
            SkillHero.Of(enemy).fx!.ActiveFxByType(MyRobotFxType.FX_KING);
        MyRobotFX Crown(PlayerEntity h) => SkillHero.Of(h).fx!.GetRobotFxByType(MyRobotFxType.FX_KING)!;
        Assert.All(enemies, e => Assert.True(Crown(e).gameObject.activeSelf));

        PlayerEntity? hidden = null;
        // The assignment inside the condition keeps the hero that satisfied it. Dead heroes are
        // excluded so that the visual's absence can be put down to the bush and not to a death.
        Assert.True(Host.RunUntil(() => (hidden = enemies.FirstOrDefault(e => e && e.heroStatsEngine.IsInvisible && !e.heroStatsEngine.IsDie)) is not null, 60 * 120),
            "no enemy ever went into a bush");
        Assert.False(Crown(hidden!).gameObject.activeSelf, "an enemy in a bush still shows its status visual");
        Assert.True(Host.RunUntil(() => !hidden!.heroStatsEngine.IsInvisible, 60 * 60), "the enemy never left its bush");
        // Invisibility can also end because the enemy died in the bush, and then no visual is
        // expected back.
        if (!hidden!.heroStatsEngine.IsDie)
            Assert.True(Crown(hidden).gameObject.activeSelf, "the enemy's status visual did not come back out of the bush");
    }

    [Fact]
    public void AStatusVisualSwitchedOnWhileItsEnemyHidesInABushStaysHiddenUntilTheEnemyComesOut()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 1, said);
        Host.RunFrames(5);
        var enemies = Enemies();
        PlayerEntity? hidden = null;
        Assert.True(Host.RunUntil(() => (hidden = enemies.FirstOrDefault(e => e && e.heroStatsEngine.IsInvisible && !e.heroStatsEngine.IsDie)) is not null, 60 * 120),
            "no enemy ever went into a bush");
        var fx = SkillHero.Of(hidden!).fx!;
        // Switched on after the enemy has hidden, the reverse order of the test above.
        fx.ActiveFxByType(MyRobotFxType.FX_KING);
        var crown = fx.GetRobotFxByType(MyRobotFxType.FX_KING)!;
        // Two states are kept apart here: IsActive says the effect is running, while activeSelf
        // says whether it can be seen. Remembering the first is what lets the visual appear when
        // the enemy comes out.
        Assert.True(crown.IsActive);
        Assert.False(crown.gameObject.activeSelf, "a visual switched on in a bush shows its hidden enemy");
        Assert.True(Host.RunUntil(() => !hidden!.heroStatsEngine.IsInvisible, 60 * 60), "the enemy never left its bush");
        if (!hidden!.heroStatsEngine.IsDie)
            Assert.True(crown.gameObject.activeSelf, "the visual did not show once the enemy came out");
    }

    [Fact]
    public void EveryPracticeDummyShowsOneHealthBar()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TRY_HERO_SKILL_MODE, 1, said);
        // Waits for at least as many bars as dummies, so that a surplus does not stall the wait
        // but is caught by the exact comparison below.
        Assert.True(Host.RunUntil(() => Client.Battle.Presentation.Environment.WorldViews.DummyRefDictionary.Count > 0 && Client.Battle.Flow.Hud.View.BattleHud.Instance is { } hud
            && hud.widgets.listGUi.OfType<Client.Battle.Flow.Hud.Widgets.InteractiveHpGUI>().Count() >= Client.Battle.Presentation.Environment.WorldViews.DummyRefDictionary.Count, 60 * 10), "the dummies or their bars never came");
        var dummies = Client.Battle.Presentation.Environment.WorldViews.DummyRefDictionary.Values.Where(d => d).ToList();
        var hudBars = Client.Battle.Flow.Hud.View.BattleHud.Instance!.widgets.listGUi.OfType<Client.Battle.Flow.Hud.Widgets.InteractiveHpGUI>().ToList();
        Assert.Equal(dummies.Count, hudBars.Count);
        // The bar belongs to the HUD, so a second one attached to the dummy itself, even an
        // inactive one, would be a duplicate.
        Assert.All(dummies, d => Assert.Empty(d.GetComponentsInChildren<Client.Battle.Presentation.Environment.WorldHpBar>(true)));
    }

    [Fact]
    public void AMarkingAurasHitOnAPracticeDummyShowsItsHitEffectOnTheDummy()
    {
        var said = new List<string>();
        var entry = StartBattle(InGameMode.TRY_HERO_SKILL_MODE, 1, said);
        var caster = LocalCasts(entry, SkillType.EYE_OF_SHURANKA);
        var hitOnDummy = false;
        var auraSeen = false;
        Assert.True(Host.RunUntil(() =>
        {
            // The views are scanned on every frame because the aura and its hit effect may last
            // only briefly. Both flags stay set once they have been seen.
            foreach (var aura in NewGameController.Instance.EntityPrefabViewUpdate!.LiveViews.OfType<EyeOfShurankaSkillEntity>())
            {
                auraSeen = true;
                // The effect counts as being on a dummy when it lies within a thousandth of a unit
                // of the dummy's position.
                if (aura.component?.hitFx is { } fx)
                    hitOnDummy |= Client.Battle.Presentation.Environment.WorldViews.DummyRefDictionary.Values.Any(d => d && (d.transform.position - fx.position).magnitude < 1e-3f);
            }
            // Also stops when the caster is done, so a cast that misses ends the wait early, and
            // the two assertions below tell a missing aura from a missing hit.
            return hitOnDummy || caster.Done;
        }, 60 * 30), "the cast never ended: " + string.Join("; ", said));
        Assert.True(auraSeen, "the aura's view never came");
        Assert.True(hitOnDummy, "the aura hit no dummy in sight of its view");
    }

    [Fact]
    public void TheFireAndSkillButtonsAimWhereTheFocusRingIsAndNeverAtAnEnemyInABush()
    {
        var said = new List<string>();
        // Played as a person and not as a bot, because the test needs the on-screen controls and
        // their auto-aim.
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 2, said, LocalPlay.Person);
        Assert.True(Host.RunUntil(() => Client.Battle.Flow.Controls.BattleControls.Current is { Playing: true }, 60 * 60), "play never started with the controls");
        var aim = Client.Battle.Flow.Controls.BattleControls.Current!.AutoAim;
        var local = NewGameController.Instance.localPlayer!;
        var focused = false;
        PlayerEntity? hidden = null;
        Assert.True(Host.RunUntil(() =>
        {
            var ai = local.newPlayerAi!;
            if (ai.HasTarget && !local.heroStatsEngine.IsDie)
            {
                focused = true;
                // Checked on each frame that has a target, with no limit on range: the buttons
                // must aim at exactly the point the focus ring's AI has chosen.
                Assert.Equal(ai.GetTargetPosition(), aim.Nearest(local.MyPosition, float.MaxValue)!.Value.Point);
            }
            // The hidden enemy must be at least one unit from the focused target. Otherwise the
            // half-unit search at the end could find that target and fail for the wrong reason.
            hidden = Enemies().FirstOrDefault(e => e.heroStatsEngine.IsInvisible && !e.heroStatsEngine.IsDie
                && !(ai.HasTarget && (ai.GetTargetPosition() - e.MyPosition).magnitude < 1f));
            return focused && hidden is not null;
        }, 60 * 120), "the local hero never focused an enemy while another hid in a bush");
        // The search is centred on the hidden enemy itself, so finding nothing means that it was
        // left out, not that it was too far away.
        Assert.Null(aim.Nearest(hidden!.MyPosition, 0.5f));
    }

    [Fact]
    public void AFreezeEndingWhileABuffRunsGivesTheBuffsLookBack()
    {
        var said = new List<string>();
        var entry = StartBattle(InGameMode.TRY_HERO_SKILL_MODE, 1, said);
        var caster = LocalCasts(entry, SkillType.BEYOND_GOD);
        BeyondGodBuff? buff = null;
        // Waits for the buff's material as well as its view, since the comparison with the hero's
        // shown look needs it.
        Assert.True(Host.RunUntil(() => (buff = NewGameController.Instance.EntityPrefabViewUpdate!.LiveViews.OfType<BeyondGodBuff>().FirstOrDefault(b => b.buffMaterial is not null)) is not null, 60 * 20),
            "the buff's view never came: " + string.Join("; ", said));
        var local = NewGameController.Instance.localPlayer!;
        var looks = local.newPlayerComponent!;
        Assert.Same(buff!.buffMaterial, looks.Shown);
        var fx = SkillHero.Of(local).fx!;
        // The freeze goes on and off without a frame in between, so the buff cannot run out
        // meanwhile, and the material shown afterwards must come from the buff and not be the
        // hero's default.
        fx.ActiveFxByType(MyRobotFxType.FX_FREEZE);
        fx.DeActiveFxByType(MyRobotFxType.FX_FREEZE);
        Assert.True(buff.gameObject.activeSelf, "the buff ended before the freeze did");
        Assert.Same(buff.buffMaterial, looks.Shown);
        // Being shown is not enough: the material must also still be in the hero's own list.
        Assert.Contains(buff.buffMaterial, local.listMat);
    }

    [Fact]
    public void AnIceBallThatHitsADummyPutsTheIcyLookOnItsBodyUntilTheFreezeEnds()
    {
        var said = new List<string>();
        var entry = StartBattle(InGameMode.TRY_HERO_SKILL_MODE, 1, said, local: HeroType.THUNDER_0d);
        LocalCasts(entry, SkillType.ICE_BALL);
        Client.Battle.Presentation.Environment.PracticeDummyEntity? frozen = null;
        // A dummy without a freeze entry yields null, which fails the pattern, so the search
        // passes over it and goes on until a dummy has an active freeze.
        Assert.True(Host.RunUntil(() => (frozen = Client.Battle.Presentation.Environment.WorldViews.DummyRefDictionary.Values
            .FirstOrDefault(d => d && d.fx?.dicCurrentEffects.GetValueOrDefault(MyRobotFxType.FX_FREEZE) is { IsActive: true })) is not null, 60 * 20),
            "no dummy the ice ball hit ever showed the freeze: " + string.Join("; ", said));
        var fx = frozen!.fx!;
        var icy = Assert.IsType<MyRobotFXAndMaterial>(fx.dicCurrentEffects[MyRobotFxType.FX_FREEZE]).material!;
        // The icy look is compared by colour, while the restored look below must be the very same
        // default material object.
        Assert.Equal(icy.color, fx.bodyRenderer!.sharedMaterial!.color);
        Assert.True(Host.RunUntil(() => !fx.dicCurrentEffects[MyRobotFxType.FX_FREEZE].IsActive, 60 * 5), "the icy look outlived the freeze");
        Assert.Same(fx.defaultMaterial, fx.bodyRenderer.sharedMaterial);
    }

    [Fact]
    public void AShootingDummysShotFliesWithAVisualThatFadesAndGoesWhenItEnds()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TRY_HERO_SKILL_MODE, 1, said);
        Client.Battle.Presentation.Bullets.BulletNormalFromMinionPrefabRoot? shot = null;
        Client.Battle.Presentation.Bullets.BulletWP? visual = null;
        Assert.True(Host.RunUntil(() =>
        {
            // A shot is accepted once its visual exists, has not been destroyed and is active in
            // the hierarchy, so the checks below look at one that is really in flight.
            shot = NewGameController.Instance.EntityPrefabViewUpdate!.LiveViews.OfType<Client.Battle.Presentation.Bullets.BulletNormalFromMinionPrefabRoot>()
                .FirstOrDefault(r => r.bulletWP is { } wp && wp && wp.bullet!.activeInHierarchy);
            return shot is not null;
        }, 60 * 60), "no dummy's shot was ever seen in flight: " + string.Join("; ", said));
        visual = shot!.bulletWP!;
        Assert.Equal(SkillType.WEAPON_SKILL, shot.skillType);
        // The dictionary of dummies is keyed by entity ref, so finding the shot's source there
        // proves that a dummy fired it.
        Assert.True(Client.Battle.Presentation.Environment.WorldViews.DummyRefDictionary.ContainsKey(shot.Hero_source), "the shot's source is no dummy");
        var at = shot.transform.position;
        // Height is left out, since the visual may fly above the position of its bullet.
        Assert.True((new Vector3(visual.transform.position.x, 0f, visual.transform.position.z) - new Vector3(at.x, 0f, at.z)).magnitude < 1e-3f, "the visual is not where its bullet is");
        Host.RunFrames(3);
        // After three frames the bullet may be gone and its view released or given another visual.
        // The following check is made only while the same pair still holds together.
        if (shot.EntityRef != default && shot.bulletWP == visual)
            Assert.True((visual.transform.position - shot.transform.position).magnitude < 1e-3f || visual.transform.parent == shot.transform, "the visual does not follow its bullet");
        var panel = Client.Battle.Flow.Hud.View.BattleHud.Instance!.practice!;
        Assert.Contains(visual, panel.listBullets);
        // A destroyed object converts to false, so this waits for the visual's real destruction,
        // which may come some time after the bullet has ended.
        Assert.True(Host.RunUntil(() => !visual, 60 * 10), "the dummy's shot visual never went after its bullet ended");
        // The practice panel must drop the visual from its list too, or it would keep a reference
        // to a destroyed object.
        Assert.DoesNotContain(panel.listBullets, wp => !wp);
    }

    [Theory]
    [InlineData(SkillType.SUPER_BLAST, HeroType.THUNDER_0d)]
    [InlineData(SkillType.SILENT_SLASH, HeroType.SHARUN_3a)]
    public void AFuryCastFlashesTheCastersWeapon(SkillType skill, HeroType hero)
    {
        var said = new List<string>();
        var entry = StartBattle(InGameMode.TRY_HERO_SKILL_MODE, 1, said, local: hero);
        var caster = LocalCasts(entry, skill);
        var local = NewGameController.Instance.localPlayer!;
        var fury = local._WeaponEntity.weaponEffect?.muzzleFury;
        Assert.NotNull(fury);
        // The flash has to be off before the cast, or seeing it on later would prove nothing.
        Assert.False(fury!.activeSelf);
        var flashed = false;
        // The flag is updated before caster.Done is read, so a flash on the very last frame still
        // counts.
        Assert.True(Host.RunUntil(() => (flashed |= fury.activeSelf) || caster.Done, 60 * 30), "the cast never ended: " + string.Join("; ", said));
        Assert.True(flashed, "the fury cast never flashed the weapon");
    }

    [Fact]
    public void TheSimulationPredictsInFullAroundTheLocalHeroAsItMoves()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 1, said);
        var runner = NewGameController.Instance.Battle!.Frames!.Runner;
        var local = NewGameController.Instance.localPlayer!;
        var start = local.MyPosition;
        // The hero first moves more than two units. The area's centre must lie within half a unit
        // of it, so an area left at the starting point would fail.
        Assert.True(Host.RunUntil(() => (local.MyPosition - start).magnitude > 2f, 60 * 60), "the local hero never moved");
        // One more frame lets the prediction area take up the hero's latest position before it is
        // read.
        Host.RunFrames(1);
        var area = runner.Context;
        Assert.True(area.UsesCullingArea);
        Assert.Equal(8f, area.CullingRadius.AsFloat);
        var centre = new Vector3(area.CullingCenter.X.AsFloat, 0f, area.CullingCenter.Z.AsFloat);
        Assert.True((centre - new Vector3(local.MyPosition.x, 0f, local.MyPosition.z)).magnitude < 0.5f, $"the area is at {centre}, the hero at {local.MyPosition}");
    }

    [Fact]
    public void TheMapsMusicLoopsThroughTheBattlesMusicGroupAndFadesOutAtGameOver()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 1, said);
        var music = NewGameController.Instance.mapData!.mapAudio;
        Assert.NotNull(music);
        Assert.True(music!.isPlaying, "the battle plays no music");
        Assert.True(music.loop);
        Assert.Equal("BattleMusic/map", music.clip!.name);
        Assert.Same(Client.Battle.Presentation.Audio.InGameAudioController.Instance.GetMixedGroup(Client.Foundation.Audio.MixedGroup.INGAMEMUSIC), music.outputAudioMixerGroup);
        Assert.Equal(1f, music.volume);
        // Game over is raised directly, so the fade can be tested without playing the battle to
        // its end.
        NewGameController.Instance.RaiseGameOver();
        Host.RunFrames(30);
        // After 30 frames the volume must lie strictly between full and silent, which shows a
        // gradual fade and not a cut.
        Assert.InRange(music.volume, 0.01f, 0.99f);
        Assert.True(Host.RunUntil(() => music.volume <= 0f, 60 * 15), "the music never faded out");
    }

    [Fact]
    public void EveryHerosAmmunitionCountIsItsWeaponsRoundsNotAFixedThree()
    {
        var said = new List<string>();
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 1, said);
        // The expected counts are worked out from the simulation's current frame and compared with
        // what each hero's weapon view reports.
        var frame = Client.Battle.Presentation.Views.BattleViewContext.CurrentFrame()!;
        var heroes = CharacterView.GetListPlayerEntity().Where(h => h).ToList();
        Assert.NotEmpty(heroes);
        Assert.All(heroes, h => Assert.Equal(WeaponEntity.TriggersOf(frame, h.EntityRef), h._WeaponEntity.TotalTrigger));
        // At least one weapon must hold a number of rounds other than three, or a view with a
        // fixed three could pass the comparison above.
        Assert.Contains(heroes, h => h._WeaponEntity.TotalTrigger != 3);
    }
}
