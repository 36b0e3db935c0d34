namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Xo" sheet by key, on a plain UI text.</summary>
public sealed class LocalizeTextUI_Xo : LocalizeTextKey<ELXo>
{
    protected override string Lookup() => LocalizeXoMgr.GetWork(localizeType);
}
