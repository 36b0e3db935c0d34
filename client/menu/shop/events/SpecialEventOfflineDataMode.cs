using Client.Config.Content;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.PlayerData.Records;
using Client.PlayerData.Save;
using Services.Serialization;
using Simulation.Core;

namespace Client.Menu.Shop.Events;

/// <summary>
/// The device's own special events, saved as "SpecialEventOffline.dat": two slots of hero challenges on a two-day
/// rhythm, the player's challenge record per slot, and the bag the challenges are drawn from.
/// </summary>
public sealed class SpecialEventOfflineDataMode : BaseUserDataModel
{
    /// <summary>Two days: how long an event is open, and how long a replacement waits before it opens.</summary>
    public const int TIME_STOP_EVENT = 172800;

    /// <summary>A slot's whole cycle: waiting, then open.</summary>
    public const int EventCycleSeconds = 2 * TIME_STOP_EVENT;

    public const int SlotCount = 2;

    public const int RequiredTickets = 20;

    /// <summary>The modes an event is drawn from: every mode below practice.</summary>
    public static readonly InGameMode[] EventModes =
        [InGameMode.TEAM_COLLECT_STAR, InGameMode.SOLO_SURVIVAL, InGameMode.DUAL_SURVIVAL, InGameMode.TEAM_COLLECT_STAR_4_VS_4, InGameMode.KING, InGameMode.DEATH_MATCH];

    public DTSpecialEvent dTSpecialEvent = new();
    public List<EventHeroAndSkillRestrictionType> eventType = [.. Enum.GetValues<EventHeroAndSkillRestrictionType>().Order()];
    public List<int> listEventType = [];
    public int idEvent;
    public bool isFistEvent = true;

    /// <summary>The draws of restriction, slot and mode; the manager gives the run's own.</summary>
    [NotSaved]
    public Random Random = new();

    public override void OnInit()
    {
        dTSpecialEvent.currentlyActiveEvents = new DTSpecialEventModel[SlotCount];
        dTSpecialEvent.listCurrentlyJoinedHeroChallengeData = new DTHeroChallengeEventHistory[SlotCount];
        dTSpecialEvent.listCurrentlyJoinedEvents = [];
        isFistEvent = false;
        for (var i = 0; i < SlotCount; i++)
            CreateEventInstallGame(i);
    }

    /// <summary>Slot <paramref name="index"/> opens now plus that many two-day spans and stays open two days.</summary>
    public void CreateEventInstallGame(int index)
    {
        var start = (int)GameClock.Now + index * TIME_STOP_EVENT;
        Slots()[index] = NewEvent(start, start + TIME_STOP_EVENT);
    }

    /// <summary>
    /// The replacement of an ended slot, on the slot's four-day cycle counted from the old end: two days of waiting,
    /// then two days open; whole cycles the player missed are skipped. The slot's record becomes the free mark.
    /// </summary>
    public void CreateEventBeforLoadGame(int index)
    {
        var now = (int)GameClock.Now;
        var old = Slots()[index]?.expireTime ?? now;
        var baseTime = now - (now - old) % EventCycleSeconds;
        Slots()[index] = NewEvent(baseTime + TIME_STOP_EVENT, baseTime + EventCycleSeconds);
        Records()[index] = FreeSlotRecord();
    }

    /// <summary>Each challenge comes once per cycle of the bag; the bag is kept in the file across runs.</summary>
    public int RandomEventType()
    {
        if (listEventType.Count == 0)
            listEventType.AddRange(Enumerable.Range(1, eventType.Count - 1));
        var at = Random.Next(listEventType.Count);
        var value = listEventType[at];
        listEventType.RemoveAt(at);
        return value;
    }

    public InGameMode RandomInGameMode() => EventModes[Random.Next(EventModes.Length)];

    /// <summary>The record that marks a slot nobody has joined.</summary>
    public static DTHeroChallengeEventHistory FreeSlotRecord() => new("id", "", EventHeroAndSkillRestrictionType.NONE);

    public DTSpecialEventModel?[] Slots() => dTSpecialEvent.currentlyActiveEvents ??= new DTSpecialEventModel[SlotCount];

    public DTHeroChallengeEventHistory?[] Records() => dTSpecialEvent.listCurrentlyJoinedHeroChallengeData ??= new DTHeroChallengeEventHistory[SlotCount];

    private DTSpecialEventModel NewEvent(int start, int expire)
    {
        var restriction = (EventHeroAndSkillRestrictionType)RandomEventType();
        var id = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", restriction, idEvent);
        idEvent++;
        return new DTSpecialEventModel
        {
            id = id,
            generatorId = null!,
            scheduleType = EventScheduleType.AUTO,
            eventType = nameof(SpecialEventType.hero_challenge),
            heroAndSkillRestriction = restriction,
            inGameMode = RandomInGameMode(),
            eventArena = 0,
            startTime = start,
            requiredTickets = RequiredTickets,
            expireTime = expire,
            hasFree = true,
        };
    }
}
