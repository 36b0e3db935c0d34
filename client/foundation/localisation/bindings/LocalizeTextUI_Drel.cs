namespace Client.Foundation.Localisation.Bindings;

/// <summary>A caption from the "Drel" sheet by key, on a plain UI text.</summary>
public sealed class LocalizeTextUI_Drel : LocalizeTextKey<ELDrel>
{
    protected override string Lookup() => LocalizeDrelMgr.GetWork(localizeType);
}
