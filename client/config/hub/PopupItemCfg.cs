/*
 * Pairs a popup's type name, matched case-sensitively by `PopupPrefabConfig.GetPopupABName`, with
 * its template name.
 */
namespace Client.Config.Hub;

public sealed record PopupItemCfg(string typeName, string abName);
