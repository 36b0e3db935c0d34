using System.Text.Json.Serialization;
using Client.Config.Catalogue;
using Client.Config.Content;
using Client.Config.Modes;
using Client.Config.Quests;
using Client.Config.Rewards;
using Client.Config.Shop;

namespace Client.Config.Hub;

/// <summary>
/// The readers of the tables' row and record types, made when the game is built: the reflection reader built them
/// at the first read of each type, which was most of the work of a start. The options that read with them are
/// <see cref="TableFile.Options"/>', and for the event parameters' text and the video links those of their own
/// readers; fields are included here because all of those include them.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ProfileItem))]
[JsonSerializable(typeof(ArenaItemConfig))]
[JsonSerializable(typeof(HeroStatEntity))]
[JsonSerializable(typeof(HeroUpLvEntity))]
[JsonSerializable(typeof(SkillStatEntity))]
[JsonSerializable(typeof(SkillUpgradeEntity))]
[JsonSerializable(typeof(HeroItemConfig))]
[JsonSerializable(typeof(UpgradeByRare))]
[JsonSerializable(typeof(SkillCatalogueRow))]
[JsonSerializable(typeof(SkillInfoConfig))]
[JsonSerializable(typeof(SkillsRecommendConfigRawData))]
[JsonSerializable(typeof(GameModeConfig))]
[JsonSerializable(typeof(GameModeRewardConfigs))]
[JsonSerializable(typeof(SimRuntimeConfig))]
[JsonSerializable(typeof(ModeSeatsRow))]
[JsonSerializable(typeof(PopupPrefabConfig))]
[JsonSerializable(typeof(LoadingTipConfig))]
[JsonSerializable(typeof(SpriteConfigs))]
[JsonSerializable(typeof(SpriteConfigInGames))]
[JsonSerializable(typeof(SkinItemConfig))]
[JsonSerializable(typeof(SkinPriceConfig))]
[JsonSerializable(typeof(ShopConfig))]
[JsonSerializable(typeof(SlotUnlock))]
[JsonSerializable(typeof(DataLocalConfig))]
[JsonSerializable(typeof(ShopSpecialEventDataConfig))]
[JsonSerializable(typeof(DTSpceialOfferEntity))]
[JsonSerializable(typeof(SpecialOfferValues))]
[JsonSerializable(typeof(FlashSaleItemDriven))]
[JsonSerializable(typeof(DTTierItemModel))]
[JsonSerializable(typeof(SpecialEventConfigs))]
[JsonSerializable(typeof(ProfileAvatarDataDriven))]
[JsonSerializable(typeof(BotConfigInfo))]
[JsonSerializable(typeof(BotNameConfig))]
[JsonSerializable(typeof(QuestGiftOfflineConfig))]
[JsonSerializable(typeof(DailyGiftEntity))]
[JsonSerializable(typeof(DailyQuestDataDriven))]
[JsonSerializable(typeof(VideoLinkConfig))]
[JsonSerializable(typeof(InviteRewardRow))]
[JsonSerializable(typeof(BackendEventData))]
public sealed partial class TableJsonContext : JsonSerializerContext;
