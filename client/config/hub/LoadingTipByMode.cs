/*
 * Ties a tip's localisation key to a mode; `LoadingTipConfig` lists its battle tips this way.
 */
using Client.Foundation.Localisation;

namespace Client.Config.Hub;

public sealed record LoadingTipByMode(LoadingTipMode ModeBelong, ELDrel enumLocalized);
