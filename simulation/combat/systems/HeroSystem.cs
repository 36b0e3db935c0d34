using Lockstep;
using Lockstep.Navigation;
using Lockstep.Physics;
using Simulation.Combat.Effects;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Moves each hero on its forced path, or moves or turns each player's hero from its stick; watches players for
/// inactivity and hands an idle player's hero to a bot; and handles the hero signals: death, respawn, game over and contact with static obstacles.
/// </summary>
public sealed unsafe partial class HeroSystem : SystemBase<Frame>, ISignalOnHeroDeath, ISignalOnHeroRespawn, ISignalOnGameOver, ISignalOnCollisionStaticHero
{
    private static readonly FP StickToFacingOffset = FP.FromInt(91);

    public override void Update(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie)
                continue;
            if (hero->HeroAttr.IsCanTakeItem)
                PickUpMapItems(f, hero);
            Move(f, hero);
        }
    }

    // PERF: the bounds of the static colliders the item query can find, kept for one world and mask. The query walks
    // the grid cells under every hero every tick, while the map's fixed items are a few colliders the hero meets now
    // and then; a hero whose bounds meet none of theirs would find nothing. Null when there are too many to pass.
    private PhysicsWorld2D? _itemWorld;
    private int _itemMask;
    private Bounds2D[]? _itemBounds;
    private const int MostItemBoundsPassed = 64;

    /// <summary>The fixed map items on the map whose static colliders the hero's circle touches, in the query's order.</summary>
    private void PickUpMapItems(Frame f, Hero* hero)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        var mask = f.Global->gameController.layerBaseItem;
        if (!MayMeetItem(world, mask, hero->Transform2D.Position, hero->Fields.heroRadius))
            return;
        var hits = world.OverlapCircle(f.Slots, hero->Transform2D.Position, hero->Fields.heroRadius, f.Global->gameController.layerBaseItem,
            QueryOptions.SkipNormal | QueryOptions.SkipDynamic, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var index = hits[i].StaticId;
            if (index <= 0 || index >= StaticColliderTable.Size)
                continue;
            // The static-collider lookup hides a consumed item, so a hero standing on it does not take it again.
            var entity = f.GetEntityFromStaticData(index);
            if (entity == null || entity->Type != EntityTypes.BaseItem)
                continue;
            var item = (BaseItem*)entity;
            f.FindAsset<ItemSpec>(item->ItemInfo._itemSpec.Id)?.OnHeroCollectItem(f, &item->ItemInfo, hero, item->Ref);
        }
    }

    /// <summary>
    /// False only when the circle's bounds meet no static collider on the mask's layers: the query tests those bounds
    /// before any cell or shape, so it would find nothing.
    /// </summary>
    private bool MayMeetItem(PhysicsWorld2D world, int mask, FPVector2 center, FP radius)
    {
        if (!ReferenceEquals(world, _itemWorld) || mask != _itemMask)
        {
            _itemWorld = world;
            _itemMask = mask;
            _itemBounds = ItemBounds(world.StaticColliders, mask);
        }
        if (_itemBounds is not { } all)
            return true;
        var reach = FP.Max(radius, FP.Zero);
        var bounds = Bounds2D.FromCenter(center, reach, reach);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Overlaps(bounds))
                return true;
        }
        return false;
    }

    private static Bounds2D[]? ItemBounds(IReadOnlyList<StaticCollider2D> statics, int mask)
    {
        var found = new List<Bounds2D>();
        foreach (var s in statics)
        {
            if ((mask & (1 << s.Layer)) == 0)
                continue;
            if (found.Count == MostItemBoundsPassed)
                return null;
            found.Add(s.Bounds);
        }
        return [.. found];
    }

    private static void Move(Frame f, Hero* hero)
    {
        if (hero->ForceMove.IsSpecialMove)
        {
            // A forced move replaces the hero's own movement.
            ForceMoveOps.OnForceMove(f, (Entity*)hero);
            hero->Fields.CurVelocityMagnitue = hero->ForceMove.linearMovePath.CurrentSpeed;
            return;
        }
        if (hero->IsSimBot())
            return;
        if (CheckHeroAfk(f, hero) || !hero->Fields.Player.IsValid || hero->Fields.Player.Index >= Input.MAX_COUNT)
            return;
        var input = f.GetPlayerInput(hero->Fields.Player.Index);
        var hasStick = input->angleToMove > 0;
        if (hero->Fields.WasControlledByBot)
        {
            // The bot keeps the hero until the player pushes the stick; that tick already moves it.
            if (!hasStick)
                return;
            hero->ResetControlByBot(f);
        }
        hero->Fields.canMove = false;
        hero->DynamicBody.Velocity = FPVector2.Zero;
        if (hasStick)
            hero->ResetAFKTime();
        if (hero->HeroStats.IsCanMove)
            hero->UpdateTransform(f, FP.FromInt(input->angleToMove));
        else if (hero->HeroAttr.IsCanRotate() && hasStick)
            hero->Transform2D.Rotation = FPMath.LerpRadians(hero->Transform2D.Rotation,
                (FP.FromInt(input->angleToMove) - StickToFacingOffset) * FP.Deg2Rad, Constant.ROTATE_SPEED_BLOCK_MOVE * f.DeltaTime);
        if (hero->HeroAttr.IsEfHold && hasStick)
            hero->Fields.canMove = true;
    }

    /// <summary>
    /// The inactivity watch, in play only: a warning after the mode's first time, a second warning and a bot after
    /// the takeover time; an absent player's hero is taken over at once. True skips the hero's input this tick.
    /// </summary>
    public static bool CheckHeroAfk(Frame f, Hero* hero)
    {
        var gameData = f.GameData();
        if (gameData is null || f.Global->gameController.State != GameState.PLAYING || gameData.TimeToWarningFirstTime < FP.Zero)
            return false;
        var player = hero->Fields.Player;
        // A placeholder hero has no player slot yet: it reports no flags, so it is warned and taken over like an idle player.
        var flags = player.IsValid && player.Index < f.PlayerCount ? f.GetPlayerInputFlags(player.Index) : InputFlags.None;
        if ((flags & InputFlags.PlayerNotPresent) != 0)
        {
            if (!hero->Fields.IsBot)
                InitBotControlHero(f, hero);
            return true;
        }
        if ((flags & InputFlags.ReplacedByServer) != 0)
            return true;
        hero->Fields.AfkTime += f.DeltaTime;
        if (hero->Fields.AfkTime > gameData.TimeToWarningFirstTime && !hero->Fields.WasWarned)
        {
            hero->Fields.WasWarned = true;
            f.Events.OnWarningPlayerAfk(hero->Ref, false);
        }
        if (hero->Fields.AfkTime > gameData.TimeToBotTakeControlPlayer)
        {
            if (!hero->Fields.WasWarned2ndTime)
            {
                f.Events.OnWarningPlayerAfk(hero->Ref, true);
                hero->Fields.WasWarned2ndTime = true;
            }
            if (!hero->Fields.IsBot)
                InitBotControlHero(f, hero);
        }
        return false;
    }

    /// <summary>A bot brain takes over a player's hero; with no free brain the hero stays with its idle player.</summary>
    public static void InitBotControlHero(Frame f, Hero* hero)
    {
        var brain = f.CreateQHeroBrain();
        if (brain == null)
            return;
        hero->Fields.IsBot = true;
        brain->Fields.playerInControl = hero->Ref;
        hero->Fields.BrainInControl = brain->Ref;
        hero->NavMeshAgent.ConfigId = f.AssetIdOfName(NavMeshAgentConfig.BotAgentName);
        hero->NavMeshAgent.IsActive = true;
        hero->Fields.botLevel = BotLevel.BRONZE;
        hero->Fields.WasControlledByBot = true;
        f.Global->gameController.IsHasBotLevelInter = true;
        if (hero->NavMeshAgent.ConfigId == 0)
        {
            f.Log.Error("AgentConfig is null");
            return;
        }
        BotHooks.InitBrain(f, hero, brain->Ref);
        BotHooks.InitSensorLists(f, hero, brain->Ref);
        BotHooks.SetEmptyGoal(brain);
    }

    public void OnGameOver(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            hero->DynamicBody.Velocity = FPVector2.Zero;
            if (!hero->HeroStats.IsUnderGroundState)
                continue;
            hero->HeroStats.IsUnderGroundState = false;
            f.Events.OnHeroChangeUndergroundState(hero->Ref, false);
        }
    }
}
