using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Rewards;
using Engine;

namespace Client.Engagement.Social;

/// <summary>What a streamer reward choice or a received gift becomes: the reveal's bundle, the box opened after it, the icon of a reward.</summary>
public static class StreamerRewards
{
    /// <summary>
    /// The bundle of a choice: a first reward that is a pinata or a box is left out (it opens after the reveal); the
    /// amounts, a one-card list per card type and the cosmetics; other types are ignored.
    /// </summary>
    public static RewardBundle Bundle(StreamerData.RewardItemList choice)
    {
        var bundle = new RewardBundle();
        var rewards = choice.listReward;
        var skipFirst = rewards.Length > 0 && rewards[0].type is "pinata" or "battleBox";
        foreach (var reward in rewards.Skip(skipFirst ? 1 : 0))
        {
            switch (reward.type)
            {
                case "coin": bundle.coin = reward.amount; break;
                case "questBoost": bundle.questBoost = reward.amount; break;
                case "spBoost": bundle.spBoost = reward.amount; break;
                case "bkBoost": bundle.bkBoost = reward.amount; break;
                case "gloryBoost": bundle.gloryBoost = reward.amount; break;
                case "expBoost": bundle.expBoost = reward.amount; break;
                case "heroCard": bundle.heroCards = [(reward.id, reward.amount)]; break;
                case "skillCard": bundle.skillCards = [(reward.id, reward.amount)]; break;
                case "avatar": bundle.avatar = (reward.id, reward.amount); break;
                case "avatarFrame": bundle.avatarFrame = (reward.id, reward.amount); break;
                case "ship": bundle.ship = (reward.id, reward.amount); break;
            }
        }
        return bundle;
    }

    /// <summary>The kind of item a reward type shows as; NONE for a type with no picture of its own.</summary>
    public static TypeItemInGame KindOf(string type) => type switch
    {
        "pinata" => TypeItemInGame.PIGG_BOX,
        "battleBox" => TypeItemInGame.BATTLE_BOX,
        "avatar" => TypeItemInGame.AVATAR,
        "avatarFrame" => TypeItemInGame.AVATAR_FRAME,
        "ship" => TypeItemInGame.SPACE_SHIP,
        "heroCard" => TypeItemInGame.HERO_CARD,
        "skillCard" => TypeItemInGame.SKILL_CARD,
        "coin" => TypeItemInGame.COIN,
        "questBoost" => TypeItemInGame.Quest_Boost,
        "spBoost" => TypeItemInGame.Season_Point_Boost,
        "bkBoost" => TypeItemInGame.Battle_Key_Boost,
        "gloryBoost" => TypeItemInGame.Glory_Boost,
        "expBoost" => TypeItemInGame.Battle_EXP_Boost,
        _ => TypeItemInGame.NONE,
    };

    /// <summary>The picture of an item kind: a boost by its own mark, the rest as the reveals draw them.</summary>
    public static void Icon(Transform parent, TypeItemInGame kind, float size)
    {
        string? boost = kind switch
        {
            TypeItemInGame.Battle_Key_Boost => MenuIcons.BoostKey,
            TypeItemInGame.Season_Point_Boost => MenuIcons.BoostSeasonPoint,
            TypeItemInGame.Battle_EXP_Boost => MenuIcons.BoostExp,
            TypeItemInGame.Quest_Boost => MenuIcons.BoostQuest,
            TypeItemInGame.Glory_Boost => MenuIcons.BoostGlory,
            _ => null,
        };
        if (boost is not null)
            MenuIcons.Icon(parent, "Icon", boost, size, Vector2.zero).raycastTarget = false;
        else
            BattleEndLook.Icon(parent, POpenCard.IconKind(kind), Vector2.zero, size);
    }

    /// <summary>
    /// The gift a received bundle shows: the first currency or boost of at least 1 in a fixed order, then the first
    /// hero card, then the first skill card; none (amount 0, no unit) when the bundle holds nothing of these.
    /// </summary>
    public static (TypeItemInGame Kind, string? Unit, int Amount, int Id) ShownGift(RewardBundle reward)
    {
        (TypeItemInGame, string, int)[] amounts =
        [
            (TypeItemInGame.COIN, "Coin", reward.coin),
            (TypeItemInGame.GEM, "Gem", reward.gem),
            (TypeItemInGame.TICKET, "Ticket", reward.ticket),
            (TypeItemInGame.Battle_Key_Boost, "BattleKeyBoost", reward.bkBoost),
            (TypeItemInGame.Battle_EXP_Boost, "ExpBoost", reward.expBoost),
            (TypeItemInGame.Season_Point_Boost, "SPBoost", reward.spBoost),
            (TypeItemInGame.Glory_Boost, "GloryBoost", reward.gloryBoost),
            (TypeItemInGame.Quest_Boost, "QuestBoost", reward.questBoost),
        ];
        foreach (var (kind, unit, amount) in amounts)
        {
            if (amount >= 1)
                return (kind, unit, amount, 0);
        }
        if (reward.heroCards.Length > 0)
            return (TypeItemInGame.HERO_CARD, "HeroCard", reward.heroCards[0].amount, reward.heroCards[0].id);
        if (reward.skillCards.Length > 0)
            return (TypeItemInGame.SKILL_CARD, "SkillCard", reward.skillCards[0].amount, reward.skillCards[0].id);
        return (TypeItemInGame.NONE, null, 0, 0);
    }
}
