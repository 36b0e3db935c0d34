using Simulation.Core;

using Client.Foundation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// Where the level-up popups hand a hero or a skill to the how-to-play videos, which come later in the start.
/// Without them the popups show no how-to-play button.
/// </summary>
public static class HowToPlaySpots
{
    /// <summary>Opens the how-to-play pop-up of a hero over the level-up popup.</summary>
    public static Action<HeroType>? Hero { get => Unwired.Assigned(HeroSlot.Value); set => HeroSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<HeroType>?> HeroSlot = new(() => Unwired.Action<HeroType>("HowToPlaySpots.Hero"));

    /// <summary>Opens the how-to-play pop-up of a skill over the level-up popup.</summary>
    public static Action<SkillType>? Skill { get => Unwired.Assigned(SkillSlot.Value); set => SkillSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<SkillType>?> SkillSlot = new(() => Unwired.Action<SkillType>("HowToPlaySpots.Skill"));
}
