using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

// A bot about to use a damage skill asks a bot team mate to stun the target first.
public abstract unsafe partial class QBotBrainLogic
{
    /// <summary>
    /// Picks the first bot team mate whose ready crowd-control skill reaches the target, leaves it the request on
    /// its own record and the agent's damage skill on its record of the agent; false in king and solo survival.
    /// </summary>
    public bool CallTeamUseCC(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, int nextSkillToUse)
    {
        var mode = f.GameData()?.gameMode ?? InGameMode.NONE;
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, focusEnemy);
        if (mode is InGameMode.KING or InGameMode.SOLO_SURVIVAL || info == null)
            return false;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamMate(f, heroBrain, agent, i);
            var mateBrain = mate != null && mate->Fields.IsBot ? f.GetQHeroBrain(mate->Fields.BrainInControl) : null;
            if (mateBrain == null)
                continue;
            var record = BotSensorOps.GetPlayerInfoAlly(mateBrain, mate);
            var cc = BotExtension.GetBotSkillIndexAvaiable(mateBrain->BotWorldState.commonInfo.SkillCrowdControlState);
            if (record == null || cc < 0)
                continue;
            var reach = (SkillButtonControllerOps.SkillAt(f, mate, cc)?.BotGetRealRangeCanAttack() ?? FP.Zero) + FP._2;
            if (info->commonInfo.squareDistance > reach * reach)
                continue;
            record->TeamInformation.teamWorkType = TeamWorkInfo_ext.SetFlag(record->TeamInformation.teamWorkType, TeamWorkInfo.USE_SKILL_CC);
            record->TeamInformation.nextSkillWillUse = mateBrain->BotWorldState.commonInfo.SkillCrowdControlState;
            var mine = BotSensorOps.GetPlayerInfoAlly(mateBrain, agent);
            if (mine != null)
            {
                mine->TeamInformation.teamWorkType = TeamWorkInfo.USE_DMG_SKILL;
                mine->TeamInformation.enemyFocus = focusEnemy->Ref;
                mine->TeamInformation.nextSkillWillUse = (BotSkillState)(byte)(1 << (nextSkillToUse & 31));
            }
            return true;
        }
        return false;
    }
}
