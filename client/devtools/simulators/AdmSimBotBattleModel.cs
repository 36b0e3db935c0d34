namespace Client.DevTools.Simulators;

/// <summary>A bot-battle run: the chosen hero and skills (or a draw per match), the speed and how many matches are left.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmSimBotBattleModel
{
    public const int RANDOM_VALUE = 9669;

    public int herotype = RANDOM_VALUE;
    public int skill1Choose = RANDOM_VALUE;
    public int skill2Choose = RANDOM_VALUE;
    public float speed = 2f;
    public int matchCount = 1;
    public int gameMode;
    public int matchLeft;
    public int runningState;

    public void Reset()
    {
        matchLeft = 0;
        runningState = 0;
    }

    /// <summary>The speed selector's index as a time scale: 1, 2, and 5 for the third choice.</summary>
    public static float SpeedOf(int index) => index switch
    {
        0 => 1f,
        1 => 2f,
        _ => 5f,
    };

    /// <summary>
    /// The skill pair of one match: a fixed choice stands; a random second skill is drawn up to five times until it
    /// differs from the first, and when all five hit the first skill the pair becomes the grape shot and that skill.
    /// </summary>
    public static (int First, int Second) DrawSkills(int first, int second, IReadOnlyList<int> pool, Random random)
    {
        if (first == RANDOM_VALUE)
            first = pool[random.Next(pool.Count)];
        if (second != RANDOM_VALUE)
            return (first, second);
        var drawn = first;
        for (var i = 0; i < 5 && drawn == first; i++)
            drawn = pool[random.Next(pool.Count)];
        return drawn != first ? (first, drawn) : ((int)Simulation.Core.SkillType.GRAPE_SHOT, drawn);
    }
}
