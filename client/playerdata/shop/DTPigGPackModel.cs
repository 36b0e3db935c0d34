namespace Client.PlayerData.Shop;

/// <summary>The piggy and starter pack.</summary>
public sealed class DTPigGPackModel : BasePackData
{
    public string pigGPackId = "";
    public string decriptionSupport = "";
}
