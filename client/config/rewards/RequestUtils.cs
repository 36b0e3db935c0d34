using Client.Config.Quests;
using Simulation.Core;
using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>
/// The request shortcuts the device answers itself. Only the battle box is produced here; the other requests have
/// no local answer and call back at once with -1, so a waiting screen never hangs.
/// </summary>
public static class RequestUtils
{
    public const int NoLocalAnswer = -1;

    /// <summary>Rolls the box from the local table, hands it over and reports the opening to the daily quests.</summary>
    public static void RequestBattleBox(DataLocalConfig table, BoxType boxId, Action<DTBattleBoxModel>? onSuccess, bool isUseAbTestBoxRate, Action<int>? onFailed, Action<QuestGroup, QuestSubGroup, int, InGameMode> doQuest)
    {
        var content = table.GeneareteBoxContent(boxId, isUseAbTestBoxRate);
        onSuccess?.Invoke(content);
        DoQuestOpenBox(boxId, doQuest);
    }

    /// <summary>The box's own sub-group first (for the kinds that have one), then the general open-box progress.</summary>
    public static void DoQuestOpenBox(BoxType box, Action<QuestGroup, QuestSubGroup, int, InGameMode> doQuest)
    {
        QuestSubGroup? sub = box switch
        {
            BoxType.PAPER_BOX => QuestSubGroup.PAPER,
            BoxType.SILVER_BOX => QuestSubGroup.SILVER,
            BoxType.GOLDEN_BOX => QuestSubGroup.GOLD,
            BoxType.PLATINUM_BOX => QuestSubGroup.PLATINUM,
            BoxType.DIAMON_BOX => QuestSubGroup.DIAMOND,
            BoxType.GIANT_BOX => QuestSubGroup.GIANT,
            _ => null,
        };
        if (sub is { } own)
            doQuest(QuestGroup.OPEN_BOX, own, 1, InGameMode.NONE);
        doQuest(QuestGroup.OPEN_BOX, QuestSubGroup.NONE, 1, InGameMode.NONE);
    }

    public static void RequestGemToCoin(int gem, Action<int>? callback) => callback?.Invoke(NoLocalAnswer);

    public static void RequestGetLevelPack(Action<int>? callback = null) => callback?.Invoke(NoLocalAnswer);

    public static void RequestGetArenaPack(Action<int>? callback = null) => callback?.Invoke(NoLocalAnswer);

    public static void RequestBuyPigG(PyggItemConfig config, Action<DTBattleBoxModel>? onSuccess, Action<int>? onFailed = null) => onFailed?.Invoke(NoLocalAnswer);

    public static void RequestOpenPigG(int pigGId, Action<DTBattleBoxModel>? onSuccess, Action<int>? onFailed) => onFailed?.Invoke(NoLocalAnswer);

    /// <summary>Rolls the pinata from the local shop table for the table's player; a pinata the shop does not sell fails.</summary>
    public static void RequestOpenPigG(DataLocalConfig table, int pigGId, Action<DTBattleBoxModel>? onSuccess, Action<int>? onFailed)
    {
        if (table.Shop is not { } shop || table.Player is not { } player || shop.GetPigGConfig((PyggeType)pigGId).pigType != (PyggeType)pigGId)
        {
            onFailed?.Invoke(NoLocalAnswer);
            return;
        }
        onSuccess?.Invoke(shop.GetPigGConfig((PyggeType)pigGId).GenBoxContent(player));
    }
}
