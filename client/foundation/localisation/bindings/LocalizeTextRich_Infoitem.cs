namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Infoitem" sheet by key.</summary>
public sealed class LocalizeTextRich_Infoitem : LocalizeTextKey<ELInfoitem>
{
    protected override string Lookup() => LocalizeInfoitemMgr.GetWork(localizeType);
}
