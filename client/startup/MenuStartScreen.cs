using System.Globalization;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Simulation.Core;
using Input = Engine.Input;

namespace Client.Startup;

/// <summary>
/// The menu scene's first screen: the player's name, the wallet, the hero in use with its battle skills and the game modes. When it has set itself up it
/// ends the loading that brought it up and releases the screen lock. It lays itself out on the window's size every
/// frame, centred at the 16:9 design size; a click on a mode card says that battles open with the lobby.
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

    /// <summary>The mode each card stands for, in card order.</summary>
    public static readonly IReadOnlyList<InGameMode> CardModes = [InGameMode.TEAM_COLLECT_STAR, InGameMode.KING, InGameMode.SOLO_SURVIVAL, InGameMode.DEATH_MATCH];

    /// <summary>Opens the lobby on a card's mode; without it a card says that battles open with the lobby.</summary>
    public Action<InGameMode>? CardPressed { get; set; }

    private readonly List<(string Name, string Sub, Color Color)> _cards = [];
    private string _coins = "", _gems = "", _player = "";

    private const float DesignWidth = 1280f, DesignHeight = 720f;

    /// <summary>The mode name's size and the card's inner margin at the design size.</summary>
    public const float NameSize = 28f, CardPadding = 20f;

    /// <summary>A card's width at the design size.</summary>
    public const float CardWidth = 270f;

    public int SortingOrder => 0;

    /// <summary>How many mode cards the screen shows.</summary>
    public int CardCount => _cards.Count;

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

    protected override void Update()
    {
        if (!IsShown || !Input.GetMouseButtonDown(0) || !Utils.IsTopPanel(null))
            return;
        var card = CardAt(Input.mousePosition, Screen.width, Screen.height);
        if (card >= 0 && CardPressed is { } open)
            open(CardModes[card]);
        else if (card >= 0 && DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_901);
    }

    /// <summary>The scale of the design size that fits a W × H screen.</summary>
    private static float Scale(float width, float height) => Math.Min(width / DesignWidth, height / DesignHeight);

    /// <summary>The design area's lower-left corner on a W × H screen: centred, whatever the window's shape.</summary>
    private static Vector2 Origin(float width, float height)
    {
        var s = Scale(width, height);
        return new Vector2((width - DesignWidth * s) / 2f, (height - DesignHeight * s) / 2f);
    }

    /// <summary>Where mode card <paramref name="index"/> stands on a W × H screen.</summary>
    public Rect CardRect(int index, float width, float height)
    {
        var s = Scale(width, height);
        var o = Origin(width, height);
        return new Rect(o.x + (62.5f + index * 295) * s, o.y + 120 * s, CardWidth * s, 430 * s);
    }

    /// <summary>
    /// A mode name broken at spaces into lines no wider than <paramref name="maxWidth"/> (a single word longer than
    /// that stands on its own line), so a long translation wraps instead of running to the card's edge.
    /// </summary>
    public static List<string> NameLines(string name, float maxWidth, Func<string, float> width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in name.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && width(longer) > maxWidth)
            {
                lines.Add(line);
                longer = word;
            }
            line = longer;
        }
        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }

    /// <summary>The mode card under a screen point, or -1.</summary>
    public int CardAt(Vector2 point, float width, float height)
    {
        for (var i = 0; i < _cards.Count; i++)
        {
            if (CardRect(i, width, height).Contains(point))
                return i;
        }
        return -1;
    }

    public void DrawScreen(IDraw2D draw)
    {
        var s = Scale(draw.Width, draw.Height);
        var o = Origin(draw.Width, draw.Height);
        draw.FillRect(new Rect(0, 0, draw.Width, draw.Height), new Color(0.1f, 0.14f, 0.22f));
        // The bar spans the whole width; the title keeps to the left edge and the wallet to the right one.
        draw.FillRect(new Rect(0, draw.Height - 70 * s, draw.Width, 70 * s), new Color(0.06f, 0.08f, 0.13f));
        draw.DrawText(null, "Kestrivane", 38 * s, new Vector2(28 * s, draw.Height - 14 * s), new Color(1f, 0.85f, 0.35f));
        draw.DrawText(null, _player, 26 * s, new Vector2(300 * s, draw.Height - 22 * s), new Color(0.8f, 0.85f, 0.95f));
        Wallet(draw, s, draw.Width - 520 * s, new Color(1f, 0.8f, 0.2f), _coins);
        Wallet(draw, s, draw.Width - 270 * s, new Color(0.35f, 0.85f, 1f), _gems);
        for (var i = 0; i < _cards.Count; i++)
        {
            var (name, sub, color) = _cards[i];
            var card = CardRect(i, draw.Width, draw.Height);
            draw.FillRect(new Rect(card.x + 4 * s, card.y - 6 * s, card.width, card.height), new Color(0f, 0f, 0f, 0.25f), 18 * s);
            draw.FillRect(card, new Color(0.17f, 0.21f, 0.32f), 18 * s);
            draw.FillRect(new Rect(card.x, card.yMax - 180 * s, card.width, 180 * s), color * 0.85f, 18 * s);
            draw.FillCircle(new Vector2(card.center.x, card.yMax - 90 * s), 52 * s, new Color(1f, 1f, 1f, 0.25f));
            var lines = NameLines(name, card.width - 2 * CardPadding * s, t => draw.MeasureText(null, t, NameSize * s).x);
            var top = card.y + 215 * s;
            foreach (var line in lines)
            {
                draw.DrawText(null, line, NameSize * s, new Vector2(card.x + CardPadding * s, top), Color.white);
                top -= 36 * s;
            }
            draw.DrawText(null, sub, 22 * s, new Vector2(card.x + CardPadding * s, top - 14 * s), new Color(0.75f, 0.8f, 0.9f));
        }
        DrawHero(draw, s, o);
    }

    private void ReadHero(ApplicationUser user)
    {
        var hero = (HeroType)user.MainPlayer.heroUsing;
        HeroName = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
        var skills = user.DicHeroDataModel.GetValueOrDefault(hero)?.SkillBattle ?? user.Context.Tables.SkillBattle(hero);
        HeroSkills = [.. skills.Select(k => LocalizeVubMgr.GetWork("SKILL_NAME_" + (SkillType)k))];
    }

    private void DrawHero(IDraw2D draw, float s, Vector2 o)
    {
        if (HeroName.Length == 0)
            return;
        var panel = new Rect(o.x + 60 * s, o.y + 24 * s, 1160 * s, 72 * s);
        draw.FillRect(panel, new Color(0.14f, 0.18f, 0.28f), 16 * s);
        draw.DrawText(null, HeroName, 30 * s, new Vector2(panel.x + 24 * s, panel.y + 50 * s), new Color(1f, 0.85f, 0.35f));
        draw.DrawText(null, string.Join(", ", HeroSkills), 22 * s, new Vector2(panel.x + 300 * s, panel.y + 46 * s), new Color(0.8f, 0.85f, 0.95f));
    }

    private static string Amount(string label, int amount) => label + " " + amount.ToString("N0", CultureInfo.CurrentCulture);

    private static void Wallet(IDraw2D draw, float s, float x, Color icon, string label)
    {
        draw.FillRect(new Rect(x, draw.Height - 58 * s, 230 * s, 46 * s), new Color(0.14f, 0.18f, 0.28f), 23 * s);
        draw.FillCircle(new Vector2(x + 24 * s, draw.Height - 35 * s), 16 * s, icon);
        draw.DrawText(null, label, 24 * s, new Vector2(x + 50 * s, draw.Height - 22 * s), Color.white);
    }
}
