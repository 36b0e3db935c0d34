using Engine;

namespace Client.Tutorial.Hints;

/// <summary>The sums of the hint objects: the text lift, the ground arrow's pose and the star trail.</summary>
public static class HintLayout
{
    public const int LinesAtRest = 4;
    public const float LiftPerLine = 60f;

    /// <summary>How far a hint text of <paramref name="lines"/> lines is raised above its resting place.</summary>
    public static float Lift(int lines) => lines <= LinesAtRest ? 0f : lines * LiftPerLine - LinesAtRest * LiftPerLine;

    /// <summary>The arrow root one tenth of the way from the hero to the target.</summary>
    public static Vector3 ArrowRoot(Vector3 hero, Vector3 target) => hero - 0.1f * (hero - target);

    /// <summary>The arrow's alpha and stretched width at a hero-to-target distance; invisible at the minimum range or closer.</summary>
    public static (float Alpha, float? Width) Arrow(float distance, float minRange, float percentD) =>
        distance > minRange ? (0.8f, distance - distance * percentD) : (0f, null);

    public const float StarReach = 0.1f;

    /// <summary>
    /// Removes every star position closer than <see cref="StarReach"/> to a collected item. The walk runs backwards, so
    /// two neighbouring positions in reach both go (a forward walk would skip the one that moves into a removed place).
    /// </summary>
    public static int RemoveCollected(List<Vector3> stars, Vector3 collected)
    {
        var removed = 0;
        for (var i = stars.Count - 1; i >= 0; i--)
        {
            if (Vector3.Distance(stars[i], collected) < StarReach)
            {
                stars.RemoveAt(i);
                removed++;
            }
        }
        return removed;
    }

    /// <summary>The next star of the trail, or zero when none is left.</summary>
    public static Vector3 NextStar(IReadOnlyList<Vector3> stars) => stars.Count > 0 ? stars[0] : Vector3.zero;
}
