using Client.Config.Shop;

namespace Client.Config.Rewards;

/// <summary>The piggy and starter pack.</summary>
public sealed class DTPigGPackModel : BasePackData
{
    public string pigGPackId = "";
    public string decriptionSupport = "";
}
