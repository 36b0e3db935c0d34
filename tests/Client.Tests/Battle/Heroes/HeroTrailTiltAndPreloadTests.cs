/*
 * Checks the parts around a hero's figure: its after-image trail, its lean, the marker it leaves
 * on falling, and the effects and bullet pools made ready for it. Trail, marker and pool tests
 * take a modelled hero from ShownHero; the lean and effect tests build plain objects. Where a hero
 * asks its context for skills, templates or markers, the test sets those delegates before the hero
 * is prepared, because the answers are used during that step. Time moves only by the seconds
 * passed to each update.
 */
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Tests.Battle.Heroes;

/// <summary>The after-image trail, the lean toward the camera, the fallen hero's marker and what a hero prepares before play.</summary>
public sealed class HeroTrailTiltAndPreloadTests : FoundationTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Handed to a hero only by the tests that replace one of its delegates; the trail tests let
    /// ShownHero do without it.
    /// </summary>
    private readonly HeroViewContext heroes = new();

    [Fact]
    public void AShownTrailDropsAnImageEachTimeTheHeroHasGoneFurtherThanItsDistanceAndStopsAfterItsQuantity()
    {
        var hero = ShownHero.Of(HeroType.SERPENT_0b, ally: true);
        var trail = hero.ghostController!;
        Assert.True(hero.IsHaveShadow);
        trail.DoShow();
        // Showing the trail drops the first image at once, before the hero has moved.
        Assert.Equal(1, trail.Active);
        // Nine tenths of the distance is too short for a second image. The updates here pass zero
        // seconds, so no image fades and Active counts just the images dropped.
        hero.transform.position = new Vector3(trail.distance * 0.9f, 0f, 0f);
        trail.DoUpdate(0f);
        Assert.Equal(1, trail.Active);
        // Starts at 2 because DoShow made the first image. Each move is 1.05 times the distance, a
        // little over the limit, so each update adds exactly one.
        for (var step = 2; step <= trail.quantity; step++)
        {
            hero.transform.position += new Vector3(trail.distance * 1.05f, 0f, 0f);
            trail.DoUpdate(0f);
            Assert.Equal(step, trail.Active);
        }
        // The image that fills the quantity ends the command and sets the index back to 0. The
        // jump of three distances that follows must therefore add nothing.
        Assert.False(trail.showCommand);
        Assert.Equal(0, trail.index);
        hero.transform.position += new Vector3(trail.distance * 3f, 0f, 0f);
        trail.DoUpdate(0f);
        Assert.Equal(trail.quantity, trail.Active);
    }

    [Fact]
    public void AnImageStandsWhereTheHeroStoodInItsSideColourAndFadesOutOverItsTime()
    {
        var hero = ShownHero.Of(HeroType.GOSEI_1b, ally: false);
        var trail = hero.ghostController!;
        // The quarter turn matters as much as the move: a copy that ignored the hero's rotation
        // could put its pieces in the wrong place.
        hero.transform.SetPositionAndRotation(new Vector3(3f, 0f, 2f), Quaternion.Euler(0f, 90f, 0f));
        var body = hero.model!.Renderers[0].transform.position;
        trail.DoShow();
        var image = trail.arrGhost[0];
        Assert.Equal(image.colorEnemy.r, image.startColor.r);
        // Child 0 of the image is compared with the model's renderer 0, so the copies must keep
        // the order of the model's renderers.
        var copied = image.meshxxx!.transform.GetChild(0).position;
        Assert.True((copied - body).magnitude < 1e-3f, $"the image's first piece stands at {copied}, the hero's at {body}");
        var time = image.timeAlive;
        // Half the image's life leaves about half its alpha. The second step goes 0.001 s past the
        // end, so rounding cannot leave the image just alive.
        trail.DoUpdate(time / 2f);
        Assert.Equal(0.5f, image.Alpha, 2);
        trail.DoUpdate(time / 2f + 0.001f);
        Assert.False(image.isActive);
        Assert.False(image.meshxxx.activeSelf);
        Assert.Equal(0f, image.Alpha);
    }

    [Fact]
    public void AHiddenTrailClearsItsHideOnceNoImageIsLeft()
    {
        var hero = ShownHero.Of(HeroType.MORTAL_2b, ally: true);
        var trail = hero.ghostController!;
        trail.DoShow();
        trail.DoHide();
        // After 0.01 s the first image is still fading, so the hide command must stay set. The
        // one-second update outlasts the image, and the zero-second one gives the trail another
        // pass with none left.
        trail.DoUpdate(0.01f);
        Assert.True(trail.hideConmand);
        trail.DoUpdate(1f);
        trail.DoUpdate(0f);
        Assert.False(trail.hideConmand);
    }

    [Fact]
    public void HeroesWithoutATrailInTheirModelHaveNone() =>
        Assert.Null(ShownHero.Of(HeroType.REDEMPTION_0a, ally: true).ghostController);

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(200f)]
    [InlineData(315f)]
    public void ATiltedModelLeansTheSameWayTowardTheCameraWhicheverWayItFaces(float yaw)
    {
        var hero = new GameObject("hero");
        var model = new GameObject("model").transform;
        // The model hangs under the hero, so the hero's yaw turns it too. The lean must make up
        // for that yaw to point the same way in the world.
        model.SetParent(hero.transform, false);
        var tilt = new RotateModel();
        tilt.Start(model, 20f);
        hero.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        tilt.OnUpdate(yaw);
        var up = model.rotation * Vector3.up;
        // The expected up is the same for all four yaws, about (0, 0.94, 0.34) for 20 degrees. The
        // tolerance of 0.05 is far smaller than the lean itself.
        var expected = Quaternion.Euler(20f, 0f, 0f) * Vector3.up;
        Assert.True((up - expected).magnitude < 0.05f, $"facing {yaw}: up {up}, expected {expected}");
    }

    [Fact]
    public void WithoutATiltTheModelStaysUpright()
    {
        var model = new GameObject("model").transform;
        var tilt = new RotateModel();
        tilt.Start(model, 0f);
        tilt.OnUpdate(135f);
        Assert.Equal(Quaternion.identity, model.localRotation);
    }

    [Fact]
    public void AFallenHeroLeavesItsMarkerWhereItFellUntilItComesBackAndTheMarkerIsUsedAgain()
    {
        var flags = new Client.Battle.Presentation.Effects.DeadPlagPool();
        // Both delegates go to one pool, so a marker given back on respawn is there for the next
        // death.
        heroes.SpawnDeadFlag = flags.Spawn;
        heroes.DespawnDeadFlag = flags.Despawn;
        var hero = ShownHero.Of(HeroType.BREAKER_2a, ally: false, heroes);
        hero.OnDie(null, 4f, 0f, -2f);
        Assert.NotNull(hero.deadFlag);
        // The last three arguments of OnDie are the place of the fall, and the marker stands
        // exactly there.
        Assert.Equal(new Vector3(4f, 0f, -2f), hero.deadFlag!.transform.position);
        Assert.True(hero.deadFlag.activeSelf);
        // Kept aside because the respawn clears the hero's own reference.
        var first = hero.deadFlag;
        hero.OnRespawn();
        Assert.Null(hero.deadFlag);
        Assert.False(first.activeSelf);
        hero.OnDie(null, 1f, 0f, 1f);
        Assert.Same(first, hero.deadFlag);
        Assert.Equal(1, flags.Made);
    }

    [Fact]
    public void AHeroMakesReadyTheStatusVisualsOfItsOwnSkillsAndOfItsEnemiesSkillsOnceEach()
    {
        // NONE is in the list to show that it is skipped and never asked for.
        var own = Skill(SkillType.SHIELD, mine: [MyRobotFxType.FX_SHIELD, MyRobotFxType.NONE]);
        // The same effect twice in one skill, and later the red hero twice in the list, must still
        // lead to a single request.
        var stun = Skill(SkillType.LASER, enemy: [MyRobotFxType.FX_STUN, MyRobotFxType.FX_STUN]);
        var asked = new List<(PlayerEntity, MyRobotFxType)>();
        heroes.PreloadStatusFx = (view, type) => asked.Add((view, type));
        // Answers by team: blue heroes own the SHIELD skill, and all others, the loner included,
        // own the LASER one.
        heroes.HeroSkills = view => view.teamID == TeamId.BLUE ? [(SkillType.SHIELD, own)] : [(SkillType.LASER, stun)];
        var blue = new GameObject("blue").AddComponent<PlayerEntity>();
        blue.Heroes = heroes;
        blue.teamID = TeamId.BLUE;
        var friend = new GameObject("friend").AddComponent<PlayerEntity>();
        friend.Heroes = heroes;
        friend.teamID = TeamId.BLUE;
        var red = new GameObject("red").AddComponent<PlayerEntity>();
        red.Heroes = heroes;
        red.teamID = TeamId.RED;
        var loner = new GameObject("loner").AddComponent<PlayerEntity>();
        loner.Heroes = heroes;
        loner.teamID = TeamId.NONE;

        HeroPreloads.SelfPreloadRobotFX(blue);
        // The list holds blue itself and a team-mate as well, and neither may add anything. Only
        // red's skill supplies FX_STUN.
        HeroPreloads.PreloadRobotFXFromListPlayer(blue, [blue, friend, red, red]);
        // The friend's skill has no effects for enemies, so the loner ends up with nothing
        // prepared.
        HeroPreloads.PreloadRobotFXFromAnotherPlayer(loner, friend);

        Assert.Equal([(blue, MyRobotFxType.FX_SHIELD), (blue, MyRobotFxType.FX_STUN)], asked);
        Assert.Equal([MyRobotFxType.FX_SHIELD, MyRobotFxType.FX_STUN], blue.PreloadedFx.Order());
        Assert.Empty(loner.PreloadedFx);
        Assert.True(HeroPreloads.IsEnemy(loner, new GameObject("other").AddComponent<PlayerEntity>()));
    }

    [Fact]
    public void AGunSkillWithABulletTemplateGetsItsOwnPoolAndOtherSkillsNone()
    {
        var gun = Skill(SkillType.LASER);
        var shield = Skill(SkillType.SHIELD);
        heroes.HeroSkills = _ => [(SkillType.LASER, gun), (SkillType.SHIELD, shield)];
        // A null answer means the skill has no bullet template, and so no pool. LASER gets a
        // template name and a count of 3.
        heroes.SkillBullet = skill => skill == gun ? ("LaserBullet", 3) : null;
        var preloaded = new List<(string, int)>();
        heroes.PreloadEntityViews = (name, count) => preloaded.Add((name, count));
        // Made after the delegates are set, since ShownHero prepares the hero, and with it the
        // pools, before returning.
        var hero = ShownHero.Of(HeroType.THUNDER_0d, ally: true, heroes);

        Assert.Equal(3, hero.bulletSpawnController.bulletSkillDic[SkillType.LASER].queue_remain.Count);
        Assert.False(hero.bulletSpawnController.bulletSkillDic.ContainsKey(SkillType.SHIELD));
        Assert.Contains(("LaserBullet", HeroPreloads.SkillBulletViews), preloaded);
        var shot = hero.bulletSpawnController.SpawnBullet(SkillType.LASER, 0);
        Assert.NotNull(shot);
        // The hero was made as an ally, and the shot taken from its pool carries that side.
        Assert.Equal(Client.Battle.Presentation.Audio.BellongTo.ALLY, shot!.bellong);
    }

    [Fact]
    public void TheFreeShotsWaitingUnderAHeroStayHiddenWhenItsFigureShowsAgain()
    {
        var gun = Skill(SkillType.LASER);
        heroes.HeroSkills = _ => [(SkillType.LASER, gun)];
        heroes.SkillBullet = skill => skill == gun ? ("LaserBullet", 3) : null;
        var hero = ShownHero.Of(HeroType.THUNDER_0d, ally: false, heroes);
        // Death, respawn, hiding and showing each touch the figure. Showing it again must not
        // switch on the unused shots that sit below it.
        hero.OnDie(null, 0f, 0f, 0f);
        hero.OnRespawn();
        hero.ShowFigure(false);
        hero.ShowFigure(true);

        // Gathers weapon and skill pools together. OfType leaves out array entries that are null
        // or of another pool type.
        var pools = hero.bulletSpawnController.arr_bulletWeapon.OfType<Client.Battle.Presentation.Bullets.BulletPool<Client.Battle.Presentation.Bullets.BulletWP>>()
            .Concat(hero.bulletSpawnController.bulletSkillDic.Values).ToList();
        var free = pools.SelectMany(p => p.queue_remain).ToList();
        // Assert.All passes on an empty list, so these two checks first make sure that free shots
        // of both kinds are there.
        Assert.Contains(free, shot => shot.skillType == SkillType.LASER);
        Assert.Contains(free, shot => shot.skillType == SkillType.WEAPON_SKILL);
        Assert.All(free, shot => Assert.False(shot.gameObject.activeSelf));
        // The figure itself must be on; otherwise the hidden shots would prove nothing.
        Assert.True(hero.transRotater!.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// A list left out becomes an empty one, so a skill has no effects unless the test names them.
    /// </summary>
    private static GunOneShotSkillData Skill(SkillType type, MyRobotFxType[]? mine = null, MyRobotFxType[]? enemy = null) => new()
    {
        skillType = type,
        effectDataForMine = [.. (mine ?? []).Select(fx => new AttrSkillEffectData { fxType = fx })],
        effectDataForEnemy = [.. (enemy ?? []).Select(fx => new AttrSkillEffectData { fxType = fx })],
    };
}
