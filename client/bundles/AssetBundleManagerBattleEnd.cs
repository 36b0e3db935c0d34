using System.Collections;
using Engine;
using Simulation.Core;

namespace Client.Bundles;

/// <summary>The battle-end scene bundle, preloaded once per run, and the game-over template of the battle's mode.</summary>
public sealed partial class AssetBundleManager
{
    public const string BattleEndScenePath = "battleend_scene";

    public PrefabEndGame[] gameOver = [];
    public GameObject? gameOverPrefab;

    /// <summary>The battle controller's current game mode.</summary>
    public Func<InGameMode> BattleMode { get; set; } = () => InGameMode.NONE;

    /// <summary>Where the game-over template is placed: the battle camera's position.</summary>
    public Func<Vector3> BattleCameraPosition { get; set; } = () => Vector3.zero;

    public void DoLoadBattleendScene()
    {
        if (!isNeedLoadBattleendScene)
            return;
        isNeedLoadBattleendScene = false;
        if (doneLoadBattleEndScene)
            return;
        LoadAssetBundleAsync(BattleEndScenePath, "battleend_scene", (_, _) => doneLoadBattleEndScene = true);
    }

    public IEnumerator DoLoadGameOver()
    {
        Application.backgroundLoadingPriority = ThreadPriority.Lowest;
        var slot = GetSlot(ASSETBUNDLE_TYPE.INGAME_CONTROLER);
        if (slot is not null)
        {
            var name = GameOverName(gameOver, BattleMode());
            var request = slot.LoadAssetAsync<GameObject>(name ?? "");
            while (!request.isDone)
                yield return null;
            gameOverPrefab = request.asset as GameObject;
        }
        if (gameOverPrefab is not null && gameOverPrefab)
            Instantiate(gameOverPrefab, BattleCameraPosition(), Quaternion.identity);
        Application.backgroundLoadingPriority = ThreadPriority.Highest;
    }

    /// <summary>
    /// The first entry of the mode; without one, the last KING entry. A matching entry with an empty name falls back
    /// to a KING entry before it only.
    /// </summary>
    public static string? GameOverName(IReadOnlyList<PrefabEndGame> list, InGameMode mode)
    {
        string? king = null;
        foreach (var entry in list)
        {
            if (entry.mode == mode)
                return string.IsNullOrEmpty(entry.Name) ? king : entry.Name;
            if (entry.mode == InGameMode.KING)
                king = entry.Name;
        }
        return king;
    }
}
