/*
 * Pairs a BoxType with an abName; being a record, it compares by value.
 */
using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Config.Hub;

public sealed record BattleBoxCfg(BoxType itemType, string abName);
