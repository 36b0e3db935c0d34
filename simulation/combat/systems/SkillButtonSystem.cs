/*
 * Advances the skill slots and turns player input into actions. For each hero, dead ones and bots
 * included, Update ticks the slots first and only then hands a player's nonzero button to Press,
 * so a press meets slots already advanced this tick. Press decodes the input and picks one action
 * from the button type.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Ticks every hero's skill slots, then dispatches the button of each player's input to the weapon, the slots and the upgrades.</summary>
public sealed unsafe class SkillButtonSystem : SystemBase<Frame>
{
    public override void Update(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            for (var i = 0; i < SkillButtonController.SkillsSize; i++)
                hero->SkillButtonController.Skills(i).Update(f, hero);
            var player = hero->Fields.Player;
            if (hero->Fields.IsBot || !player.IsValid || player.Index >= Input.MAX_COUNT)
                continue;
            var input = f.GetPlayerInput(player.Index);
            if (input->buttonType != 0)
                Press(f, hero, *input);
        }
    }

    private static void Press(Frame f, Hero* hero, Input input)
    {
        hero->ResetAFKTime();
        // The sign of positionFire doubles as a flag: a negative value counts as aiming, so the
        // three skill buttons match no case and do nothing beyond the idle reset above, while the
        // weapon is handed the flag along with its button.
        var aiming = input.positionFire < FP.Zero;
        var firePoint = MyMathUtility.DecodeFPToVector2(input.positionFire);
        switch ((ButtonType)input.buttonType)
        {
            case ButtonType.UseSkillFury when !aiming:
                SkillButtonControllerOps.ActiveButtonSkill(f, hero, 0, firePoint);
                return;
            case ButtonType.UseSkill1_Up when !aiming:
                SkillButtonControllerOps.ActiveButtonSkill(f, hero, 1, firePoint);
                return;
            case ButtonType.UseSkill2_Bellow when !aiming:
                SkillButtonControllerOps.ActiveButtonSkill(f, hero, 2, firePoint);
                return;
            case ButtonType.CancleSkill:
                CancelSkills(f, hero);
                return;
            case ButtonType.UpgradeSkill_Furry:
                hero->UpgradeFurrySKill(f);
                return;
            case ButtonType.UpgradeSkill1:
                hero->UpgradeButtonSKill(f, 1);
                return;
            case ButtonType.UpgradeSkill2:
                hero->UpgradeButtonSKill(f, 2);
                return;
            case ButtonType.COMMUNICATE when f.IsVerified:
                // For this button positionFire carries a number in its raw bits from 16 up: a raw
                // value of 327680 gives 5. On an unverified frame the guard fails and no event is
                // raised.
                f.Events.OnCommunication(hero->Ref, (short)(input.positionFire.RawValue >> 16));
                return;
            case ButtonType.WeaponFire or ButtonType.WeaponCancelFire:
                WeaponHooks.OnButton(f, ref *hero, (ButtonType)input.buttonType, aiming, firePoint);
                return;
        }
    }

    private static void CancelSkills(Frame f, Hero* hero)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref hero->SkillButtonController.Skills(i);
            if (button.SkillState is not (SkillState.WAIT_FOR_ACTIVE or SkillState.USING_SKILL) || button.Asset(f) is not { CanCancelWhenUsing: true } asset)
                continue;
            // Looked up before NextState, so the asset's hook gets the cast held when the cancel
            // came, whatever NextState does to SkillUsing. If that cast is gone, the slot still
            // advances and only the hook is skipped.
            var skill = f.GetSkill(button.SkillUsing);
            button.NextState(f);
            if (skill != null)
                asset.ActiveSkillInUsingState(f, hero, skill);
        }
    }
}
