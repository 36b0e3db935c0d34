/*
 * Holds the shipped hero models against the content tables and against rules of appearance. Roster
 * joins heroes.json and skins.json into one list; the tests that walk it parse the names into
 * HeroType, take the description from HeroModelCatalog and, where shape matters, let
 * HeroModelBuilder turn it into bones and renderers. The remaining tests use chosen heroes, a
 * faulty model file written on the spot, or the pose table.
 */
using System.Text.Json;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Heroes;

/// <summary>The shipped hero models: one per roster hero and skin, read as data, built from primitives.</summary>
public sealed class HeroModelTests : FoundationTest
{
    private static readonly string Tables = Path.Combine(AppContext.BaseDirectory, "content", "tables");

    /// <summary>
    /// The tables are joined on heroType: a hero without a skin row throws at the lookup, and two
    /// skin rows for one hero throw in ToDictionary. The result is a finished list of strings and
    /// arrays, because the JSON documents are disposed on return.
    /// </summary>
    private static List<(string Hero, string Role, int[] Skins)> Roster()
    {
        using var heroes = JsonDocument.Parse(File.ReadAllText(Path.Combine(Tables, "heroes.json")));
        using var skins = JsonDocument.Parse(File.ReadAllText(Path.Combine(Tables, "skins.json")));
        var skinIds = skins.RootElement.GetProperty("rows").EnumerateArray().ToDictionary(
            r => r.GetProperty("heroType").GetString()!,
            r => r.GetProperty("arraySkinInfo").EnumerateArray().Select(s => s.GetProperty("skinId").GetInt32()).ToArray());
        return [.. heroes.RootElement.GetProperty("rows").EnumerateArray().Select(r =>
            (r.GetProperty("heroType").GetString()!, r.GetProperty("heroFilter").GetString()!, skinIds[r.GetProperty("heroType").GetString()!]))];
    }

    [Fact]
    public void EveryRosterHeroHasItsOwnModelInItsRoleAndEachOfItsSkinsChangesItVisibly()
    {
        var roster = Roster();
        Assert.Equal(20, roster.Count);
        foreach (var (hero, role, skins) in roster)
        {
            var model = HeroModelCatalog.Of(Enum.Parse<HeroType>(hero));
            Assert.Equal(role, model.role);
            Assert.Equal(skins, model.skins.Select(s => s.skinId).ToArray());
            // The first skin is the hero's plain look, without accessories. The others are
            // measured against it and must add accessories and change both the main and the trim
            // colour.
            var own = model.skins[0];
            Assert.Empty(own.accessories);
            foreach (var skin in model.skins.Skip(1))
            {
                Assert.NotEmpty(skin.accessories);
                Assert.NotEqual(own.palette["main"], skin.palette["main"]);
                Assert.NotEqual(own.palette["trim"], skin.palette["trim"]);
            }
        }
        // A look is the main colour plus the shape and bone of the parts in their order. Two
        // heroes may share one of these but not both; sizes and positions do not count.
        var looks = roster.Select(r => HeroModelCatalog.Of(Enum.Parse<HeroType>(r.Hero)))
            .Select(m => m.skins[0].palette["main"] + "|" + string.Join(",", m.parts.Select(p => p.shape + p.bone))).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void TanksAreBroadAndLowMarksmenTallAndThinAndAssassinsSmall()
    {
        var built = Roster().Select(r =>
        {
            var d = HeroModelCatalog.Of(Enum.Parse<HeroType>(r.Hero));
            var model = HeroModelBuilder.Build(new GameObject(r.Hero).transform, d, 0);
            // The right arm's sideways offset, doubled, serves as the width: an offset of 0.3 at
            // scale 1.2 would give 2 × 0.3 × 1.2 = 0.72.
            var width = 2f * d.bones["armR"][0] * d.scale;
            return (r.Role, model.Height, Width: width);
        }).ToList();
        // Setting the smallest of one role against the largest of another covers all pairs. The
        // role has to be spelt as in the table's heroFilter, since Max and Min throw on an empty
        // sequence.
        float Max(string role, Func<(string Role, float Height, float Width), float> of) => built.Where(b => b.Role == role).Max(of);
        float Min(string role, Func<(string Role, float Height, float Width), float> of) => built.Where(b => b.Role == role).Min(of);
        Assert.True(Min("TANK", b => b.Width) > Max("MASKSMAN", b => b.Width), "every tank is broader than every marksman");
        Assert.True(Min("TANK", b => b.Width) > Max("ASSASSIN", b => b.Width), "every tank is broader than every assassin");
        Assert.True(Min("MASKSMAN", b => b.Height) > Max("TANK", b => b.Height), "every marksman is taller than every tank");
        Assert.True(Min("MASKSMAN", b => b.Height) > Max("ASSASSIN", b => b.Height), "every marksman is taller than every assassin");
    }

    [Fact]
    public void EveryHerosPictureShowsItsFaceNotTheBackOfItsHead()
    {
        foreach (var (hero, _, skins) in Roster())
        {
            var description = HeroModelCatalog.Of(Enum.Parse<HeroType>(hero));
            var stage = new GameObject("Stage_" + hero);
            // as the picture studio stands a model before its camera
            var model = HeroModelBuilder.Build(stage.transform, description, skins[0]);
            model.Root.localRotation = Client.Pictures.PortraitStudio.Turn;
            var head = model.Bones["head"];
            foreach (var framing in Enum.GetValues<Client.Pictures.PortraitFraming>())
            {
                // The eye is relative to the stage, so the stage's position is added before the
                // direction from head to camera is taken.
                var (eye, _) = Client.Pictures.PortraitStudio.CameraOf(model.Height, framing);
                var toCamera = (stage.transform.position + eye - head.position).normalized;
                // Half the width of the widest head part centred on the bone; a model without such
                // a part makes Max throw. With size 0.5 at scale 1 this is 0.25, and the centre of
                // a face part must lie more than 0.125 from the head's towards the camera.
                var skull = description.parts.Where(p => p.bone == "head" && p.at.All(v => v == 0f)).Max(p => p.size[0]) * 0.5f * description.scale;
                // a face: a part of the head beyond the middle of the skull's half turned to the camera (eyes, a visor, goggles)
                var face = model.Renderers.Where(r => r.transform.parent == head && r.transform.localPosition != Vector3.zero)
                    .Where(r => Vector3.Dot(r.transform.position - head.position, toCamera) > skull * 0.5f).Select(r => r.name).ToList();
                Assert.True(face.Count > 0, $"{hero}'s {framing} picture shows no face, only the back of its head");
            }
            Engine.Object.DestroyImmediate(stage);
        }
    }

    [Theory]
    [InlineData(HeroType.REDEMPTION_0a, 1)]
    [InlineData(HeroType.STEEL_SHOT_0f, 0)]
    [InlineData(HeroType.VELVES_5b, 1)]
    public void AShownHeroStandsOnItsSideColouredRingWithAShadowAnOutlineAndItsSkinsAccessories(HeroType hero, int skin)
    {
        var view = new GameObject("hero").AddComponent<PlayerEntity>();
        view.heroType = hero;
        view.SkinID = skin;
        view.isTeamWithMain = false;
        view.Preload(BattleLook.TeamRed);
        view.OnStartGame();

        var description = HeroModelCatalog.Of(hero);
        // There is one renderer for each part and accessory; the outline is a property of the
        // material and adds none.
        Assert.Equal(description.parts.Length + description.Skin(skin).accessories.Length, view.model!.Renderers.Count);
        Assert.Equal(BattleLook.TeamRed, view.myShadow!.DiscColor);
        Assert.True(view.myShadow.disc!.enabled);
        Assert.NotNull(view.GetComponentInChildren<BlobShadow>());
        // Assert.All passes on an empty sequence, so this first makes sure that there is an
        // outline whose colour can be checked.
        Assert.Contains(view.model.Renderers, r => r.sharedMaterial!.GetFloat(Material.OutlineWidthProperty) > 0f);
        // An enemy's outline is red.
        Assert.All(view.model.Renderers.Where(r => r.sharedMaterial!.GetFloat(Material.OutlineWidthProperty) > 0f),
            r => Assert.Equal(new Color(1f, 0f, 0f, 1f), r.sharedMaterial!.GetColor(Material.OutlineColorProperty)));
    }

    [Fact]
    public void AModelThatHangsAPartOnAnUnknownBoneIsAContentErrorNamingTheHero()
    {
        var path = Path.Combine(Path.GetTempPath(), "models-" + Guid.NewGuid() + ".json");
        // The JSON is well formed and fails only through its bone name. The unique file name keeps
        // parallel runs apart.
        File.WriteAllText(path, """{"heroes":[{"heroType":"SERPENT_0b","parts":[{"bone":"tail","shape":"Cube","at":[0,0,0],"size":[1,1,1]}],"skins":[{"skinId":100}]}]}""");
        var error = Assert.Throws<InvalidDataException>(() => HeroModelCatalog.ReadModels(path));
        Assert.Contains("SERPENT_0b", error.Message);
        Assert.Contains("'tail'", error.Message);
    }

    [Fact]
    public void EverySkillOfTheGameHasAPoseThatEndsWithinItsPlayTime()
    {
        var poses = HeroModelCatalog.Poses;
        foreach (var skill in Enum.GetValues<SkillType>().Where(s => s is not (SkillType.NONE or SkillType.WEAPON_SKILL or SkillType.MINION__GUN_ATTACK)))
        {
            var row = poses.GetAnimationParamBySkillType(skill);
            Assert.NotNull(row);
            // TimeCanStopWhenMove is the play time still left when a moving hero may leave the
            // pose, so it cannot exceed PlayTime. Both borders are allowed.
            Assert.InRange(row!.TimeCanStopWhenMove, 0f, row.PlayTime);
        }
    }
}
