/*
 * Numbers the tutorial milestones explicitly and skips 2, so a step's number must not be read as
 * its position in the list.
 */
namespace Client.PlayerData.Accounts;

/// <summary>The tutorial milestones an account records.</summary>
public enum StepTutorial
{
    STEP_0_DONE_LOAD_TUTORIAL = 0,
    STEP_1_START_TUTORIAL = 1,
    STEP_3_RECIEVE_PIG_TUTORIAL = 3,
    STEP_4_START_MENU_TUTORIAL = 4,
    STEP_5_FINISH_BATTLE_0 = 5,
    STEP_6_BEFORE_RECIEVE_TUTORIAL_BOX = 6,
    STEP_7_DONE_RECIEVE_TUTORIAL_BOX = 7,
    STEP_8_PREPARE_SYNC_DATA = 8,
    STEP_9_DONE_SYNC_DATA = 9,
}
