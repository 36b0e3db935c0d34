/*
 * Decides what a hero gains by touching one of these items and, for bots, what to go for next.
 * OnHeroCollectItem first has Collect apply the effect for the ItemType; a false result leaves the
 * item unmarked and sends no event. On success the item is announced and closed to further
 * pick-up, and only then does a bot search for another of its kind. Star, middle-item and super
 * star bookkeeping lives in the frame's globals, shared by the whole match.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Experience orbs, stars, the super star and health packs.</summary>
public sealed unsafe class CommomItemSpec : ItemSpec
{
    /// <summary>Most stars a hero carries.</summary>
    public const int MaxCarriedStars = 9;

    /// <summary>Share of maximum health a health pack gives.</summary>
    public static readonly FP HealthPackPercent = FP._0_25;

    /// <summary>A bot looks for the next item of the same kind only while its item sight is this fresh.</summary>
    public static readonly FP FocusRefreshWindow = FP._0_20;

    public override void OnHeroCollectItem(Frame f, ItemInfo* item, Hero* hero, EntityRef itemRef)
    {
        if (!Collect(f, item, hero))
            return;
        f.Events.OnCollectItem(hero->Ref, (byte)ItemType, itemRef);
        MarkCollected(item);
        // Must precede the bot's search, which skips items with this flag off and so cannot choose
        // the one just taken.
        item->canTakeItem = false;
        if (hero->Fields.IsBot && f.GetQHeroBrain(hero->Fields.BrainInControl) is var brain && brain != null)
            UpdateNextFocusItem(f, hero, brain);
    }

    /// <summary>The item's effect on the hero; false when the touch does nothing at all.</summary>
    private bool Collect(Frame f, ItemInfo* item, Hero* hero)
    {
        ref var c = ref f.Global->gameController;
        switch (ItemType)
        {
            case ItemType.NORMAL_STAR:
                // A star already used up must not lower the map counters a second time.
                if (item->isDestroy)
                    return false;
                ref var stars = ref f.Global->botGlobalState.curStarsAvaiableInMaps;
                stars--;
                if (item->isInMiddle)
                    c.middleItemSpawned--;
                // The cap limits only what the hero carries: at 9 stars a pick-up leaves 9, yet a
                // star belonging to another team still adds 1 to totalStar and to the team's
                // score.
                if (hero->HeroScore.currentStars < MaxCarriedStars)
                    hero->HeroScore.currentStars++;
                var team = hero->EntityHealthComponent.TeamId;
                if (item->teamIDBelong != team)
                {
                    hero->HeroScore.totalStar++;
                    GameControllerOps.OnAddScore(f, team, 1);
                }
                return true;
            case ItemType.SUPER_STAR:
                // The flag admits one holder per drop: the first touch clears it and records team
                // and hero, while a touch with the flag already off changes none of this but still
                // counts as collected.
                if (c.isSuperStarDrop)
                {
                    c.isSuperStarDrop = false;
                    c.SuperStar = EntityRefBaseItemDynamic.None;
                    c.gameScore.teamHasSuperStar = hero->EntityHealthComponent.TeamId;
                    c.HeroHolding = hero->Ref;
                    f.GameData()?.OnCollectKeyItem(f, hero);
                }
                return true;
            case ItemType.NORMAL_HP:
                // A hero who cannot heal does not use up the pack, so it stays available.
                if (!hero->CanHeal())
                    return false;
                EntityHealthOps.AddHPByPercent(f, HealthPackPercent, hero->EntityRef, SkillTypeCodes.NONE, EntityRef.None);
                return true;
            case ItemType.EXP_MIDLE:
                if (item->isDestroy)
                    return false;
                if (item->isInMiddle)
                    c.middleItemSpawned--;
                hero->AddExp(f, item->Value, true);
                return true;
            case ItemType.EXP:
                hero->AddExp(f, item->Value, true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A bot that just took an orb or a star turns to the nearest takeable one of the same kind.</summary>
    private void UpdateNextFocusItem(Frame f, Hero* hero, QHeroBrain* brain)
    {
        if (ItemType is ItemType.SUPER_STAR or ItemType.NORMAL_HP || brain->Fields.currentTimeUpdateItem >= FocusRefreshWindow)
            return;
        var nearest = EntityRef.None;
        var best = FP.MaxValue;
        var items = f.Filters.BaseItemFilter();
        while (items.Next())
        {
            var info = items.ItemInfo;
            if (info->isDestroy || !info->canTakeItem || f.FindAsset<ItemSpec>(info->_itemSpec.Id)?.ItemType != ItemType)
                continue;
            // Squared distance ranks items the same way without a square root: offsets of 3 and 4
            // give 25. On a tie the strict comparison below keeps the item the filter met first.
            var d = (Entity.GetTransform2D(items.Current)->Position - hero->Transform2D.Position).SqrMagnitude;
            if (d < best)
            {
                best = d;
                nearest = items.Current->EntityRef;
            }
        }
        // With nothing found, the brain's earlier focus is left as it was.
        if (nearest == EntityRef.None)
            return;
        if (ItemType == ItemType.EXP)
            brain->Fields.expFocus = nearest;
        else if (ItemType is ItemType.NORMAL_STAR or ItemType.CROW)
            brain->Fields.starFocus = nearest;
    }
}
