namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Xo" sheet by key.</summary>
public sealed class LocalizeTextRich_Xo : LocalizeTextKey<ELXo>
{
    protected override string Lookup() => LocalizeXoMgr.GetWork(localizeType);
}
