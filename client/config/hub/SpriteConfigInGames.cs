using System.Text.Json.Serialization;
using Engine;

namespace Client.Config.Hub;

/// <summary>The battle HUD's team, health-bar and range colours and its ammunition dividers.</summary>
public sealed class SpriteConfigInGames
{
    [JsonIgnore] public Material? disableMat;
    public Color TeamRedColor = new(1f, 0f, 0f, 1f);
    public Color TeamBlueColor = new(0f, 0f, 1f, 1f);
    public Color MineColor = new(0f, 1f, 0f, 1f);
    public Color MainTempHeathColor = new(0f, 1f, 0f, 1f);
    public Color AllyTempHeathColor = new(0f, 0f, 1f, 1f);
    public Color EnemyTempHeathColor = new(1f, 0f, 0f, 1f);
    public Color DisableColor = new(1f, 0f, 0f, 1f);
    public Color EnableColor = new(0f, 1f, 0f, 1f);
    [JsonIgnore] public Sprite?[] sprLines = [];

    /// <summary>The divider of a line index, clamped to the last one.</summary>
    public Sprite? GetLine(int lineIndex) => sprLines.Length == 0 ? null : sprLines[Math.Clamp(lineIndex, 0, sprLines.Length - 1)];
}
