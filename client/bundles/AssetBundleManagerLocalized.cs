using Client.Foundation.Localisation;
using Engine;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Bundles;

/// <summary>The language tables of the localisation bundle in slot <see cref="ASSETBUNDLE_TYPE.LOCALIZE_DATA"/>.</summary>
public sealed partial class AssetBundleManager : ILocalizedTables
{
    /// <summary>The content folder the localisation bundle is built from; its files keep their places under it.</summary>
    public const string LocalizedFolder = "texts";

    private AssetBundle? _localizedBundle;
    private LocalizationBundle? _localizedTables;

    public LocalizeCommonEntity? LoadSystemDataLocalized(SystemLanguage language) =>
        TablesHolding(language.ToString())?.LoadSystemDataLocalized(language);

    public DialogEntity? LoadDialogDataLocalized(SystemLanguage language) =>
        TablesHolding(language + "_Dialog")?.LoadDialogDataLocalized(language);

    /// <summary>The open bundle's tables when it holds the asset; each opening of the bundle is read afresh, once.</summary>
    private LocalizationBundle? TablesHolding(string asset)
    {
        var slot = GetSlot(ASSETBUNDLE_TYPE.LOCALIZE_DATA);
        if (slot is null || !slot.Contains(asset))
            return null;
        if (!ReferenceEquals(slot, _localizedBundle) || _localizedTables is null)
        {
            _localizedBundle = slot;
            _localizedTables = new LocalizationBundle(Path.Combine(slot.Folder, LocalizedFolder));
        }
        return _localizedTables;
    }
}
