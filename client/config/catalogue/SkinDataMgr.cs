namespace Client.Config.Catalogue;

/// <summary>Kept for the skin tables' family of names; the skin table itself is <see cref="SkinConfig"/>.</summary>
public sealed class SkinDataMgr;
