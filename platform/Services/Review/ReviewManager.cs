namespace Services.Review;

/// <summary>Why a review request or flow did not go through.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    PlayStoreNotFound = 1,
    ErrorRequestingFlow = 2,
    ErrorLaunchingFlow = 3,
}

/// <summary>What a granted review request hands back, to be passed to the launch.</summary>
public sealed class PlayReviewInfo
{
    internal PlayReviewInfo(int id) => Id = id;

    internal int Id { get; }

    internal bool IsUsed { get; set; }
}

/// <summary>
/// The store's in-app review prompt. The desktop has no store that could take a review, so this stand-in grants the
/// request, counts each launch and reaches nothing outside the process; the answer comes back at once through the
/// callback. A request info may launch the flow once.
/// </summary>
public sealed class ReviewManager(ReviewErrorCode requestError = ReviewErrorCode.NoError)
{
    private int _requests;

    /// <summary>How many review flows this manager launched.</summary>
    public int LaunchCount { get; private set; }

    /// <summary>Asks for a review flow; the callback gets the info to launch it with, or none and the error.</summary>
    public void RequestReviewFlow(Action<PlayReviewInfo?, ReviewErrorCode> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (requestError != ReviewErrorCode.NoError)
        {
            completed(null, requestError);
            return;
        }
        completed(new PlayReviewInfo(++_requests), ReviewErrorCode.NoError);
    }

    /// <summary>Shows the flow for a granted request; an info that is missing or was used already is an error.</summary>
    public void LaunchReviewFlow(PlayReviewInfo? info, Action<ReviewErrorCode> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (info is null || info.IsUsed)
        {
            completed(ReviewErrorCode.ErrorLaunchingFlow);
            return;
        }
        info.IsUsed = true;
        LaunchCount++;
        completed(ReviewErrorCode.NoError);
    }
}
