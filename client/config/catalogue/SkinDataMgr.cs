namespace Client.Config.Catalogue;

public sealed class SkinDataMgr
{
}
