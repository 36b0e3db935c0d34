namespace Client.Battle.Presentation.Views;

/// <summary>The local hero's aim indicator as the hero's view sees it: the range it shows, and whether that is a skill's.</summary>
public interface IAimIndicator
{
    float CurentRangeUsing { get; set; }

    bool ShowsSkillRange { get; }
}
