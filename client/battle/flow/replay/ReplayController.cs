using Client.Battle.Flow.Start;
using Client.Foundation.Localisation;
using Engine;

namespace Client.Battle.Flow.Replay;

/// <summary>
/// The replay screen's buttons, drawn over the battle: the playback speed (x1/2, x1, x2, x4 in turn), pause and
/// resume, and leave; at the end of the replay the buttons go and the picture stays.
/// </summary>
public sealed class ReplayController : MonoBehaviour, IScreenLayer
{
    /// <summary>The replay's battle; the replay scene hands it over.</summary>
    public BattleContext? Battle;

    public static readonly float[] replaySpeed = [0.5f, 1f, 2f, 4f];

    private static readonly Color Panel = new(0.08f, 0.1f, 0.16f, 0.8f);
    private static readonly Color Ink = new(0.93f, 0.95f, 1f);
    private static readonly Color Gold = new(1f, 0.78f, 0.3f);

    public static ReplayController? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<ReplayController?> InstanceSlot = new();

    public int curReplaySpeedIndex;
    public string speedText = "";

    /// <summary>The buttons' opacity (their canvas group's alpha).</summary>
    public float canvasBtnGroup;

    public bool isPause;
    public DragCamera_ReplayScene? dragCamera;

    /// <summary>The stop picture shows while playing, the resume picture while paused.</summary>
    public bool imgStop = true;

    public bool imgResume;

    public int SortingOrder => 10;

    /// <summary>The speed now asked of the runner.</summary>
    public float PlaybackSpeed { get; private set; } = 1f;

    protected override void Awake()
    {
        // One left by an earlier run of the engine (tests start several) is not in a loaded scene.
        if (Instance is null || !Instance || !Instance.gameObject.scene.isLoaded)
            Instance = this;
    }

    protected override void OnEnable() => EngineHost.Current.Rendering.AddScreenLayer(this);

    protected override void OnDisable() => EngineHost.Current.Rendering.RemoveScreenLayer(this);

    /// <summary>The battle plays as watched: no local player, the entry's seat (else the first) followed; the replay's end ends the watching.</summary>
    public void SetUpWachingReplayMode(SimReplayManager manager, MatchReplayInfo entry)
    {
        manager.OnFinishWatchReplay -= OnFinishReplay;
        manager.OnFinishWatchReplay += OnFinishReplay;
        if (Battle?.Match is { } match)
            match.LocalPlayerIndex = -1;
        _ = entry;
    }

    public void OnStarReplay()
    {
        if (Client.Startup.LoadingScene.IsAlive)
            Client.Startup.LoadingScene.Instance.DoneLoading(null);
        IncreaseSpeed();
        canvasBtnGroup = 1f;
    }

    public void IncreaseSpeed()
    {
        curReplaySpeedIndex = (curReplaySpeedIndex + 1) % replaySpeed.Length;
        ApplySpeed(replaySpeed[curReplaySpeedIndex]);
        speedText = SpeedLabel(replaySpeed[curReplaySpeedIndex]);
    }

    /// <summary>The index of a speed as its label shows it without the "x" (1/2, 1, 2, 4); -1 for another.</summary>
    public static int SpeedIndexOf(string text) => Array.FindIndex(replaySpeed, s => SpeedLabel(s) == "x" + text.Trim());

    /// <summary>"x" and the speed: "1/2" for half speed, the whole number otherwise.</summary>
    public static string SpeedLabel(float speed) =>
        "x" + (speed == 0.5f ? "1/2" : ((int)speed).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Pause()
    {
        isPause = !isPause;
        if (isPause)
        {
            ApplySpeed(0f);
            Time.timeScale = 0f;
        }
        else
        {
            ApplySpeed(replaySpeed[curReplaySpeedIndex]);
            Time.timeScale = 1f;
        }
        imgStop = !isPause;
        imgResume = isPause;
    }

    public void OnFinishReplay()
    {
        canvasBtnGroup = 0f;
        if (dragCamera is not null && dragCamera)
            dragCamera.enabled = false;
        if (NewGameController.IsAlive && NewGameController.Instance.dataSyncControler is { } sync)
            sync.TurnOff();
    }

    public void ExitWatching()
    {
        if (NewGameController.IsAlive && NewGameController.Instance.dataSyncControler is { } sync)
            sync.TurnOff();
        ReplayMatchManager.Instance.Replay = null;
        Time.timeScale = 1f;
        Battle?.Shutdown();
        if (Client.Startup.LoadingScene.IsAlive)
            Client.Startup.LoadingScene.Instance.LoadingGameToMenu();
    }

    private void ApplySpeed(float speed)
    {
        PlaybackSpeed = speed;
        if (Battle?.Runner is { } runner)
        {
            runner.IsPaused = speed == 0f;
            if (speed > 0f)
                runner.TimeScale = Lockstep.FP.FromFloat(speed);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        Time.timeScale = 1f;
    }

    // ---- the buttons ----

    /// <summary>Where a button lies on a screen of the given size (pixels, origin bottom left).</summary>
    public static Rect ButtonRect(int button, int width, int height)
    {
        var s = Math.Min(width / 1280f, height / 720f);
        var size = 64f * s;
        var gap = 14f * s;
        return new Rect(width - (3 - button) * (size + gap) - 10f * s, 20f * s, size, size);
    }

    /// <summary>The button under a screen point: 0 speed, 1 pause, 2 leave; -1 for none (or while they are hidden).</summary>
    public int ButtonAt(Vector2 point, int width, int height)
    {
        if (canvasBtnGroup <= 0f)
            return -1;
        for (var b = 0; b < 3; b++)
        {
            if (ButtonRect(b, width, height).Contains(point))
                return b;
        }
        return -1;
    }

    public void Press(int button)
    {
        switch (button)
        {
            case 0:
                IncreaseSpeed();
                break;
            case 1:
                Pause();
                break;
            case 2:
                ExitWatching();
                break;
        }
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0))
            return;
        var at = Input.mousePosition;
        Press(ButtonAt(new Vector2(at.x, at.y), Screen.width, Screen.height));
    }

    public void DrawScreen(IDraw2D draw)
    {
        if (canvasBtnGroup <= 0f)
            return;
        var s = Math.Min(draw.Width / 1280f, draw.Height / 720f);
        for (var b = 0; b < 3; b++)
        {
            var rect = ButtonRect(b, draw.Width, draw.Height);
            draw.FillRect(rect, Panel, 10f * s);
            draw.StrokeRect(rect, Gold, 2f * s, 10f * s);
        }
        Label(draw, ButtonRect(0, draw.Width, draw.Height), speedText, 26f * s, Ink);
        var pause = ButtonRect(1, draw.Width, draw.Height);
        var c = pause.center;
        if (imgStop)
        {
            draw.FillRect(new Rect(c.x - 12f * s, c.y - 14f * s, 8f * s, 28f * s), Ink);
            draw.FillRect(new Rect(c.x + 4f * s, c.y - 14f * s, 8f * s, 28f * s), Ink);
        }
        else
        {
            draw.DrawTriangle(null, new Vector2(c.x - 10f * s, c.y - 15f * s), new Vector2(c.x + 14f * s, c.y), new Vector2(c.x - 10f * s, c.y + 15f * s),
                Vector2.zero, Vector2.zero, Vector2.zero, Ink);
        }
        Label(draw, ButtonRect(2, draw.Width, draw.Height), LocalizeXoMgr.GetWork(ELXo.REPLAY_LEAVE), 18f * s, Ink);
    }

    private static void Label(IDraw2D draw, Rect rect, string text, float size, Color color)
    {
        var measure = draw.MeasureText(null, text, size);
        draw.DrawText(null, text, size, new Vector2(rect.center.x - measure.x / 2f, rect.center.y + measure.y / 2f), color);
    }
}
