using Client.Pictures;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Services.Tweening;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// One cell of a collection grid: a hero card (portrait from the hero's model, rarity frame, role icon) or a skill
/// card (its family's icon), with its level, card bar, lock and new marker; an empty cell cannot be clicked.
/// A card follows its model's changes and lets go of the previous model when it is bound to another.
/// </summary>
public abstract class CardView
{
    public const float Width = 270f, Height = 250f, Gap = 12f;

    public GameObject Root { get; }
    public Button Button { get; }
    public CardModel? Model { get; private set; }
    public bool IsHero { get; }
    public bool IsEmpty { get; private set; }

    /// <summary>Whether the card counts as usable where it stands (unlocked, or lent by the party's mode in a change popup).</summary>
    public bool IsUsable { get; private set; }

    /// <summary>The level the card shows.</summary>
    public int ShownLevel { get; private set; }

    private readonly Image _frame, _inner, _picked;
    private readonly RawImage _portrait;
    private readonly Image _icon, _role;
    private readonly Text _name, _level, _new;
    private readonly GameObject _lock;
    private readonly (Image Fill, Text Caption) _bar;
    private Action<CardModel>? _listener;

    protected CardView(Transform parent, string name, bool isHero)
    {
        IsHero = isHero;
        _frame = UiFactory.Panel(parent, name, new Vector2(Width, Height), CollectionLook.Cell, 18f);
        Root = _frame.gameObject;
        Button = Root.AddComponent<Button>();
        // a picked card is not clickable again, and it should not look dimmed for it
        Button.transition = Selectable.Transition.None;
        Button.onClick.AddListener(OnClickItem);
        _inner = UiFactory.Panel(Root.transform, "Inner", new Vector2(Width - 12f, Height - 12f), CollectionLook.Panel, 14f);
        _inner.raycastTarget = false;
        _portrait = UiFactory.Rect(Root.transform, "Portrait", new Vector2(150f, 175f), new Vector2(0f, 22f)).gameObject.AddComponent<RawImage>();
        _portrait.raycastTarget = false;
        _icon = UiFactory.Panel(Root.transform, "Icon", new Vector2(130f, 130f), Color.white, 0f, new Vector2(0f, 30f));
        _icon.raycastTarget = false;
        _role = UiFactory.Panel(Root.transform, "Role", new Vector2(46f, 46f), Color.white, 0f, new Vector2(-100f, 90f));
        _role.raycastTarget = false;
        _level = CollectionLook.Label(Root.transform, "Level", "", 30, new Vector2(70f, 46f), new Vector2(100f, 90f), TextAnchor.MiddleCenter, Color.white);
        _name = CollectionLook.Label(Root.transform, "Name", "", 24, new Vector2(Width - 20f, 32f), new Vector2(0f, -70f), TextAnchor.MiddleCenter);
        _bar = CollectionLook.Bar(Root.transform, "Bar", new Vector2(Width - 40f, 28f), new Vector2(0f, -103f));
        var band = UiFactory.Panel(Root.transform, "Lock", new Vector2(130f, 30f), new Color(0f, 0f, 0f, 0.6f), 8f, new Vector2(0f, -40f));
        band.raycastTarget = false;
        _lock = band.gameObject;
        CollectionLook.Label(band.transform, "Text", LocalizeVubMgr.GetWork(ELVub.UH_LOCKED), 20, new Vector2(130f, 30f), Vector2.zero, TextAnchor.MiddleCenter, Color.white);
        _new = CollectionLook.Label(Root.transform, "New", LocalizeVubMgr.GetWork(ELVub.UH_NEW), 22, new Vector2(80f, 30f), new Vector2(-90f, -40f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _picked = UiFactory.Panel(Root.transform, "Picked", new Vector2(Width, 10f), CollectionLook.Green, 4f, new Vector2(0f, -Height / 2f + 5f));
        _picked.raycastTarget = false;
        _picked.gameObject.SetActive(false);
    }

    /// <summary>The card was clicked.</summary>
    public abstract void OnClickItem();

    /// <summary>A picked card's button stops answering until another card is picked.</summary>
    public void SetSelected(bool selected) => Button.interactable = !selected && !IsEmpty;

    /// <summary>Binds the card to a model; the previous model's listener goes first, so a pooled card never refreshes for a card it no longer shows.</summary>
    protected void Bind(CardModel model)
    {
        Unbind();
        Model = model;
        SetEmtry(false);
        Draw();
        _listener = _ => Draw();
        model.AddEventDataChange(_listener);
    }

    public void Unbind()
    {
        if (Model is not null && _listener is not null)
            Model.OnDataChangeEvent -= _listener;
        _listener = null;
    }

    /// <summary>An empty cell: nothing drawn on it and nothing to click; it keeps no model.</summary>
    public void SetEmtry(bool empty)
    {
        IsEmpty = empty;
        foreach (Transform child in Root.transform)
            child.gameObject.SetActive(!empty && child.name != "Picked" && child.name != "New");
        Button.interactable = !empty;
        _frame.color = empty ? new Color(0.12f, 0.14f, 0.2f) : _frame.color;
        if (empty)
        {
            Unbind();
            Model = null;
        }
    }

    /// <summary>Puts the card in cell <paramref name="index"/> of a grid content anchored to its top, three to a row.</summary>
    public void PlaceInGrid(int index)
    {
        var rect = Root.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2((index % CollectionGrid.Columns - 1) * (Width + 10f), -(index / CollectionGrid.Columns) * (Height + 12f) - Height / 2f - 6f);
    }

    /// <summary>The height a grid content needs for <paramref name="cells"/> cells.</summary>
    public static float GridHeight(int cells) => (cells + CollectionGrid.Columns - 1) / CollectionGrid.Columns * (Height + 12f) + 12f;

    public void SetPicked(bool picked) => _picked.gameObject.SetActive(picked && !IsEmpty);

    /// <summary>The selection highlight of a card grid, made once per grid and moved onto the card picked.</summary>
    public static Home.Kit.SelectedUI Highlight(Transform grid, string name)
    {
        var highlight = Home.Kit.SelectedUI.Build(grid, name, new Vector2(Width + 8f, Height + 8f));
        highlight.gameObject.SetActive(false);
        return highlight;
    }

    /// <summary>The highlight on <paramref name="card"/>, or back on the grid and hidden without one (so a rebuilt grid never takes it along).</summary>
    public static void Place(Home.Kit.SelectedUI highlight, CardView? card, Transform grid)
    {
        highlight.gameObject.SetActive(card is not null);
        highlight.SetSelected(card is null ? grid : card.Root.transform);
    }

    protected void ShowNewMark(bool shown) => _new.gameObject.SetActive(shown && !IsEmpty);

    /// <summary>Every grey-out effect of the card's pictures, for greying it as one.</summary>
    public IReadOnlyList<UIEffect> GetAllImage() => [Effect(_portrait), Effect(_icon)];

    private static UIEffect Effect(Graphic graphic) => graphic.GetComponent<UIEffect>() ?? graphic.gameObject.AddComponent<UIEffect>();

    /// <summary>Locked cards are greyed as a whole.</summary>
    public void SetUnlock(bool isUnlock)
    {
        foreach (var effect in GetAllImage())
            effect.effectFactor = isUnlock ? 0f : 1f;
    }

    /// <summary>The card's content fades in over 0.3 s and shrinks from 1.15 to its size over 0.2 s, after <paramref name="delay"/>.</summary>
    public void PlayEffectAppear(float delay)
    {
        var group = Root.GetComponent<CanvasGroup>() ?? Root.AddComponent<CanvasGroup>();
        if (group.alpha < 1f)
            return;
        group.alpha = 0f;
        group.DOFade(1f, AppearFade).SetDelay(delay);
        Root.transform.localScale = Vector3.one * AppearScale;
        Root.transform.DOScale(1f, AppearShrink).SetDelay(delay);
    }

    public const float AppearFade = 0.3f, AppearShrink = 0.2f, AppearScale = 1.15f;

    /// <summary>Redraws from the model: usable or greyed, the level (empty when locked), the card bar (MAX at the top).</summary>
    public void Draw()
    {
        if (Model is not { } model)
            return;
        var (usable, level) = Usability(model);
        IsUsable = usable;
        ShownLevel = usable ? level : 0;
        var max = CardRules.MaxLevel(IsHero, model.Rare);
        _frame.color = usable ? CollectionLook.RareColor(model.Rare) : CollectionLook.Grey;
        _name.text = IsHero ? CollectionLook.HeroName((HeroType)model.Type) : CollectionLook.SkillName((SkillType)model.Type);
        if (IsHero)
        {
            _icon.gameObject.SetActive(false);
            Portraits.Show(_portrait, (HeroType)model.Type, (int)model.Type * 100);
            _role.sprite = model is HeroDataModel hero ? hero.SpriteHeroFilter : null;
            _role.enabled = _role.sprite is not null;
            _role.gameObject.SetActive(true);
        }
        else
        {
            _portrait.gameObject.SetActive(false);
            _role.gameObject.SetActive(false);
            _icon.sprite = SkillIcons.IconOf((SkillType)model.Type);
        }
        var atMax = model.Level >= max && model.IsUnlock;
        CollectionLook.SetBar(_bar, atMax ? 1f : model.CardNeed <= 0 ? 1f : (float)model.Cards / model.CardNeed,
            atMax ? LocalizeVubMgr.GetWork(ELVub.UH_MAX_LEVEL) : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", model.Cards, model.CardNeed), !usable);
        SetUnlock(usable);
        SetLockLevel(!usable, level);
    }

    /// <summary>Whether the card is usable where it stands and the level it shows: its own lock and level unless a change popup lends it.</summary>
    protected virtual (bool Usable, int Level) Usability(CardModel model) => (model.IsUnlock, model.Level);

    /// <summary>A locked card shows no level and its lock band.</summary>
    protected void SetLockLevel(bool isLocked, int level)
    {
        _level.text = isLocked ? "" : CollectionLook.LevelText(level, CardRules.MaxLevel(IsHero, Model?.Rare ?? Rare.COMMON));
        _lock.SetActive(isLocked);
    }
}
