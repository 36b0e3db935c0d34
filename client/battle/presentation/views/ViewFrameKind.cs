namespace Client.Battle.Presentation.Views;

/// <summary>The frames of the running game the views read.</summary>
public enum ViewFrameKind
{
    Current,
    Verified,
    PredictedPrevious,
    PreviousUpdatePredicted,
}
