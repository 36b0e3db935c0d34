/*
 * Assembles the primitive pieces that surround a hero's built model and returns them for the
 * caller to keep and switch. Ground hangs the disc, focus ring and shadow on the hero's transform.
 * Effect picks a WeaponEffect class from the authored effect string and fills its slots through
 * the local helpers Flash and Slash, with a BladeHit burst for the two kinds that swing a blade.
 * Flashes and arcs are built up front and left hidden, so later showing one is only a matter of
 * activating it. The model needs its muzzle, height and skin before Effect runs.
 */
using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Heroes;

/// <summary>The pieces around a hero's model: its ground disc, blob shadow and focus ring, and its weapon's flashes.</summary>
public static class HeroFigure
{
    /// <summary>The disc in the side's colour under the feet, the soft shadow, and the (hidden) focus ring.</summary>
    public static MyPlayerShadow Ground(Transform hero, HeroModelDescription description)
    {
        // The radius is doubled because the scales are widths: with r = 0.4 the disc is 0.8 across
        // and the focus ring 1.0. The focus ring also lies slightly lower, so it shows as a 0.1
        // rim around the disc instead of covering it.
        var r = description.ringRadius;
        var ground = new MyPlayerShadow
        {
            disc = BattleLook.Piece(hero, "Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(2f * r, 0.02f, 2f * r), BattleLook.TeamRed, detail: 10),
            objFocused = BattleLook.Piece(hero, "FocusRing", PrimitiveType.Cylinder, new Vector3(0f, 0.015f, 0f), new Vector3(2.5f * r, 0.012f, 2.5f * r), new Color(1f, 0.95f, 0.6f), detail: 10),
        };
        var shadow = new GameObject("Shadow").AddComponent<BlobShadow>();
        shadow.transform.SetParent(hero, false);
        shadow.radius = description.shadowRadius;
        ground.shadow = shadow;
        // Only the renderer is switched off and the object stays active, so the ring appears by
        // enabling the renderer, not through SetActive.
        ground.objFocused.enabled = false;
        return ground;
    }

    /// <summary>The weapon's effect of its authored kind, its flashes in the weapon's glow tinted toward the side's colour.</summary>
    public static WeaponEffect Effect(HeroModel model, HeroWeaponLook look, Color side)
    {
        // Moves each channel 35% of the way to white: 0.2 becomes 0.48, while 1 stays 1.
        var glow = Color.Lerp(HeroModelBuilder.ColourOf(model.Skin.palette, "glow"), Color.white, 0.35f);
        var muzzle = model.Muzzle!;
        // The two components are added as a pair and only the first is looked for, so building
        // another effect on the same muzzle does not stack a second pair.
        if (muzzle.GetComponent<Views.BulletFxController>() is null)
        {
            muzzle.gameObject.AddComponent<Views.BulletFxController>();
            muzzle.gameObject.AddComponent<Views.EffectListenner>();
        }
        // Makes a glowing ball at the anchor's own origin, so it follows the muzzle, and returns
        // it inactive.
        GameObject Flash(Transform at, string name, float size, Color colour)
        {
            var piece = BattleLook.Piece(at, name, PrimitiveType.Sphere, Vector3.zero, new Vector3(size, size, size), colour, detail: 5);
            piece.sharedMaterial!.shader = "Additive";
            piece.gameObject.SetActive(false);
            return piece.gameObject;
        }
        // Hangs the arc on the model's root instead of the muzzle, so the weapon hand's motion
        // does not drag it about. Its height scales with the model, and turn swings the whole arc
        // around the vertical axis.
        GameObject Slash(string name, float turn)
        {
            var pivot = new GameObject(name);
            pivot.transform.SetParent(model.Root, false);
            pivot.transform.localPosition = new Vector3(0f, model.Height * 0.45f, 0.45f);
            pivot.transform.localRotation = Quaternion.Euler(0f, turn, 0f);
            // An arc of short blades in front of the hero, the swing's trace.
            for (var k = -2; k <= 2; k++)
            {
                // The five blades stand at -48, -24, 0, 24 and 48 degrees, each 0.62 from the
                // pivot.
                var angle = k * 24f;
                var at = Quaternion.Euler(0f, angle, 0f) * new Vector3(0f, 0f, 0.62f);
                // Blades narrow toward the ends: 0.3 wide in the middle, then 0.26, then 0.22.
                // Each is turned by its own angle below, so its width runs along the arc.
                var blade = BattleLook.Piece(pivot.transform, "Arc", PrimitiveType.Cube, at, new Vector3(0.3f - 0.04f * Math.Abs(k), 0.04f, 0.07f), glow);
                blade.transform.localRotation = Quaternion.Euler(0f, angle, 0f);
                blade.sharedMaterial!.shader = "Additive";
            }
            pivot.AddComponent<MoveWeaponColliderComponent>();
            pivot.SetActive(false);
            return pivot;
        }
        switch (look.effect)
        {
            case "bothSide":
            {
                // The flash is active inside an inactive holder, so the holder decides whether it
                // is seen. GetChild(0) below relies on the flash being the holder's first child.
                var fury = new GameObject("Fury");
                fury.transform.SetParent(muzzle, false);
                Flash(fury.transform, "FuryFlash", 0.5f, glow).SetActive(true);
                fury.SetActive(false);
                return new WeaponEffectBothSide
                {
                    muzzleWeapon = Flash(model.MuzzleLeft ?? muzzle, "FlashLeft", 0.26f, glow),
                    muzzleWeapon_Right = Flash(muzzle, "FlashRight", 0.26f, glow),
                    muzzleFury = fury.transform.GetChild(0).gameObject,
                };
            }
            // Here muzzleWeapon sits on the main muzzle, while bothSide puts it on the left one. A
            // model without MuzzleLeft gets both flashes at the same point.
            case "autoSide":
                return new WeaponEffectAutoChangeSide
                {
                    muzzleWeapon = Flash(muzzle, "FlashLeft", 0.3f, glow),
                    muzzleWeapon_Right = Flash(model.MuzzleLeft ?? muzzle, "FlashRight", 0.3f, glow),
                    muzzleFury = Flash(muzzle, "FuryFlash", 0.55f, glow),
                };
            // Both sides' hold glows are made, each halfway between the weapon's glow and a team
            // colour.
            case "charge":
                return new WeaponEffectGuncharge
                {
                    muzzleWeapon = Flash(muzzle, "Flash", 0.3f, glow),
                    specialMuzzle = Flash(muzzle, "SpecialFlash", 0.6f, glow),
                    muzzleFury = Flash(muzzle, "FuryFlash", 0.55f, glow),
                    holdend_Ally = Flash(muzzle, "HoldAlly", 0.22f, Color.Lerp(glow, BattleLook.TeamBlue, 0.5f)),
                    holdend_Enemy = Flash(muzzle, "HoldEnemy", 0.22f, Color.Lerp(glow, BattleLook.TeamRed, 0.5f)),
                };
            case "moveCharge":
                return new WeaponEffectMoveCharge
                {
                    allyMuzzle = Flash(muzzle, "FlashAlly", 0.28f, glow),
                    enemyMuzzle = Flash(muzzle, "FlashEnemy", 0.28f, Color.Lerp(glow, BattleLook.TeamRed, 0.3f)),
                    allyMuzzleSpecial = Flash(muzzle, "FuryAlly", 0.5f, glow),
                    enemyMuzzleSpecial = Flash(muzzle, "FuryEnemy", 0.5f, Color.Lerp(glow, BattleLook.TeamRed, 0.3f)),
                    holdend_Ally = Flash(muzzle, "HoldAlly", 0.2f, Color.Lerp(glow, BattleLook.TeamBlue, 0.5f)),
                    holdend_Enemy = Flash(muzzle, "HoldEnemy", 0.2f, Color.Lerp(glow, BattleLook.TeamRed, 0.5f)),
                    listFlash = [new SlashFx { par = Slash("Slash0", 0f) }],
                    collisionHeroFxCustom = BladeHit(model, glow),
                };
            // A count of zero or less still gives one slash. Even slashes turn one way and odd
            // ones the other: three slashes get -20, 20, -20, with hit turns of -30, 30, -30. The
            // spread runs the Select at once, so each arc is built only once.
            case "slash":
                return new WeaponMoveEffect
                {
                    muzzleFury = Flash(muzzle, "FuryFlash", 0.5f, glow),
                    collisionHeroFxCustom = BladeHit(model, glow),
                    listFlash = [.. Enumerable.Range(0, Math.Max(1, look.slashes)).Select(i => new SlashFx
                    {
                        par = Slash("Slash" + i, i % 2 == 0 ? -20f : 20f),
                        Rotation_Hit_Fx = new Vector3(0f, i % 2 == 0 ? -30f : 30f, 0f),
                    })],
                };
            case "special":
                return new WeaponEffectSpecial { muzzleSpecial = Flash(muzzle, "SpecialFlash", 0.6f, glow) };
            // An unknown or differently cased effect name also ends here, with a plain flash and a
            // fury flash.
            default:
                return new WeaponEffect { muzzleWeapon = Flash(muzzle, "Flash", 0.3f, glow), muzzleFury = Flash(muzzle, "FuryFlash", 0.55f, glow) };
        }
    }

    /// <summary>A blade's strike on a hero: a quick fan of sparks in the blade's glow, thrown forward.</summary>
    private static Effects.NewExplosion BladeHit(HeroModel model, Color glow)
    {
        // The glow is already 35% white, so another 40% leaves 0.65 * 0.6 = 39% of the palette
        // colour.
        var fx = Effects.BattleEffects.Burst(model.Root, "BladeHit", Color.Lerp(glow, Color.white, 0.4f), 12, 3f, 0.12f, 0.25f);
        var particles = fx.arrParticleSystem[0];
        particles.shapeType = ParticleShapeType.Cone;
        return fx;
    }
}
