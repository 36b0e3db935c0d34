/*
 * Records a hero's selected skin; SkinConfig keeps the first per hero.
 */
namespace Client.Config.Catalogue;

public sealed record SkinSelectedParam(int heroId, int skinSelectedId);
