/*
 * Polls the player slot behind each hero once a tick and dispatches the command found there by its
 * type. The sender is the hero whose slot held the command, but a cheat may act on that hero, on
 * the seat named in heroIndex, or on all heroes. Deaths and respawns are raised as signals and
 * health changes go through EntityHealthOps, so the rules of those events live elsewhere.
 * GameSystem switches this system on when play begins, except in practice, and off after the other
 * switched systems at game over.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Carries out the commands players send: a reconnect takes a hero back from its bot, and the cheat commands, which
/// any sender could send, act only when the match set-up's development setting allows cheats.
/// </summary>
public sealed unsafe class HandleCommandSystem : SystemBase<Frame>
{
    private static readonly FP TenPercent = FP._0_10;
    /// <summary>
    /// The point (1, 1), not the origin; the position cheat puts all heroes on this same spot.
    /// </summary>
    private static readonly FPVector2 MiddlePosition = FPVector2.One;

    public override void Update(Frame f)
    {
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            var player = hero->Fields.Player;
            // Bot seats and placeholder heroes are spawned with PlayerRef.None, so they are passed
            // over here; the upper bound keeps the slot index within the match's player count.
            if (!player.IsValid || player.Index >= f.PlayerCount)
                continue;
            // A type pattern does not match null, so a slot without a command does nothing, and a
            // cheat that fails its guard matches no case and is dropped.
            switch (f.GetPlayerCommand(player.Index))
            {
                case PlayerConnectCommand connect:
                    HandlerPlayerConnectCommand(f, hero, connect);
                    break;
                case CheatCommand cheat when f.RuntimeConfig.AllowCheats:
                    HandlerPlayerCheatCommand(f, hero, cheat);
                    break;
            }
        }
    }

    public static void HandlerPlayerConnectCommand(Frame f, Hero* hero, PlayerConnectCommand command)
    {
        // Needs both the connect flag and a hero currently run as a bot, so a repeated connect for
        // a hero already back with its player changes nothing.
        if (command.connectState && hero->Fields.IsBot)
            hero->ResetControlByBot(f);
    }

    public static void HandlerPlayerCheatCommand(Frame f, Hero* sender, CheatCommand command)
    {
        switch ((CheatCommandEnum)command.cheatCommand)
        {
            case CheatCommandEnum.AUTO_KILL_SELF:
                AutoKillSelf(f, command.heroIndex);
                return;
            case CheatCommandEnum.AUTO_TAKE_DAMAGE:
                EntityHealthOps.DealDamageByMaxHealthPercent(f, TenPercent, sender->EntityRef, sender->EntityRef, SkillTypeCodes.NONE);
                return;
            case CheatCommandEnum.REFRESH_SKILL:
                RefreshSkills(f);
                return;
            case CheatCommandEnum.BOT_LOG:
                f.Global->botGlobalState.BotIDToLog = command.heroIndex;
                return;
            case CheatCommandEnum.AUTO_HEALTH:
                AutoHealth(f, sender, command.isAll);
                return;
            case CheatCommandEnum.KILL_OTHER:
                KillOther(f, sender, command.heroIndex);
                return;
            case CheatCommandEnum.SET_POSITION_TO_MIDDLE:
                var heroes = f.GetAllHeroes();
                while (heroes.Next())
                    heroes.Current->Transform2D.Position = MiddlePosition;
                return;
        }
    }

    /// <summary>
    /// Works as a toggle on the seat named in the command, which need not be the sender's: a dead
    /// hero respawns, a living one dies with itself passed as the second signal argument.
    /// </summary>
    private static void AutoKillSelf(Frame f, int seat)
    {
        var hero = GameSystem.CheckPlayerExistByIndex(f, seat);
        if (hero == null)
            return;
        if (hero->HeroStats.IsDie)
            f.Signals.OnHeroRespawn(hero->Ref);
        else
            f.Signals.OnHeroDeath(hero->Ref, hero->EntityRef);
    }

    private static void RefreshSkills(Frame f)
    {
        var gameData = f.GameData();
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            for (var i = 0; i < SkillButtonController.SkillsSize; i++)
            {
                ref var button = ref hero->SkillButtonController.Skills(i);
                // The state is read afresh for each slot, because a LevelUp made for one locked
                // button may change a later one. Without mode data, locked buttons are refreshed
                // like the rest.
                if (button.SkillState == SkillState.LOCK && gameData is not null)
                    hero->LevelUp(f, gameData);
                else
                    button.RefreshSkill();
            }
        }
    }

    private static void AutoHealth(Frame f, Hero* sender, bool isAll)
    {
        if (!isAll)
        {
            EntityHealthOps.AddHPByPercent(f, TenPercent, sender->EntityRef, SkillTypeCodes.NONE, EntityRef.None);
            return;
        }
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
            EntityHealthOps.AddHPByPercent(f, TenPercent, heroes.Current->EntityRef, SkillTypeCodes.NONE, EntityRef.None);
    }

    /// <summary>Kills the named hero's living teammates until one is found dead; then every hero not of the sender's team dies too.</summary>
    private static void KillOther(Frame f, Hero* sender, int seat)
    {
        var targets = f.GetAllHeroes();
        while (targets.Next())
        {
            var target = targets.Current;
            if (target->Fields.index != seat)
                continue;
            // With mates A alive and B dead in pool order, A is killed, B sets the flag and the
            // scan stops. If all mates are alive, they are all killed and the wider kill below is
            // skipped. The named hero is left out of this scan.
            var foundDead = false;
            var heroes = f.GetAllHeroes();
            while (heroes.Next() && !foundDead)
            {
                var mate = heroes.Current;
                if (mate == target || mate->EntityHealthComponent.TeamId != target->EntityHealthComponent.TeamId)
                    continue;
                if (mate->HeroStats.IsDie)
                    foundDead = true;
                else
                    f.Signals.OnHeroDeath(mate->Ref, mate->EntityRef);
            }
            if (!foundDead)
                continue;
            // Compares with the sender's team, not the named hero's, so the named hero dies here
            // only when it is on another team.
            var others = f.GetAllHeroes();
            while (others.Next())
            {
                if (others.Current->EntityHealthComponent.TeamId != sender->EntityHealthComponent.TeamId)
                    f.Signals.OnHeroDeath(others.Current->Ref, others.Current->EntityRef);
            }
        }
    }
}
