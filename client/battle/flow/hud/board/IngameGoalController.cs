/*
 * Runs the one-line goal banner of a battle: battle events come in through the On methods, which
 * pick a goal and, depending on the event, test and raise a play counter in the player's status.
 * TurnOnGoalIngame then copies that goal's text and duration into the public fields that describe
 * the banner. Tick has to be called with the frame time for timed goals to end, while the others
 * stay until they are turned off or replaced. The isIncreased flags start false and are not reset
 * here, so one instance stands for one battle.
 */
using Client.Foundation.Localisation;
using Client.PlayerData.Status;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.Board;

public enum GoalType : byte
{
    /// <summary>
    /// The implicit numbering runs up to GOAL11 = 11, so GOAL4_4 takes 12 without a clash. A goal
    /// added after it continues at 13.
    /// </summary>
    GOAL1 = 1, GOAL2, GOAL3, GOAL4, GOAL5, GOAL6, GOAL7, GOAL8, GOAL9, GOAL10, GOAL11, GOAL4_4 = 12,
}

public enum GoalEndType
{
    /// <summary>
    /// Tick skips goals of this kind, so their EndAfter of 0 does not end them at once.
    /// </summary>
    AfterEvent = 0,
    AfterInterval = 1,
}

public sealed record GoalConfig(GoalType GoalType, ELXo GoalText, GoalEndType GoalEndType, float EndAfter, bool IsTeamGoal = true);

/// <summary>The one-line goal banner that teaches a mode, shown a limited number of times per device.</summary>
public sealed class IngameGoalController
{
    /// <summary>
    /// Reaches the counters through Passes. The checks at battle start and on the player's death
    /// write the same bound as 3 inclusive, so a new limit has to be carried over to them too.
    /// </summary>
    public const int Limit = 4;

    /// <summary>Which goal shows which text, how long and in which colour.</summary>
    public static readonly GoalConfig[] GoalsInGameConfig =
    [
        new(GoalType.GOAL1, ELXo.GOAL_1, GoalEndType.AfterInterval, 6f),
        new(GoalType.GOAL2, ELXo.GOAL_2, GoalEndType.AfterInterval, 5f),
        new(GoalType.GOAL3, ELXo.GOAL_3, GoalEndType.AfterInterval, 5f),
        new(GoalType.GOAL4, ELXo.GOAL_4, GoalEndType.AfterInterval, 5f, IsTeamGoal: false),
        new(GoalType.GOAL4_4, ELXo.GOAL_4_4, GoalEndType.AfterInterval, 5f),
        new(GoalType.GOAL5, ELXo.GOAL_5, GoalEndType.AfterInterval, 6f),
        new(GoalType.GOAL6, ELXo.GOAL_6, GoalEndType.AfterInterval, 6f),
        new(GoalType.GOAL7, ELXo.GOAL_7, GoalEndType.AfterEvent, 0f),
        new(GoalType.GOAL8, ELXo.GOAL_8, GoalEndType.AfterEvent, 0f, IsTeamGoal: false),
        new(GoalType.GOAL9, ELXo.GOAL_9, GoalEndType.AfterInterval, 6f),
        new(GoalType.GOAL10, ELXo.GOAL_10, GoalEndType.AfterEvent, 0f, IsTeamGoal: false),
        new(GoalType.GOAL11, ELXo.GOAL_11, GoalEndType.AfterEvent, 0f),
    ];

    public GoalConfig? currentActiveConfig;
    public bool isActiveGoal;
    public float timer;
    public bool isFirstDrop = true;
    /// <summary>
    /// Each flag records that this battle has already raised its counter, so a repeated event shows
    /// the goal again without using up another of the allowed battles.
    /// </summary>
    public bool isIncreasedSuperStarMode, isIncreasedTeamateDead, isIncreasedPlayerDead, isIncreasedBeingKing, isIncreasedOtherBeingKing;
    public string txtGoalInGame = "";
    public DTUserStatusModel? status;
    public int battleCount;
    public bool isTutorial;

    public IngameGoalController(DTUserStatusModel? status, int battleCount)
    {
        this.status = status;
        this.battleCount = battleCount;
    }

    public void TurnOnGoalIngame(GoalType goal)
    {
        // A goal without an entry in the table leaves the running banner as it is. A goal with one
        // replaces the running banner and restarts the timer, even when it is the same goal.
        if (Array.Find(GoalsInGameConfig, c => c.GoalType == goal) is not { } config)
            return;
        currentActiveConfig = config;
        timer = config.EndAfter;
        txtGoalInGame = LocalizeXoMgr.GetWork(config.GoalText);
        isActiveGoal = true;
    }

    public void TurnOffCurrentGoalInGame()
    {
        // The text and timer keep their last values, so a reader has to test isActiveGoal before
        // using them.
        isActiveGoal = false;
        currentActiveConfig = null;
    }

    public void Tick(float dt)
    {
        if (!isActiveGoal || currentActiveConfig is not { GoalEndType: GoalEndType.AfterInterval })
            return;
        timer -= dt;
        // With EndAfter 5 and ticks of 0.5, the tenth tick brings the timer to 0 and ends the
        // goal.
        if (timer <= 0f)
            TurnOffCurrentGoalInGame();
    }

    /// <summary>A counter counted once per battle passes while below the limit, or below one more once this battle counted.</summary>
    private static bool Passes(byte counter, bool counted) => counter < (counted ? Limit + 1 : Limit);

    public void OnStartGameFirstBattle(InGameMode mode)
    {
        switch (mode)
        {
            case InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4:
                // This case reads the battle count handed to the constructor and raises nothing,
                // unlike the other modes, which keep their own counter in the status.
                if (battleCount <= 3 && !isTutorial)
                    TurnOnGoalIngame(GoalType.GOAL1);
                break;
            // The counter is tested before it is raised: values 0 to 3 show the goal, and the
            // fourth showing leaves 4, which fails the test from then on.
            case InGameMode.SOLO_SURVIVAL when status is not null && status.TimesPlaySurvival <= 3:
                status.TimesPlaySurvival++;
                TurnOnGoalIngame(GoalType.GOAL5);
                break;
            case InGameMode.DUAL_SURVIVAL when status is not null && status.TimesPlayDualSurvival <= 3:
                status.TimesPlayDualSurvival++;
                TurnOnGoalIngame(GoalType.GOAL6);
                break;
            case InGameMode.KING when status is not null && status.TimesPlayKingMode <= 3:
                status.TimesPlayKingMode++;
                TurnOnGoalIngame(GoalType.GOAL9);
                break;
        }
    }

    private static bool IsStarMode(InGameMode mode) => mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4;

    public void OnSuperStarDropped(InGameMode mode)
    {
        // A call in any other mode serves to clear whatever goal is showing.
        if (!IsStarMode(mode))
        {
            TurnOffCurrentGoalInGame();
            return;
        }
        if (status is null || !Passes(status.TimesPlayHasSuperStar, isIncreasedSuperStarMode))
            return;
        // At a counter of 3 the first drop passes (3 < 4) and raises it to 4. A second drop in
        // that battle still passes (4 < 5), but in the next battle the flag is false again and 4 <
        // 4 fails.
        if (!isIncreasedSuperStarMode)
        {
            isIncreasedSuperStarMode = true;
            status.TimesPlayHasSuperStar++;
        }
        isFirstDrop = false;
        TurnOnGoalIngame(GoalType.GOAL2);
    }

    public void OnBeingSpecialInMode(InGameMode mode, bool isLocal, bool isAlly)
    {
        if (status is null)
            return;
        if (IsStarMode(mode))
        {
            // Nothing is counted here, because the drop has already raised this counter and set
            // its flag. That flag lets the pick-up texts still show in the last counted battle.
            // The local test comes first, so the local player gets GOAL4_4 whatever isAlly says.
            if (Passes(status.TimesPlayHasSuperStar, isIncreasedSuperStarMode))
                TurnOnGoalIngame(isLocal ? GoalType.GOAL4_4 : isAlly ? GoalType.GOAL3 : GoalType.GOAL4);
            return;
        }
        // Modes other than the star modes all land here and use the king counters, one for the own
        // side and one for the others, so each text has its own allowance.
        if (isAlly || isLocal)
        {
            if (!Passes(status.TimesBeKingInKingMode, isIncreasedBeingKing))
                return;
            if (!isIncreasedBeingKing)
            {
                isIncreasedBeingKing = true;
                status.TimesBeKingInKingMode++;
            }
            TurnOnGoalIngame(GoalType.GOAL11);
        }
        else
        {
            if (!Passes(status.TimesOthersBeKingInKingMode, isIncreasedOtherBeingKing))
                return;
            if (!isIncreasedOtherBeingKing)
            {
                isIncreasedOtherBeingKing = true;
                status.TimesOthersBeKingInKingMode++;
            }
            TurnOnGoalIngame(GoalType.GOAL10);
        }
    }

    public void OnPlayerDeadDual()
    {
        // Counters 0 to 3 show the goal, and a death at 3 leaves 4.
        if (status is null || status.TimesMainPlayerDeadInDual > 3)
            return;
        if (!isIncreasedPlayerDead)
        {
            isIncreasedPlayerDead = true;
            status.TimesMainPlayerDeadInDual++;
        }
        TurnOnGoalIngame(GoalType.GOAL8);
    }

    public void OnTeamateDeadDual()
    {
        if (status is null || !Passes(status.TimesTeamateDeadInDual, isIncreasedTeamateDead))
            return;
        if (!isIncreasedTeamateDead)
        {
            isIncreasedTeamateDead = true;
            status.TimesTeamateDeadInDual++;
        }
        TurnOnGoalIngame(GoalType.GOAL7);
    }
}
