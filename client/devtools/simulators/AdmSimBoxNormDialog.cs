using System.Globalization;
using Client.Config.Hub;
using Client.DevTools.Panel;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>The currency drill-down of a row: total, average, share of boxes, base and arena quality, bonus.</summary>
public sealed class AdmSimBoxNormDialog : AdmSimBoxDialog
{
    public void Init(SimBoxModel tally, OPEN_BOX_TYPE kind, int id, NORMAL_DIALOG_TYPE type)
    {
        var t = SimBoxReport.Currency(tally, kind, id, type, HighestArena, SimBoxReport.BaseCurrency(kind, id, type, Shop));
        Show(t["Title"],
            $"Total: {t["Total"]}\nAverage: {t["Average"]}\nBoxes with it: {t["Share"]}  ({t["Count"]})\nBase quality: {t["Base"]}\nArena quality: {t["ArenaQuality"]}\nBonus: {t["Bonus"]}");
    }
}
