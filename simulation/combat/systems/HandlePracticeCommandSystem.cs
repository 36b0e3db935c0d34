/*
 * Carries out the commands sent from the practice screen and a timed refresh of skills. Update
 * first asks AutoResetDue, once for the whole frame, whether this tick is due, then visits the
 * heroes that may use skills, refreshes them if so and passes their player's command to Handle.
 * The countdown and the on/off flag live in the frame's globals, so the heroes share one timer and
 * one switch.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Carries out the practice screen's buttons for heroes that may use skills, and while the automatic reset is on,
/// refreshes their cooldowns every second of play.
/// </summary>
public sealed unsafe class HandlePracticeCommandSystem : SystemBase<Frame>
{
    public const byte RESET_CD = 1;
    public const byte RESET_LV = 2;
    public const byte LV_UP = 3;
    public const byte TOGGLE_RESET_CD = 4;

    public FP timeResetSkill = FP.One;

    public override void Update(Frame f)
    {
        var resetDue = AutoResetDue(f);
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (!hero->HeroStats.IsCanUseSkill)
                continue;
            if (resetDue)
                ResetCooldowns(hero);
            var player = hero->Fields.Player;
            if (player.IsValid && player.Index < f.PlayerCount && f.GetPlayerCommand(player.Index) is PracticeCommand command)
                Handle(f, hero, command.cmdType);
        }
    }

    /// <summary>
    /// Not a pure test: each call in play with the flag on takes one DeltaTime off the countdown,
    /// so it must run once per tick, not once per hero.
    /// </summary>
    private bool AutoResetDue(Frame f)
    {
        ref var c = ref f.Global->gameController;
        if (c.State != GameState.PLAYING || !f.Global->practiceManager.isAutoResetSkill)
            return false;
        c.currentTimeStartGame -= f.DeltaTime;
        if (c.currentTimeStartGame > FP.Zero)
            return false;
        // Restarts from the full interval and drops the overshoot: with 1 s and ticks of 0.3 s the
        // count goes 0.7, 0.4, 0.1, -0.2, so a reset comes every fourth tick.
        c.currentTimeStartGame = timeResetSkill;
        return true;
    }

    public static void Handle(Frame f, Hero* hero, byte cmdType)
    {
        switch (cmdType)
        {
            case RESET_CD:
                ResetCooldowns(hero);
                return;
            case RESET_LV:
                ResetLevel(f, hero);
                return;
            case LV_UP:
                // At the cap the command is dropped: with a HeroMaxLevel of 10, level 9 still
                // reaches LevelUp and level 10 does not.
                if (f.GameData() is { } gameData && hero->HeroUpgrade.Level < gameData.HeroMaxLevel)
                    hero->LevelUp(f, gameData);
                return;
            case TOGGLE_RESET_CD:
                ref var practice = ref f.Global->practiceManager;
                // One flag serves the whole game, so two toggles in the same tick cancel out.
                // Switching it on refreshes the sender's hero at once; the others wait for the
                // countdown.
                practice.isAutoResetSkill = !practice.isAutoResetSkill;
                if (practice.isAutoResetSkill)
                    ResetCooldowns(hero);
                f.Events.OnPracticeCmdHandled(TOGGLE_RESET_CD);
                return;
        }
    }

    /// <summary>Every slot not locked or in use is ready again, and the weapon is full unless a weapon effect is running.</summary>
    public static void ResetCooldowns(Hero* hero)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var button = ref hero->SkillButtonController.Skills(i);
            if (button.SkillState != SkillState.LOCK && button.SkillState != SkillState.USING_SKILL)
                button.RefreshSkill();
        }
        if (hero->HeroAttr.CastingController.WeaponEffectType != AttrEffectType.NONE)
            return;
        hero->Weapon.IsReloading = false;
        hero->Weapon.CurrentTimeReload = hero->Weapon.WpTimeReload;
    }

    private static void ResetLevel(Frame f, Hero* hero)
    {
        // The slots are all checked before anything changes, so a single skill in use refuses the
        // whole reset, with no event and no half-reset hero.
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            if (hero->SkillButtonController.Skills(i).SkillState == SkillState.USING_SKILL)
                return;
        }
        hero->HeroUpgrade.Level = 1;
        hero->HeroUpgrade.UpgradeSkillPoint = 0;
        hero->ResetToDefault();
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
            hero->SkillButtonController.Skills(i).ResetToDefault(f);
        f.Events.OnPracticeCmdHandled(RESET_LV);
    }
}
