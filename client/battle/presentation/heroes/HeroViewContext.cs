using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// What the hero views ask of the battle flow, one for each battle: the battle scene fills it when it is built (see
/// <c>HeroViewWiring</c>) and hands it to the hero views as they are made; it goes with the battle.
/// </summary>
public sealed class HeroViewContext
{
    /// <summary>What a hero view made outside a battle (a menu model, a test's view) asks: the smallest answers.</summary>
    public static HeroViewContext None => new();

    /// <summary>The camera operations the battle's skill views ask for.</summary>
    public Skills.SkillCamera Camera { get; } = new();

    /// <summary>The battle's mode.</summary>
    public Func<InGameMode> Mode { get; set; } = () => InGameMode.TEAM_COLLECT_STAR;

    /// <summary>Whether a hero seen by a dead survivor fades only to half (a team-mate of the followed hero).</summary>
    public Func<PlayerEntity, bool> IsCanAlpha { get; set; } = _ => false;

    /// <summary>The local hero's view, or none yet.</summary>
    public Func<PlayerEntity?> LocalPlayer { get; set; } = () => null;

    /// <summary>True while the controller is still catching up with the simulation.</summary>
    public Func<bool> IsCatchingUp { get; set; } = () => false;

    /// <summary>Seconds left on the battle clock.</summary>
    public Func<float> ClockRemaining { get; set; } = () => 0f;

    /// <summary>The local side's result at game over: 1 won, −1 lost, 0 a draw; none without a result.</summary>
    public Func<int?> GameOverResult { get; set; } = () => null;

    /// <summary>Boxes, bombs and dummies the auto-aim may focus.</summary>
    public Func<IReadOnlyList<INonPlayerFocus>> NonPlayerFocusInMap { get; set; } = () => [];

    /// <summary>Where a shown notice goes (a suicide, a star taken); the kill feed reads it.</summary>
    public Action<HeroNotice> Notify { get; set; } = _ => { };

    /// <summary>Where a streak or multi-kill is announced: killer, victim, id, whether it is a combo.</summary>
    public Action<PlayerEntity, PlayerEntity?, int, bool> AddStreakScore { get; set; } = (_, _, _, _) => { };

    /// <summary>The name a hero shows before its player record is read: "Player" for the blue team, else "Bot".</summary>
    public Func<TeamId, string> DefaultName { get; set; } = team => team == TeamId.BLUE ? "Player" : "Bot";

    /// <summary>The player record of a hero index: its name and skin number; none without one.</summary>
    public Func<int, (string Name, int SkinIndex)?> PlayerRecord { get; set; } = _ => null;

    /// <summary>A hero's weapon bullet: its view template's name, the weapon's steps and the bullets a shot fires.</summary>
    public Func<HeroType, (string Name, int Steps, int Bullets)> WeaponBullet { get; set; } = _ => ("", 1, 1);

    /// <summary>Adds views of an entity template to its pool before play.</summary>
    public Action<string, int> PreloadEntityViews { get; set; } = (_, _) => { };

    /// <summary>The battle's tilt of hero models toward the camera, in degrees.</summary>
    public Func<float> TiltAngle { get; set; } = () => 0f;

    /// <summary>A hero's skills by slot: its weapon skill and the skills of its three slots that the battle holds.</summary>
    public Func<PlayerEntity, IReadOnlyList<(SkillType Slot, SkillData Skill)>> HeroSkills { get; set; } = _ => [];

    /// <summary>The view template's name of a skill, or none.</summary>
    public Func<SkillData, string?> SkillViewName { get; set; } = _ => null;

    /// <summary>A gun or ball skill's bullet: its view template's name and the bullets a cast fires; none for other skills.</summary>
    public Func<SkillData, (string Name, int Bullets)?> SkillBullet { get; set; } = _ => null;

    /// <summary>Makes the status visual of a kind ready on a hero before play.</summary>
    public Action<PlayerEntity, MyRobotFxType> PreloadStatusFx { get; set; } = (_, _) => { };

    /// <summary>Sends a command to the simulation as the player of that number.</summary>
    public Action<int, Lockstep.DeterministicCommand> SendCommand { get; set; } = (_, _) => { };

    /// <summary>Centres the simulation's full prediction on a ground point (the local hero's), for <see cref="PredictionRadius"/> around it.</summary>
    public Action<Engine.Vector3> SetPredictionArea { get; set; } = _ => { };

    /// <summary>How far around the local hero the simulation predicts everything.</summary>
    public const int PredictionRadius = 8;

    /// <summary>Puts the marker of where a hero fell; none when the battle has no marker.</summary>
    public Func<Engine.Vector3, Engine.GameObject?> SpawnDeadFlag { get; set; } = _ => null;

    /// <summary>Takes a fallen hero's marker away again.</summary>
    public Action<Engine.GameObject> DespawnDeadFlag { get; set; } = _ => { };

    /// <summary>The super star's king material, which a hero dropping the star takes off its look; none without a super star.</summary>
    public Func<Engine.Material?> KingMaterial { get; set; } = () => null;
}

/// <summary>A kill-feed notice a hero view raises: its kind, who did it to whom, its text key and whether it is an ally's.</summary>
public sealed record HeroNotice(string Kind, PlayerEntity Killer, PlayerEntity Victim, string TextKey, bool IsAlly);
