using System.Text.Json.Serialization;
using Engine;
using Simulation.Core;

namespace Client.Config.Modes;

/// <summary>The look of one mode's card: pictures, the lower band's colour and two option flags.</summary>
public sealed class GameModeConfig
{
    public InGameMode modeKey;
    [JsonIgnore] public Sprite? sprModeGround;
    [JsonIgnore] public Sprite? sprModeTinyIcon;
    [JsonIgnore] public Sprite? sprModeBg;
    [JsonIgnore] public Sprite? sprMapMode;
    public float[] colorBgBot = [1f, 1f, 1f, 1f];
    public bool hasMatchingModeOptions;
    public bool hasAdsBonusKeys;

    [JsonIgnore] public Color ColorBgBot => colorBgBot.Length == 4 ? new Color(colorBgBot[0], colorBgBot[1], colorBgBot[2], colorBgBot[3]) : Color.white;
}
