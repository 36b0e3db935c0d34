/*
 * Carries one player's hero and skill traits to team balancing; PlayerInfo.ParsePlayerInfoMM fills
 * it, using fallback traits for cards the main player lacks.
 */
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.PlayerData.Profiles;

/// <summary>What team balancing knows of a player.</summary>
public sealed class PlayerTeamInfo
{
    public string playerId = "";
    public int trophie;
    public HeroType heroType;
    public float heroRange;
    public EHeroFilter heroRole;
    public ESkillFilter skill1;
    public ESkillFilter skill2;
    public int ping;
}
