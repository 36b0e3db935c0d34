using Client.Battle.Presentation.Views;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Flow.Hud;

/// <summary>The values of one simulation hero that the HUD reads beyond the views' copy: score, level, weapon.</summary>
public readonly record struct HudHero
{
    public HeroState State { get; init; }
    public int Kill { get; init; }
    public int Death { get; init; }
    public int Assist { get; init; }
    public int Score { get; init; }
    public int TotalStar { get; init; }
    public bool IsHoldingSuper { get; init; }
    public int Level { get; init; }
    public int Exp { get; init; }
    public int ExpThreshold { get; init; }
    public bool WasControlledByBot { get; init; }
    public FP ReloadProgress { get; init; }
    public FP ReloadFull { get; init; }
    public FP ReloadPerShot { get; init; }
    public bool HasTeamAround { get; init; }
    public FP TotalTimeRescue { get; init; }

    /// <summary>The fraction of the next level reached, 0..1.</summary>
    public float ExpFraction => ExpThreshold <= 0 ? 0f : Math.Clamp(Exp / (float)ExpThreshold, 0f, 1f);

    /// <summary>The weapon's magazine: the full reload over the time of one shot.</summary>
    public int Magazine => ReloadPerShot <= FP.Zero ? 1 : Math.Max(1, (int)Math.Round((ReloadFull / ReloadPerShot).AsFloat, MidpointRounding.ToEven));

    public static unsafe HudHero Of(Hero* h) => new()
    {
        State = HeroState.Of(h),
        Kill = h->HeroScore.Kill,
        Death = h->HeroScore.Death,
        Assist = h->HeroScore.Assist,
        Score = h->HeroScore.Score,
        TotalStar = h->HeroScore.totalStar,
        IsHoldingSuper = h->HeroScore.isHoldingSuper,
        Level = h->HeroUpgrade.Level,
        Exp = h->HeroUpgrade.Exp,
        ExpThreshold = h->HeroUpgrade.threshHoldEXP,
        WasControlledByBot = h->Fields.WasControlledByBot,
        ReloadProgress = h->Weapon.CurrentTimeReload,
        ReloadFull = h->Weapon.WpTimeReload,
        ReloadPerShot = h->Weapon.WpTimeReloadForOneBullet,
        HasTeamAround = h->SurvivalInfor.HasTeamAround,
        TotalTimeRescue = h->SurvivalInfor.totalTimeRescure,
    };

    public static unsafe bool TryGet(Simulation.Core.Frame? frame, EntityRef hero, out HudHero state)
    {
        state = default;
        if (frame is null || hero.Type != EntityTypes.Hero)
            return false;
        var h = frame.GetHero((EntityRefHero)hero);
        if (h == null)
            return false;
        state = Of(h);
        return true;
    }

    /// <summary>The match clock and team scores of a frame.</summary>
    public static unsafe (GameState State, float Timer, int Blue, int Red, TeamId Super, bool SuperSpawned) Match(Simulation.Core.Frame frame)
    {
        var g = &frame.Global->gameController;
        return (g->State, g->currentTimeStartGame.AsFloat, g->gameScore.teamBlueScore, g->gameScore.teamRedScore, g->gameScore.teamHasSuperStar, g->wasSpawnedSuper);
    }

    /// <summary>The survival clock: the big-box countdown, whether a big box lies on the map, teams left.</summary>
    public static unsafe (float BigBox, bool HasBigBox, int TeamsLeft) Survival(Simulation.Core.Frame frame)
    {
        var s = &frame.Global->SurvivalGameController;
        return (s->currentTimeBigBoxCountDown.AsFloat, s->HasBigBoxInMap, s->TeamLeftInMaps);
    }
}
