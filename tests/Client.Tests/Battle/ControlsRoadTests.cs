using Client.BotMatch;
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;
using Input = Simulation.Core.Input;

namespace Client.Tests.Battle;

/// <summary>The local hero played through the real start with synthetic keys and mouse, input checked tick by tick.</summary>
public sealed class ControlsRoadTests : StartupTest
{
    public ControlsRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    private static BattleMatch PersonMatch(InGameMode mode, int seed, InputScript? script = null)
    {
        var setup = MatchSetup.Load(ContentRoot(), mode, []);
        var plan = MatchStart.Prepare(setup, mode, seed, null, out var problem, out _) ?? throw new InvalidOperationException(problem);
        LocalSeat.SeatPerson(plan.Config);
        return new BattleMatch(plan, mode, watchedSeat: 0) { PlayedByPerson = true, InputScript = script };
    }

    private (BattleControls Controls, List<(int Tick, Input Input)> Inputs) StartPlaying(BattleMatch match)
    {
        BattleScene.Wire(Scenes);
        BattleEntry.Create(match, _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => BattleControls.Current is { Playing: true }, 60 * 60), "play never started with the controls");
        var inputs = new List<(int, Input)>();
        BattleControls.Current!.Provider.Polled += (tick, input) => inputs.Add((tick, input));
        return (BattleControls.Current!, inputs);
    }

    [Fact]
    public unsafe void Debug()
    {
        var (controls, inputs) = StartPlaying(PersonMatch(InGameMode.TRY_HERO_SKILL_MODE, 1));
        var hits = 0;
        BattleRunner.Default!.Events.Subscribe<EventOnDummyTakeDamage>(_ => hits++);
        Host.ScriptedInput.Press(KeyCode.W);
        Host.RunFrames(200);
        Host.ScriptedInput.Release(KeyCode.W);
        for (var i = 0; i < 60; i++)
        {
            Host.ScriptedInput.Click(controls.Camera!.cameraGame!.WorldToScreenPoint(new Vector3(-1f, 0f, 8f)));
            Host.RunFrames(20);
        }
        var hero = controls.Hero!;
        var f = BattleRunner.CurrentFrame!;
        var h = f.GetHero((EntityRefHero)hero.EntityRef);
        var fires = inputs.Where(i => i.Input.buttonType != 0).Take(12);
        var text = string.Join("\n", fires.Select(i => $"{i.Tick} {i.Input.angleToMove} {i.Input.buttonType} {i.Input.positionFire.RawValue}"));
        Assert.Fail($"hits {hits} level {h->HeroUpgrade.Level} points {h->HeroUpgrade.UpgradeSkillPoint} hero at {hero.MyPosition} skills {string.Join(",", controls.Control!.listButtonSkill.Select(b => b.skillData?.skillType + ":" + b.MyState + ":" + b.isUnlock + ":" + b.skillData?.rangeType+":"+b.skillActiveType))} weapon {controls.Control.newJoyStickFire.weaponSkillData?.rangeType} range {controls.Control.newJoyStickFire.weaponRange}\n{text}");
    }
}
