using Client.Startup;
using Engine;

namespace Client.Battle.Flow.Replay;

/// <summary>
/// The development road into the replay viewer: once the menu shows, the given replay is watched through the real
/// loader and menu-to-replay loading; at the end of its input the entry says the final tick and checksum.
/// </summary>
public sealed class ReplayEntry : MonoBehaviour
{
    public ReplayFile? Replay;
    public string MatchId = "";

    /// <summary>Told the last frame's number and checksum when the replay's input is used up.</summary>
    internal Action<int, ulong> Ended = (_, _) => { };

    public bool Launched { get; private set; }

    /// <summary>The speed index the viewer is brought to once it plays (its speed button pressed until then); none keeps its start.</summary>
    public int? SpeedIndex;

    public static ReplayEntry Create(ReplayFile replay, string matchId, int? speedIndex, Action<int, ulong> ended)
    {
        var go = new GameObject("ReplayEntry");
        DontDestroyOnLoad(go);
        var entry = go.AddComponent<ReplayEntry>();
        entry.Replay = replay;
        entry.MatchId = matchId;
        entry.Ended = ended;
        entry.SpeedIndex = speedIndex;
        SimReplayManager.Ended += entry.OnEnded;
        return entry;
    }

    private void OnEnded(int tick, ulong checksum) => Ended(tick, checksum);

    protected override void Update()
    {
        if (Launched && SpeedIndex is { } wanted && ReplayController.Instance is { canvasBtnGroup: > 0f } buttons)
        {
            while (buttons.curReplaySpeedIndex != wanted)
                buttons.IncreaseSpeed();
            SpeedIndex = null;
        }
        if (Launched || Replay is null)
            return;
        if (!MenuFirstScreen.Shown || !LoadingScene.IsAlive || !ReplayMatchManager.IsAlive)
            return;
        Launched = true;
        ReplayMatchManager.Instance.WatchFile(Replay, MatchId);
    }

    protected override void OnDestroy() => SimReplayManager.Ended -= OnEnded;
}
