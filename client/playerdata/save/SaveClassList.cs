/*
 * Fixes the set of types the save format may name, held in one map that is built once.
 * GameModeDataFile shows how such a map is used: the same one goes to NrbfGraphReader for a read
 * and to NrbfGraphWriter for a write. The game-mode reward classes have their own map there and
 * are not listed here.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Heroes;
using Client.PlayerData.Records;
using Client.PlayerData.Shop;
using Client.PlayerData.Status;
using Services.Serialization;
using Client.Foundation.Util;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Config.Content;

namespace Client.PlayerData.Save;

/// <summary>Every class, value record and enumeration the save files hold: the only types a save file can create.</summary>
public static class SaveClassList
{
    /// <summary>
    /// Nested classes and enumerations have entries of their own beside the class that uses them.
    /// DataLocalModel, for example, accounts for DTPigGPackModel with PackItemParams, for the
    /// special offer with its PackModel and PackItemModel, and for HeroType and SkillType in its
    /// two lists. A saved field of a new type needs an entry here too.
    /// </summary>
    public static readonly SaveClassMap Map = new("Kestrivane.Client",
    [
        typeof(DataOfflineModel), typeof(DataOffline), typeof(AccountUser), typeof(AccountUserSave), typeof(AccountType), typeof(LoginStatus),
        typeof(MainDataFake), typeof(BoostData), typeof(AdInfo), typeof(PlayerMatchInfo),
        typeof(DailyQuestOfflineModel), typeof(DailyData), typeof(ListQuest), typeof(DailyQuestOffline), typeof(DTDailyGiftOffline), typeof(PercentGift),
        typeof(DailyGiftOffline), typeof(PastQuestList),
        typeof(DTPlayerSkillModel), typeof(DTPlayerHeroModel), typeof(SkinSellected), typeof(DTPlayerBattleLogModel), typeof(BattleLogModel),
        typeof(BattleLogPlayerModel), typeof(Simulation.Core.TeamId), typeof(Foundation.Util.BattleEndResult), typeof(Client.Foundation.Util.GameMode),
        typeof(Simulation.Core.InGameMode), typeof(DTPlayerItemModel), typeof(DTTierUnlockedModel), typeof(DTTierUnlockedModel.Param),
        typeof(DTNewSkinPackModel), typeof(DTSkinModel),
        typeof(UserDataFakeModel), typeof(BattleGeneralInfo),
        typeof(UserAccountSaveModel),
        typeof(DTUserStatusModel), typeof(RoomStatus), typeof(PartyStatus), typeof(LastChoseGameMode), typeof(PendingBattleEndRequestModel),
        typeof(Client.Foundation.Util.SpecialEventType),
        typeof(DTAllHeroesInGameInfo), typeof(InGameHeroInfo),
        typeof(DataLocalModel), typeof(DTDailyDealModel), typeof(DTDealItemModel), typeof(Client.Foundation.Util.TypeItemInGame), typeof(BasePackData),
        typeof(DTPigGPackModel), typeof(PackItemParams), typeof(DTSpecialOfferPackModel), typeof(DTSpecialOfferPackModel.PackModel), typeof(DTSpecialOfferPackModel.PackItemModel),
        typeof(Simulation.Core.HeroType), typeof(Simulation.Core.SkillType),
    ]);
}
