namespace Client.PlayerData.Records;

/// <summary>The locally drawn skin pack of an account.</summary>
public sealed class DTNewSkinPackModel
{
    public int isActive;
    public int timeExpired;
    public int priceGem;
    public int priceSkinCards;
    public DTSkinModel[] arrayItem = [];
    private List<int> listSkinIds = [];

    /// <summary>The skin ids of the pack in order, made anew from its skins on every read.</summary>
    public List<int> ListSkinIds => listSkinIds = [.. arrayItem.Select(s => s.skinId)];
}
