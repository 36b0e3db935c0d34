using Client.Config.Hub;
using Client.Foundation.Util;
using Engine;

namespace Client.Menu.Collection;

/// <summary>
/// The pictures the cards take from the tables: each hero's class picture in its catalogue entry, and the sprite
/// table's rarity badges and skill class pictures, drawn once when the collection is built.
/// </summary>
public static class CollectionPictures
{
    private static readonly IReadOnlyList<ESkillFilter> SkillFilters = [ESkillFilter.DAMAGE, ESkillFilter.SUPPORT, ESkillFilter.EFFECT];

    public static void Fill(GameDataConfig hub)
    {
        foreach (var hero in hub.heroDataConfig?.listHeroItemConfigs ?? [])
            hero.sprFilterHero = RoleIcons.Of(hero.heroFilter);
        if (hub.spriteConfig is not { } sprites)
            return;
        for (var rare = 0; rare < sprites.arraySprHeroRare.Length && rare <= (int)Rare.LEGENDARY; rare++)
            sprites.arraySprHeroRare[rare] = RareBadge((Rare)rare);
        for (var i = 0; i < sprites.arraySprFittler.Length && i < SkillFilters.Count; i++)
            sprites.arraySprFittler[i] = SkillFilterPicture(SkillFilters[i]);
    }

    /// <summary>A faceted gem in the rarity's colour: one facet for common, two for epic, three for legendary.</summary>
    public static Sprite RareBadge(Rare rare)
    {
        var facets = (int)rare + 1;
        return SkillIcons.Disc((u, v) =>
        {
            if (MathF.Abs(u) + MathF.Abs(v) > 0.7f)
                return false;
            // the facet lines are left dark, so the badges differ by their cut as well as their colour
            for (var f = 1; f < facets + 1; f++)
            {
                if (MathF.Abs(MathF.Abs(u) + MathF.Abs(v) - 0.7f * f / (facets + 1)) < 0.05f)
                    return false;
            }
            return true;
        }, CollectionLook.RareColor(rare));
    }

    /// <summary>A burst for damage, a cross for support, a spiral for effects.</summary>
    public static Sprite SkillFilterPicture(ESkillFilter filter) => filter switch
    {
        ESkillFilter.SUPPORT => SkillIcons.Disc((u, v) => MathF.Abs(u) < 0.18f && MathF.Abs(v) < 0.62f || MathF.Abs(v) < 0.18f && MathF.Abs(u) < 0.62f, CollectionLook.Green),
        ESkillFilter.EFFECT => SkillIcons.Disc(Spiral, new Color(0.7f, 0.55f, 1f)),
        _ => SkillIcons.Disc(Burst, CollectionLook.Red),
    };

    private static bool Burst(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        var spikes = 0.35f + 0.3f * MathF.Abs(MathF.Cos(4f * MathF.Atan2(v, u)));
        return r < spikes;
    }

    private static bool Spiral(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        if (r > 0.7f || r < 0.08f)
            return false;
        var turn = (MathF.Atan2(v, u) + MathF.PI) / (2f * MathF.PI);
        var band = ((r / 0.7f * 2.5f - turn) % 1f + 1f) % 1f;
        return band is > 0.05f and < 0.45f;
    }
}
