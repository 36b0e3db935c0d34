namespace Services.Cloud;

/// <summary>What a short link opens: the deep link, and the app ids the platforms open it with.</summary>
public sealed record LinkComponents(string DeepLink, string DomainPrefix, string AndroidPackage = "", string IosBundle = "", string IosStoreId = "");
