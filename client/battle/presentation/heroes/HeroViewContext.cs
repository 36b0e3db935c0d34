using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// What the hero views ask of the battle flow; the battle scene fills these when it is built (see
/// <c>HeroViewWiring</c>), and a new engine run empties them.
/// </summary>
public static class HeroViewContext
{
    static HeroViewContext() => SingletonRegistry.Register(Reset);

    /// <summary>The battle's mode.</summary>
    public static Func<InGameMode> Mode { get; set; } = () => InGameMode.TEAM_COLLECT_STAR;

    /// <summary>Whether a hero seen by a dead survivor fades only to half (a team-mate of the followed hero).</summary>
    public static Func<PlayerEntity, bool> IsCanAlpha { get; set; } = _ => false;

    /// <summary>The local hero's view, or none yet.</summary>
    public static Func<PlayerEntity?> LocalPlayer { get; set; } = () => null;

    /// <summary>True while the controller is still catching up with the simulation.</summary>
    public static Func<bool> IsCatchingUp { get; set; } = () => false;

    /// <summary>Seconds left on the battle clock.</summary>
    public static Func<float> ClockRemaining { get; set; } = () => 0f;

    /// <summary>The local side's result at game over: 1 won, −1 lost, 0 a draw; none without a result.</summary>
    public static Func<int?> GameOverResult { get; set; } = () => null;

    /// <summary>Boxes, bombs and dummies the auto-aim may focus.</summary>
    public static Func<IReadOnlyList<INonPlayerFocus>> NonPlayerFocusInMap { get; set; } = () => [];

    /// <summary>Where a shown notice goes (a suicide, a star taken); the kill feed reads it.</summary>
    public static Action<HeroNotice> Notify { get; set; } = _ => { };

    /// <summary>Where a streak or multi-kill is announced: killer, victim, id, whether it is a combo.</summary>
    public static Action<PlayerEntity, PlayerEntity?, int, bool> AddStreakScore { get; set; } = (_, _, _, _) => { };

    /// <summary>The name a hero shows before its player record is read: "Player" for the blue team, else "Bot".</summary>
    public static Func<TeamId, string> DefaultName { get; set; } = team => team == TeamId.BLUE ? "Player" : "Bot";

    /// <summary>The player record of a hero index: its name and skin number; none without one.</summary>
    public static Func<int, (string Name, int SkinIndex)?> PlayerRecord { get; set; } = _ => null;

    /// <summary>A hero's weapon bullet: its view template's name, the weapon's steps and the bullets a shot fires.</summary>
    public static Func<HeroType, (string Name, int Steps, int Bullets)> WeaponBullet { get; set; } = _ => ("", 1, 1);

    /// <summary>Adds views of an entity template to its pool before play.</summary>
    public static Action<string, int> PreloadEntityViews { get; set; } = (_, _) => { };

    /// <summary>The battle's tilt of hero models toward the camera, in degrees.</summary>
    public static Func<float> TiltAngle { get; set; } = () => 0f;

    /// <summary>A hero's skills by slot: its weapon skill and the skills of its three slots that the battle holds.</summary>
    public static Func<PlayerEntity, IReadOnlyList<(SkillType Slot, SkillData Skill)>> HeroSkills { get; set; } = _ => [];

    /// <summary>The view template's name of a skill, or none.</summary>
    public static Func<SkillData, string?> SkillViewName { get; set; } = _ => null;

    /// <summary>A gun or ball skill's bullet: its view template's name and the bullets a cast fires; none for other skills.</summary>
    public static Func<SkillData, (string Name, int Bullets)?> SkillBullet { get; set; } = _ => null;

    /// <summary>Makes the status visual of a kind ready on a hero before play.</summary>
    public static Action<PlayerEntity, MyRobotFxType> PreloadStatusFx { get; set; } = (_, _) => { };

    /// <summary>Puts the marker of where a hero fell; none when the battle has no marker.</summary>
    public static Func<Engine.Vector3, Engine.GameObject?> SpawnDeadFlag { get; set; } = _ => null;

    /// <summary>Takes a fallen hero's marker away again.</summary>
    public static Action<Engine.GameObject> DespawnDeadFlag { get; set; } = _ => { };

    public static void Reset()
    {
        TiltAngle = () => 0f;
        HeroSkills = _ => [];
        SkillViewName = _ => null;
        SkillBullet = _ => null;
        PreloadStatusFx = (_, _) => { };
        SpawnDeadFlag = _ => null;
        DespawnDeadFlag = _ => { };
        DefaultName = team => team == TeamId.BLUE ? "Player" : "Bot";
        PlayerRecord = _ => null;
        WeaponBullet = _ => ("", 1, 1);
        PreloadEntityViews = (_, _) => { };
        Mode = () => InGameMode.TEAM_COLLECT_STAR;
        IsCanAlpha = _ => false;
        LocalPlayer = () => null;
        IsCatchingUp = () => false;
        ClockRemaining = () => 0f;
        GameOverResult = () => null;
        NonPlayerFocusInMap = () => [];
        Notify = _ => { };
        AddStreakScore = (_, _, _, _) => { };
    }
}

/// <summary>A kill-feed notice a hero view raises: its kind, who did it to whom, its text key and whether it is an ally's.</summary>
public sealed record HeroNotice(string Kind, PlayerEntity Killer, PlayerEntity Victim, string TextKey, bool IsAlly);
