using Client.Config.Content;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>
/// The running events inside the mode choice: one card per active event, hero challenges in one row and esport
/// events in another, and the ended esport events that still hold rewards. A card's battle or join hands the event to
/// the choice's action. The list is rebuilt every time the mode choice loads it.
/// </summary>
public sealed class SpecialEventItemsListManager : MonoBehaviour
{
    public const float CardScale = 0.8f;

    /// <summary>Names of the list's cards and buttons start with this, apart from those of the events tab.</summary>
    public const string NamePrefix = "ModeEvent";

    private readonly Dictionary<string, SpecialEventItemBase> _eventItemViewDict = [];
    private RectTransform _heroChallengeEventsPool = null!, _esportEventsPool = null!;
    private Text _txtNoEvent = null!;
    private float _second;

    public Action<InGameMode, GameMode, string, SpecialEventType>? onChooseEventCallback { get; private set; }

    public int esportCount { get; private set; }

    public int heroChallengeCount { get; private set; }

    public bool HeroChallengesShown => _heroChallengeEventsPool.gameObject.activeSelf;

    public bool EsportShown => _esportEventsPool.gameObject.activeSelf;

    /// <summary>The cards by event id, the first card made for an id kept.</summary>
    public IReadOnlyList<SpecialEventItemBase> EventItemsList => [.. _eventItemViewDict.Values];

    public IEnumerable<HeroChallengeEventItemView> HeroChallengeItems => _eventItemViewDict.Values.OfType<HeroChallengeEventItemView>();

    public static SpecialEventItemsListManager Build(RectTransform content, Text noEvent)
    {
        var list = content.gameObject.AddComponent<SpecialEventItemsListManager>();
        list._txtNoEvent = noEvent;
        list._heroChallengeEventsPool = UiFactory.Rect(content, "HeroChallengeEvents", new Vector2(content.sizeDelta.x, SpecialEventScreen.CardHeight * CardScale), Vector2.zero);
        list._esportEventsPool = UiFactory.Rect(content, "EsportEvents", new Vector2(content.sizeDelta.x, EsportEventItemView.Height), new Vector2(0f, -300f));
        list._heroChallengeEventsPool.gameObject.SetActive(false);
        list._esportEventsPool.gameObject.SetActive(false);
        return list;
    }

    public void SetOnChooseEventCallback(Action<InGameMode, GameMode, string, SpecialEventType>? callback) => onChooseEventCallback = callback;

    /// <summary>Rebuilds the list from the events and records the player state holds once the events are loaded.</summary>
    public void LoadEvents()
    {
        if (SpecialEventOfflineManager.IsAlive && !SpecialEventOfflineManager.Instance.allEventsDataLoaded)
        {
            StartCoroutine(WaitThenLoad());
            return;
        }
        Generate();
    }

    private System.Collections.IEnumerator WaitThenLoad()
    {
        while (SpecialEventOfflineManager.IsAlive && !SpecialEventOfflineManager.Instance.allEventsDataLoaded)
            yield return null;
        Generate();
    }

    private void Generate()
    {
        foreach (var view in _eventItemViewDict.Values)
            Destroy(view.transform.parent!.gameObject);
        _eventItemViewDict.Clear();
        esportCount = heroChallengeCount = 0;
        if (ApplicationUser.IsAlive)
        {
            GenerateRewardedEventsList(ApplicationUser.Instance);
            GenerateEventsList(ApplicationUser.Instance);
        }
        _txtNoEvent.gameObject.SetActive(_eventItemViewDict.Count == 0);
        if (_eventItemViewDict.Count == 0)
            return;
        _esportEventsPool.gameObject.SetActive(esportCount > 0);
        _heroChallengeEventsPool.gameObject.SetActive(heroChallengeCount > 0);
        // Esport events stand under the challenges when both are there.
        _heroChallengeEventsPool.anchoredPosition = new Vector2(0f, esportCount > 0 ? 90f : 0f);
        _esportEventsPool.anchoredPosition = new Vector2(0f, heroChallengeCount > 0 ? -300f : 0f);
    }

    public void GenerateEventsList(ApplicationUser user)
    {
        foreach (var (id, ev) in user.DicActiveSpecialEvents)
        {
            if (!Enum.TryParse<SpecialEventType>(ev.eventType, out var type))
                continue;
            var record = user.JoinedEventsDataDict.GetValueOrDefault(id);
            if (type == SpecialEventType.esport && CreateEsport(id) is { } esport)
            {
                esport.onChooseEventCallback = onChooseEventCallback;
                esport.SetData(ev, record as DTESportEventHistory);
                esportCount++;
            }
            else if (type == SpecialEventType.hero_challenge && CreateHeroChallenge(id) is { } challenge)
            {
                challenge.onChooseEventCallback = onChooseEventCallback;
                challenge.SetData(ev, record as DTHeroChallengeEventHistory);
                heroChallengeCount++;
            }
        }
    }

    /// <summary>Ended events whose records still hold rewards; only esport records carry a reward list.</summary>
    public void GenerateRewardedEventsList(ApplicationUser user)
    {
        foreach (var (id, record) in user.JoinedEventsDataDict)
        {
            if (user.DicActiveSpecialEvents.ContainsKey(id) || record is not DTESportEventHistory { rewards.Count: > 0 } esport)
                continue;
            if (CreateEsport(id) is { } view)
            {
                view.ShowPreviousEndedEventRewards(esport);
                esportCount++;
            }
        }
    }

    private HeroChallengeEventItemView? CreateHeroChallenge(string eventId) => CreateEventItemView<HeroChallengeEventItemView>(eventId, SpecialEventType.hero_challenge);

    private EsportEventItemView? CreateEsport(string eventId) => CreateEventItemView<EsportEventItemView>(eventId, SpecialEventType.esport);

    /// <summary>A card of the kind in its row, kept under its event id; none when the id already has one.</summary>
    public T? CreateEventItemView<T>(string eventId, SpecialEventType eventType) where T : SpecialEventItemBase
    {
        if (_eventItemViewDict.ContainsKey(eventId))
            return null;
        SpecialEventItemBase view;
        if (eventType == SpecialEventType.esport)
        {
            var slot = UiFactory.Rect(_esportEventsPool, "EsportSlot_" + esportCount, new Vector2(EsportEventItemView.Width, EsportEventItemView.Height), Vector2.zero);
            view = EsportEventItemView.Create(slot, esportCount, Vector2.zero);
            Lay(_esportEventsPool, EsportEventItemView.Width);
        }
        else
        {
            var slot = UiFactory.Rect(_heroChallengeEventsPool, "EventSlot_" + heroChallengeCount, new Vector2(SpecialEventScreen.CardWidth, SpecialEventScreen.CardHeight), Vector2.zero);
            slot.localScale = Vector3.one * CardScale;
            view = HeroChallengeEventItemView.Create(slot, heroChallengeCount, Vector2.zero, NamePrefix);
            Lay(_heroChallengeEventsPool, SpecialEventScreen.CardWidth * CardScale);
        }
        _eventItemViewDict[eventId] = view;
        return view as T;
    }

    // The card slots of a row (each a card with its shadow) side by side, centred.
    private static void Lay(RectTransform pool, float width)
    {
        var n = pool.childCount;
        for (var i = 0; i < n; i++)
            ((RectTransform)pool.GetChild(i)).anchoredPosition = new Vector2((i - (n - 1) / 2f) * (width + 24f), 0f);
    }

    protected override void Update()
    {
        _second += Time.deltaTime;
        if (_second < 1f)
            return;
        _second = 0f;
        foreach (var view in _eventItemViewDict.Values)
            view.Tick();
    }
}
