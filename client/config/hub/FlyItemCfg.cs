/*
 * Pairs a currency with the template name `PopupPrefabConfig.GetFlyItemABName` returns; the first
 * matching row wins.
 */
namespace Client.Config.Hub;

public sealed record FlyItemCfg(CurrencyType itemType, string abName);
