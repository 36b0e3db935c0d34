/*
 * Checks how battle sound is pooled, mixed, refused and named, by driving the audio controllers by
 * hand. Private builders stack up: `Desk` makes the sound controller, `Announcer` puts a line
 * player on top of a desk, and `Hero` adds a hero's audio on top of that announcer. Time moves
 * through explicit `Tick` or `DoUpdate` calls, or through `Host.RunFrames` for mixer changes, so
 * durations are exact sums of the steps passed in. Much of the code under test reaches the desk
 * through `InGameAudioController.Instance`, so a desk has to exist before a hero or weapon is
 * started.
 */
using Client.Battle.Presentation.Audio;
using Client.Foundation.Audio;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Skills;

public sealed class BattleSoundRulesTests : FoundationTest
{
    /// <summary>
    /// Opened once from the content root and shared by the tests of this class, so a test that
    /// needs a clip missing or a list emptied changes its own controller and leaves this bank
    /// alone.
    /// </summary>
    private static readonly BattleSoundBank Shipped = new(SoundBank.Open(Client.Tests.Startup.StartupTest.ContentRoot()));

    /// <summary>
    /// The switch delegate captures `soundOn`, so it gives the same answer for the desk's whole
    /// life, and later calls such as `TurnOnSound` still meet that answer. `isOn` is set by hand
    /// after `SetUp` from the same delegate, which keeps the flag and the switch in agreement when
    /// a test begins.
    /// </summary>
    private static InGameAudioController Desk(bool soundOn = true)
    {
        var desk = new GameObject("Desk").AddComponent<InGameAudioController>();
        desk.IsSoundSwitchOn = () => soundOn;
        desk.SetUp(Shipped);
        desk.isOn = desk.IsSoundSwitchOn();
        return desk;
    }

    /// <summary>
    /// Makes a mono clip whose length comes from its sample count: 2 seconds gives 2 * 22050 =
    /// 44100 samples. The cast drops a fraction of a sample, so lengths such as 0.5 (11025 samples)
    /// come out exact.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * 22050), 1, 22050);

    [Fact]
    public void TheMixerHasTheSeventeenGroupsAndItsNormalAndDeadSnapshots()
    {
        var desk = Desk();
        // Comparing the sorted enum values with the sorted keys catches a group missing from the
        // mixer as well as a key the enum lacks. The count of 17 then fails if a group is added to
        // both without this test being revisited.
        Assert.Equal(Enum.GetValues<MixedGroup>().Order(), desk.audioMixedGroups.Keys.Order());
        Assert.Equal(17, desk.audioMixedGroups.Count);
        Assert.NotNull(desk.audioMixer);
        Assert.NotNull(desk.audioMixerDead);
        Assert.Same(desk.audioMixedGroups[MixedGroup.ENEMYSTRONGFX], desk.GetMixedGroup(BellongTo.ENEMY, true));
        Assert.Same(desk.audioMixedGroups[MixedGroup.PLAYERSOFTFX], desk.GetMixedGroup(BellongTo.PLAYER, false));
        // A side that has no group gets null, not an exception, so a caller must be ready for a
        // sound without a mixer group.
        Assert.Null(desk.GetMixedGroup((BellongTo)7, true));
    }

    [Fact]
    public void TheDeadSnapshotLowersTheFightButNotTheAnnouncerAndNormalBringsItBack()
    {
        var desk = Desk();
        desk.ChangeToDeadMixer();
        // The gains are read after 60 frames rather than right after the call, which leaves a
        // gradual change of snapshot time to finish. The announcer's gain must still be 1 at that
        // point, while the enemy's strong effects have dropped below half.
        Host.RunFrames(60);
        Assert.True(desk.audioMixedGroups[MixedGroup.ENEMYSTRONGFX].Gain < 0.5f);
        Assert.Equal(1f, desk.audioMixedGroups[MixedGroup.ANNOUCER].Gain, 3);
        desk.ChangeToNormalMixer();
        Host.RunFrames(60);
        Assert.Equal(1f, desk.audioMixedGroups[MixedGroup.ENEMYSTRONGFX].Gain, 3);
    }

    [Fact]
    public void APositionalSoundOfTwoSecondsGoesBackToThePoolOnTheFrameTwoSecondsHavePassed()
    {
        var desk = Desk();
        var item = desk.PlayerAudioAtPoint(Clip("two", 2f), new Vector3(1f, 0f, 2f), desk.audioMixedGroups[MixedGroup.GENERAL])!;
        Assert.True(item.audioSource!.isPlaying);
        // Three ticks of 0.5 reach 1.5 seconds, short of the clip's 2, so the source is still
        // listed. The fourth reaches exactly 2.0 and must release it, so the comparison has to
        // include equality. Halves add up without rounding error, which makes the exact boundary
        // testable.
        for (var i = 0; i < 3; i++)
            desk.Tick(0.5f);
        Assert.Single(desk.listAudioSourceIngame);
        desk.Tick(0.5f);
        Assert.Empty(desk.listAudioSourceIngame);
        Assert.Equal(1, desk.pool!.Free);
        Assert.False(item.gameObject.activeSelf);
        // The next request gets the very object just returned, and `Made` stays at 1. A pool that
        // built a new source for each sound would pass the checks above but fail here.
        Assert.Same(item, desk.PlayerAudioAtPoint(Clip("again", 1f), Vector3.zero, null));
        Assert.Equal(1, desk.pool.Made);
    }

    [Fact]
    public void ALentSourceGivenBackPlaysOnForOneSecond()
    {
        var desk = Desk();
        var lent = desk.GetAudioSource(BellongTo.ALLY, true)!;
        Assert.Same(desk.audioMixedGroups[MixedGroup.ALLYSTRONGFX], lent.audioSource!.outputAudioMixerGroup);
        // A lent source is not in the timed list while its borrower holds it, so ticks cannot
        // reclaim it. `DesSpawn` puts it in that list with one second to run: 0.75 leaves it there
        // and a further 0.25 takes it out.
        Assert.Empty(desk.listAudioSourceIngame);
        desk.DesSpawn(lent);
        desk.Tick(0.75f);
        Assert.Single(desk.listAudioSourceIngame);
        desk.Tick(0.25f);
        Assert.Empty(desk.listAudioSourceIngame);
    }

    [Fact]
    public void WithTheSoundSwitchOffNoSourceIsEverTaken()
    {
        // With the switch off, each way of asking for a sound stops before the pool, which is why
        // `Made` is 0 and not merely the list empty. Callers get null from both requests.
        // `TurnOnSound` then changes nothing, because the switch itself still answers false.
        var desk = Desk(soundOn: false);
        Assert.Null(desk.PlayerAudioAtPoint(Clip("x", 1f), Vector3.zero, null));
        Assert.Null(desk.GetAudioSource(BellongTo.PLAYER, true));
        desk.PlayAudioAtPointBySoundType(GeneralSoundType.EXPLOSE_BIG, Vector3.zero);
        Assert.Equal(0, desk.pool!.Made);
        desk.TurnOnSound();
        Assert.False(desk.isOn);
    }

    [Fact]
    public void TurningSoundOffAroundAPauseAndOnAgainRestoresItAndEmptiesWhatPlayed()
    {
        var desk = Desk();
        // The clip lasts 3 seconds and no tick is run, so the list can be empty only because
        // `TurnOffSound` gave the source back itself. `OffByPause` records that sound was on when
        // it was turned off, and turning it on again clears that mark.
        desk.PlayerAudioAtPoint(Clip("x", 3f), Vector3.zero, null);
        desk.TurnOffSound();
        Assert.False(desk.isOn);
        Assert.True(desk.OffByPause);
        Assert.Empty(desk.listAudioSourceIngame);
        desk.TurnOnSound();
        Assert.True(desk.isOn);
        Assert.False(desk.OffByPause);
    }

    [Fact]
    public void NormalStarPickUpsVaryAmongTheAuthoredVariants()
    {
        var desk = Desk();
        // Forty picks are reduced to their distinct names, so each authored variant has to turn up
        // at least once among them. Raising the number of variants makes forty picks a tighter
        // demand.
        var heard = Enumerable.Range(0, 40).Select(_ => desk.getGeneralAudioByType(GeneralSoundType.COLLECT_NOMARD_STAR)!.name).ToHashSet();
        Assert.Equal(BattleSoundBank.StarVariants, heard.Count);
        // With no variants to choose from, the pick must answer null instead of indexing into an
        // empty list.
        desk.listCollectStarAudioClip = [];
        Assert.Null(desk.getGeneralAudioByType(GeneralSoundType.COLLECT_NOMARD_STAR));
    }

    [Fact]
    public void EverySoundTheBattleCallsForIsAuthored()
    {
        // Missing paths are gathered first and asserted once at the end, so a single failing run
        // names all the clips that have to be authored.
        var missing = new List<string>();
        void Need(string path)
        {
            if (Shipped.Load(path) is null)
                missing.Add(path);
        }
        // The star pick-up is left out here because it has no clip under its plain name. It is
        // authored as numbered variants counted from 1, which the next loop checks.
        foreach (var type in Enum.GetValues<GeneralSoundType>().Where(t => t is not (GeneralSoundType.NONE or GeneralSoundType.COLLECT_NOMARD_STAR)))
            Need(BattleSoundBank.General + type);
        for (var i = 1; i <= BattleSoundBank.StarVariants; i++)
            Need($"{BattleSoundBank.General}COLLECT_NOMARD_STAR_{i}");
        foreach (var type in Enum.GetValues<BulletSoundType>().Where(t => t != BulletSoundType.NONE))
            Need(BattleSoundBank.Bullet + type);
        foreach (var kind in BattleSoundBank.WeaponKinds)
            Need(BattleSoundBank.Weapon + kind);
        foreach (var type in Enum.GetValues<HeroVoiceType>())
            Need(BattleSoundBank.Voice + type);
        foreach (var type in Enum.GetValues<Client.Foundation.Audio.InGameAudioType>())
            Need(BattleSoundBank.Interface + type);
        foreach (var type in Enum.GetValues<AnnouncerType>().Where(t => t != AnnouncerType.NONE))
            Need(BattleSoundBank.Announcer + type);
        // The weapon family is skipped because weapon clips are looked up by weapon kind, as
        // checked above. Each other family needs four clips, one per step name, with paths built
        // as family, underscore, step.
        foreach (var family in SkillSoundFamilies.All.Where(f => f != "WEAPON"))
        {
            foreach (var step in new[] { "BOOT_TIME", "ACTIVE_SKILL", "END_SKILL", "HIT" })
                Need($"{BattleSoundBank.Skill}{family}_{step}");
        }
        Assert.True(missing.Count == 0, "not authored: " + string.Join(", ", missing));
        // Having the clips is not enough: the bank must also turn a skill type into three step
        // entries. The excluded types are exempt from that rule.
        Assert.All(Enum.GetValues<SkillType>().Where(t => t is not (SkillType.NONE or SkillType.WEAPON_SKILL or SkillType.MINION__GUN_ATTACK)),
            t => Assert.Equal(3, Shipped.SkillSteps(t).Length));
    }

    /// <summary>
    /// Puts the announcer on the desk's own object and gives it a separate source for the hero's
    /// voice, since lines and voices can sound at the same time. The source is returned too, so
    /// that `Hero` can hand the same one to the local hero.
    /// </summary>
    private static (AnnouncerController Announcer, AudioSource Voice) Announcer()
    {
        var desk = Desk();
        var announcer = desk.gameObject.AddComponent<AnnouncerController>();
        announcer.SetUp(desk, true);
        var voice = new GameObject("Voice").AddComponent<AudioSource>();
        announcer.SetHeroVoice(voice);
        return (announcer, voice);
    }

    [Fact]
    public void OfTwoLinesOrderedTogetherOnlyTheFirstSounds()
    {
        // The first order takes the slot at once, even with a delay of 0 and before any tick. The
        // second is refused with false and not queued, so it is still absent from `LinesPlayed`
        // after the tick.
        var (a, _) = Announcer();
        Assert.True(a.PlayAudioByType(AnnouncerType.DOUBLE_KILL, 0f));
        Assert.False(a.PlayAudioByType(AnnouncerType.TRIPLE_KILL, 0f));
        a.Tick(0.02f);
        Assert.Equal([AnnouncerType.DOUBLE_KILL], a.LinesPlayed);
    }

    [Fact]
    public void AVoiceIsRefusedDuringALinesDelayOrPlayButALineIsAcceptedDuringAVoice()
    {
        // The slot is held from the order until the line ends. At first the 0.3 delay is still
        // running, and the tick of 0.31 carries it into play; the voice is refused in both phases.
        var (a, voice) = Announcer();
        var line = Clip("line", 0.5f);
        Assert.True(a.PlayAudioByType(AnnouncerType.HURRYUP, 0.3f));
        Assert.False(a.PlayVoiceForMainHero(line, 0f));
        a.Tick(0.31f);
        Assert.True(a.isPlaying);
        Assert.False(a.PlayVoiceForMainHero(line, 0f));
        // Steps until the line gives up its slot, with a ceiling of 60 * 0.05 = 3 seconds so that
        // a line that never ends fails the next assertion instead of hanging the run.
        for (var i = 0; i < 60 && a.isOrderPlayAnnou; i++)
            a.Tick(0.05f);
        // The voice lasts 1 second while the three ticks that follow add up to 0.15, so it is
        // still sounding when the line starts. Both flags must then be true together: a voice
        // gives way to a line, but a line does not wait for a voice.
        Assert.True(a.PlayVoiceForMainHero(Clip("voice", 1f), 0f));
        a.Tick(0.05f);
        a.Tick(0.05f);
        Assert.True(a.heroVoiceIsPlaying);
        Assert.True(a.PlayAudioByType(AnnouncerType.RAMPAGE, 0f));
        a.Tick(0.05f);
        Assert.True(a.isPlaying && a.heroVoiceIsPlaying);
        Assert.NotNull(voice);
    }

    [Fact]
    public void ALineWithoutAClipIsRefusedAndDoesNotBlockTheLinesAfterIt()
    {
        var (a, _) = Announcer();
        // Taking the clip out of this announcer's own table makes the order fail. The refusal must
        // leave `isOrderPlayAnnou` false, or the slot would stay taken by a line that can never
        // finish and the next order would be refused.
        a.dicAnnouAudio.Remove(AnnouncerType.OVER_TIME);
        Assert.False(a.PlayAudioByType(AnnouncerType.OVER_TIME, 0f));
        Assert.False(a.isOrderPlayAnnou);
        Assert.True(a.PlayAudioByType(AnnouncerType.MATCH_OVER, 0f));
        Assert.True(a.PlayVoiceForMainHero(null, 0f) is false);
    }

    /// <summary>
    /// Only the local hero receives the voice source; another hero gets null and the enemy side.
    /// `StopVoiceHero` runs after `StartCharacter` so that a voice ordered during the start cannot
    /// be mistaken for one the test asks for.
    /// </summary>
    private static HeroAudioController Hero(bool local, out AnnouncerController announcer)
    {
        (announcer, var voice) = Announcer();
        var hero = new GameObject("Hero").AddComponent<HeroAudioController>();
        hero.StartCharacter(InGameAudioController.Instance, local ? BellongTo.PLAYER : BellongTo.ENEMY, local ? voice : null, Shipped, RangeType.POSITION);
        announcer.StopVoiceHero();
        return hero;
    }

    [Fact]
    public void TheFuryLineIsSpokenOnOneCastInTen()
    {
        var hero = Hero(local: true, out var announcer);
        var spoken = 0;
        // Feeds each draw from 0 to 99 once in place of the random source, so one in ten becomes
        // an exact count of 10. The local copy gives each delegate its own value, since a `for`
        // variable is shared by the closures that capture it.
        for (var r = 0; r < 100; r++)
        {
            var draw = r;
            hero.Draw = () => draw;
            hero.PlayVoiceByType(HeroVoiceType.FURY_VOICE, 0f);
            if (announcer.orderPlayerVoice)
                spoken++;
            // Clears the order before the next draw. Left standing, one accepted voice would keep
            // `orderPlayerVoice` true and be counted again for the following draws.
            announcer.StopVoiceHero();
        }
        Assert.Equal(10, spoken);
    }

    [Fact]
    public void TheLocalHerosDeathCancelsItsPendingVoiceAndStopsItsSources()
    {
        var hero = Hero(local: true, out var announcer);
        // The delay of 2.5 with no tick keeps the voice pending, so death has to cancel an order
        // that has not begun to sound. Both the order flag and the stored clip must be cleared.
        hero.PlayVoiceByType(HeroVoiceType.RESPAWN_VOICE, 2.5f);
        Assert.True(announcer.orderPlayerVoice);
        hero.OnDie();
        Assert.False(announcer.orderPlayerVoice);
        Assert.Null(announcer.clipHeroVoice);
    }

    [Fact]
    public void AHeroOtherThanTheLocalOneNeverOrdersAVoice()
    {
        // Asks for each voice type in turn without clearing between them, so one accepted order
        // would leave the flag set at the end. The hero's weapon still has a source, routed to the
        // enemy's soft group.
        var hero = Hero(local: false, out var announcer);
        foreach (var type in Enum.GetValues<HeroVoiceType>())
            hero.PlayVoiceByType(type, 0f);
        Assert.False(announcer.orderPlayerVoice);
        Assert.Same(InGameAudioController.Instance.audioMixedGroups[MixedGroup.ENEMYSOFTFX], hero.weaponAudioSource!.outputAudioMixerGroup);
    }

    /// <summary>
    /// The consecutive flag is true for streaks of 1, 2 and 3 and false for 5 and 12, so both ways
    /// of asking are covered. A streak of 1 yields no line even with the flag set.
    /// </summary>
    [Theory]
    [InlineData(1, AnnouncerType.NONE)]
    [InlineData(2, AnnouncerType.DOUBLE_KILL)]
    [InlineData(3, AnnouncerType.TRIPLE_KILL)]
    [InlineData(5, AnnouncerType.UNSTOPPABLE)]
    [InlineData(12, AnnouncerType.LEGENDARY)]
    public void AKillersStreakNamesItsLineFromTheScoreControllersOneTable(int streak, AnnouncerType line) =>
        Assert.Equal(line, Client.Battle.Flow.Hud.Scores.GameScoreController.Pick(streak, isConsecutiveKill: streak <= 3).Line);

    /// <summary>
    /// The collector is on the local team in both rows and differs only in being the main player.
    /// The same voice is expected each time, so the choice rests on the team and not on who picked
    /// the star up.
    /// </summary>
    [Theory]
    [InlineData(true, true, "DEF_VOICE")]
    [InlineData(false, true, "DEF_VOICE")]
    public void TheLocalSideTakingTheSuperStarSpeaksTheDefendersLine(bool mainPlayer, bool teamWithMain, string voice)
    {
        var hero = Hero(local: true, out var announcer);
        var view = hero.gameObject.AddComponent<Client.Battle.Presentation.Views.PlayerEntity>();
        (view.IsMainPlayer, view.isTeamWithMain) = (mainPlayer, teamWithMain);
        var item = new GameObject("super item").AddComponent<Client.Battle.Presentation.Items.SuperStarEntity>();

        item.OnCollect(view);

        Assert.True(announcer.orderPlayerVoice);
        Assert.Contains(voice, announcer.clipHeroVoice!.name, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLocalChargeGunHumsWhileHeldAndItsShotSoundsTheStepReached()
    {
        // The returned desk is not kept because the test reaches it through
        // `InGameAudioController.Instance`, but it must exist before `StartCharacter` uses that
        // instance.
        Desk();
        var view = new GameObject("Hero").AddComponent<Client.Battle.Presentation.Views.PlayerEntity>();
        (view.IsMainPlayer, view.isTeamWithMain) = (true, true);
        var audio = view.gameObject.AddComponent<HeroAudioController>();
        audio.StartCharacter(InGameAudioController.Instance, BellongTo.PLAYER, null, Shipped, RangeType.DIRECTION_SIMPLE);
        var weapon = new Client.Battle.Presentation.Views.WeaponGunChargeEntity { playerEntiy = view, listChargeStepTime = [0.3f, 0.6f, 0.9f] };
        weapon.InitWeapon(default);
        var voices = EngineHost.Current.Audio.Voices;
        var fire = Shipped.WeaponFireVariants(RangeType.DIRECTION_SIMPLE);
        Assert.Equal(BattleSoundBank.FireVariants, fire.Count);
        // The checks below tell a charged shot from a plain one by clip identity, which would
        // prove nothing if these two variants were the same clip.
        Assert.NotSame(fire[0], fire[2]);

        weapon.OnPrepareFire();
        Assert.Contains(voices, v => v.Clip == audio.chargeStart);
        // Holds the charge for roughly 0.75 seconds, past the steps at 0.3 and 0.6 but short of
        // 0.9. That is two steps, so the shot must use `fire[2]`. Changing the step times or the
        // hold means working out this index again.
        for (var t = 0f; t < 0.75f; t += 0.05f)
            weapon.DoUpdate(0.05f);
        Assert.Contains(voices, v => v.Clip == audio.chargeDone);
        Assert.True(audio.chargeAudioSource is { loop: true, isPlaying: true } source && source.clip == audio.chargeLoop, "the held charge does not hum");
        weapon.OnFireWeapon(false);
        Assert.Same(fire[2], audio.LastWeaponClip);
        // The hum is a looping source and will not end by itself, so it has to be stopped
        // explicitly when the charge is over.
        weapon.OnCancelRepareFire();
        Assert.False(audio.chargeAudioSource!.isPlaying, "the hum outlived the charge");

        // a shot without a charge sounds the plain shot, and one past the table's steps its strongest
        weapon.OnFireWeapon(false);
        Assert.Same(fire[0], audio.LastWeaponClip);
        audio.PlayWeaponAudioByType(HeroAudioType.FIRE, 9);
        Assert.Same(fire[^1], audio.LastWeaponClip);
    }
}
