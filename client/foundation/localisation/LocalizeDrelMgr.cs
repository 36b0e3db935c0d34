namespace Client.Foundation.Localisation;

/// <summary>Texts of the "Drel" sheet; the first lookup creates the localisation manager if needed.</summary>
public static class LocalizeDrelMgr
{
    private static SheetBinding binding => BindingSlot.Value;
    private static readonly Engine.HostLocal<SheetBinding> BindingSlot = new(() => new(nameof(LocalizeDrelMgr), "Drel", needsLiveManager: false));

    public static string importerName => binding.importerName;

    public static LocalizeEntity? config => binding.config;

    /// <summary>Looks the key up by its name; a value without a name is looked up as its digits.</summary>
    public static string GetWork(ELDrel key, bool englishOnly = false) => binding.GetWork(key.ToString(), englishOnly);

    public static string GetWork(string key, bool englishOnly = false) => binding.GetWork(key, englishOnly);

    public static bool Has(string key) => binding.Has(key);

    internal static void Reset() => binding.Reset();
}
