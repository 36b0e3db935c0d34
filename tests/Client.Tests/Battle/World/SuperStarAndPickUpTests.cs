/*
 * Checks the super star's show and hide, the pick-up effects on heroes, lobbed shots, skill item
 * icons and the jump of a collected boost. The objects are built by hand and no battle runs, so
 * time passes only when a test steps the host. Run does this for the star, while Frames also
 * updates the hero's effect controller, which nothing else drives here. Tests that need a hero
 * with its effects loaded get one from Hero. Hooks such as the icon lookup and the boost's effect
 * callback are swapped for stubs to observe the result.
 */
using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Battle.World;

public sealed class SuperStarAndPickUpTests : FoundationTest
{
    /// <summary>Runs the shown star's frames (its update and its routines) for about <paramref name="seconds"/>.</summary>
    private void Run(SuperStar star, float seconds)
    {
        // An inactive object gets no updates and runs no routines, so stepping a hidden star would
        // prove nothing.
        Assert.True(star.gameObject.activeInHierarchy);
        for (var t = 0f; t < seconds; t += 0.05f)
            Host.Step(0.05);
    }

    /// <summary>
    /// The spin is due at delayRotate plus the landing wait. The first run stops 0.1 s short of
    /// that and the second ends about 0.1 s past it, which pins the moment from both sides.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void TheFirstShowHoldsTheSpinForTheExtraWaitPlusTheLandingWait(float landing)
    {
        var star = SuperStar.Build(new GameObject("map").transform);
        star.OnShow(landing);
        var gem = star.transGemIcon!;

        Run(star, star.delayRotate + landing - 0.1f);
        Assert.False(star.rotationObject.IsEnabled);
        Run(star, 0.2f);
        Assert.True(star.rotationObject.IsEnabled);
        Assert.True(gem.gameObject.activeSelf, "the gem shows once the star has landed");
    }

    /// <summary>
    /// The gem and the spin wait separately: with no landing wait the gem appears on the next step,
    /// while the spin is still held by delayRotate. Calling Step directly keeps the check to
    /// exactly one frame.
    /// </summary>
    [Fact]
    public void AStarWhoseLandingWaitIsZeroShowsItsGemOnTheNextFrame()
    {
        var star = SuperStar.Build(new GameObject("map").transform);
        star.OnShow(0f);
        Assert.False(star.GemShown);
        star.Step(1f / 60f);
        Assert.True(star.GemShown);
        Assert.False(star.rotationObject.IsEnabled);
    }

    [Fact]
    public void ALaterShowSpinsAtOnceAndHidingTakesTheGemAway()
    {
        var star = SuperStar.Build(new GameObject("map").transform);
        star.OnShow(0f);
        // Lets the first show run on before the star is hidden, so that the next OnShow counts as
        // a later one.
        Run(star, 2f);
        star.OnHide();
        Assert.False(star.gameObject.activeSelf);
        // Switched off by hand, so that finding it on after the second OnShow proves that this
        // call started the spin.
        star.rotationObject.IsEnabled = false;

        star.OnShow(1f);

        Assert.True(star.rotationObject.IsEnabled);
        Assert.False(star.GemShown);
    }

    /// <summary>
    /// Taking the star hides it, and the drop that follows must leave it hidden. Only
    /// DoSpawnSuperStar brings it into view here, at the given place and with the landing wait
    /// passed on as its delayTime.
    /// </summary>
    [Fact]
    public void TheSpawnerShowsTheStarWhereItDropsAndDroppingItAgainDoesNotShowIt()
    {
        var spawner = new GameObject("super").AddComponent<SpawnSuperStar>();
        spawner.Build(spawner.transform);
        var at = new Vector3(3f, 0f, -2f);

        spawner.DoSpawnSuperStar(at, 1.5f);
        Assert.True(spawner.superStar!.gameObject.activeSelf);
        Assert.Equal(at, spawner.superStar.transform.position);
        Assert.Equal(1.5f, spawner.superStar.delayTime);

        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        spawner.DoTakeSuperStar(hero);
        Assert.False(spawner.superStar.gameObject.activeSelf);
        spawner.DoDropSuperStar(hero);
        Assert.False(spawner.superStar.gameObject.activeSelf);
    }

    /// <summary>
    /// A null effect means the item kind plays nothing on the hero.
    /// </summary>
    [Theory]
    [InlineData(ItemType.INCREASE_MAX_HP_ITEM, MyRobotFxType.FX_GET_BOOST_MAX_HP)]
    [InlineData(ItemType.INCREASE_DMG_ITEM, MyRobotFxType.FX_GET_BOOST_DMG)]
    [InlineData(ItemType.INCREASE_ATK_SPEED_ITEM, MyRobotFxType.FX_GET_BOOST_ATK_SPEED)]
    [InlineData(ItemType.BONUS_SKILL_UPGRADE, null)]
    [InlineData(ItemType.NORMAL_HP, null)]
    public void ABoostPlaysItsOwnHeroEffectAndOtherKindsNone(ItemType type, MyRobotFxType? effect) =>
        Assert.Equal(effect, BaseItemCullableEntity.BoostEffect(type));

    /// <summary>
    /// Built from the enum through IsPickUp, so a new pick-up effect is tested without adding a row
    /// here.
    /// </summary>
    public static TheoryData<MyRobotFxType> PickUps => [.. Enum.GetValues<MyRobotFxType>().Where(StatusFxLooks.IsPickUp)];

    /// <summary>
    /// A pick-up effect needs both a look that draws something and a place in the list of effects
    /// prepared for heroes; the test fails if either is missing for a type.
    /// </summary>
    [Theory]
    [MemberData(nameof(PickUps))]
    public void EveryPickUpEffectHasALookAndIsMadeReadyOnEveryHero(MyRobotFxType type)
    {
        var look = StatusFxLooks.Make(type);
        Assert.NotNull(look);
        Assert.NotEmpty(look!.GetComponentsInChildren<MeshRenderer>(true));
        Assert.Contains(type, ListRobotEffectManager.Instance.listRobotFxTypeNeed);
    }

    /// <summary>
    /// Makes a hero and preloads its effects, which the tests then switch on and look up by type.
    /// </summary>
    private static (PlayerEntity Hero, MyRobotFXController Fx) Hero()
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        var fx = SkillHero.Of(hero).fx!;
        fx.PreloadFxNeed();
        return (hero, fx);
    }

    // frames of the hero's effects (outside a battle nothing else runs them)
    private void Frames(MyFXController fx, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            Host.Step(1.0 / 60.0);
            fx.OnUpdate();
        }
    }

    /// <summary>
    /// Two stages are checked. After MomentSeconds the effect is no longer active but its object is
    /// still shown, and after a further FadeSeconds the object goes off as well. The extra 0.05 s
    /// carries the first check past the boundary.
    /// </summary>
    [Fact]
    public void APickUpEffectShowsForItsMomentLingersHalfASecondAndGoesOff()
    {
        var (_, fx) = Hero();
        Frames(fx, 0.02f);
        fx.ActiveFxByType(MyRobotFxType.FX_GET_EXP);
        var shown = fx.GetRobotFxByType(MyRobotFxType.FX_GET_EXP)!;
        Assert.True(shown.gameObject.activeSelf);

        Frames(fx, MyRobotFXController.MomentSeconds + 0.05f);
        Assert.False(shown.IsActive);
        Assert.True(shown.gameObject.activeSelf, "a switched-off effect stays shown for its linger");
        Frames(fx, MyRobotFX.FadeSeconds);
        Assert.False(shown.gameObject.activeSelf);
    }

    /// <summary>
    /// HasSuperStar keeps this effect active through the 3 seconds. Once the flag is cleared, the
    /// effect's own update must notice and end it within 0.1 s.
    /// </summary>
    [Fact]
    public void TheSuperStarEffectStaysWhileTheHeroHoldsTheStar()
    {
        var (hero, fx) = Hero();
        Frames(fx, 0.02f);
        // The flag is set before the effect starts, so the effect finds the star held from its
        // first frame.
        hero.heroStatsEngine.HasSuperStar = true;
        fx.ActiveFxByType(MyRobotFxType.FX_GET_SUPER_STAR);
        var shown = fx.GetRobotFxByType(MyRobotFxType.FX_GET_SUPER_STAR)!;

        Frames(fx, 3f);
        Assert.True(shown.IsActive);
        hero.heroStatsEngine.HasSuperStar = false;
        Frames(fx, 0.1f);
        Assert.False(shown.IsActive);
    }

    [Theory]
    [InlineData(0.6f, 2.5f, 0.5f)]
    [InlineData(0.5f, 4.5f, 0.8f)]
    public void ALobbedShotLeavesTheMuzzleRisesByItsThrowAndLandsOnTheGround(float duration, float distance, float muzzle)
    {
        var arc = new Client.Battle.Presentation.Bullets.LobbedArc(muzzle, duration, distance);
        Assert.Equal(muzzle, arc.HeightAt(0f), 4);
        Assert.Equal(0f, arc.HeightAt(duration), 4);
        Assert.Equal(0f, arc.HeightAt(duration + 1f), 4);
        // A throw that starts at the muzzle's height and lands at 0 is at muzzle / 2 + gravity *
        // duration² / 8 half way through. With a muzzle of 0.5, a duration of 0.6 and a gravity of
        // 7.4 that is 0.25 + 0.333 = 0.583.
        Assert.Equal(muzzle / 2f + arc.Gravity * duration * duration / 8f, arc.HeightAt(duration / 2f), 4);
        Assert.True(arc.HeightAt(duration / 2f) > muzzle / 2f);
    }

    /// <summary>
    /// The same rule as for the arcing shots: 2.5 is half of 5, and half way from 5 to 9.8 is 7.4.
    /// </summary>
    [Fact]
    public void ALobbedShotThrownHalfOfFiveUnitsFallsAtSevenPointFour() =>
        Assert.Equal(7.4f, new Client.Battle.Presentation.Bullets.LobbedArc(0f, 1f, 2.5f).Gravity, 4);

    [Fact]
    public void ASkillItemShowsItsSkillsIconAndKeepsItWhenTheSkillHasNone()
    {
        var icon = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), Vector2.zero);
        // IconOf is static and shared with other tests, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var shipped = SkillItemEntity.IconOf;
        SkillItemEntity.IconOf = id => id == (int)SkillType.LASER ? icon : null;
        try
        {
            var item = new GameObject("skill item").AddComponent<SkillItemEntity>();
            item.ShowSkill((int)SkillType.LASER);
            Assert.Same(icon, item.skillSprite!.sprite);
            // The stub returns null for this id, and the item must then keep the icon it already
            // shows.
            item.ShowSkill(9999);
            Assert.Same(icon, item.skillSprite.sprite);
            Assert.False(item.CanGetItem, "a skill item never takes pick-ups");
        }
        finally
        {
            SkillItemEntity.IconOf = shipped;
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ACollectedBoostJumpsToItsCollectorAndPlaysItsEffectAtTheEndOnlyOnADrawnCollector(bool culled, bool played)
    {
        var got = new List<MyRobotFxType>();
        // the drawn boost's model shows the pick-up
        var boost = new GameObject("boost").AddComponent<BoostItemCullModel>();
        boost.Items.HeroEffect = (_, type) => got.Add(type);
        boost.InitWhenSpawnFromPool(new ItemState(ItemType.INCREASE_DMG_ITEM, TeamId.NONE, false, Vector3.zero, null, 10, 0f));
        var collector = new GameObject("hero").AddComponent<PlayerEntity>();
        collector.IsCulled = culled;

        boost.OnCollect(collector);
        // Half way through the jump the effect must not have played yet, although the jumping
        // object is already in the scene.
        Host.Step(BaseItemCullableEntity.BoostJumpSeconds / 2f);
        Assert.Empty(got);
        Assert.NotNull(GameObject.Find("BoostJump"));
        for (var i = 0; i < 30; i++)
            Host.Step(1.0 / 60.0);

        // The jump runs and cleans up after itself for a culled collector too; only the effect at
        // its end is left out.
        Assert.Equal(played ? [MyRobotFxType.FX_GET_BOOST_DMG] : [], got);
        Assert.Null(GameObject.Find("BoostJump"));
    }
}
