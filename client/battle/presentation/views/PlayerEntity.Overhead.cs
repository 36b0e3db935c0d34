using Client.Battle.Presentation.Heroes;
using Engine;

namespace Client.Battle.Presentation.Views;

/// <summary>The hero view's head-up bar, avatar and move layers, as the battle flow asks for them.</summary>
public sealed partial class PlayerEntity
{
    /// <summary>The head-up bar over the hero, once the HUD has made it.</summary>
    public IHeroOverheadUI? MyPlayerGUIInfo;

    /// <summary>The layers the local hero's move slides along (walls and obstacles unless set otherwise).</summary>
    public int layer_obtacle_wall = WallSlide.DefaultMask;

    /// <summary>Where each of the hero's skills starts on its model, once the model is built.</summary>
    public PlayerPosSpawnEffect? PlayerPosSpawn;

    /// <summary>The anchor of the head-up bar over the model.</summary>
    public Vector3 PlayerGuiPos => GetUiPos();

    public int HeroIndex => heroIndex;

    public PlayerTargetSystemManager? NewPlayerAi => newPlayerAi;

    /// <summary>A survival watcher follows this hero: its name label shows.</summary>
    public void OnChangePlayerFollow() => MyPlayerGUIInfo?.ShowName();

    /// <summary>A plain message over the local hero; other heroes show none.</summary>
    public void ShowStatus(string text)
    {
        if (IsMainPlayer)
            MyPlayerGUIInfo?.ShowStatusLine(text, false);
    }

    /// <summary>A bonus line over the local hero; lines that come while one shows wait their turn.</summary>
    public void ShowBonus(string text)
    {
        if (IsMainPlayer)
            MyPlayerGUIInfo?.ShowStatusLine(text, true);
    }

    public void SetMaskRaycast(int mask) => layer_obtacle_wall = mask;

    /// <summary>The hero's round avatar, once the battle's sprites are packed.</summary>
    public Sprite? GetMineAvatar() => heroStatsEngine.CicSprAvatar;
}
