using Client.Menu.Collection;
using Client.PlayerData.State;
using Client.Startup;
using Engine;
using Simulation.Core;

namespace App.Demo;

/// <summary>
/// <c>--scene CollectionSample</c>: the game starts as usual, and once the menu shows the player is given cards and
/// coins for a level-up of the first hero and skill, and the unlock of a locked hero and skill, so a script can
/// look at the collection's popups. It writes the gift into the run's save folder: point it at a scratch one.
/// </summary>
public static class CollectionSample
{
    public const string SceneName = "CollectionSample";

    public static void Build(Scene scene)
    {
        var gift = new GameObject("CollectionSampleGift");
        Engine.Object.DontDestroyOnLoad(gift);
        gift.AddComponent<Gift>();
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
    }

    private sealed class Gift : MonoBehaviour
    {
        protected override void Update()
        {
            if (!MenuFirstScreen.Shown || FindObjectOfType<CollectionScreen>() is null || !ApplicationUser.IsAlive)
                return;
            var user = ApplicationUser.Instance;
            user.MainPlayer.playerMatch.battle = Math.Max(user.MainPlayer.playerMatch.battle, 10);
            user.AddCardForHero(HeroType.REDEMPTION_0a, 15, "sample");
            user.AddCardForSkill(SkillType.SHIELD, 12, "sample");
            user.CreditCoin(500, false, "sample", null);
            if (user.DicHeroDataModel.Values.FirstOrDefault(m => !m.IsUnlock) is { } hero)
                user.AddCardForHero((HeroType)hero.Type, Math.Max(1, hero.CardNeed), "sample");
            if (user.DicSkillDataModel.Values.FirstOrDefault(m => !m.IsUnlock) is { } skill)
                user.AddCardForSkill((SkillType)skill.Type, Math.Max(1, skill.CardNeed), "sample");
            Destroy(gameObject);
        }
    }
}
