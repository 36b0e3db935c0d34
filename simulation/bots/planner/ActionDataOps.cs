using Simulation.Core;

namespace Simulation.Bots;

public static class ActionDataOps
{
    /// <summary>Clears the waiting and done marks and the chosen skill; the precondition mark is set anew by the caller.</summary>
    public static void Reset(ref ActionData data)
    {
        data.IsWaitingDoneAction = false;
        data.SkillIndex = 0;
        data.IsDoneAction = false;
    }

    /// <summary>The chosen skill slot, −1 for none.</summary>
    public static int GetSkillIndex(in ActionData data) => data.SkillIndex - 1;

    public static void SetSkillIndex(ref ActionData data, int index) => data.SkillIndex = (byte)(index + 1);
}
