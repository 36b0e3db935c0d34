using System.Globalization;

namespace Client.Menu.Home.Profile;

/// <summary>A row of a device board: the place, the ranked player and the value he ranks by.</summary>
public sealed class DeviceBoardItemView : LeaderboardItemView
{
    public override void SetData(LeaderBoardDataModel entry, int index)
    {
        if (entry.baseData is not DeviceBoardEntry row)
            return;
        SetEmpty(false);
        txtRank.text = "#" + (index + 1).ToString(CultureInfo.CurrentCulture);
        txtValuesFilter.text = TopBarManager.Amount(row.Value);
        SetColorItem(index, row.IsMain);
        UpdateMineUI(row.IsMain);
        // a bot has no profile to open
        btnClick.interactable = row.IsMain;
    }
}
