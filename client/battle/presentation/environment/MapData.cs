using Client.Battle.Presentation.Views;
using Engine;
using Lockstep.Maps;

namespace Client.Battle.Presentation.Environment;

/// <summary>The map's reference data for the battle: its simulation map and the positions of the heroes the local side may see.</summary>
public sealed class MapData : MonoBehaviour
{
    public Map? Asset;

    /// <summary>Half the width and depth of the ground the map covers, round its centre at the origin; zero without a map.</summary>
    public Vector2 MapBoundary => Asset is null ? Vector2.zero : new Vector2(Asset.Area.Max.X.AsFloat, Asset.Area.Max.Y.AsFloat);
    public List<PlayerEntity> listPlayer = [];
    public int totalPlayer;
    public readonly Vector4[] positions = new Vector4[12];
    public int index;

    public void InitLocalPlayer(List<PlayerEntity> listplayer)
    {
        listPlayer = listplayer;
        totalPlayer = listplayer.Count;
    }

    /// <summary>Allies always count; enemies unless invisible; at most twelve.</summary>
    public void OnUpdate()
    {
        index = 0;
        foreach (var hero in listPlayer)
        {
            if (index >= positions.Length)
                break;
            if (!hero || (!hero.isTeamWithMain && hero.heroStatsEngine.IsInvisible))
                continue;
            positions[index++] = new Vector4(hero.MyPosition.x, hero.MyPosition.y, hero.MyPosition.z, 0f);
        }
    }
}
