/*
 * Pairs a shop pack type with its abName, compared by value.
 */
using Client.Config.Shop;

namespace Client.Config.Hub;

public sealed record ShopPackItemCfg(ShopPackType itemType, string abName);
