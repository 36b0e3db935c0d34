using Engine;
using Simulation.Core;

namespace Client.Config.Modes;

/// <summary>The data an authored map object carries: its arena, map, template, minimap picture and size.</summary>
public sealed class MapByArenaAsset : MonoBehaviour
{
    public ArenaType arenaType;
    public MapLink mapLink;
    public GameObject? mapPrefab;
    public Sprite? imgMiniMap;
    public float mapWidth;
    public float mapHeight;
}
