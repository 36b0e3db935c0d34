using Lockstep;

namespace Simulation.Combat;

/// <summary>Three against three (or four against four) star collection; the team holding the super star scores more.</summary>
public sealed class TeamSuperStarGameData : BaseStarGameData
{
    public FP TimeSpawnSuperStar;
    public FP percentBounsWhenHasSuper = FP.One + FP._0_10;

    public override FP GetBonusScore() => percentBounsWhenHasSuper;

    public override void OnInit(Simulation.Core.Frame f)
    {
        base.OnInit(f);
        unsafe
        {
            f.Global->gameController.currentTimeSpawnSuperStar = TimeSpawnSuperStar;
        }
    }
}
