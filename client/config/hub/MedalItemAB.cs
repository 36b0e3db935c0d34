/*
 * Pairs an arena with the template name that `PopupPrefabConfig.GetMedalABName` looks up.
 */
using Client.Config.Modes;

namespace Client.Config.Hub;

public sealed record MedalItemAB(ArenaType arenaType, string abName);
