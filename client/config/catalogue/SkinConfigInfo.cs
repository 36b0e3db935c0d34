using System.Text.Json.Serialization;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>One skin: id = hero type × 100 + skin number, number 0 being the hero's default skin.</summary>
public sealed class SkinConfigInfo
{
    public int skinId;
    public string skinName = "";
    public SkinRare skinRare;
    [JsonIgnore] public Sprite? iconSkin;
    [JsonIgnore] public Sprite? iconSkinCircle;
    public string iconFullBodyName = "";
    public float coinBenefit;
    public float expBenefit;
    [JsonIgnore] public bool isUnlocked;

    [JsonIgnore] public HeroType HeroType => (HeroType)(skinId / 100);

    [JsonIgnore] public string SkinNameLocalized => LocalizationUtils.GetSHSkinName(skinId);

    /// <summary>The skin-shop background of the skin's rarity, while the menu scene is loaded.</summary>
    public Sprite? GetSkinRare() => GameDataConfigMenu.IsAlive ? GameDataConfigMenu.Instance.shopSpr?.GetSprBgSkinShop(skinRare) : null;
}
