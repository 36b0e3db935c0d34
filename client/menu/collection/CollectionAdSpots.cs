using Client.Foundation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// Where the hero popup asks the ad features, which come later in the start, about a try after a rewarded video.
/// Without ads no such try is offered.
/// </summary>
public static class CollectionAdSpots
{
    /// <summary>Whether a locked hero (by type) may be tried once after a rewarded video.</summary>
    public static Func<int, bool>? HeroTryAdAllowed { get => HeroTryAdAllowedSlot.Value; set => HeroTryAdAllowedSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<int, bool>?> HeroTryAdAllowedSlot = new(() => Unwired.Func<int, bool>("CollectionAdSpots.HeroTryAdAllowed", false));

    /// <summary>Shows the rewarded video for a hero's try and runs the try once it was watched; false when no video is ready.</summary>
    public static Func<int, Action, bool>? ShowHeroTryVideo { get => ShowHeroTryVideoSlot.Value; set => ShowHeroTryVideoSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<int, Action, bool>?> ShowHeroTryVideoSlot = new(() => Unwired.Func<int, Action, bool>("CollectionAdSpots.ShowHeroTryVideo", false));

    /// <summary>Whether a locked skill (by type) may be tried once after a rewarded video.</summary>
    public static Func<int, bool>? SkillTryAdAllowed { get => SkillTryAdAllowedSlot.Value; set => SkillTryAdAllowedSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<int, bool>?> SkillTryAdAllowedSlot = new(() => Unwired.Func<int, bool>("CollectionAdSpots.SkillTryAdAllowed", false));

    /// <summary>Shows the rewarded video for a skill's try and runs the try once it was watched; false when no video is ready.</summary>
    public static Func<int, Action, bool>? ShowSkillTryVideo { get => ShowSkillTryVideoSlot.Value; set => ShowSkillTryVideoSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<int, Action, bool>?> ShowSkillTryVideoSlot = new(() => Unwired.Func<int, Action, bool>("CollectionAdSpots.ShowSkillTryVideo", false));
}
