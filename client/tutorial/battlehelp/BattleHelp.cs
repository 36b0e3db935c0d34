using Simulation.Core;

namespace Client.Tutorial.BattleHelp;

/// <summary>What the battle help reads of the battle each frame.</summary>
public readonly record struct BattleHelpView(
    bool MoveDragged,
    bool Skill1Unlocked,
    bool Skill2Unlocked,
    int FuryLevel,
    bool HasSuperStar,
    float DistanceToBase,
    bool HeroExists,
    bool HeroAlive,
    float HealthRatio);

/// <summary>
/// The help of a new player's first battles: a hand on the move stick after a moment without moving, a hand on fire
/// after a while without firing, a hand on an upgrade button after a level-up, a notice while the super star is
/// carried inside the own base, and an arrow home when health runs low (not in king).
/// </summary>
public sealed class BattleHelp
{
    /// <summary>Battles played before the help is no longer given.</summary>
    public const int BATTLE_NEED_HELP = 2;
    public const float LowHealth = 0.2f;

    public float timeFireShowHelp = 15f;
    public float timeDelayMoveShow = 1.5f;
    public float timeDelaySkillShow = 1f;
    public float basezoneRadius = 2f;

    public float tempDelayMoveShow = 1.5f;
    public float tempDelaySkillShow = 1f;
    public float tempFireShowHelp = 15f;
    public bool levelUpShow;
    public bool isGameStart;
    public bool arrowShowing;
    public InGameMode GameMode = InGameMode.KING;

    public bool MoveHandShown { get; private set; }
    public bool FireHandShown { get; private set; }

    /// <summary>The upgrade button the hand points at (0 fury, 1 first skill, 2 second skill), or none.</summary>
    public int? UpgradeHand { get; private set; }

    /// <summary>The base notice was turned on (with automatic hiding) this frame.</summary>
    public bool NoticeTurnedOn { get; private set; }

    /// <summary>Whether the help is given at all in a battle after <paramref name="battles"/> played.</summary>
    public static bool Helps(int battles) => battles < BATTLE_NEED_HELP;

    public void OnGameChangeState(GameState state, InGameMode mode)
    {
        if (state == GameState.START)
        {
            GameMode = mode;
            isGameStart = true;
        }
        else if (state == GameState.GameOver)
        {
            isGameStart = false;
        }
    }

    public void PlayerOnLevelUp() => levelUpShow = true;

    public void JoyStickPointDown()
    {
        FireHandShown = false;
        tempFireShowHelp = timeFireShowHelp;
    }

    public void UpgradeSkill()
    {
        UpgradeHand = null;
        levelUpShow = false;
        tempFireShowHelp = timeFireShowHelp;
        tempDelaySkillShow = timeDelaySkillShow;
    }

    /// <summary>One frame of the hints, then the arrow home; the arrow's new state is in <see cref="arrowShowing"/>.</summary>
    public void Tick(float dt, in BattleHelpView v)
    {
        NoticeTurnedOn = false;
        if (!isGameStart)
            return;
        if (levelUpShow && (tempDelaySkillShow -= dt) < 0f)
        {
            tempDelaySkillShow = timeDelaySkillShow;
            int? pick = !v.Skill1Unlocked ? 1 : !v.Skill2Unlocked ? 2 : v.FuryLevel <= 1 ? 0 : null;
            // With nothing left to upgrade the hint is dropped, so the hints below never wait on it.
            levelUpShow = false;
            UpgradeHand = pick ?? UpgradeHand;
        }
        if (v.MoveDragged)
        {
            MoveHandShown = false;
            tempDelayMoveShow = timeDelayMoveShow;
        }
        else if ((tempDelayMoveShow -= dt) < 0f)
        {
            tempDelayMoveShow = timeDelayMoveShow;
            MoveHandShown = true;
        }
        if (v.HasSuperStar && v.DistanceToBase <= basezoneRadius)
            NoticeTurnedOn = true;
        if ((tempFireShowHelp -= dt) < 0f)
        {
            tempFireShowHelp = timeFireShowHelp;
            FireHandShown = true;
        }
        if (GameMode == InGameMode.KING || !v.HeroExists)
            return;
        if (v.HeroAlive && !v.HasSuperStar)
        {
            if (v.HealthRatio < LowHealth && !arrowShowing)
                arrowShowing = true;
            else if (v.HealthRatio >= LowHealth && arrowShowing)
                arrowShowing = false;
        }
        else if (!v.HeroAlive && arrowShowing)
        {
            arrowShowing = false;
        }
    }
}
