using Client.Foundation.Core;
using Client.Rewards;
using Client.Startup;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>
/// The end of a battle on screen: the battle camera closes in while the battle-end scene and the game-over effect
/// load, then, once at least a second has passed and the screens are there, the result shows.
/// </summary>
public sealed class EffectEndGameController : MonoBehaviour, Client.Battle.Flow.Start.IEffectEndGame
{
    public const float CameraSize = 4f, CameraSeconds = 0.75f, ResultWait = 1f;

#pragma warning disable IDE1006, CA1051 // the game's member names
    /// <summary>The battle camera, captured when the effect starts.</summary>
    public Camera? cameraEndGame;
#pragma warning restore IDE1006, CA1051

    /// <summary>The effect shown while the end loads: the battle darkens at its edges.</summary>
    public GameObject? EffectEndGame { get; private set; }

    private readonly Timeline _timeline = new();
    private Func<bool> _screensReady = () => true;
    private Action _showResult = () => { };
    private bool _running, _gameOverLoaded, _gameOverLoading;

    /// <summary>The ended battle's mode, for its game-over template.</summary>
    public Simulation.Core.InGameMode BattleMode { get; set; } = Simulation.Core.InGameMode.NONE;

    /// <summary>True once the result sequence has handed over to the result screen.</summary>
    public bool Finished { get; private set; }

    /// <summary>Where the sequence looks for the result screen and what it calls once the screen is there.</summary>
    public void Leads(Func<bool> screensReady, Action showResult)
    {
        _screensReady = screensReady;
        _showResult = showResult;
    }

    /// <summary>Starts the end: the match stops counting as running, the camera closes in, the effect shows and the result sequence starts.</summary>
    public void ShowEffectResultBattle()
    {
        if (_running)
            return;
        GameSignals.IsGameRunning = false;
        cameraEndGame = Camera.main;
        if (cameraEndGame is { } camera)
        {
            var from = camera.orthographicSize;
            _timeline.Tween(0f, CameraSeconds, t =>
            {
                if (camera)
                    camera.orthographicSize = from + (CameraSize - from) * t;
            });
        }
        EffectEndGame ??= BuildEffect();
        EffectEndGame.SetActive(true);
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.PreloadBattleEndScene();
        _running = true;
    }

    /// <summary>Kept for a battle client that reports the effect's end; nothing waits on it.</summary>
    public void FinishShowEffectResult()
    {
    }

    protected override void Update()
    {
        _timeline.Advance(Time.unscaledDeltaTime);
        if (_running && !Finished && SequenceDone())
        {
            Finished = true;
            EffectEndGame?.SetActive(false);
            // the battle's scene goes once the result shows: nothing here may keep its camera
            cameraEndGame = null;
            _showResult();
        }
    }

    // the battle's camera goes with its scene: a finished end keeps nothing of the battle reachable
    protected override void OnDestroy() => cameraEndGame = null;

    /// <summary>The result sequence's waits, in order: a second, the scene's preload, the game-over effect, the match's stop, the screens.</summary>
    private bool SequenceDone()
    {
        if (_timeline.Now < ResultWait)
            return false;
        if (LoadingScene.IsAlive && LoadingScene.Instance.IsLoadingBattleend)
            return false;
        if (!_gameOverLoaded)
        {
            LoadGameOver();
            return false;
        }
        return !GameSignals.IsGameRunning && _screensReady();
    }

    private void LoadGameOver()
    {
        if (_gameOverLoading)
            return;
        _gameOverLoading = true;
        if (!Client.Bundles.AssetBundleManager.IsAlive)
        {
            _gameOverLoaded = true;
            return;
        }
        var bundles = Client.Bundles.AssetBundleManager.Instance;
        // values, not the camera: the run-long bundle manager must not keep the ended battle reachable
        var mode = BattleMode;
        // The run-long bundle manager keeps these answers: they hold values, never the battle's camera, so the
        // battle's scene is free to go once it ends.
        var cameraAt = cameraEndGame ? cameraEndGame!.transform.position : Vector3.zero;
        bundles.BattleMode = () => mode;
        bundles.BattleCameraPosition = () => cameraAt;
        StartCoroutine(GameOverRoutine(bundles));
    }

    // a game-over load that fails is logged and the result still shows: the end never hangs on it
    private System.Collections.IEnumerator GameOverRoutine(Client.Bundles.AssetBundleManager bundles)
    {
        var load = bundles.DoLoadGameOver();
        while (true)
        {
            try
            {
                if (!load.MoveNext())
                    break;
            }
            catch (Exception e)
            {
                Debug.LogError("the game-over effect could not load: " + e.Message);
                break;
            }
            yield return load.Current;
        }
        _gameOverLoaded = true;
    }

    private GameObject BuildEffect()
    {
        var canvas = BattleEndLook.Canvas(transform, "EffectEndGame", 30);
        var edge = new Color(0.02f, 0.03f, 0.06f, 0.35f);
        foreach (var (name, size, at) in new[]
        {
            ("Top", new Vector2(BattleEndLook.Width, 90f), new Vector2(0f, BattleEndLook.Height / 2f - 45f)),
            ("Bottom", new Vector2(BattleEndLook.Width, 90f), new Vector2(0f, -BattleEndLook.Height / 2f + 45f)),
        })
            UiFactory.Panel(canvas.transform, name, size, edge, 0f, at).raycastTarget = false;
        return canvas.gameObject;
    }
}
