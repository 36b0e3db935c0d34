/*
 * Draws the ad the network is showing as a card over the screen, with a turning hero. Build makes
 * the hidden card once; from then on Update polls AdNetwork.Showing each frame, calls Show when a
 * different ad object appears and Hide when there is none, and otherwise refreshes the bar, texts
 * and buttons. The buttons only ask the network to close, so the card goes when Showing changes,
 * not at the click. The hero stands on a stage outside the canvas and reaches the card through a
 * render texture.
 */
using System.Globalization;
using Client.Battle.Presentation.Heroes;
using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Menu.Home;
using Engine;
using Engine.UI;
using Services.Ads;
using Simulation.Core;

namespace Client.Engagement.Ads;

/// <summary>
/// What the game's ad network shows: a card over everything with one of our heroes turning on its stage for the
/// ad's length. A rewarded video counts down to its reward and may be stopped early (without the reward); an
/// interstitial counts down and then offers its skip button. The card follows <see cref="AdNetwork.Showing"/>.
/// </summary>
public sealed class AdCardView : MonoBehaviour
{
    public const int SortingOrder = 200;
    public const float TurnDegreesPerSecond = 90f;

    // far from the home tab's model stage, and to its side, so neither camera sees the other's hero
    private static readonly Vector3 StagePosition = new(-400f, 0f, 400f);

    private AdNetwork _network = null!;
    private Canvas _canvas = null!;
    private Text _title = null!, _hero = null!, _countdown = null!, _note = null!;
    private Image _bar = null!;
    private Button _stop = null!, _skip = null!;
    private Camera _camera = null!;
    private Transform _pivot = null!;
    private RenderTexture _texture = null!;
    private HeroModel? _model;
    /// <summary>
    /// Null while the card is hidden. Update compares it by reference, so each new ad object sets
    /// the card up once.
    /// </summary>
    private ShowingAd? _shown;

    /// <summary>The hero of the card shown last.</summary>
    public HeroType ShownHero { get; private set; }

    public bool IsShown => _canvas && _canvas.gameObject.activeSelf;

    public string CountdownText => _countdown.text;

    public static AdCardView Build(Transform parent, AdNetwork network)
    {
        // the view stays active to follow the network; only its canvas is shown and hidden
        var host = new GameObject("AdCardHost");
        host.transform.SetParent(parent, false);
        var canvas = UiFactory.Canvas("AdCard", sortingOrder: SortingOrder);
        canvas.transform.SetParent(host.transform, false);
        var view = host.AddComponent<AdCardView>();
        view._network = network;
        view._canvas = canvas;
        view.Lay(canvas.transform);
        canvas.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The stage hangs under the host, not under the canvas root, so hiding the canvas leaves it
    /// active; Show and Hide therefore switch the camera and replace the model themselves.
    /// </summary>
    private void Lay(Transform root)
    {
        var dim = UiFactory.Stretch(root, "AdDim");
        dim.gameObject.AddComponent<Image>().color = new Color(0.02f, 0.03f, 0.06f, 0.94f);
        var card = HomeLook.CardPanel(root, "AdPanel", new Vector2(900f, 860f), Vector2.zero, HomeLook.CardColor, 32f);
        _title = HomeLook.Label(card.transform, "AdTitle", "", 44, new Vector2(820f, 64f), new Vector2(0f, 370f), HomeLook.Gold, bold: true);
        _texture = new RenderTexture(560, 560);
        var stageImage = UiFactory.Rect(card.transform, "AdHeroPicture", new Vector2(560f, 560f), new Vector2(0f, 40f)).gameObject.AddComponent<RawImage>();
        stageImage.texture = _texture.Contents;
        stageImage.raycastTarget = false;
        _hero = HomeLook.Label(card.transform, "AdHeroName", "", 40, new Vector2(820f, 56f), new Vector2(0f, -270f), HomeLook.Ink, bold: true);
        UiFactory.Panel(card.transform, "AdBarBack", new Vector2(700f, 22f), new Color(0f, 0f, 0f, 0.4f), 11f, new Vector2(0f, -318f)).raycastTarget = false;
        _bar = UiFactory.Panel(card.transform, "AdBar", new Vector2(700f, 22f), HomeLook.Gold, 11f, new Vector2(0f, -318f));
        _bar.raycastTarget = false;
        // With the pivot at the left end, x = -350 is half the 700 width left of centre; Update
        // then changes the width alone and the bar grows to the right.
        _bar.rectTransform.pivot = new Vector2(0f, 0.5f);
        _bar.rectTransform.anchoredPosition = new Vector2(-350f, -318f);
        _countdown = HomeLook.Label(card.transform, "AdCountdown", "", 32, new Vector2(600f, 48f), new Vector2(-120f, -372f), HomeLook.InkSoft, TextAnchor.MiddleLeft);
        _note = HomeLook.Label(card.transform, "AdNote", "", 24, new Vector2(820f, 36f), new Vector2(0f, -410f), HomeLook.InkSoft);
        // Stop and skip share one place. Update never shows both, since one needs an unfinished
        // rewarded ad and the other a finished interstitial.
        _stop = UiFactory.Button(card.transform, "AdStop", LocalizeDrelMgr.GetWork(ELDrel.AD_CARD_STOP), new Vector2(260f, 64f), HomeLook.Warn, new Vector2(300f, -372f));
        _stop.onClick.AddListener(() => _network.Close());
        _skip = UiFactory.Button(card.transform, "AdSkip", LocalizeDrelMgr.GetWork(ELDrel.AD_CARD_SKIP), new Vector2(260f, 64f), HomeLook.Confirm, new Vector2(300f, -372f));
        _skip.onClick.AddListener(() => _network.Close());

        var stage = new GameObject("AdHeroStage");
        stage.transform.SetParent(transform, false);
        stage.transform.position = StagePosition;
        _pivot = new GameObject("AdTurn").transform;
        _pivot.SetParent(stage.transform, false);
        _pivot.localEulerAngles = CharacterMenu.DEFAULT_ROTATION;
        var cameraObject = new GameObject("AdCamera");
        cameraObject.transform.SetParent(stage.transform, false);
        cameraObject.transform.localPosition = new Vector3(0f, 1.1f, -3.2f);
        // LookAt takes a world point, hence the stage position plus the offset.
        cameraObject.transform.LookAt(StagePosition + new Vector3(0f, 0.75f, 0f));
        _camera = cameraObject.AddComponent<Camera>();
        _camera.targetTexture = _texture;
        // The mask holds the model layer's bit alone, so a hero left in another layer would be
        // missing from the picture.
        _camera.cullingMask = 1 << CharacterMenu.ModelLayer;
        _camera.backgroundColor = CharacterMenu.CardBack;
        _camera.enabled = false;
    }

    protected override void Update()
    {
        var showing = _network.Showing;
        if (showing is null)
        {
            if (_shown is not null)
                Hide();
            return;
        }
        // One ad may follow another with no empty frame between, so Show can run while the card is
        // already up.
        if (!ReferenceEquals(showing, _shown))
            Show(showing);
        // Unscaled time keeps the hero turning even when the game's time scale is zero.
        _pivot.Rotate(0f, TurnDegreesPerSecond * Time.unscaledDeltaTime, 0f);
        // A length of zero counts as full, which avoids dividing by it; 7.5 s of 30 s gives 0.25
        // and a bar 175 wide.
        var share = showing.Length <= 0f ? 1f : Math.Clamp(showing.Elapsed / showing.Length, 0f, 1f);
        _bar.rectTransform.sizeDelta = new Vector2(700f * share, 22f);
        // Rounds up, so 4.2 s left reads 5 and 0 appears only once no time remains.
        var seconds = ((int)MathF.Ceiling(showing.Remaining)).ToString(NumberCulture.Current);
        var rewarded = showing.Format == AdFormat.Rewarded;
        _countdown.text = showing.Finished
            ? rewarded ? LocalizeDrelMgr.GetWork(ELDrel.AD_CARD_REWARD_DONE) : ""
            : string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(rewarded ? ELDrel.AD_CARD_REWARD_IN : ELDrel.AD_CARD_SKIP_IN), seconds);
        _stop.gameObject.SetActive(rewarded && !showing.Finished);
        _skip.gameObject.SetActive(!rewarded && showing.Finished);
        _note.text = rewarded && !showing.Finished ? LocalizeDrelMgr.GetWork(ELDrel.AD_CARD_NO_REWARD) : "";
    }

    private void Show(ShowingAd ad)
    {
        _shown = ad;
        // the card outlives the menu, and so a language change: every text is taken afresh at each showing
        _title.text = LocalizeDrelMgr.GetWork(ELDrel.AD_CARD_SPONSORED);
        _stop.GetComponentInChildren<Text>(true)!.text = LocalizeDrelMgr.GetWork(ELDrel.AD_CARD_STOP);
        _skip.GetComponentInChildren<Text>(true)!.text = LocalizeDrelMgr.GetWork(ELDrel.AD_CARD_SKIP);
        // Sorted by number, so the index drawn below does not depend on the dictionary's order.
        var heroes = HeroModelCatalog.Models.Keys.OrderBy(h => (int)h).ToArray();
        // With an empty catalogue the card still opens, and ShownHero and the hero's name keep
        // their earlier values.
        if (heroes.Length > 0)
        {
            ShownHero = heroes[EngineRandom.Range(0, heroes.Length)];
            // A model is still here when this ad replaced another without Hide running between
            // them.
            if (_model is not null)
                Destroy(_model.Root.gameObject);
            _model = HeroModelBuilder.Build(_pivot, HeroModelCatalog.Of(ShownHero), 0);
            SetLayer(_model.Root, CharacterMenu.ModelLayer);
            _hero.text = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(ShownHero));
        }
        _camera.enabled = true;
        _canvas.gameObject.SetActive(true);
    }

    /// <summary>
    /// Clearing _shown lets the next ad count as new, and clearing _model keeps Show from
    /// destroying the same hero twice. ShownHero is kept on purpose of its contract: it names the
    /// last card's hero.
    /// </summary>
    private void Hide()
    {
        _shown = null;
        _camera.enabled = false;
        if (_model is not null)
            Destroy(_model.Root.gameObject);
        _model = null;
        _canvas.gameObject.SetActive(false);
    }

    /// <summary>
    /// Walks the whole tree, because a layer set on the root does not pass to its children.
    /// </summary>
    private static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (var i = 0; i < t.childCount; i++)
            SetLayer(t.GetChild(i), layer);
    }
}
