using Client.Config.Catalogue;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The fury button (slot 0): its cool-down is a charge that rises until the fury is ready, with no number, and each
/// upgrade adds a fixed amount to the charge rate.
/// </summary>
public sealed class JoyFurryManager : JoySkillManager
{
    /// <summary>Charge per second at level 0: one over the skill's reload time.</summary>
    public float baseEegen;

    /// <summary>Charge per second added by each upgrade.</summary>
    public float regenUpdate;

    public JoyFurryManager(JoystickStaticBase stick) : base(stick, fury: true)
    {
    }

    public override void Init(SkillData skill, SkillDataAsset? config, int level, byte index, bool survival, RankSkillTank tank)
    {
        base.Init(skill, config, level, index, survival, tank);
        currentLevel = 0;
        baseEegen = skill.ReloadTime.AsFloat > 0f ? 1f / skill.ReloadTime.AsFloat : 0f;
        regenUpdate = skill.upgradeData.coolDown.AsFloat;
    }

    public override void UpdateCoolDown(float timeLeft)
    {
        CoolDownFill = timeCoolDownUpdate > 0f ? 1f - timeLeft / timeCoolDownUpdate : 1f;
        CoolDownText = "";
        if (timeLeft > ReadyAtSeconds)
            return;
        timeCoolDownUpdate = timeCoolDown;
        RefreshCountDown();
    }

    public override void ReduceCooldownWhenLevelUp()
    {
        var rate = regenUpdate * currentLevel + baseEegen;
        if (rate > 0f)
            timeCoolDown = 1f / rate;
    }

    /// <summary>The charge is this button's fill, so a fury that cannot be used only turns grey.</summary>
    public override void SetDisableButton(bool disable) => GreyShown = disable;
}
