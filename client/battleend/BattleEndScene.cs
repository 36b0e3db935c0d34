using Engine;

namespace Client.BattleEnd;

/// <summary>
/// The battle-end scene's root: the result screen, the reward screen and the battle-end audio. The loading screen
/// loads the scene additively while the battle is still on screen; the battle end waits for it, then shows the result.
/// </summary>
public sealed class BattleEndScreens : MonoBehaviour
{
    /// <summary>The screens of the loaded battle-end scene, if any.</summary>
    public static BattleEndScreens? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly HostLocal<BattleEndScreens?> CurrentSlot = new();

    public GameOverAudioManager Audio { get; private set; } = null!;
    public GameOverManager Result { get; private set; } = null!;
    public RewardScreen Reward { get; private set; } = null!;

    /// <summary>Builds the screens under <paramref name="parent"/>, or as a root of the active scene without one.</summary>
    public static BattleEndScreens Build(Transform? parent = null)
    {
        var root = new GameObject(Client.Foundation.Util.Constant.SCENE_NAME_BATTLEEND);
        if (parent is not null)
            root.transform.SetParent(parent, false);
        var screens = root.AddComponent<BattleEndScreens>();
        screens.Audio = root.AddComponent<GameOverAudioManager>();
        screens.Audio.isSoundOn = !Client.PlayerData.Status.UserStatusDataManager.IsAlive || Client.PlayerData.Status.UserStatusDataManager.Instance.DataModel?.isSound != false;
        if (EngineHost.Current.ContentPath is { Length: > 0 } content)
            screens.Audio.LoadClips(Client.Foundation.Audio.SoundBank.Open(content));
        var result = new GameObject("GameOverManager");
        result.transform.SetParent(root.transform, false);
        screens.Result = result.AddComponent<GameOverManager>();
        var reward = new GameObject("RewardScreen");
        reward.transform.SetParent(root.transform, false);
        screens.Reward = reward.AddComponent<RewardScreen>();
        reward.SetActive(false);
        Current = screens;
        return screens;
    }

    /// <summary>The scene's builder: the screens become the scene's one root.</summary>
    public static void BuildScene(Scene scene) => Build();

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }
}
