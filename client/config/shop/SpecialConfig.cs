using Engine;

namespace Client.Config.Shop;

/// <summary>The big background and item background of a special shop section.</summary>
public sealed record SpecialConfig(Sprite? ImgBigBg, Sprite? ItemBg);
