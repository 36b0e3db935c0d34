namespace Client.Config.Hub;

/// <summary>The ad box variant, the home gift picker and the interstitial pacing factors.</summary>
public sealed class UpgradeAdBoxModel
{
    public int adBoxType = 1;
    public int pickerHomeGiftType = 2;
    public float minN = 1f;
    public float baseN = 1.5f;
    public float weightPerTenBattle = 0.05f;
}
