/*
 * Checks what MoveFindBoxesAction makes of the bot's focused target by running one
 * OnUpdateInterval on seat 0, then reading the weapon's firing flag and the bot's destination.
 * FocusedBox sets the scene first, with the bot at the origin, a box on the x axis and a weapon
 * that is idle. The cases are a box at and just past weapon range, a broken box, and a focus that
 * is a hero.
 */
using Lockstep;
using Simulation.Bots;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Actions.Survival;

[Trait("Category", "BotActions")]
public sealed unsafe class MoveFindBoxesActionTests : IDisposable
{
    private readonly ActionScene _s = new(FixtureContent.SoloSurvivalMode);

    public void Dispose() => _s.Dispose();

    private BoxItem* FocusedBox(string x)
    {
        _s.Place(0, FPVector2.Zero);
        var box = _s.Box(ActionScene.At(x, "0"));
        _s.Brain->BotWorldState.survivalInfo.nearestBoxFocus = box->Ref;
        ref var weapon = ref _s.Agent->Weapon;
        // Cleared so that a true IsFiring after the action can only have been set by the action.
        weapon.IsFiring = false;
        weapon.IsReloading = false;
        weapon.CurrentTimeTrigger = weapon.WpTimeTrigger;
        return box;
    }

    [Theory]
    [InlineData("4", true)]
    [InlineData("4.01", false)]
    public void ABoxInWeaponRangeIsShotAndCircledCloselyOneOutOfRangeIsOnlyApproached(string x, bool fires)
    {
        var box = FocusedBox(x);

        new MoveFindBoxesAction().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        Assert.Equal(fires, _s.Agent->Weapon.IsFiring);
        var gap = FPVector2.Distance(_s.Destination, box->Transform2D.Position);
        // Both cases expect a destination 0.2 from the box, give or take 0.01; only the firing
        // differs between 4 and 4.01.
        Assert.True(FP.Abs(gap - FP._0_20) < FP._0_01, $"destination {_s.Destination}");
    }

    [Fact]
    public void ABrokenBoxInRangeIsWalkedOntoForItsDrops()
    {
        var box = FocusedBox("3");
        box->Fields.isDestroy = true;
        box->EntityHealthComponent.CanTakeDamage = false;

        new MoveFindBoxesAction().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        Assert.False(_s.Agent->Weapon.IsFiring);
        Assert.Equal(box->Transform2D.Position, _s.Destination);
    }

    [Fact]
    public void AFocusThatIsNoBoxLeavesTheBotAlone()
    {
        _s.Brain->BotWorldState.survivalInfo.nearestBoxFocus = _s.Hero(1)->Ref;

        new MoveFindBoxesAction().OnUpdateInterval(_s.F, _s.Agent, _s.Brain, 0);

        Assert.Equal(Constant.OutsideMapPosition, _s.Destination);
    }
}
