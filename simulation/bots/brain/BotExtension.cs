using Simulation.Core;

namespace Simulation.Bots;

public static class BotExtension
{
    /// <summary>Levels 0 to 5 keep their own configs, 6 to 10 use the level-7 ones, anything else the level-0 ones.</summary>
    public static BotLevel ClampBotLevelConfig(BotLevel botLv) => (byte)botLv switch
    {
        <= 5 => botLv,
        <= 10 => BotLevel.PLATINUM,
        _ => BotLevel.TUTORIAL,
    };

    /// <summary>
    /// A slot number as skill-state flags: −1 none, 0 to 9 the slot's bit, 10 to 99 waiting for its countdown
    /// (value − 11), 100 and above in use ((value + 17) mod 32); shifts wrap at 32 and only the low 8 bits stay.
    /// </summary>
    public static BotSkillState SetBotSkillState(int indexSkill)
    {
        if (indexSkill == -1)
            return BotSkillState.DONT_HAVE;
        int bits;
        if (indexSkill <= 9)
            bits = 1 << (indexSkill & 31);
        else if (indexSkill <= 99)
            bits = (int)BotSkillState.IS_WATIING_COUNTODOWN | 1 << ((indexSkill - 11) & 31);
        else
            bits = (int)BotSkillState.IS_USING | 1 << ((indexSkill + 17) % 32 & 31);
        return (BotSkillState)(byte)bits;
    }

    /// <summary>−1 when there is none, −2 while it waits for its countdown, else the first ready slot 0 to 2.</summary>
    public static int GetBotSkillIndexAvaiable(BotSkillState state)
    {
        if ((state & BotSkillState.DONT_HAVE) != 0)
            return -1;
        if ((state & BotSkillState.IS_WATIING_COUNTODOWN) != 0)
            return -2;
        if ((state & BotSkillState.HasSkill_Slot0) != 0)
            return 0;
        if ((state & BotSkillState.HasSkill_Slot1) != 0)
            return 1;
        return (state & BotSkillState.HasSkill_Slot2) != 0 ? 2 : -1;
    }
}
