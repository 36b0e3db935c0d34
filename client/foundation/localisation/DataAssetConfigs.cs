namespace Client.Foundation.Localisation;

/// <summary>A key sheet under its importer name ("Xo", "Drel", …).</summary>
public readonly record struct DataAssetConfigs(string importer, LocalizeEntity? dataAsset);
