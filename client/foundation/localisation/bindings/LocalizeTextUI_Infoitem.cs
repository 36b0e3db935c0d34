namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Infoitem" sheet by key, on a plain UI text.</summary>
public sealed class LocalizeTextUI_Infoitem : LocalizeTextKey<ELInfoitem>
{
    protected override string Lookup() => LocalizeInfoitemMgr.GetWork(localizeType);
}
