using Client.Foundation.Core;
using Engine;
using Services.Notifications;

namespace Client.Engagement.Notifications;

/// <summary>
/// The local notifications: when the game goes to the background (its window loses the focus) each kind posts its
/// reminders; when it comes back, and once at the start, every kind cancels its ids and what was shown is cleared.
/// </summary>
public sealed class UserOfflineNotiManager : MonoBehaviour
{
    public readonly List<BaseOffineNotify> allOfflineNotify = new(5);

    private bool _wasFocused = true;

    /// <summary>The desktop's notifications; the start gives the live one, a test its own.</summary>
    public DesktopNotifications Service { get; private set; } = null!;

    public static RecordedPoster? Poster { get => PosterSlot.Value; private set => PosterSlot.Value = value; }
    private static readonly HostLocal<RecordedPoster?> PosterSlot = new();

    /// <summary>The data folder's file of what was scheduled and posted, which a desktop without notify-send never shows.</summary>
    public const string FileName = "notifications.txt";

    public void Configure(DesktopNotifications service, NotifyContext? context = null)
    {
        Service = service;
        InitListNotification(context ?? new NotifyContext { Service = service });
    }

    protected override void Awake()
    {
        if (Service is null)
        {
            Poster = new RecordedPoster(NotifySendPoster.Find());
            var log = new NotificationLogFile(System.IO.Path.Combine(Application.persistentDataPath, FileName));
            Configure(new DesktopNotifications(Poster) { Trace = log.Append });
        }
    }

    protected override void Start() => ClientRoot.Find().RegisterAction(CancelAll);

    /// <summary>Every kind that posts, in the order they are asked.</summary>
    public void InitListNotification(NotifyContext context)
    {
        allOfflineNotify.Clear();
        allOfflineNotify.AddRange(OfflineNotifyKinds.Live(context));
    }

    protected override void Update()
    {
        var focused = Application.isFocused;
        if (focused != _wasFocused)
        {
            _wasFocused = focused;
            if (focused)
                OnForeground();
            else
                OnBackground();
        }
        Service.Update();
    }

    public void OnBackground()
    {
        NotifyContext.DicDayReceiveNotification.Clear();
        foreach (var kind in allOfflineNotify)
        {
            try
            {
                kind.SetNotifyOfflineWhenExit();
            }
            catch (Exception e)
            {
                Debug.Log("notifications: " + kind.GetType().Name + " failed: " + e.Message);
            }
        }
    }

    public void OnForeground()
    {
        CancelAll();
        if (allOfflineNotify.Count > 0)
            Service.ClearShown();
    }

    private void CancelAll()
    {
        foreach (var kind in allOfflineNotify)
            kind.CancleNotification();
    }
}
