namespace Client.Foundation.Localisation;

/// <summary>Texts of the "Vub" sheet; the first lookup creates the localisation manager if needed.</summary>
public static class LocalizeVubMgr
{
    private static SheetBinding binding => BindingSlot.Value;
    private static readonly Engine.HostLocal<SheetBinding> BindingSlot = new(() => new(nameof(LocalizeVubMgr), "Vub", needsLiveManager: false));

    public static string importerName => binding.importerName;

    public static LocalizeEntity? config => binding.config;

    /// <summary>Looks the key up by its name; a value without a name is looked up as its digits.</summary>
    public static string GetWork(ELVub key, bool englishOnly = false) => binding.GetWork(key.ToString(), englishOnly);

    public static string GetWork(string key, bool englishOnly = false) => binding.GetWork(key, englishOnly);

    internal static void Reset() => binding.Reset();
}
