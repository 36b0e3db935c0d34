/*
 * Turns a hero that the simulation holds behind a pointer into a plain value the views can keep
 * and compare. TryGet looks one hero up and All walks a whole frame; both copy through Of, so a
 * new value needs a property and a line there. A copy does not follow the simulation, so newer
 * values take another read from a newer frame. Numbers stay in fixed point here, and PlayerEntity
 * converts them to float when it takes them over.
 */
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>The values of one simulation hero that the hero views and the frame sync read, copied out of a frame.</summary>
public readonly record struct HeroState
{
    public EntityRef Ref { get; init; }
    public int Index { get; init; }
    /// <summary>
    /// Names a player only when HasPlayer is true; otherwise PlayerEntity.PlayerIdOf falls back on
    /// the hero index, so a non-bot hero with index 3 and no player gets 63.
    /// </summary>
    public int PlayerIndex { get; init; }
    public bool HasPlayer { get; init; }
    public TeamId Team { get; init; }
    public HeroType HeroType { get; init; }
    public bool IsBot { get; init; }
    /// <summary>
    /// Lies in the simulation's plane: InitStats puts X on world x and Y on world z, at height 0.
    /// </summary>
    public FPVector2 Position { get; init; }
    public FP Rotation { get; init; }
    public FP CurrentHealth { get; init; }
    public FP MaxHealth { get; init; }
    public bool IsDie { get; init; }
    public bool IsCanUseSkill { get; init; }
    /// <summary>
    /// Comes from HeroStats, while IsEfInvisible comes from HeroAttr; the two are separate flags
    /// and neither implies the other here.
    /// </summary>
    public bool IsInvisible { get; init; }
    public bool IsBlind { get; init; }
    public bool IsEfInvisible { get; init; }
    public bool IsCasting { get; init; }
    public bool IsFiring { get; init; }
    public bool IsPrepareFire { get; init; }
    public short CurrentStars { get; init; }
    public short TotalStar { get; init; }
    public bool IsHoldingSuper { get; init; }
    public bool CanMove { get; init; }
    public FP VelocityMagnitude { get; init; }
    public FP MoveSpeed { get; init; }
    public FP TimeRespawn { get; init; }
    public byte CurrentPlace { get; init; }
    public bool CanRescue { get; init; }
    public FP WeaponRange { get; init; }
    public FP CurrentTrigger { get; init; }
    public FPVector2 Velocity { get; init; }
    /// <summary>
    /// At zero or below, InitStats keeps the view's own radius; with the initial 0.45 the wall
    /// probe is 0.1 + 0.45 + 0.1 = 0.65.
    /// </summary>
    public FP BodyRadius { get; init; }

    /// <summary>
    /// Reads through the pointer without a null check, so the caller must pass an existing hero, as
    /// TryGet does by testing first.
    /// </summary>
    public static unsafe HeroState Of(Hero* h) => new()
    {
        Ref = h->Ref,
        Index = h->Fields.index,
        PlayerIndex = h->Fields.Player.Index,
        HasPlayer = h->Fields.Player.IsValid,
        Team = h->EntityHealthComponent.TeamId,
        HeroType = (HeroType)h->Fields.HeroType,
        IsBot = h->Fields.IsBot,
        Position = h->Transform2D.Position,
        Rotation = h->Transform2D.Rotation,
        CurrentHealth = h->EntityHealthComponent.CurrentHealth,
        MaxHealth = h->EntityHealthComponent.MaxHealth,
        IsDie = h->HeroStats.IsDie,
        IsCanUseSkill = h->HeroStats.IsCanUseSkill,
        IsInvisible = h->HeroStats.IsInvisible,
        IsBlind = h->HeroAttr.IsBlind,
        IsEfInvisible = h->HeroAttr.IsEfInvisible,
        IsCasting = h->HeroAttr.CastingController.IsActive,
        IsFiring = h->Weapon.IsFiring,
        IsPrepareFire = h->Weapon.IsPrepareFire,
        CurrentStars = h->HeroScore.currentStars,
        TotalStar = h->HeroScore.totalStar,
        IsHoldingSuper = h->HeroScore.isHoldingSuper,
        CanMove = h->Fields.canMove,
        VelocityMagnitude = h->Fields.CurVelocityMagnitue,
        MoveSpeed = h->HeroStats.CurentMoveSpeed,
        TimeRespawn = h->HeroStats.TimeRespawm,
        CurrentPlace = h->SurvivalInfor.CurrentPlace,
        CanRescue = h->SurvivalInfor.CanRescue,
        WeaponRange = h->Weapon.WPRange,
        CurrentTrigger = h->Weapon.CurrentTrigger,
        Velocity = h->DynamicBody.Velocity,
        BodyRadius = h->DynamicBody.Radius,
    };

    /// <summary>Every hero of the frame, in the frame's order.</summary>
    public static unsafe void All(Frame frame, List<HeroState> into)
    {
        // Appends without clearing the list, so a caller that reuses one has to empty it; Next
        // must return true before Current is read.
        var walk = frame.GetAllHeroes();
        while (walk.Next())
            into.Add(Of(walk.Current));
    }

    /// <summary>The hero of that reference in the frame, when it lives there.</summary>
    public static unsafe bool TryGet(Frame? frame, EntityRef hero, out HeroState state)
    {
        // Set up front so that each failing return leaves a default state, which callers should
        // ignore when the result is false.
        state = default;
        // The type test comes before the cast to EntityRefHero, so a reference to another kind of
        // entity ends here and never reaches GetHero.
        if (frame is null || hero.Type != EntityTypes.Hero)
            return false;
        var h = frame.GetHero((EntityRefHero)hero);
        if (h == null)
            return false;
        state = Of(h);
        return true;
    }
}
