/*
 * Turns a mode schedule into the four lists of current and next modes, and tracks the seconds it
 * has left. ApplyDataFromServer stores the schedule, works out its remaining time and lets
 * ApplyToListCur fill the lists from it or from built-in defaults. Update drives Tick, which
 * counts down and calls TryToGetNewGameModes at zero. OnNewGameModes handles the answer to such a
 * request: failure arms Tick's retry timer, success raises onGameModeActiveExpired.
 */
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Config.Modes;

/// <summary>
/// Which modes the mode-choice screen offers, now and next, for regular and for new players, and how long the
/// current set stays; a one-second tick counts the set down and asks for a new one when it runs out.
/// </summary>
public sealed class GameModeManager : MonoSingleton<GameModeManager>
{
    public const int MAX_BATTLE_PLAY_WITH_BOT = 4;

    public GameModePlayingData gameModeData;
    public List<InGameMode> listMode = [];
    public List<InGameMode> listNextMode = [];
    public List<InGameMode> listModeNewUser = [];
    public List<InGameMode> listNextModeNewUser = [];
    public int maxBattleKeyPool;
    public int watchAdBonusMaxKey;
    public int bonusKeysPerPeriod;
    public int countBattleNewPlayer = 15;
    public event Action? onGameModeActiveExpired;
    public bool tryToGetNewModesAgain;
    public int gameModeActiveDuration;
    public float deltaTime;
    public float getNewGameModesTimer;
    public int countTryGetNewMode;

    /// <summary>The player's number of battles.</summary>
    public Func<int> BattleCount { get; set; } = Unwired.Func<int>("GameModeManager.BattleCount", 0);

    /// <summary>True whenever the tutorial is not being played.</summary>
    public Func<bool> CheckPlayingFakeOrDataLocal { get; set; } = Unwired.Func<bool>("GameModeManager.CheckPlayingFakeOrDataLocal", true);

    /// <summary>The stored server time in Unix seconds.</summary>
    public Func<double> ServerTime { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public bool IsGettingNewModes { get; set; }
    public int MaxBattleKeyPool => maxBattleKeyPool;
    public int WatchAdBonusMaxKey => watchAdBonusMaxKey;
    public int BonusKeysPerPeriod => bonusKeysPerPeriod;

    /// <summary>
    /// Setting a value below 1 requests a new set at once. Tick changes the field directly and
    /// makes its own request, so going through this setter there would ask twice.
    /// </summary>
    public int GameModeActiveDuration
    {
        get => gameModeActiveDuration;
        set
        {
            gameModeActiveDuration = value;
            if (value < 1)
                TryToGetNewGameModes();
        }
    }

    public void ApplyDataFromServer(GameModePlayingData data)
    {
        countTryGetNewMode = 0;
        // A schedule without a usable count falls back to 15, the field's starting value.
        countBattleNewPlayer = data.data.countBattleNP < 1 ? 15 : data.data.countBattleNP;
        gameModeData = data;
        // Both times are Unix seconds, so an expiry 600 seconds ahead of ServerTime gives 600. An
        // already expired schedule triggers a request, yet its lists are still applied below.
        gameModeActiveDuration = data.data.timeExpired - (int)ServerTime();
        if (gameModeActiveDuration < 1)
            TryToGetNewGameModes();
        ApplyToListCur();
    }

    public void ApplyToListCur()
    {
        // Either test alone selects the defaults: a battle count of 4 still gets them, and 5
        // reaches the schedule only when CheckPlayingFakeOrDataLocal returns false.
        if (MAX_BATTLE_PLAY_WITH_BOT >= BattleCount() || CheckPlayingFakeOrDataLocal())
        {
            GetDefaultGameModes();
            return;
        }
        var data = gameModeData.data;
        // The regular lists are required and throw when null; the new-player lists become empty
        // instead.
        listMode = Parse(data.listMode ?? throw new InvalidOperationException("the mode schedule has no listMode"));
        listNextMode = Parse(data.listNextMode ?? throw new InvalidOperationException("the mode schedule has no listNextMode"));
        listModeNewUser = Parse(data.listModeNP ?? []);
        listNextModeNewUser = Parse(data.listNextModeNP ?? []);
        // Written through the field because the local data is a struct copy, and setting isActive
        // there would be lost.
        gameModeData.data.isActive = true;
    }

    public List<InGameMode> GetDefaultGameModes()
    {
        InGameMode[] defaults = [InGameMode.TEAM_COLLECT_STAR, InGameMode.DEATH_MATCH, InGameMode.TEAM_COLLECT_STAR_4_VS_4,
            InGameMode.DUAL_SURVIVAL, InGameMode.SOLO_SURVIVAL, InGameMode.KING];
        // Each list gets its own copy, so changing one leaves the other alone; the caller receives
        // listMode itself.
        listMode = [.. defaults];
        listModeNewUser = [.. defaults];
        listNextMode = [];
        gameModeData.data.isActive = false;
        return listMode;
    }

    /// <summary>Only the low byte counts, as the schedule stores a one-byte mode number.</summary>
    public static InGameMode TryToParseGameModeId(int modeId) => (GameModeId)(byte)modeId switch
    {
        GameModeId.SUPER_STAR_3vs3 => InGameMode.TEAM_COLLECT_STAR,
        GameModeId.SUPER_STAR_4vs4 => InGameMode.TEAM_COLLECT_STAR_4_VS_4,
        GameModeId.BATTLE_ROYAL_SOLO => InGameMode.SOLO_SURVIVAL,
        GameModeId.BATTLE_ROYAL_DUAL => InGameMode.DUAL_SURVIVAL,
        GameModeId.KING => InGameMode.KING,
        GameModeId.DEATH_MATCH => InGameMode.DEATH_MATCH,
        _ => InGameMode.NONE,
    };

    public void TryToGetNewGameModes()
    {
        // Cleared before the request, so that a callback failing immediately can set it again.
        tryToGetNewModesAgain = false;
        GetNewGameMode(OnNewGameModes);
    }

    /// <summary>Asks for a new mode set; nothing serves one, so the callback never runs.</summary>
    public void GetNewGameMode(Action<bool>? callback)
    {
    }

    public void ClaimNewGameMode(Action<int>? callback)
    {
    }

    public void ApplySomeBattleKeyConfigs(int maxPool, int adBonusMaxKey, int keysPerPeriod)
    {
        maxBattleKeyPool = maxPool;
        watchAdBonusMaxKey = adBonusMaxKey;
        bonusKeysPerPeriod = keysPerPeriod;
    }

    public void ResetCountTryWhenHome() => countTryGetNewMode = 0;

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>The per-frame step; the second ticks drop the fraction past a whole second.</summary>
    public void Tick(float frameTime)
    {
        deltaTime += frameTime;
        if (deltaTime >= 1f)
        {
            // The guard makes the request fire once, on the step from 1 to 0, rather than every
            // second afterwards. A single frame of 2.5 seconds still takes off only one.
            if (gameModeActiveDuration > 0)
            {
                gameModeActiveDuration--;
                if (gameModeActiveDuration == 0)
                    TryToGetNewGameModes();
            }
            deltaTime = 0f;
        }
        if (!tryToGetNewModesAgain)
            return;
        getNewGameModesTimer += frameTime;
        if (getNewGameModesTimer >= 2f)
        {
            // Two retries, 2 seconds apart, are allowed; from the third count on nothing is
            // requested until success, a new schedule or ResetCountTryWhenHome zeroes the counter.
            countTryGetNewMode++;
            if (countTryGetNewMode <= 2)
                TryToGetNewGameModes();
            getNewGameModesTimer = 0f;
        }
    }

    private void OnNewGameModes(bool isSuccess)
    {
        if (!isSuccess)
        {
            tryToGetNewModesAgain = true;
            return;
        }
        tryToGetNewModesAgain = false;
        countTryGetNewMode = 0;
        onGameModeActiveExpired?.Invoke();
    }

    /// <summary>
    /// Keeps order and length: an unknown number becomes NONE instead of being dropped, and 267
    /// reads as 267 - 256 = 11.
    /// </summary>
    private static List<InGameMode> Parse(int[] ids) => ids.Select(TryToParseGameModeId).ToList();
}
