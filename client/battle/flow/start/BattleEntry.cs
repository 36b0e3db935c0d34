using Client.Bundles;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Battle.Flow.Start;

/// <summary>
/// The development road into a battle: once the menu shows, the prepared match goes to the battle scene through the
/// real menu-to-battle loading, and after its game over the game is back at the menu.
/// </summary>
public sealed class BattleEntry : MonoBehaviour
{
    public BattleOrder? Order;

    /// <summary>The match handed to the battle scene, once the menu showed.</summary>
    public BattleMatch? Match { get; private set; }

    /// <summary>Where the entry says what happened (the battle's end and the return).</summary>
    internal Action<string> Say = _ => { };

    public bool Launched { get; private set; }
    public bool BackAtMenu { get; private set; }

    /// <summary>The battle's runner was seen running.</summary>
    public bool Played { get; private set; }

    /// <summary>The battle being played, while it is; none before it and once its scene has gone.</summary>
    public BattleContext? Battle { get; private set; }

    private BattleSlot? _slot;
    private bool _ended;

    public static BattleEntry Create(BattleOrder order, Action<string> say)
    {
        var go = new GameObject("BattleEntry");
        DontDestroyOnLoad(go);
        var entry = go.AddComponent<BattleEntry>();
        entry.Order = order;
        entry.Say = say;
        return entry;
    }

    protected override void Update()
    {
        if (Order is null || BackAtMenu)
            return;
        if (!Launched)
        {
            if (!MenuFirstScreen.Shown || !LoadingScene.IsAlive || !AssetBundleManager.IsAlive
                || AssetBundleManager.Instance.ManagerIngame is not { } inGame)
                return;
            Launched = true;
            _slot = LoadingScene.Instance.Context.Shared<BattleSlot>();
            _slot.Started += OnStarted;
            _slot.Ended += OnEnded;
            Match = BattleRoad.Enter(Order, _slot, Say);
            inGame.LoadInGameAssetBundle(false);
            LoadingScene.Instance.LoadingMenuToGame();
            return;
        }
        if (_ended && !SceneManager.GetSceneByName(Constant.SCENE_NAME_GAME).isLoaded && SceneManager.GetActiveScene().name == Constant.SCENE_NAME_MENU
            && LoadingScene.Instance.currentLoading is null)
        {
            BackAtMenu = true;
            Unsubscribe();
            Say("back at the menu scene");
        }
    }

    private void OnStarted(BattleContext battle)
    {
        if (battle.Match != Match)
            return;
        Battle = battle;
        Played = true;
    }

    private void OnEnded(BattleContext battle)
    {
        if (battle.Match != Match)
            return;
        Battle = null;
        _ended = Played;
    }

    private void Unsubscribe()
    {
        if (_slot is null)
            return;
        _slot.Started -= OnStarted;
        _slot.Ended -= OnEnded;
    }

    protected override void OnDestroy() => Unsubscribe();
}
