/*
 * Plays a whole bot battle, from the start scene through the menu, until a melee blow lands, then
 * checks that a splash burst lies where the hit was reported. Each hero is given a blade after
 * spawning, since the choice of effect depends on the striker's weapon view. A separate table
 * checks the burst's rotation by itself, without a battle.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Flow.Sync;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle;

/// <summary>The bursts a hit leaves on a hero, in a battle started from the menu as the game starts one.</summary>
public sealed class HitEffectRoadTests : StartupTest
{
    /// <summary>
    /// Battle state is static and would leak between tests, so it is cleared before each one and
    /// again on disposal, ahead of the base class's teardown.
    /// </summary>
    public HitEffectRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Fact]
    public void AMeleeBlowOnAHeroShowsASplashOnTheStruckHeroWhenTheStrikerSwingsABlade()
    {
        // The heroes whose fury strikes without a point; the roster gives none of them a blade, so the test does.
        HeroType[] strikers = [.. Enumerable.Range(0, 8).Select(i => i % 2 == 0 ? HeroType.SERPENT_0b : HeroType.THUNDER_0d)];
        var plan = PlanOf(InGameMode.DEATH_MATCH, 3, strikers);
        BattleEntry.Create(new BattleOrder(plan, InGameMode.DEATH_MATCH, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.localPlayer is not null && CharacterView.GetListPlayerEntity().Count() == 8, 2400), "the heroes never showed");
        var blade = new Vector3(0f, 30f, 0f);
        // Who strikes first is not known in advance, so all eight heroes get the blade.
        foreach (var hero in CharacterView.GetListPlayerEntity())
            hero._WeaponEntity.weaponEffect = new WeaponMoveEffect { listFlash = [new SlashFx { Rotation_Hit_Fx = blade }], curentRotation = blade };
        // The limit is 9000 frames, 150 seconds at 60 a second; the message reports tick and
        // heroes for when it runs out.
        Assert.True(Host.RunUntil(() => EventHandlers.Instance.MeleeHits > 0, 60 * 150), $"no melee blow struck a hero in two and a half minutes of play (tick {NewGameController.OnScreen?.CurrentFrame?.Number}, heroes {string.Join(",", CharacterView.GetListPlayerEntity().Select(h => h.heroType))})");

        var handlers = EventHandlers.Instance;
        Assert.True(handlers.LastHeroHit is { Melee: true });
        var at = handlers.LastHitEffect!.Value;
        var splash = NewEffectController.Instance.listActiveFx.Where(f => f.type == NewEffectType.IMPACT_SPLASH).ToList();
        // Compares x and z and leaves out the height.
        Assert.Contains(splash, f => Mathf.Abs(f.transform.position.x - at.x) < 1e-3f && Mathf.Abs(f.transform.position.z - at.z) < 1e-3f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(30f, 0f, 1f, 0f, 0.5f, 0.8660254f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f)]
    public void AMeleeBurstFacesFromStrikerToStruckTurnedByTheBladesSwing(float bladeYaw, float struckX, float struckZ, float strikerX, float expectX, float expectZ)
    {
        // The direction from striker to struck is turned by the blade's yaw: +z turned by 90
        // degrees becomes +x, and by 30 becomes (sin 30, cos 30) = (0.5, 0.866). In the last row
        // both stand on one spot, and the burst falls back to facing +z.
        var rotation = Client.Battle.Presentation.Bullets.HeroHitEffect.MeleeRotation(new Vector3(0f, bladeYaw, 0f), new Vector3(strikerX, 0f, 0f), new Vector3(struckX, 0f, struckZ));
        var forward = rotation * Vector3.forward;
        Assert.Equal(expectX, forward.x, 3);
        Assert.Equal(expectZ, forward.z, 3);
    }
}
