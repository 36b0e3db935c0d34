using Client.Tests.Startup;
using Client.Tutorial.Battle;
using Engine;

namespace Client.Tests.Tutorial;

/// <summary>The tutorial the real first start opens: its heroes, its arrow and its marker on the next star.</summary>
public sealed class TutorialSceneTests : StartupTest
{
    [Fact]
    public void TheArrowTowardsAFarTargetAndTheMarkerOnTheStarDrawAPicture()
    {
        TutorialInstall.Wire(Scenes, ContentRoot(), skip: false, _ => { });
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<TutorialController>() is not null, 3600));
        var controller = Engine.Object.FindObjectOfType<TutorialController>()!;
        var arrow = controller.targetGetArrow!;
        var hero = arrow.HeroPosition();
        var target = hero + new Vector3(20f, 0f, 0f);

        arrow.SetUpTarGetMove(target);
        controller.listGameobjectTutorial!.SetArrowTarget(target);
        Host.Step(1.0 / 60.0);

        var drawn = arrow.canvasArrow!.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.activeInHierarchy && r.sprite is not null).ToList();
        var picture = Assert.Single(drawn);
        Assert.True(picture.color.a > 0.5f);
        // stretched to four fifths of the way
        Assert.Equal(16f, picture.transform.lossyScale.x, 2);
        var mark = controller.listGameobjectTutorial.arrowPoint!;
        Assert.Contains(mark.GetComponentsInChildren<SpriteRenderer>(), r => r.gameObject.activeInHierarchy && r.sprite is not null && r.color.a > 0.5f);
        Assert.Equal(target.x, mark.transform.position.x, 2);
    }

    [Fact]
    public void EveryHeroOfTheTutorialIsNamedByItsHeroNotByASeatNumber()
    {
        TutorialInstall.Wire(Scenes, ContentRoot(), skip: false, _ => { });
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectOfType<TutorialController>() is not null, 3600));

        var match = TutorialScene.Match(ContentRoot(), problem => Assert.Fail(problem))!;

        var seats = match.Config.players!.Skip(1).ToList();
        Assert.NotEmpty(seats);
        Assert.All(seats, s => Assert.Equal(Client.Foundation.Localisation.LocalizeVubMgr.GetWork("HERO_NAME_" + s.heroType), s.PlayerName));
        Assert.All(seats, s => Assert.DoesNotContain("bot", s.PlayerName, StringComparison.OrdinalIgnoreCase));
        Assert.All(seats, s => Assert.DoesNotContain("HERO_NAME", s.PlayerName, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("English", "Tap")]
    [InlineData("Spanish", "Toca")]
    public void NoTutorialTextAsksForATapOnTheDesktop(string language, string tap)
    {
        var sheet = File.ReadAllLines(Path.Combine(ContentRoot(), "texts", language, language + ".tsv"));
        var tutorial = sheet.Select(l => l.Split('\t')).Where(f => f.Length >= 4 && f[2].StartsWith("TUTORIAL_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(tutorial);
        Assert.DoesNotContain(tutorial, f => f[3].Split(' ', '!', '¡').Contains(tap));
    }
}
