using Client.PlayerData.State;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>The two battle skills of the lobby's main slot: the pair kept per hero, repaired before use, and a change of one of them.</summary>
public static class LobbySkills
{
    /// <summary>
    /// The hero's pair for the mode as the player last chose it (the recommended pair until then), repaired so that
    /// neither is missing, locked or the same as the other; fake-data play always starts from the first two skills.
    /// </summary>
    public static int[] PairFor(HeroType hero, InGameMode mode)
    {
        var user = ApplicationUser.Instance;
        int[] pair = PlayerData.Heroes.UserInGameHeroInfoManager.IsAlive && PlayerData.Heroes.UserInGameHeroInfoManager.Instance.DataModel is not null
            ? [.. PlayerData.Heroes.UserInGameHeroInfoManager.Instance.GetSkillsByHero(hero, mode).Take(2)]
            : [user.MainPlayer.skillOne, user.MainPlayer.skillTwo];
        if (pair.Length < 2)
            pair = [0, 0];
        if (PlayerData.Accounts.AccountManager.IsAlive && PlayerData.Accounts.AccountManager.Instance.isPlayWithFakeData)
            pair = [1, 2];
        user.CheckSkillsToUseInBattle(pair, haveToCheckUnlocked: mode != InGameMode.TRY_HERO_SKILL_MODE);
        return pair;
    }

    /// <summary>The hero's pair for the lobby's current mode, as <see cref="PairFor"/> gives it: what the home and the collection show is what the lobby takes into battle.</summary>
    public static int[] Kept(HeroType hero) =>
        PairFor(hero, NetManager.IsAlive ? NetManager.Instance.LobbyMode : InGameMode.TEAM_COLLECT_STAR);

    /// <summary>The pair with <paramref name="skill"/> at <paramref name="index"/>; picking the other slot's skill swaps the two, so a pair never holds one skill twice.</summary>
    public static int[] Change(IReadOnlyList<int> pair, int index, int skill)
    {
        if (index is not (0 or 1))
            throw new ArgumentOutOfRangeException(nameof(index), index, "a pair has slots 0 and 1");
        var changed = new[] { pair[0], pair[1] };
        if (changed[1 - index] == skill)
            changed[1 - index] = changed[index];
        changed[index] = skill;
        return changed;
    }

    /// <summary>Keeps the hero's new pair for every mode (saved at once) and makes it the player's choice for the next battle.</summary>
    public static void Store(HeroType hero, int[] pair)
    {
        var heroes = PlayerData.Heroes.UserInGameHeroInfoManager.IsAlive ? PlayerData.Heroes.UserInGameHeroInfoManager.Instance : null;
        if (heroes?.DataModel is not null)
        {
            heroes.SetSkillsByHero(hero, [.. pair]);
            heroes.Save();
        }
        var main = ApplicationUser.Instance.MainPlayer;
        main.ChangeInfoGame(hero, pair[0], pair[1], main.skinUsing, false);
    }
}

/// <summary>
/// The look of a skill slot while it changes skill: it grows to 1.2 in 0.2 s, waits 0.2 s, fades out in 0.1 s, shows the
/// new skill and fades back in 0.1 s, then shrinks to its size in 0.2 s; a burst shows for 1 s from the swap.
/// </summary>
public static class SkillChangeLook
{
    public const float Grow = 0.2f, Wait = 0.2f, Fade = 0.1f, Shrink = 0.2f, BurstTime = 1f;

    public const float SwapAt = Grow + Wait + Fade;

    public const float End = SwapAt + Fade + Shrink;

    public readonly record struct Pose(float Scale, float Alpha, bool Swapped, bool Burst);

    /// <summary>The slot's pose <paramref name="t"/> seconds after the change began.</summary>
    public static Pose At(float t)
    {
        var scale = t < Grow ? 1f + 0.2f * t / Grow
            : t < SwapAt + Fade ? 1.2f
            : t < End ? 1.2f - 0.2f * (t - SwapAt - Fade) / Shrink
            : 1f;
        var alpha = t < Grow + Wait ? 1f
            : t < SwapAt ? 1f - (t - Grow - Wait) / Fade
            : t < SwapAt + Fade ? (t - SwapAt) / Fade
            : 1f;
        return new Pose(scale, alpha, t >= SwapAt, t >= SwapAt && t < SwapAt + BurstTime);
    }
}

/// <summary>Where the lobby places its party slots in a mode, and the size of their pedestals.</summary>
public static class PartyLayout
{
    public sealed class Slots(float mainX, float mainScale, IReadOnlyList<float> memberX, float memberScale)
    {
        public float MainX { get; } = mainX;

        public float MainScale { get; } = mainScale;

        /// <summary>Where the member slots stand, as many as the mode seats with the main player.</summary>
        public IReadOnlyList<float> MemberX { get; } = memberX;

        public float MemberScale { get; } = memberScale;
    }

    public static Slots Of(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR => new(0f, 1.2f, [-520f, 520f], 1f),
        InGameMode.SOLO_SURVIVAL or InGameMode.KING or InGameMode.TRY_HERO_SKILL_MODE => new(0f, 1.2f, [], 1f),
        InGameMode.DUAL_SURVIVAL => new(-270f, 1.2f, [270f], 1.2f),
        _ => new(-220f, 0.85f, [-660f, 220f, 660f], 0.85f),
    };
}
