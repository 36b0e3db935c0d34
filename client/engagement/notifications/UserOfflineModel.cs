using Client.PlayerData.Save;

namespace Client.Engagement.Notifications;

/// <summary>The notifications' save model: it holds nothing, as the reminders are worked out again at every start.</summary>
public sealed class UserOfflineModel : BaseUserDataModel
{
    public override void OnInit()
    {
    }
}
