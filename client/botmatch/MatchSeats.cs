using Simulation.Combat;
using Simulation.Core;

namespace Client.BotMatch;

/// <summary>
/// The seats of one mode in the match command: how many teams and how many heroes a team holds, and which team a
/// seat joins. Two-team modes alternate blue and red; survival fills teams in seat order.
/// </summary>
public sealed record MatchSeats(InGameMode Mode, int Teams, int PerTeam)
{
    /// <summary>Survival seats twelve heroes, and its maps have a spawn point for each.</summary>
    public const int SurvivalHeroes = 12;

    public int Max => Teams * PerTeam;

    /// <summary>Fewest heroes that still put someone in two teams; practice is one hero alone.</summary>
    public int Min => Teams == 1 ? 1 : IsTwoTeam ? 2 : PerTeam + 1;

    private bool IsTwoTeam => Mode is not (InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL);

    public static MatchSeats Of(BaseGameData mode)
    {
        switch (mode.gameMode)
        {
            case InGameMode.TRY_HERO_SKILL_MODE:
                return new MatchSeats(mode.gameMode, 1, 1);
            case InGameMode.TEAM_COLLECT_STAR_4_VS_4:
                return new MatchSeats(mode.gameMode, 2, 4);
            case InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL:
                var perTeam = Math.Clamp(mode is BasicSurvivalGameData survival ? survival.playerPerTeam : 1, 1, SurvivalHeroes);
                return new MatchSeats(mode.gameMode, SurvivalHeroes / perTeam, perTeam);
            default:
                return new MatchSeats(mode.gameMode, 2, 3);
        }
    }

    public TeamId TeamOf(int seat) => IsTwoTeam ? (seat % 2 == 0 ? TeamId.BLUE : TeamId.RED) : (TeamId)(seat / PerTeam + 1);

    /// <summary>Null when <paramref name="count"/> heroes fit the mode, else what the mode takes.</summary>
    public string? Refuse(int count, string modeName)
    {
        if (count >= Min && count <= Max)
            return null;
        var shape = Teams == 1 ? "one hero alone" : IsTwoTeam ? $"{PerTeam} against {PerTeam}" : $"{Teams} teams of {PerTeam}";
        var range = Min == Max ? $"exactly {Min} hero" : $"{Min} to {Max} heroes";
        return $"--heroes: {modeName} is {shape}, so it takes {range} (one seat each), not {count}";
    }
}
