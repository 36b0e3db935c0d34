/*
 * Checks the battle HUD's widgets without a scene or a running match: the health bar over a hero,
 * damage numbers, status texts, minimap marks, practice and survival panels, and the sprite
 * packer. Most tests build one widget, call it as the battle would, pass time in fixed steps,
 * often sixtieths of a second, and read its public fields. Several results depend on order, as a
 * widget may ignore a call while an earlier one is still being shown, delayed or awaiting an
 * answer.
 */
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Hud;
using Client.Battle.Flow.Hud.Bar;
using Client.Battle.Flow.Hud.Minimap;
using Client.Battle.Flow.Hud.Practice;
using Client.Battle.Flow.Hud.Survival;
using Client.Battle.Flow.Hud.Widgets;
using Client.Battle.Presentation.Views;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Tests.Battle.Hud;

public sealed class BarAndWidgetTests : Client.Tests.Foundation.FoundationTest
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4 and 1234.5 gives 1234. 0.4 rounds
    /// to 0 and is lifted to 1, and so is 0 itself.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "1")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(0f, "1")]
    [InlineData(1234.5f, "1234")]
    public void TheHealthTextIsRoundedHalfToEvenAndAtLeastOne(float health, string text) => Assert.Equal(text, MyPlayerGUI.HealthText(health));

    /// <summary>
    /// A full bar of 100 whose trail waits 0.3 seconds before sliding. The health is assigned after
    /// the initializer, so the maximum and the local flag are already there when its setter runs.
    /// </summary>
    private static MyPlayerGUI Bar(bool local = false)
    {
        var bar = new MyPlayerGUI { isLocal = local, maxHealth = 100f, healthTempDelayTime = 0.3f, healthTempSlider_Speed = 1f };
        bar.CurrHP = 100f;
        return bar;
    }

    [Theory]
    [InlineData(1, "BulletBar_1", 1)]
    [InlineData(3, "BulletBar_3", 3)]
    [InlineData(6, "BulletBar_6", 6)]
    [InlineData(9, "BulletBar_6", 6)]
    public void AMagazineTakesThePictureOfItsSizeAndABiggerOneTheLast(int magazine, string name, int cells)
    {
        Assert.Equal(name, Client.Battle.Flow.Hud.View.HudPictures.AmmoBarName(magazine));
        // The caller caps the size itself: a magazine of 9 asks for the largest picture, the one
        // with 6 cells.
        var picture = Client.Battle.Flow.Hud.View.HudPictures.AmmoBar(Math.Min(magazine, Client.Battle.Flow.Hud.View.HudPictures.AmmoPictures));
        var tex = picture.texture;
        var runs = 0;
        var inside = false;
        // Counts cells along the middle row: each change from clear to solid starts a new one, so
        // a cell many pixels wide counts once.
        for (var x = 0; x < tex.width; x++)
        {
            var solid = tex.GetPixel(x, tex.height / 2).a > 0.5f;
            if (solid && !inside)
                runs++;
            inside = solid;
        }
        Assert.Equal(cells, runs);
    }

    [Fact]
    public void AHeroesHudAvatarIsItsPortraitInADiscAndWithoutOneThePaintedBust()
    {
        var portrait = new Texture2D(8, 8);
        portrait.Fill(new Color(0.9f, 0.1f, 0.2f, 1f));
        var shown = Client.Battle.Flow.Hud.View.HudPictures.AvatarOf("Avatar_X", portrait, 3).texture;
        var size = shown.width;
        var middle = shown.GetPixel(size / 2, size / 2);
        // the texture keeps a byte a channel
        Assert.Equal((0.9f, 0.1f, 0.2f, 1f), (MathF.Round(middle.r, 1), MathF.Round(middle.g, 1), MathF.Round(middle.b, 1), middle.a));
        // The corner lies outside the disc and is clear. At the bottom centre the rim's red is
        // below 0.2, whereas the portrait's own is 0.9, so the portrait does not run to the edge.
        Assert.Equal(0f, shown.GetPixel(0, 0).a);
        Assert.True(shown.GetPixel(size / 2, 1).r < 0.2f, "a dark rim round the disc");

        // With no portrait the result must equal, pixel for pixel, the picture painted for the
        // same name and number.
        var bust = Client.Battle.Flow.Hud.View.HudPictures.AvatarOf("Avatar_X", null, 3).texture;
        Assert.Equal(Client.Battle.Flow.Hud.View.HudPictures.Avatar("Avatar_X", 3).texture.GetPixels32(), bust.GetPixels32());
    }

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3f, true)]
    [InlineData(3.1f, false)]
    public void AHeroInvisibleByASkillMarksEnemiesWithinThreeUnitsAtOnceThenOnceASecond(float distance, bool marked)
    {
        var (invisible, enemy, far) = (Bar(), Bar(), Bar());
        // The first number is the player's index, which later picks the bit in bitplayerDetected.
        var enemies = new List<(int, Vector2, MyPlayerGUI)> { (3, new Vector2(distance, 0f), enemy), (5, new Vector2(20f, 0f), far) };
        invisible.EnableDetectInvisble();
        // The first check runs on the first call, however small its time step; the following ones
        // come a second apart.
        invisible.DetectInvisible(0.016f, Vector2.zero, enemies);
        Assert.Equal(marked, enemy.detectIcon);
        Assert.False(far.detectIcon);

        // the far enemy comes close: nothing changes until the second is over
        enemies[1] = (5, new Vector2(1f, 0f), far);
        invisible.DetectInvisible(0.5f, Vector2.zero, enemies);
        Assert.False(far.detectIcon);
        invisible.DetectInvisible(0.5f, Vector2.zero, enemies);
        Assert.True(far.detectIcon);
        // Index 3 sets bit 8 and index 5 sets bit 32, so the mask is 40 if the near enemy was
        // marked and 32 if not.
        Assert.Equal((marked ? 1u << 3 : 0u) | 1u << 5, invisible.bitplayerDetected);

        invisible.ClearDetectSkillInvisbleIcon(enemies);
        Assert.False(enemy.detectIcon);
        Assert.False(far.detectIcon);
        Assert.Equal(0u, invisible.bitplayerDetected);
    }

    [Fact]
    public void AnEnemyStaysMarkedWhileASecondInvisibleHeroStillHasItNear()
    {
        var (first, second, enemy) = (Bar(), Bar(), Bar());
        var near = new List<(int, Vector2, MyPlayerGUI)> { (1, new Vector2(1f, 0f), enemy) };
        first.EnableDetectInvisble();
        second.EnableDetectInvisble();
        first.DetectInvisible(0f, Vector2.zero, near);
        second.DetectInvisible(0f, Vector2.zero, near);
        // A full second brings the next check, now from x 10, nine units away. The first hero
        // drops its claim, so the enemy's count falls from 2 to 1 and the icon stays until the
        // second hero clears its own.
        first.DetectInvisible(1f, new Vector2(10f, 0f), near);
        Assert.True(enemy.detectIcon);
        second.ClearDetectSkillInvisbleIcon(near);
        Assert.False(enemy.detectIcon);
        Assert.Equal(0, enemy.insightCount);
    }

    [Fact]
    public void ThreeHitsWithinTheDelayStartTheTrailOnceFromTheFillBeforeTheFirst()
    {
        var bar = Bar();
        bar.ResetHealthGUI(100f, 90f);
        // The later hits land 0.1 seconds after the first, inside the 0.3 second delay. They lower
        // the health but must not move the trail, which still shows the full 1 from before the
        // first hit.
        bar.OnUpdate(0.1f, null, 60f);
        bar.ResetHealthGUI(100f, 80f);
        bar.ResetHealthGUI(100f, 70f);
        Assert.Equal(1f, bar.fillTemp);
        // Two seconds is ample for the delay and a slide of 0.3, after which the trail rests on
        // the last health, 70 of 100.
        for (var i = 0; i < 120; i++)
            bar.OnUpdate(1f / 60f, null, 60f);
        Assert.Equal(0.7f, bar.fillTemp, 3);
        Assert.False(bar.doingTempHeathSlideDown);
    }

    [Fact]
    public void AShotLeavesTheMagazineAndTheReloadRefillsIt()
    {
        var bar = Bar(local: true);
        bar.totalTrigger = bar.curMag = 3;
        bar.weaponReloadTime = 3f;
        bar.weaponTimeForOneBulletRegen = 1f;
        bar.OnFireGUI();
        Assert.Equal(2, bar.curMag);
        // At one second a bullet, 2.5 of the 3 seconds make two whole bullets, so the count stays
        // at 2; the third appears when the full 3 is reached.
        bar.Ammunition(FP._1, FP.FromFloat(2.5f), FP.FromInt(3));
        Assert.Equal(2, bar.curMag);
        bar.Ammunition(FP._1, FP.FromInt(3), FP.FromInt(3));
        Assert.Equal(3, bar.curMag);
        Assert.Equal(1f, bar.loadedFill);
    }

    [Fact]
    public void RemovingTheMiddleSkillTimerPacksTheOthersToTheFront()
    {
        var bar = Bar(local: true);
        // The arguments are the remaining share and then the skill type. Removing type 2 moves
        // type 3 from the last slot to the middle one along with its 0.7, and the freed last slot
        // is marked empty and hidden.
        bar.UpdateSkillActiveTime(0.9f, 1);
        bar.UpdateSkillActiveTime(0.8f, 2);
        bar.UpdateSkillActiveTime(0.7f, 3);
        bar.SkillActiveRemove(2);
        Assert.Equal([1, 3, SkillActiveTimeUI.NoneType], bar.arrSkillActive.Select(s => s.type));
        Assert.False(bar.arrSkillActive[2].shown);
        Assert.Equal(0.7f, bar.arrSkillActive[1].CurTime);
    }

    [Fact]
    public void TwoPickUpsInOneFrameRiseThreeQuartersOfASecondApart()
    {
        var bar = Bar(local: true);
        bar.EffectCollectBoost("HP", "+10%");
        bar.EffectCollectBoost("ATK", "+5%");
        // The first pick-up rises in the very next frame; the other is held back.
        bar.OnUpdate(1f / 60f, null, 60f);
        Assert.Single(bar.boosts);
        var t = 1f / 60f;
        // The cap of 2 seconds keeps the loop from running forever if the second never comes; the
        // range check then fails. The range itself leaves a few frames around 0.75.
        while (bar.boosts.Count < 2 && t < 2f)
        {
            bar.OnUpdate(1f / 60f, null, 60f);
            t += 1f / 60f;
        }
        Assert.InRange(t, 0.74f, 0.79f);
    }

    [Fact]
    public void APlainStatusWhileABonusShowsIsDroppedAndASecondBonusWaits()
    {
        var status = new PlayerStatusUI();
        status.Setup("+ 10% HP", true);
        status.Setup("cooldown", false);
        status.Setup("+ 5% ATK", true);
        // The list holds what is waiting, not what is shown: the first bonus is on screen, the
        // plain text was dropped, and just the second bonus is queued.
        Assert.Single(status.status);
        // 220 frames are about 3.7 seconds, long enough for the first bonus to end and short
        // enough for the second to be still showing.
        for (var i = 0; i < 220; i++)
            status.Tick(1f / 60f);
        Assert.Equal("+ 5% ATK", status.txtStatus);
        Assert.True(status.isShowStatus);
    }

    [Fact]
    public void ADeathInKingDoesNotRefillTheHealth()
    {
        var bar = Bar();
        bar.mode = InGameMode.KING;
        bar.CurrHP = 20f;
        // The argument is the health a refill would bring. In this mode the text keeps the 20 from
        // before the death, while the bar still fades out.
        bar.OnPlayerDie(100f);
        Assert.Equal("20", bar.txtCurentHeath);
        Assert.Equal(0f, bar.alpha);
    }

    [Fact]
    public void TheLocalHeroInDangerTintsTheScreenAndLeavingDangerEndsIt()
    {
        var screen = new ScreenEffects();
        var bar = Bar(local: true);
        bar.screen = screen;
        // The setter itself switches the tint, so the screen must be attached and the bar be the
        // local one beforehand. 25 of 100 counts as danger, 60 does not.
        bar.CurrHP = 25f;
        Assert.True(screen.isShowScreenEffect);
        bar.CurrHP = 60f;
        Assert.False(screen.isShowScreenEffect);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(3, 1.6f)]
    [InlineData(-3, 1.6f)]
    public void ANumberPeaksAtItsDamageLevelsScale(int level, float peak)
    {
        var number = new TextEffectTakeDamage();
        // The sign of the level does not matter: 3 and -3 both peak at 1 + 0.2 * 3 = 1.6. The peak
        // is read after 25 frames, about 0.42 seconds.
        number.Setup("1500", Color.white, 0f, 100f, level);
        for (var i = 0; i < 25; i++)
            number.DoUpdate(1f / 60f);
        Assert.Equal(peak, number.scale, 3);
    }

    [Fact]
    public void ANumberIsReturnedAboutOnePointOneSecondsAfterItsSetUp()
    {
        var number = new TextEffectTakeDamage();
        number.Setup("40", Color.green, 0f, 100f, 0);
        while (number.IsActive)
            number.DoUpdate(1f / 60f);
        // Time advances in whole frames, so the end may overshoot 1.1 seconds; three frames of
        // slack are allowed.
        Assert.InRange(number.Age, 1.09f, 1.1f + 3f / 60f);
    }

    [Fact]
    public void AHealthBarOfNinetyNinePointTwoOfOneHundredFiftyShowsOneHundred()
    {
        var bar = new InteractiveHpGUI();
        // This text rounds up, as ordinary rounding would give 99, whereas the fill uses the exact
        // value: 99.2 / 150 = 0.661.
        bar.UpdateHealthGUI(99.2f, 150f);
        Assert.Equal("100", bar.HPtext);
        Assert.Equal(0.661f, bar.hpImage, 3);
    }

    [Fact]
    public void AHealIsGreenAndABigDamageIsWhiteWithItsLevel()
    {
        // The layer is supplied because OnTakeDamage returns the number that it put up there. A
        // negative amount is a heal, shown green and without its sign; 1200 falls in level 2,
        // which gives a scale of 1.4.
        var bar = new InteractiveHpGUI { layer = new DynamiGUIManager() };
        var heal = Assert.IsType<TextEffectTakeDamage>(bar.OnTakeDamage(140f, 150f, -40, true));
        Assert.Equal(("40", 0f, 1f), (heal.text, heal.col.r, heal.col.g));
        var hit = Assert.IsType<TextEffectTakeDamage>(bar.OnTakeDamage(100f, 150f, 1200, true));
        Assert.Equal(1f, hit.col.b);
        Assert.Equal(1f + 0.2f * 2, hit.scaleLevel, 3);
    }

    [Fact]
    public void TheDetectionMarkerChangesOnceForTwoEqualCalls()
    {
        var bar = new InteractiveHpGUI();
        bar.OnChangeDetectInvisbie(true);
        // The repeated call carries the same value and must change nothing, so the counter stays
        // at 1.
        bar.OnChangeDetectInvisbie(true);
        Assert.Equal(1, bar.DetectChanges);
    }

    /// <summary>
    /// Halves go to the even pixel here too: 100.5 becomes 100 and 33.5 becomes 34.
    /// </summary>
    [Fact]
    public void AWidgetIsPlacedAtItsScreenPointRoundedToWholePixels() =>
        Assert.Equal(new Vector2(100f, 34f), DynamiGUIManager.Round(new Vector2(100.5f, 33.5f)));

    [Theory]
    [InlineData(12f, 0f, 100f, 0f)]
    [InlineData(2f, 0f, 40f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void AStaticMarkerSitsAtItsDistanceOrOnTheRim(float x, float z, float rx, float ry)
    {
        // On this map one unit is 20 radar points, so 2 units give 40. Twelve units would give 240
        // and are held at the rim, 100.
        var radar = new MapCanvasController(200f);
        Assert.Equal(new Vector2(rx, ry), NewMapMarker.RadarPoint(new Vector2(x, z), Vector2.zero, MapCanvasController.radius_Detect, radar.percentMap));
    }

    [Theory]
    [InlineData(0f, 5f, false)]
    [InlineData(5f, 0f, true)]
    public void AnEnemyNearAnAllyFlashesOnlyInsideTheWideLowBox(float dx, float dz, bool found)
    {
        // The same distance of 5 is used on both axes: it lies inside the box along x and outside
        // it along z, so a round range check would fail one of the two rows.
        var ally = new GameObject("ally").AddComponent<PlayerEntity>();
        var mark = new PlayerMapMarker();
        mark.SetUpPlayerControl(ally, true, false, InGameMode.TEAM_COLLECT_STAR, 20f);
        mark.CheckEnemyNearbyInSight(Vector2.zero, () => [(new Vector2(dx, dz), false, true, false)], (false, false, true));
        Assert.Equal(found ? PlayerMapMarker.RadarState.FOUND_ENEMY : PlayerMapMarker.RadarState.NONE, mark.curRadarState);
        if (found)
            Assert.Equal(PlayerMapMarker.Yellow, mark.radarColor);
    }

    [Fact]
    public void OutsideTheThreeASideModeAnEnemyDealingDamageStaysHidden()
    {
        var enemy = new GameObject("enemy").AddComponent<PlayerEntity>();
        var mark = new PlayerMapMarker();
        mark.SetUpPlayerControl(enemy, false, false, InGameMode.TEAM_COLLECT_STAR_4_VS_4, 20f);
        // The mode decides: dealing damage does not reveal an enemy's mark on this map.
        mark.OnEnemyDealOrTakenDamage(true);
        Assert.False(mark.isActive);
    }

    [Fact]
    public void ASecondPingWithinItsTimeRestartsIt()
    {
        var ally = new GameObject("ally").AddComponent<PlayerEntity>();
        var mark = new PlayerMapMarker();
        mark.SetUpPlayerControl(ally, true, false, InGameMode.TEAM_COLLECT_STAR, 20f);
        mark.ActivePing(PingType.ATK, true);
        // One second passes after each ping, so at the end the first is two seconds old and the
        // second one. The mark still pings, in the second type's colour, because the later call
        // restarted the time.
        for (var i = 0; i < 60; i++)
            mark.UpdateMoveMinimap(Vector2.zero, 0f, Vector2.zero, 1f / 60f, () => [], (false, false, true));
        mark.ActivePing(PingType.DEF, true);
        for (var i = 0; i < 60; i++)
            mark.UpdateMoveMinimap(Vector2.zero, 0f, Vector2.zero, 1f / 60f, () => [], (false, false, true));
        Assert.True(mark.isPinging);
        Assert.Equal(PlayerMapMarker.ColorPing[1].color, mark.col);
    }

    [Fact]
    public void TwoTapsOnTheToggleWithinTheDebounceFlipItOnceUntilTheSimulationAnswers()
    {
        var panel = new PracticeModeGUI();
        panel.OnChangeToogleAutoResetSkill();
        panel.Tick(0.1f);
        // Comes 0.1 seconds after the first tap and is dropped by the debounce: the toggle stays
        // on and one command has been sent.
        panel.OnChangeToogleAutoResetSkill();
        Assert.True(panel.isAutoReset);
        Assert.Equal([PracticeCmdType.TOGGLE_RESET_CD], panel.sent);
        panel.Tick(0.2f);
        // Now 0.3 seconds have passed, but the command is still unanswered, so this tap is ignored
        // too. After the answer the next tap goes through and flips the toggle back.
        panel.OnChangeToogleAutoResetSkill();
        Assert.Single(panel.sent);
        panel.OnPracticeCmdHandled(PracticeCmdType.TOGGLE_RESET_CD);
        panel.OnChangeToogleAutoResetSkill();
        Assert.False(panel.isAutoReset);
    }

    /// <summary>
    /// The two rows lie 0.1 on either side of the limit, with the hero at the origin.
    /// </summary>
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void ADummyNoticesTheInvisibleHeroWithinTwoUnits(float distance, bool seen) =>
        Assert.Equal(seen, PracticeModeGUI.Detects(new Vector3(distance, 0f, 0f), Vector3.zero));

    [Fact]
    public void TheBigBoxCountdownFillsByItsTwentySecondsAndHidesOnceABoxLands()
    {
        var gui = new SurvivalGUI { IsShowingBoxCountDown = true };
        // Ten of twenty seconds left fills half the ring. A landed box hides the countdown even
        // though 9 seconds remain.
        gui.UpdateTimerCDBigBox(false, 10);
        Assert.Equal(0.5f, gui.fillImgBoxCD);
        gui.UpdateTimerCDBigBox(true, 9);
        Assert.False(gui.IsShowingBoxCountDown);
        Assert.Equal(0f, gui.canvasGroupImgBox);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(12, true)]
    public void TheDeathPanelWaitsForAPlaceOfThreeOrWorse(int place, bool shown) => Assert.Equal(shown, SurvivalGUI.ShowsDeathPanelAt(place));

    [Fact]
    public void AGraveShowsTheWholeSecondsLeftAndGoesOnceRescueIsOver()
    {
        var hero = new GameObject("fallen").AddComponent<PlayerEntity>();
        var grave = new SurvivalGraveModel();
        var widget = new SurvivalGraveUI();
        grave.OnInit(hero, true, widget);
        // The result tells the caller whether to keep the grave. 7.9 seconds shows as 7, cut off
        // rather than rounded; once the time has run out and rescue is no longer possible, the
        // result is false.
        Assert.True(grave.OnUpdate(1f, new HudHero { State = new HeroState { TimeRespawn = FP.FromFloat(7.9f), CanRescue = true } }));
        Assert.Equal("7", widget.txtCountDown);
        Assert.False(grave.OnUpdate(1f, new HudHero { State = new HeroState { TimeRespawn = FP.FromFloat(-0.5f), CanRescue = false } }));
    }

    [Theory]
    [InlineData(true, "GraveAlly")]
    [InlineData(false, "GraveEnemy")]
    public void AGraveWidgetComesFromTheFirstTemplateOfItsSideAndNoneWithoutOne(bool ally, string template)
    {
        var gui = new SurvivalGUI();
        Assert.Equal(template, gui.SpawnGraveUI(ally)!.template);
        // With the templates of this side gone there is nothing to fall back on: the result is
        // null, not a widget of the other side.
        gui.configGravePool.RemoveAll(c => c.isTeamWithMain == ally);
        Assert.Null(gui.SpawnGraveUI(ally));
    }

    [Fact]
    public void SkillPicturesGetAGreyCopyAndCloneNamesAreFoundWithoutTheSuffix()
    {
        var packer = new IngameSpritePacker();
        Sprite Make(string name)
        {
            var tex = new Texture2D(8, 8) { name = name };
            tex.Fill(new Color(1f, 0f, 0f, 1f));
            return Sprite.Create(tex, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        }
        string? ordered = null;
        // Ordered before anything is packed, so the callback has to wait for DoPackX. It then
        // receives the sprite under the plain name, without the clone suffix.
        packer.OrderSprite("Avatar_X", s => ordered = s.name);
        packer.DoPackX([Make("ICSkill_Dash"), Make("Avatar_X(Clone)")]);
        var grey = packer.GetSprite("ICSkill_Dash_GrayScale");
        Assert.NotNull(grey);
        // Offsets by the sprite's rectangle, since a packed sprite need not start at the texture's
        // corner. The source is pure red, so equal red and green prove that the copy lost its
        // colour.
        var px = grey!.texture.GetPixel((int)grey.rect.x + 2, (int)grey.rect.y + 2);
        Assert.Equal(px.r, px.g, 2);
        Assert.NotNull(packer.GetSprite("Avatar_X"));
        Assert.Null(packer.GetSprite("Avatar_X_GrayScale"));
        Assert.Equal("Avatar_X", ordered);
    }
}
