using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>The openings (1 = the first of a kind) on which a pinata kind guarantees a new card of its rarity.</summary>
public static class PinataSchedules
{
    private static readonly int[][] Heroes = [[1, 3, 11, 24, 36, 49, 61], [1, 6, 16, 26, 36, 46, 56], [1, 10, 28, 47, 65]];
    private static readonly int[][] Skills = [[6, 17, 29, 41, 52], [3, 10, 21, 32, 44, 55], [3, 6, 16, 38, 60]];

    /// <exception cref="InvalidOperationException">A kind without a schedule (the king pinata).</exception>
    public static int[] Of(PyggeType kind, bool isHero) => (int)kind is >= 0 and < 3
        ? (isHero ? Heroes : Skills)[(int)kind]
        : throw new InvalidOperationException($"pinata kind {kind} has no new-card schedule; only PYGG, PYGG_EPIC and PYGG_LEGENDARY do");

    public static Rare NewCardRare(PyggeType kind) => (Rare)(int)kind;
}
