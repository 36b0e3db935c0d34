using System.Text.Json.Serialization;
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
}
