/*
 * Checks what goes with a hero's body in battle: the devices held during skills, the skins looked
 * up by id, and the phone's vibration calls. Devices are tested on DeviceController alone, with a
 * single template from Controller, and on a complete enemy hero whose skill poses drive it. In
 * both cases a device is preloaded first and afterwards only switched on and off, so the tests
 * compare instances and active flags. A further test holds the shipped device catalogue against
 * the pose and hero tables.
 */
using System.Text.Json;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Heroes;

/// <summary>The skills' hand-held devices, the skin table and the vibration bridge.</summary>
public sealed class DeviceAndSkinTableTests : FoundationTest
{
    /// <summary>
    /// LASER alone has a template; other skills get null. The local variable is needed because a C#
    /// lambda cannot capture an out parameter. The template's offset is not zero, so a copy that
    /// lost its placement would be noticed.
    /// </summary>
    private static DeviceController Controller(out Transform anchor, out GameObject template)
    {
        anchor = new GameObject("anchor").transform;
        var made = new GameObject("Device/LASER");
        made.transform.localPosition = new Vector3(0f, 0.2f, 0.1f);
        template = made;
        return new DeviceController { parentRef = anchor, TemplateOf = t => t == SkillType.LASER ? made : null };
    }

    [Fact]
    public void ASkillWithoutATemplateMakesNoDeviceAndShowsNone()
    {
        var devices = Controller(out var anchor, out _);
        devices.PreLoadSpawnDevice(SkillType.SHIELD);
        Assert.Equal(0, anchor.childCount);
        Assert.Null(devices.SpawnObjectByType(SkillType.SHIELD));
    }

    [Fact]
    public void APreloadedDeviceHangsHiddenUnderTheAnchorKeepingItsPlacementAndShowsOnRequest()
    {
        var devices = Controller(out var anchor, out var template);
        devices.PreLoadSpawnDevice(SkillType.LASER);
        var device = anchor.GetChild(0);
        Assert.False(device.gameObject.activeSelf);
        Assert.Equal(template.transform.localPosition, device.localPosition);
        Assert.Same(device, devices.SpawnObjectByType(SkillType.LASER));
        Assert.True(device.gameObject.activeSelf);
        devices.DeSpawnDevice(device);
        Assert.False(device.gameObject.activeSelf);
    }

    /// <summary>
    /// A second preload adds an instance and makes it the one handed out; the first stays under the
    /// anchor, hidden.
    /// </summary>
    [Fact]
    public void PreloadingTwiceLeavesTwoInstancesOfWhichOnlyTheSecondIsShown()
    {
        var devices = Controller(out var anchor, out _);
        devices.PreLoadSpawnDevice(SkillType.LASER);
        devices.PreLoadSpawnDevice(SkillType.LASER);
        Assert.Equal(2, anchor.childCount);
        Assert.Same(anchor.GetChild(1), devices.SpawnObjectByType(SkillType.LASER));
        Assert.False(anchor.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void HidingAnObjectThatIsNotOneOfTheDevicesChangesNothing()
    {
        var devices = Controller(out _, out _);
        devices.PreLoadSpawnDevice(SkillType.LASER);
        var shown = devices.SpawnObjectByType(SkillType.LASER)!;
        var stranger = new GameObject("stranger");
        devices.DeSpawnDevice(stranger.transform);
        Assert.True(shown.gameObject.activeSelf);
        Assert.True(stranger.activeSelf);
    }

    [Fact]
    public void EveryShippedHeroHasADeviceForOneOfItsBattleSkillsAndEveryDeviceBelongsToARosterSkill()
    {
        var devices = ListDeviceManager.Catalog;
        // Devices are matched against the skills of the pose table. The hero table serves the
        // other direction, that a hero has at least one battle skill with a device.
        var posed = HeroModelCatalog.Poses.Rows.Select(r => r.Skill).ToHashSet();
        Assert.All(devices.Keys, k => Assert.Contains(k, posed));
        using var heroes = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tables", "heroes.json")));
        var rows = heroes.RootElement.GetProperty("rows").EnumerateArray().ToList();
        Assert.Equal(20, rows.Count);
        foreach (var row in rows)
        {
            // Enum.Parse throws on a name SkillType lacks, so a misspelt skill in the table fails
            // the test too.
            var skills = row.GetProperty("skillBattle").EnumerateArray().Select(s => Enum.Parse<SkillType>(s.GetString()!)).ToList();
            Assert.True(skills.Any(devices.ContainsKey), row.GetProperty("heroType").GetString() + " has no skill with a device");
        }
        var built = ListDeviceManager.Instance.list_Device;
        Assert.Equal(devices.Count, built.Count);
        Assert.All(built, d => Assert.NotEmpty(d.prefab!.GetComponentsInChildren<MeshRenderer>(true)));
    }

    [Fact]
    public void AHerosSkillPoseShowsItsDeviceInTheFreeHandAndItsEndHidesItAndAnEnemysHidesWhileTheEnemyIsHidden()
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.heroType = HeroType.THUNDER_0d;
        hero.Preload(BattleLook.TeamRed);
        hero.OnStartGame();
        // The device is preloaded before a pose asks for it. The hero's isTeamWithMain is left
        // unset, which makes it an enemy.
        hero.deviceController.PreLoadSpawnDevice(SkillType.LASER);
        var view = hero.AnimationView;

        Assert.True(CharacterAnimationView.CheckSkillHasDevice(SkillType.LASER));
        Assert.False(CharacterAnimationView.CheckSkillHasDevice(SkillType.WEAPON_SKILL));
        view.PlayAnimOfSkill(SkillType.LASER);
        var device = view.shownDevice!;
        Assert.True(device.gameObject.activeInHierarchy);
        Assert.Equal("DeviceAnchor", device.parent!.name);
        view.StopAnimOfSkill(SkillType.LASER);
        Assert.False(device.gameObject.activeSelf);

        // Playing the pose again switches the same instance back on, so the reference taken
        // earlier still serves.
        view.PlayAnimOfSkill(SkillType.LASER);
        Assert.True(device.gameObject.activeSelf);
        hero.OnInvisible(true);
        Assert.False(device.gameObject.activeSelf);
        hero.OnInvisible(false);
        Assert.True(device.gameObject.activeSelf, "the enemy's device did not come back out of the bush");
        hero.OnInvisible(true);
        // A pose begun while the enemy is hidden still records its device, but leaves it switched
        // off until OnInvisible(false).
        view.PlayAnimOfSkill(SkillType.LASER);
        Assert.False(view.shownDevice!.gameObject.activeSelf, "a hidden enemy's new device shows");
        hero.OnInvisible(false);
        Assert.True(view.shownDevice!.gameObject.activeSelf);
    }

    [Fact]
    public void TheSkinTableGivesTheHerosSkinOfThatIdAndItsFirstSkinForAnIdItDoesNotList()
    {
        var table = new GameObject("skins").AddComponent<SkinHeroController>();
        var model = HeroModelCatalog.Of(HeroType.VAN_GUARD_0c);
        // The last skin is asked for, because a lookup that fell back to the first skin every time
        // would pass with the first one.
        var last = model.skins[^1];
        Assert.Same(last, table.GetSkin(HeroType.VAN_GUARD_0c, last.skinId).skin);
        Assert.Same(model.skins[0], table.GetSkin(HeroType.VAN_GUARD_0c, 9999).skin);
        Assert.Equal(20, table.skinList.Count);
    }

    [Fact]
    public void TheVibrationBridgeOnADesktopKeepsTheRequestsFeelsNothingAndHonoursTheSwitch()
    {
        Assert.False(VibrationPhone.HasVibrator());
        Assert.False(VibrationPhone.isAndroid());
        VibrationPhone.Vibrate();
        VibrationPhone.Vibrate(40);
        VibrationPhone.Vibrate([0, 30, 20, 30], -1);
        VibrationPhone.Cancel();
        // A pattern is recorded as its whole length, pauses included: 0 + 30 + 20 + 30 = 80. The
        // list is compared as a whole, so it has to be empty when the test starts.
        Assert.Equal([VibrationPhone.DefaultMilliseconds, 40L, 80L, Vibrator.Cancelled], Vibrator.Requests);
        Vibrator.enabled = false;
        VibrationPhone.Vibrate(40);
        Assert.Equal(4, Vibrator.Requests.Count);
        // Repeat index 1 lies outside a pattern of one entry. The switch is still off here, so bad
        // arguments throw even when vibration is disabled.
        Assert.Throws<ArgumentOutOfRangeException>(() => VibrationPhone.Vibrate([10], 1));
    }
}
