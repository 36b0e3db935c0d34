using Client.Foundation.Util;
using Engine;

namespace Client.Menu.Collection;

/// <summary>The role icons of hero cards: a crosshair for marksmen, a blade for assassins, a shield for tanks.</summary>
public static class RoleIcons
{
    private static Dictionary<EHeroFilter, Sprite> Cache => CacheSlot.Value;
    private static readonly HostLocal<Dictionary<EHeroFilter, Sprite>> CacheSlot = new(() => []);

    static RoleIcons() => Foundation.Core.SingletonRegistry.Register(() => Cache.Clear());

    public static Sprite Of(EHeroFilter role)
    {
        if (Cache.TryGetValue(role, out var made))
            return made;
        var sprite = role switch
        {
            EHeroFilter.ASSASSIN => SkillIcons.Disc(Blade, new Color(0.85f, 0.4f, 1f)),
            EHeroFilter.TANK => SkillIcons.Disc((u, v) => SkillIcons.Inside(SkillIcons.Glyph.Shield, u, v), new Color(0.45f, 0.75f, 1f)),
            _ => SkillIcons.Disc(Crosshair, new Color(1f, 0.6f, 0.3f)),
        };
        Cache[role] = sprite;
        return sprite;
    }

    private static bool Crosshair(float u, float v)
    {
        var r = MathF.Sqrt(u * u + v * v);
        return r is > 0.45f and < 0.6f || (MathF.Abs(u) < 0.08f || MathF.Abs(v) < 0.08f) && r < 0.8f && r > 0.2f;
    }

    private static bool Blade(float u, float v)
    {
        // a blade leaning from the lower left to the upper right, with a cross guard
        var along = (u + v) * 0.7071f;
        var across = (v - u) * 0.7071f;
        return along > -0.35f && along < 0.75f && MathF.Abs(across) < 0.14f * (1f - Math.Max(0f, along - 0.4f) / 0.35f)
            || MathF.Abs(along + 0.35f) < 0.07f && MathF.Abs(across) < 0.35f
            || along < -0.35f && along > -0.7f && MathF.Abs(across) < 0.07f;
    }
}
