/*
 * Plays a whole four-against-four battle through the real start-up, menu and scenes, and watches
 * its hero views from outside. The order is created before the logo scene loads; the test then
 * runs to the menu, waits for the local hero, checks how all eight heroes are dressed and
 * equipped, and lets the bots play until each expected event has been seen. It ends when the
 * battle is back at the menu. Battle state is static, so it is reset before and after the test.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.Heroes;

/// <summary>The hero views in the running game: a battle started from the menu shows, moves and fights its heroes.</summary>
public sealed class HeroViewRoadTests : StartupTest
{
    public HeroViewRoadTests() => BattleStatics.ResetAll();

    // The battles here are queued as the command line queues one, so their end screens go on by themselves.
    protected override Client.BattleEnd.BattleEndHandOff MakeBattleEnd() => CommandLineBattleEnd();

    public override void Dispose()
    {
        // Reset before the base class takes down its own set-up.
        BattleStatics.ResetAll();
        base.Dispose();
    }

    [Fact]
    public void AFourAgainstFourBattleShowsEightModelledHeroesThatRunFireLevelUpAndFall()
    {
        var plan = PlanOf(InGameMode.TEAM_COLLECT_STAR_4_VS_4, 3);
        var entry = BattleEntry.Create(new BattleOrder(plan, InGameMode.TEAM_COLLECT_STAR_4_VS_4, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.IsFlagSet(GameControllerFlags.FoundLocalPlayer), 2400), "the local hero was never found");
        var heroes = CharacterView.GetListPlayerEntity();
        Assert.Equal(8, heroes.Count);
        Assert.Equal(8, heroes.Select(h => h.heroType).Distinct().Count());
        // A model's renderers are its catalogue parts plus the accessories of the worn skin, so
        // the accessories are taken off before comparing.
        Assert.All(heroes, h => Assert.Equal(HeroModelCatalog.Of(h.heroType).parts.Length, h.model!.Renderers.Count - HeroModelCatalog.Of(h.heroType).Skin(h.SkinID).accessories.Length));
        var local = NewGameController.Instance.localPlayer!;
        Assert.NotNull(local.newPlayerAi);
        Assert.Equal(4, local.newPlayerAi!.AllEnemy.Count);
        // Disc colours are relative to the local hero: its own colour for itself, blue for its
        // team-mates and red for the others, whichever team the local hero is on.
        Assert.All(heroes, h => Assert.Equal(h == local ? BattleLook.Own : h.teamID == local.teamID ? BattleLook.TeamBlue : BattleLook.TeamRed, h.myShadow!.DiscColor));

        Assert.All(heroes, h => Assert.True(h.rotateModel!.angleChange != 0f, h.heroType + " stands untilted"));
        Assert.All(heroes, h => Assert.Equal(HeroModelCatalog.Of(h.heroType).role == "ASSASSIN", h.ghostController is not null));
        // A pool is expected for each skill that has a bullet template, apart from the one in the
        // weapon slot.
        Assert.All(heroes, h => Assert.Equal(h.Heroes.HeroSkills(h).Count(s => h.Heroes.SkillBullet(s.Skill) is not null && s.Slot != SkillType.WEAPON_SKILL), h.bulletSpawnController.bulletSkillDic.Count));
        Assert.Contains(heroes, h => h.Heroes.HeroSkills(h).Count > 1);

        // The three flags stay set once seen, because a run, a marker and a blast need not happen
        // in the same frame.
        var ran = false;
        var flagged = false;
        var blasted = false;
        Assert.True(Host.RunUntil(() =>
        {
            ran |= heroes.Any(h => h.animator!.GetBool(AnimParameter.is_move_Code) && h.animator.GetFloat(AnimParameter.is_move_speed_code) > 0f);
            // The marker must be active and within a thousandth of a unit of where the hero died,
            // so one left elsewhere does not count.
            flagged |= heroes.Any(h => h.heroStatsEngine.IsDie && h.deadFlag is { activeSelf: true } flag && (flag.transform.position - h.diePos).magnitude < 1e-3f);
            // Team-mates and the local hero burst in the team's effect and the others in the
            // enemy's, again at the place of death.
            blasted |= heroes.Any(h => h.heroStatsEngine.IsDie && Client.Battle.Presentation.Effects.NewEffectController.Instance.listActiveFx.Any(f => f && f.type == (h.isTeamWithMain || h.IsMainPlayer ? Client.Battle.Presentation.Effects.NewEffectType.EXPLOSION_TEAM_PLAYERS : Client.Battle.Presentation.Effects.NewEffectType.EXPLOSION_ENEMY_PLAYERS) && (f.transform.position - h.diePos).magnitude < 1e-3f));
            // Shots and levels need no flag of their own, since they are read from running state
            // on each pass.
            return ran && flagged && blasted && heroes.Sum(h => h._WeaponEntity.ShotsShown) > 0 && heroes.Any(h => h.Level > 1);
        }, 60 * 90), "no hero ran, fired, levelled up and fell (leaving its marker and a blast in its side's colour) within 90 s of play");
        Assert.Contains(heroes, h => h.playerScoreModel.maxStreakKill > 0);
        // Allows 60 * 240 = 14400 frames, four minutes at 60 a second, for the battle to finish
        // and leave its end screens.
        Assert.True(Host.RunUntil(() => entry.BackAtMenu, 60 * 240), "the battle never came back to the menu");
    }
}
