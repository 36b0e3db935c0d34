using System.Globalization;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Simulation.Core;

namespace Client.Startup;

/// <summary>
/// The menu scene's first screen: the player's name, the wallet, the hero in use with its battle skills and the game modes. When it has set itself up it
/// ends the loading that brought it up and releases the screen lock.
/// </summary>
public sealed class MenuStartScreen : MonoBehaviour, IScreenLayer
{
    private static readonly (ELConfig Name, ELConfig Sub, Color Color)[] Modes =
    [
        (ELConfig.GAMEMODE_NAME_MOBA, ELConfig.GAMEMODE_SUBMODE_NAME_TEAM, new Color(0.95f, 0.7f, 0.25f)),
        (ELConfig.GAMEMODE_NAME_KING, ELConfig.GAMEMODE_SUBMODE_NAME_TEAM, new Color(0.55f, 0.45f, 0.95f)),
        (ELConfig.GAMEMODE_NAME_SURVIVAL, ELConfig.GAMEMODE_SUBMODE_NAME_SOLO, new Color(0.35f, 0.8f, 0.55f)),
        (ELConfig.GAMEMODE_NAME_DEATHMATCH, ELConfig.GAMEMODE_SUBMODE_NAME_TEAM, new Color(0.9f, 0.4f, 0.4f)),
    ];

    private readonly List<(string Name, string Sub, Color Color)> _cards = [];
    private string _coins = "", _gems = "", _player = "";

    public int SortingOrder => 0;

    /// <summary>True once the screen has ended the loading.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The hero in use, by its shown name.</summary>
    public string HeroName { get; private set; } = "";

    /// <summary>The shown names of the hero's battle skills, from the hero table or the player's own choice.</summary>
    public IReadOnlyList<string> HeroSkills { get; private set; } = [];

    protected override void OnEnable() => EngineHost.Current.Rendering.AddScreenLayer(this);

    protected override void OnDisable() => EngineHost.Current.Rendering.RemoveScreenLayer(this);

    protected override void Start()
    {
        ScriptBuildTimeController.Add(this);
        foreach (var (name, sub, color) in Modes)
            _cards.Add((LocalizeConfigMgr.GetWork(name), LocalizeConfigMgr.GetWork(sub), color));
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        _coins = Amount(LocalizeDrelMgr.GetWork(ELDrel.SH_COIN), user?.Coins ?? 0);
        _gems = Amount(LocalizeDrelMgr.GetWork(ELDrel.SH_GEM), user?.Gems ?? 0);
        if (user is not null)
            ReadHero(user);
        _player = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent?.mainDataFake?.playerName ?? "" : "";
        ScriptBuildTimeController.Remove(this);
        if (Client.Foundation.Audio.AudioManager.IsAlive)
            Client.Foundation.Audio.AudioManager.Instance.PlayMusic(Client.Foundation.Audio.MenuMusicType.snd_music_gui_1, false, true);
        if (LoadingScene.IsAlive)
        {
            LoadingScene.Instance.DoneLoading(null);
            LoadingScene.Instance.UnlockScreen();
        }
        IsShown = true;
    }

    public void DrawScreen(IDraw2D draw)
    {
        var s = Math.Min(draw.Width / 1280f, draw.Height / 720f);
        draw.FillRect(new Rect(0, 0, draw.Width, draw.Height), new Color(0.1f, 0.14f, 0.22f));
        draw.FillRect(new Rect(0, draw.Height - 70 * s, draw.Width, 70 * s), new Color(0.06f, 0.08f, 0.13f));
        draw.DrawText(null, "Kestrivane", 38 * s, new Vector2(28 * s, draw.Height - 14 * s), new Color(1f, 0.85f, 0.35f));
        draw.DrawText(null, _player, 26 * s, new Vector2(300 * s, draw.Height - 22 * s), new Color(0.8f, 0.85f, 0.95f));
        Wallet(draw, s, 760, new Color(1f, 0.8f, 0.2f), _coins);
        Wallet(draw, s, 1010, new Color(0.35f, 0.85f, 1f), _gems);
        for (var i = 0; i < _cards.Count; i++)
        {
            var (name, sub, color) = _cards[i];
            var card = new Rect((60 + i * 295) * s, 120 * s, 270 * s, 430 * s);
            draw.FillRect(new Rect(card.x + 4 * s, card.y - 6 * s, card.width, card.height), new Color(0f, 0f, 0f, 0.25f), 18 * s);
            draw.FillRect(card, new Color(0.17f, 0.21f, 0.32f), 18 * s);
            draw.FillRect(new Rect(card.x, card.yMax - 180 * s, card.width, 180 * s), color * 0.85f, 18 * s);
            draw.FillCircle(new Vector2(card.center.x, card.yMax - 90 * s), 52 * s, new Color(1f, 1f, 1f, 0.25f));
            draw.DrawText(null, name, 28 * s, new Vector2(card.x + 20 * s, card.y + 170 * s), Color.white);
            draw.DrawText(null, sub, 22 * s, new Vector2(card.x + 20 * s, card.y + 120 * s), new Color(0.75f, 0.8f, 0.9f));
        }
        DrawHero(draw, s);
    }

    private void ReadHero(ApplicationUser user)
    {
        var hero = (HeroType)user.MainPlayer.heroUsing;
        HeroName = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
        var skills = user.DicHeroDataModel.GetValueOrDefault(hero)?.SkillBattle ?? user.Context.Tables.SkillBattle(hero);
        HeroSkills = [.. skills.Select(k => LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)k))];
    }

    private void DrawHero(IDraw2D draw, float s)
    {
        if (HeroName.Length == 0)
            return;
        var panel = new Rect(60 * s, 24 * s, 1160 * s, 72 * s);
        draw.FillRect(panel, new Color(0.14f, 0.18f, 0.28f), 16 * s);
        draw.DrawText(null, HeroName, 30 * s, new Vector2(panel.x + 24 * s, panel.y + 50 * s), new Color(1f, 0.85f, 0.35f));
        draw.DrawText(null, string.Join(", ", HeroSkills), 22 * s, new Vector2(panel.x + 300 * s, panel.y + 46 * s), new Color(0.8f, 0.85f, 0.95f));
    }

    private static string Amount(string label, int amount) => label + " " + amount.ToString("N0", CultureInfo.CurrentCulture);

    private static void Wallet(IDraw2D draw, float s, float x, Color icon, string label)
    {
        draw.FillRect(new Rect(x * s, draw.Height - 58 * s, 230 * s, 46 * s), new Color(0.14f, 0.18f, 0.28f), 23 * s);
        draw.FillCircle(new Vector2((x + 24) * s, draw.Height - 35 * s), 16 * s, icon);
        draw.DrawText(null, label, 24 * s, new Vector2((x + 50) * s, draw.Height - 22 * s), Color.white);
    }
}
