using System.Diagnostics;
using System.Globalization;
using Client.Battle.Flow.Start;
using Client.DevTools.Panel;
using Client.MatchMaking;
using Engine;
using Engine.UI;

namespace Client.DevTools.Scripts;

/// <summary>
/// The battle's network readout of a development run: traffic rates and totals and the ping while a match runs with
/// the room client connected, nothing otherwise. The room client of this edition is offline and carries no packets,
/// so a battle reads 0 bytes and 0 ms. It also keeps the shots counted per player id for the match.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class SimNetworkStats : MonoBehaviour
{
    public static SimNetworkStats? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<SimNetworkStats?> InstanceSlot = new();

    public GameObject? body;
    public Text? NetworkIn, NetworkOut, TotalNetworkIn, TotalNetworkOut, txtPing;
    public readonly Dictionary<byte, int> playerScore = [];
    private Stopwatch? _networkTimer;
    private NewGameController? _listening;
    private NewGameController? _seen;

    /// <summary>The readout under <paramref name="parent"/>, at the screen's top left, hidden until the battle-result panel's switch shows it.</summary>
    public static SimNetworkStats Build(Transform parent)
    {
        var root = UiFactory.Rect(parent, "NetworkStats", new Vector2(420f, 200f));
        root.anchorMin = root.anchorMax = new Vector2(0f, 1f);
        root.pivot = new Vector2(0f, 1f);
        root.anchoredPosition = new Vector2(20f, -120f);
        var stats = root.gameObject.AddComponent<SimNetworkStats>();
        var box = UiFactory.Panel(root, "NetworkStatsBody", new Vector2(420f, 200f), AdminLook.Body, 10f);
        stats.body = box.gameObject;
        Text Row(int i, string name) => AdminLook.Label(box.transform, name, "", new Vector2(10f, 72f - 36f * i), 380f, 22);
        stats.NetworkIn = Row(0, "NetIn");
        stats.NetworkOut = Row(1, "NetOut");
        stats.TotalNetworkIn = Row(2, "NetTotalIn");
        stats.TotalNetworkOut = Row(3, "NetTotalOut");
        stats.txtPing = Row(4, "NetPing");
        box.gameObject.SetActive(false);
        root.gameObject.SetActive(false);
        return stats;
    }

    protected override void Start()
    {
        Instance ??= this;
        playerScore.Clear();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        StopListening();
        base.OnDestroy();
    }

    protected override void Update()
    {
        ListenForGameOver();
        var net = NetManager.IsAlive ? NetManager.Instance.Client : null;
        if (Client.Battle.Flow.Start.NewGameController.OnScreen?.Runner is null || net is not { IsConnected: true })
        {
            _networkTimer = null;
            Show(["", "", "", "", ""]);
            body?.SetActive(false);
            return;
        }
        _networkTimer ??= Stopwatch.StartNew();
        body?.SetActive(true);
        // The offline room sends and receives nothing, and the local runner has no peer to measure a ping to.
        Show(Readout(0, 0, _networkTimer.Elapsed.TotalSeconds, 0));
    }

    /// <summary>The five lines: incoming and outgoing bytes per second (whole), the two totals, the ping in milliseconds.</summary>
    public static string[] Readout(long bytesIn, long bytesOut, double seconds, int pingMs)
    {
        static string Rate(long bytes, double seconds) => (seconds > 0 ? (long)(bytes / seconds) : 0).ToString(CultureInfo.InvariantCulture) + " bytes/second";
        return
        [
            "In " + Rate(bytesIn, seconds),
            "Out " + Rate(bytesOut, seconds),
            "Total in " + bytesIn.ToString(CultureInfo.InvariantCulture),
            "Total out " + bytesOut.ToString(CultureInfo.InvariantCulture),
            "Ping " + pingMs.ToString(CultureInfo.InvariantCulture) + " ms",
        ];
    }

    public void SetPlayerFireWeapon(byte playerID) => playerScore[playerID] = playerScore.GetValueOrDefault(playerID) + 1;

    public void OnGameOver()
    {
        StopListening();
        if (NewGameController.IsAlive && NewGameController.Instance.localPlayer is { } local)
            playerScore.TryAdd(local.playerID, 0);
    }

    /// <summary>Each battle's controller is a new object: the readout listens to the one on screen.</summary>
    private void ListenForGameOver()
    {
        var controller = NewGameController.IsAlive ? NewGameController.Instance : null;
        if (controller == _seen)
            return;
        StopListening();
        _seen = controller;
        if (controller is null)
            return;
        playerScore.Clear();
        controller.OnGameOver += OnGameOver;
        _listening = controller;
    }

    private void StopListening()
    {
        if (_listening is not null)
            _listening.OnGameOver -= OnGameOver;
        _listening = null;
    }

    private void Show(string[] lines)
    {
        Text?[] texts = [NetworkIn, NetworkOut, TotalNetworkIn, TotalNetworkOut, txtPing];
        for (var i = 0; i < texts.Length; i++)
        {
            if (texts[i] is { } text)
                text.text = lines[i];
        }
    }
}
