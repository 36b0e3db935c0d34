using Client.Foundation.Util;
using Engine;

namespace Client.Config.Rewards;

/// <summary>The home video gifts, in a normal and a premium size, grown with the player's level.</summary>
public sealed partial class DataLocalConfig
{
    private const float VideoGiftBonusPerLevel = 0.01f;

    public DTRewardsVideoModel RandomeRewardVideoInHome(TypeItemInGame itemChoose, bool isPremium)
    {
        var level = User.Level;
        var m = 1f + MathF.Min(0.03f * level, 1f);
        var k = Math.Min(level / 5, 5);
        var gift = new DTRewardsVideoModel();
        switch (itemChoose)
        {
            case TypeItemInGame.COIN:
                var coins = isPremium ? Nearest(m * COIN_PREMIUM) : GetAdGiftValue(Nearest(m * MIN_COIN_NORMAL), Nearest(m * COIN_PREMIUM));
                gift.coin = Utils.QuantityByArena(coins, VideoGiftBonusPerLevel);
                break;
            case TypeItemInGame.GEM:
                gift.gem = isPremium ? GEM_PREMIUM : GetAdGiftValue(MIN_GEM_NORMAL + k, GEM_PREMIUM + k);
                break;
            case TypeItemInGame.TICKET:
                gift.ticket = isPremium ? 5 : EngineRandom.Range(2, 6);
                break;
            case TypeItemInGame.HERO_CARD:
                gift.heroCards = [new() { id = (int)GetRandomHeroTypeCommon(), amount = Utils.QuantityByArena(CardGift(isPremium), VideoGiftBonusPerLevel) }];
                break;
            case TypeItemInGame.SKILL_CARD:
                gift.skillCards = [new() { id = (int)GetRandomSkllTypeCommon(), amount = Utils.QuantityByArena(CardGift(isPremium), VideoGiftBonusPerLevel) }];
                break;
            case TypeItemInGame.Battle_Key:
                gift.battleKey = isPremium ? BATTLE_KEY_PREMIUM : GetAdGiftValue(MIN_BATTLE_KEY_NORMAL, BATTLE_KEY_PREMIUM);
                break;
            case TypeItemInGame.Battle_Key_Boost or TypeItemInGame.Season_Point_Boost or TypeItemInGame.Battle_EXP_Boost
                or TypeItemInGame.Quest_Boost or TypeItemInGame.Glory_Boost:
                SetBoost(gift, itemChoose, isPremium ? 5 : EngineRandom.Range(1, 3));
                break;
        }
        return gift;
    }

    /// <summary>One small gift of a random kind.</summary>
    public DTRewardsVideoModel RandomeRewardVideoInHome()
    {
        var gift = new DTRewardsVideoModel();
        switch (EngineRandom.Range(0, 4))
        {
            case 0: gift.coin = EngineRandom.Range(20, 40); break;
            case 1: gift.gem = EngineRandom.Range(2, 5); break;
            case 2: gift.battleKey = EngineRandom.Range(10, 20); break;
            default: gift.pigKey = 1; break;
        }
        return gift;
    }

    // The product is taken in single precision, then rounded in double with halves to even.
    private static int Nearest(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);

    private static int CardGift(bool isPremium) => isPremium ? 8 : EngineRandom.Range(3, 6);

    private static void SetBoost(DTRewardsVideoModel gift, TypeItemInGame kind, int amount)
    {
        switch (kind)
        {
            case TypeItemInGame.Battle_Key_Boost: gift.btleKeyBoost = amount; break;
            case TypeItemInGame.Season_Point_Boost: gift.ssKeyBoost = amount; break;
            case TypeItemInGame.Battle_EXP_Boost: gift.btlExpBoost = amount; break;
            case TypeItemInGame.Quest_Boost: gift.questBoost = amount; break;
            case TypeItemInGame.Glory_Boost: gift.gloryBoost = amount; break;
        }
    }
}
