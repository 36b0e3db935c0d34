/*
 * Covers what lies on the battle ground: stars, experience orbs, the super star with its countdown
 * and lock base, boost titles, the star mesh and an item's shadow. Stars come from a spawner that
 * pools them by side; being taken sends one back to its pool, by way of a jump if the taker is in
 * view. Motion and countdowns are fed by hand through DoUpdate, StepBounce and SimUpdate, so each
 * expected value follows from the numbers passed in. The super star's item view and the spawner's
 * star are separate objects, and the tests hold them to that.
 */
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Views;
using Client.Foundation.Localisation;
using Client.Tests.Foundation;
using Engine;
using Simulation.Combat;
using Simulation.Core;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Battle.World;

public sealed class ItemTests : FoundationTest
{
    /// <summary>
    /// The flight is linear: after half its time the star is exactly half way.
    /// </summary>
    [Theory]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0.35f)]
    public void AMiddleStarFliesInFromTheCentreInPointSixSecondsAndADroppedOneInPointThreeFive(bool middle, float seconds)
    {
        var star = new GameObject("star").AddComponent<StarModel>();
        var from = middle ? Vector3.zero : new Vector3(-2f, 0f, 1f);
        var to = new Vector3(4f, 0f, 2f);
        star.Setup(from, to, middle, isAlly: true, king: false);
        star.DoUpdate(seconds / 2f);
        Assert.Equal(from + (to - from) * 0.5f, star.transform.position);
        // The extra 0.001 carries the sum past the full time whatever the rounding. The star must
        // then sit exactly on its target, and another full second must not push it further.
        star.DoUpdate(seconds / 2f + 0.001f);
        Assert.Equal(to, star.transform.position);
        star.DoUpdate(1f);
        Assert.Equal(to, star.transform.position);
    }

    /// <summary>
    /// The jump ends after its crest: the height reaches 1 on the way and is sin(0.7π) ≈ 0.81 when
    /// done turns true, while x has arrived. The collected star is therefore still above the ground
    /// when it vanishes.
    /// </summary>
    [Fact]
    public void APickUpJumpPeaksAtOneAndEndsNearPointEightOne()
    {
        var top = 0f;
        for (var t = 0f; t < 0.2f; t += 0.001f)
            top = MathF.Max(top, ItemMotion.Jump(Vector3.zero, Vector3.one, t, 0.2f).Position.y);
        var (end, done) = ItemMotion.Jump(Vector3.zero, new Vector3(1f, 0f, 1f), 0.2f, 0.2f);
        Assert.Equal(1f, top, 2);
        Assert.True(done);
        Assert.Equal(MathF.Sin(0.7f * MathF.PI), end.y, 4);
        Assert.Equal(1f, end.x);
    }

    /// <summary>
    /// The rows differ by one input at a time: the first scores, the second fails because collector
    /// and owner are the same team, the third because the mode is KING.
    /// </summary>
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, TeamId.BLUE, TeamId.RED, true)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, TeamId.BLUE, TeamId.BLUE, false)]
    [InlineData(InGameMode.KING, TeamId.BLUE, TeamId.RED, false)]
    public void AStarScoresOnlyForTheOtherTeamAndNeverInKing(InGameMode mode, TeamId collector, TeamId belong, bool scores) =>
        Assert.Equal(scores, NormalStarEntity.Scores(mode, collector, belong));

    /// <summary>
    /// Thirty updates of 0.01 give the jump 0.3 s to finish. The effect is collected in a list so
    /// that a second call would show as well as a missing one. Only at the end of the jump is the
    /// star inactive and free in the ally pool it came from.
    /// </summary>
    [Fact]
    public void ACollectedStarJumpsToItsCollectorAndGoesBackToTheSpawnerWithTheTeamEffect()
    {
        var spawner = new GameObject("stars").AddComponent<SpawnStarMid>();
        var star = spawner.DoSpawnMidleItem(true, ItemType.NORMAL_STAR);
        star.Setup(Vector3.zero, new Vector3(1f, 0f, 0f), true, true, false);
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.MyPosition = new Vector3(2f, 0f, 0f);
        var effects = new List<bool>();
        hero.Environment.Items.OnStarTaken = (_, team) => effects.Add(team);

        star.OnTakeStar(hero);
        for (var i = 0; i < 30; i++)
            star.DoUpdate(0.01f);

        Assert.Equal([true], effects);
        Assert.False(star.IsActive);
        Assert.True(spawner.pooling_AllyStar.IsFree(star));
    }

    /// <summary>
    /// Copies must not share parts with one another: rotateObj differs between two stars, and the
    /// gem hangs under its own star's transform. A shared spinner would turn both stars at once.
    /// </summary>
    [Fact]
    public void TheStarPoolsHandGivenBackStarsOutAgainAndEachCopySpinsOnItsOwn()
    {
        var spawner = new GameObject("stars").AddComponent<SpawnStarMid>();
        var first = spawner.DoSpawnMidleItem(true, ItemType.NORMAL_STAR);
        var second = spawner.DoSpawnMidleItem(true, ItemType.NORMAL_STAR);
        var crown = spawner.DoSpawnMidleItem(true, ItemType.CROW);

        Assert.NotSame(first, second);
        Assert.NotSame(first.rotateObj, second.rotateObj);
        Assert.NotNull(first.transGem);
        Assert.Same(first.transform, first.transGem!.parent);
        Assert.Equal("Crown", crown.name.Replace("(Clone)", ""));

        first.Setup(Vector3.zero, Vector3.zero, false, true, false);
        second.Setup(Vector3.zero, Vector3.zero, false, true, false);
        // Only the first star is updated and the second's spinner is off, so equal rotations could
        // come only from shared state.
        second.rotateObj.IsEnabled = false;
        first.DoUpdate(0.5f);
        Assert.NotEqual(first.rotateObj.newRotation, second.rotateObj.newRotation);

        // The double return is intended. If the pool queued the star twice, the next two spawns
        // would both receive the same object.
        spawner.DespawnItem(first, true);
        spawner.DespawnItem(first, true);
        Assert.Same(first, spawner.DoSpawnMidleItem(true, ItemType.NORMAL_STAR));
        Assert.NotSame(first, spawner.DoSpawnMidleItem(true, ItemType.NORMAL_STAR));
        // Four are out: the second star, the crown, the reused first star and one newly made. A
        // returned star must leave this list, or the count would be higher.
        Assert.Equal(4, spawner.listStarModel.Count);
    }

    /// <summary>
    /// Nobody sees a culled hero, so the jump is skipped and the star is free within the same call,
    /// without any update. It was spawned with false for the ally side, so it belongs in the enemy
    /// pool.
    /// </summary>
    [Fact]
    public void AStarTakenByACulledHeroGoesStraightBack()
    {
        var spawner = new GameObject("stars").AddComponent<SpawnStarMid>();
        var star = spawner.DoSpawnMidleItem(false, ItemType.NORMAL_STAR);
        star.Setup(Vector3.zero, Vector3.one, true, false, false);
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.IsCulled = true;

        star.OnTakeStar(hero);

        Assert.False(star.isJumping);
        Assert.True(spawner.pooling_EnemyStar.IsFree(star));
    }

    /// <summary>
    /// Distance decides only whether the orb bounces; it can be collected in both cases.
    /// </summary>
    [Theory]
    [InlineData(11.9f, true)]
    [InlineData(12.1f, false)]
    public void AnOrbSpringsUpOnlyWhenItAppearsWithinTwelveUnitsOfTheCamera(float distance, bool bounces)
    {
        // the camera stands at the ground's origin, as an orb made outside a battle sees it
        var orb = new GameObject("orb").AddComponent<EXPEntity>();
        orb.transform.position = new Vector3(distance, 0f, 0f);
        orb.OnRespawn();
        Assert.Equal(bounces, orb.isSpawning);
        Assert.True(orb.CanGetItem);
    }

    /// <summary>
    /// The count rises by one for each orb collected, whatever experience it brings. Experience
    /// added directly, like the 0.4 here, leaves it at 0.
    /// </summary>
    [Fact]
    public void TheQuestCountsOneOrbPerOrbCollectedAndNotOtherExperience()
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.InitGUI(Color.white);
        Client.Battle.Presentation.Heroes.HeroReactions.OnAddExp(hero, 0.4f);
        Assert.Equal(0, hero.playerScoreModel.questData.count_exp);
        foreach (var _ in Enumerable.Range(0, 2))
            new GameObject("orb").AddComponent<EXPEntity>().OnCollect(hero);
        Assert.Equal(2, hero.playerScoreModel.questData.count_exp);
    }

    /// <summary>
    /// StepBounce returns true once it has settled. The exact comparison at the end requires the
    /// scale to land on the target value and not merely near it. The cap of 2000 frames catches a
    /// bounce that never dies down.
    /// </summary>
    [Fact]
    public void AnOrbsBounceSettlesOnItsTargetAndStops()
    {
        var orb = new GameObject("orb").AddComponent<EXPEntity>();
        orb.OnRespawn();
        var model = new GameObject("model").transform;
        var frames = 0;
        while (!orb.StepBounce(1f / 60f, model) && frames < 2000)
            frames++;
        Assert.True(frames < 2000);
        Assert.Equal(EXPEntity.tarGetScaleValue, orb.x);
    }

    /// <summary>
    /// The fill is seconds left out of 20, so it is full at 20, where the ready cue replaces the
    /// number. Seconds are cut to whole ones but never shown below 1 while time remains: 1.5 reads
    /// as 1, and so does 0.5.
    /// </summary>
    [Fact]
    public void TheSuperStarCountdownShowsTheReadyCueAtTwentyWithoutSeconds()
    {
        var spawner = new GameObject("super").AddComponent<SpawnSuperStar>();
        spawner.StartRuntime(30f, InGameMode.TEAM_COLLECT_STAR);
        spawner.SimUpdate(20f);
        Assert.True(spawner.ReadyCueShown);
        Assert.Equal("", spawner.TimeText);
        Assert.Equal(1f, spawner.Fill);
        spawner.SimUpdate(1.5f);
        Assert.Equal("1", spawner.TimeText);
        Assert.Equal(1.5f / 20f, spawner.Fill, 5);
        spawner.SimUpdate(0.5f);
        Assert.Equal("1", spawner.TimeText);
    }

    /// <summary>
    /// Starting at 12 means the countdown never crosses 15, so the announcement cannot depend on
    /// hitting that moment. The loop runs on to -0.5 to show that neither later updates nor passing
    /// zero repeat it.
    /// </summary>
    [Fact]
    public void TheSuperStarFallIsAnnouncedOnceEvenWhenTheCountdownStartsBelowFifteen()
    {
        var spawner = new GameObject("super").AddComponent<SpawnSuperStar>();
        spawner.StartRuntime(12f, InGameMode.TEAM_COLLECT_STAR);
        for (var t = 12f; t > -1f; t -= 0.5f)
            spawner.SimUpdate(t);
        Assert.Single(BattleSoundCues.Recent, c => c == "ANNOUNCER_" + SpawnSuperStar.SUPER_STAR_FALL);
        Assert.False(spawner.isAvailable);
    }

    [Fact]
    public void ShowingOrHidingTheSuperStarItemViewLeavesTheSpawnersStarAsItIsAndARespawnMakesItTakeable()
    {
        var spawner = new GameObject("super").AddComponent<SpawnSuperStar>();
        spawner.Build(spawner.transform);
        spawner.DoSpawnSuperStar(Vector3.zero, 0f);
        var star = spawner.superStar!.gameObject;
        Assert.True(star.activeSelf);
        var view = new GameObject("super item").AddComponent<SuperStarEntity>();

        view.Hide();
        Assert.True(star.activeSelf, "the item view's hide hid the spawner's star");
        // Set to false first, so that the check below proves OnRespawn turns it on.
        view.CanGetItem = false;
        view.Show();
        view.OnRespawn();

        Assert.True(view.CanGetItem);
        Assert.True(star.activeSelf);
        // The spawner's star is the super star's only look: its item view draws no plain shape of its own.
        Assert.Equal(0, view.transform.childCount);
    }

    /// <summary>
    /// The taker's side decides: the local hero turns the base on, an enemy turns it off, and an
    /// ally leaves it as it was. It starts active, so the ally row shows that it is not hidden. The
    /// hero holds the super star in all three cases.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void TheLockBaseShowsForTheLocalTakerHidesForAnEnemyAndStaysForAnAlly(bool local, bool ally, bool shownAfter)
    {
        var spawner = new GameObject("super").AddComponent<SpawnSuperStar>();
        spawner.lockBase = new GameObject("lock");
        spawner.lockBase.SetActive(true);
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        (hero.IsMainPlayer, hero.isTeamWithMain) = (local, local || ally);

        spawner.DoTakeSuperStar(hero);

        Assert.Equal(shownAfter, spawner.lockBase.activeSelf);
        Assert.True(hero.heroStatsEngine.HasSuperStar);
    }

    /// <summary>
    /// Stat boosts show their value as a percentage. A skill upgrade reads + 1 even though 3 is
    /// passed in, and a plain health item has neither title nor text.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, ItemType.INCREASE_MAX_HP_ITEM, 20, "Max health", "+ 20 %")]
    [InlineData(SystemLanguage.English, ItemType.INCREASE_DMG_ITEM, 15, "Damage", "+ 15 %")]
    [InlineData(SystemLanguage.English, ItemType.INCREASE_ATK_SPEED_ITEM, 10, "Attack speed", "+ 10 %")]
    [InlineData(SystemLanguage.English, ItemType.BONUS_SKILL_UPGRADE, 3, "Skill upgrade", "+ 1")]
    [InlineData(SystemLanguage.Spanish, ItemType.INCREASE_MAX_HP_ITEM, 20, "Salud máxima", "+ 20 %")]
    [InlineData(SystemLanguage.Spanish, ItemType.BONUS_SKILL_UPGRADE, 3, "Mejora de habilidad", "+ 1")]
    [InlineData(SystemLanguage.English, ItemType.NORMAL_HP, 3, "", "")]
    public void ABoostShowsItsTitleInThePlayersLanguageAndItsValue(SystemLanguage language, ItemType type, int value, string title, string text)
    {
        // The language is saved as a number before the manager is touched, so that the manager can
        // pick it up.
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);
        _ = LocalizationMgr.Instance;
        Assert.Equal((title, text), BaseItemCullableEntity.BoostTitle(type, value));
    }

    /// <summary>
    /// The cross product of two edges gives the side a triangle faces by its winding. A positive
    /// dot product with the normal stored at its first corner means that winding and lighting
    /// agree; a reversed triangle would be culled or lit from behind.
    /// </summary>
    [Fact]
    public void EveryFaceOfTheStarMeshFacesOutAsTheEnginesPrimitivesDo()
    {
        var mesh = StarMesh.Build(0.5f, 0.22f, 0.16f);
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var cross = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(cross, mesh.normals[t[i]]) > 0f, "triangle " + i / 3 + " faces in");
        }
        Assert.Equal(10 * 2 + 10 * 2, t.Length / 3);
    }

    /// <summary>
    /// The shadow is a component of its own with its own enabled flag, so hiding the item has to
    /// switch it off and showing it has to switch it on again. The lookup passes true to find it
    /// even under an inactive child.
    /// </summary>
    [Fact]
    public void AHiddenItemLeavesNoShadowOnTheGround()
    {
        var pack = new GameObject("pack").AddComponent<MiniHPEntity>();
        pack.ActingWithEntity(new Client.Battle.Presentation.Views.ViewEntity(default, 0, true, default, default));
        var shadow = pack.GetComponentInChildren<BlobShadow>(true)!;
        Assert.True(shadow.enabled);
        pack.Hide();
        Assert.False(shadow.enabled, "a hidden pack still casts its shadow");
        pack.Show();
        Assert.True(shadow.enabled);
    }
}
