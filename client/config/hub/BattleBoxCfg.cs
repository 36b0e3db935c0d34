using Client.Config.Rewards;

namespace Client.Config.Hub;

public sealed record BattleBoxCfg(BoxType itemType, string abName);
