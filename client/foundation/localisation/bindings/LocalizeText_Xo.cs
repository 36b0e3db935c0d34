namespace Client.Foundation.Localisation.Bindings;

/// <summary>A quiet caption from the "Xo" sheet: a failed lookup is not logged.</summary>
public sealed class LocalizeText_Xo : LocalizeTextKey<ELXo>
{
    protected override string Lookup() => LocalizeXoMgr.GetWork(localizeType);

    protected override bool LogsFailures => false;

    // The tutorial fills its numbers in elsewhere; the caption shows the text around them.
    protected override string Shape(string text) => text.Replace("{0}", "", StringComparison.Ordinal);
}
