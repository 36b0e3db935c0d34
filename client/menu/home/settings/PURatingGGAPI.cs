using Client.Foundation.Localisation;
using Engine;
using Services.Review;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The rating question the home asks after a won battle: Send hands over to the store's review prompt, and only a
/// review flow that completed counts the game as rated. A refused request leaves the question open.
/// </summary>
public sealed class PURatingGGAPI : PURating
{
    private ReviewManager? _reviewManager;
    private PlayReviewInfo? _playReviewInfo;

    /// <summary>The review manager of the last Send, for looking at what it launched.</summary>
    public ReviewManager? Reviews => _reviewManager;

    public static new PURatingGGAPI Show() => Build(Create<PURatingGGAPI>(LocalizeQeMgr.GetWork(ELQe.RATING_TITLE), new Vector2(1000f, 620f), 60));

    public override void OnClickSend() => RequestReview();

    public void RequestReview()
    {
        _reviewManager = new ReviewManager();
        _reviewManager.RequestReviewFlow(OnRequestComplete);
    }

    /// <summary>The store answered the request: an error leaves the popup open; a grant launches the flow.</summary>
    public void OnRequestComplete(PlayReviewInfo? info, ReviewErrorCode error)
    {
        if (error != ReviewErrorCode.NoError || info is null || _reviewManager is null)
        {
            Debug.Log($"review request failed: {error}");
            return;
        }
        _playReviewInfo = info;
        _reviewManager.LaunchReviewFlow(_playReviewInfo, OnReviewComplete);
    }

    public void OnReviewComplete(ReviewErrorCode result)
    {
        _playReviewInfo = null;
        if (result == ReviewErrorCode.NoError)
            MarkRated();
        else
            Debug.Log($"review flow failed: {result}");
        Close();
    }
}
