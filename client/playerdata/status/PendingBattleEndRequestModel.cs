namespace Client.PlayerData.Status;

/// <summary>A battle end waiting to be sent; nothing sends in local play.</summary>
public sealed class PendingBattleEndRequestModel
{
    public string battleGeneralInfoJson = "";
    public int hero;
    public int skill1;
    public int skill2;

    public PendingBattleEndRequestModel(string battleGeneralInfoJson, int hero, int skill1, int skill2)
    {
        this.battleGeneralInfoJson = battleGeneralInfoJson;
        this.hero = hero;
        this.skill1 = skill1;
        this.skill2 = skill2;
    }

    public void SendRequest()
    {
    }
}
