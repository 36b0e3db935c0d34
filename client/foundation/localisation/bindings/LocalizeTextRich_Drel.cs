namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Drel" sheet by key.</summary>
public sealed class LocalizeTextRich_Drel : LocalizeTextKey<ELDrel>
{
    protected override string Lookup() => LocalizeDrelMgr.GetWork(localizeType);
}
