using Client.Config.Modes;
using Client.Foundation.Localisation;

namespace Client.Config.Hub;

/// <summary>A hero or skill tip and the lowest arena from which it may appear.</summary>
public sealed record LoadingHerosSkillTips(ELDrel enumLocalized, ArenaType ArenaToShow);
