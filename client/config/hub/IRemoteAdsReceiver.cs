namespace Client.Config.Hub;

/// <summary>What the ads manager takes from a remote-configuration fetch.</summary>
public interface IRemoteAdsReceiver
{
    void SetOfflineAdTier(int tier);

    void SetBoxRateConfig(int boxRateConfig);

    void SetABTestAdHomeType(int pickerHomeGiftType);

    void SetDefaultMediationSource(int value);

    void ApplyNewRateFromServer(NewItemParamModel? model);

    /// <summary>Saves the ads data file.</summary>
    void Save();
}
