using Client.Foundation.Localisation;
using System.Globalization;
using Client.Foundation.Core;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>Which viewer a confirmation shows.</summary>
public enum ConfirmType
{
    BOX_PYGG = 0,
    HERO_SKILL_CARD = 1,
    ITEM = 2,
    AD_BOX = 3,
}

/// <summary>What a caller hands to the confirmation.</summary>
public interface IConfirmItem
{
    ConfirmType ConfirmType { get; }

    TypeItemInGame GetItemType();

    /// <summary>The lines the viewer shows: a title, then what the item holds.</summary>
    IReadOnlyList<string> Lines();
}

/// <summary>A hero or skill card: name, description, progress toward its next level (none with max 0).</summary>
public sealed record CardConfirmModel(TypeItemInGame typeItemInGame, string name, string decription, Rare rareId, int itemId = -1, int processValue = 0, int maxProcessValue = 0) : IConfirmItem
{
    public ConfirmType ConfirmType => ConfirmType.HERO_SKILL_CARD;

    public TypeItemInGame GetItemType() => typeItemInGame;

    public bool ShowsProgress => maxProcessValue >= 1;

    public IReadOnlyList<string> Lines() => ShowsProgress
        ? [name, decription, processValue.ToString(NumberCulture.Current) + "/" + maxProcessValue.ToString(NumberCulture.Current)]
        : [name, decription];
}

/// <summary>
/// The confirmation panel over a dimmed screen with one confirm button, and the toast. The panel never charges or
/// credits: the caller's handler does, after the panel has closed, and at most once per press. The back key closes
/// the panel without the handler (not during a tutorial). A failing step is logged and leaves the panel usable.
/// </summary>
public sealed class ConfirmMgr : MonoSingleton<ConfirmMgr>
{
    /// <summary>How long the dimmed screen takes to fade in.</summary>
    public const float DimSeconds = 0.15f;

    /// <summary>How far the panel has faded in (1 once shown).</summary>
    public float PanelAlpha => _panel?.alpha ?? 0f;

    private readonly Timeline _toastTimeline = new();
    private readonly Timeline _viewerTimeline = new();
    private readonly Timeline _dimTimeline = new();
    private readonly Dictionary<ConfirmType, BaseItemConfirm> dicItems = [];
    private Action? _eventHandle;
    private Func<bool>? _preCondition;
    private CanvasGroup? _panel, _toast;
    private Text? txtButton, _toastText;
    private Button? _confirmButton;
    private readonly Timeline tweenBtn = new();
    private RectTransform? _viewers;
    private RectTransform? _toastRect;
    private BaseItemConfirm? lastViewer;
    private RectTransform? transTempClone;
    private bool _built;
    private StackSeat? _seat;

    // the panel is built once and shown again: it stands on the back key's stack through its seat
    private StackSeat Seat => _seat ??= StackSeat.On(gameObject, this);

    /// <summary>The model the panel shows last.</summary>
    public IConfirmItem? LastViewer { get; private set; }

    /// <summary>The copy of the tile the panel shows, or none.</summary>
    public RectTransform? TempClone => transTempClone;

    /// <summary>The viewer shown last, or none.</summary>
    public BaseItemConfirm? GetLastestViewer() => lastViewer;

    public bool IsShown => _panel is { blocksRaycasts: true };

    public string Caption => txtButton?.text ?? "";

    public string ToastText => _toastText?.text ?? "";

    public float ToastAlpha => _toast?.alpha ?? 0f;

    public float ToastY => _toastRect?.anchoredPosition.y ?? 0f;

    /// <summary>The tutorial flag: while it is set the back key leaves the panel open.</summary>
    public bool InTutorial => ApplicationUser.IsAlive && ApplicationUser.Instance.isTutorial;

    /// <summary>Shows a toast through the running manager (made when there is none).</summary>
    public static void Push(string text) => Instance.PushNoti(text, false);

    public ConfirmMgr SetData(IConfirmItem data)
    {
        try
        {
            Build();
            LastViewer = data;
            DropClone();
            lastViewer?.OnClose();
            lastViewer = ViewerOf(data.ConfirmType);
            lastViewer.SetData(data);
            ShowPanel();
        }
        catch (Exception e)
        {
            Debug.LogError("the confirmation could not open: " + e.Message);
        }
        return this;
    }

    /// <summary>
    /// Opens the panel with a copy of a shop tile instead of a viewer; the last viewer stays as it was. The copy only
    /// shows: its own buttons are cut off, so only the panel's confirm buys.
    /// </summary>
    public ConfirmMgr SetData(RectTransform? template)
    {
        try
        {
            Build();
            DropClone();
            lastViewer?.OnClose();
            if (template is not null)
            {
                var copy = Instantiate(template, _viewers);
                foreach (var button in copy.GetComponentsInChildren<Button>(includeInactive: true))
                {
                    button.onClick.RemoveAllListeners();
                    button.interactable = false;
                }
                foreach (var canvas in copy.GetComponentsInChildren<Canvas>(includeInactive: true))
                    canvas.sortingOrder = 5;
                var group = copy.GetComponent<CanvasGroup>() ?? copy.gameObject.AddComponent<CanvasGroup>();
                group.alpha = 1f;
                group.blocksRaycasts = group.interactable = false;
                copy.gameObject.SetActive(true);
                copy.localScale = Vector3.one * CloneScale;
                copy.anchorMin = copy.anchorMax = new Vector2(0.5f, 0.5f);
                copy.anchoredPosition = new Vector2(0f, CloneRise);
                transTempClone = copy;
            }
            PlayButtonTween();
            ShowPanel();
        }
        catch (Exception e)
        {
            Debug.LogError("the confirmation could not open: " + e.Message);
        }
        return this;
    }

    // the tile stands a little smaller, above the middle, inside the frame and clear of the confirm button
    private const float CloneRise = 60f, CloneScale = 0.8f;

    /// <summary>The confirm button's pulse that draws the eye to it.</summary>
    private void PlayButtonTween()
    {
        tweenBtn.Clear();
        if (_confirmButton is not { } button)
            return;
        var rect = (RectTransform)button.transform;
        tweenBtn.Tween(0f, 0.3f, t => rect.localScale = Vector3.one * (1f + 0.12f * MathF.Sin(t * MathF.PI)));
    }

    private void DropClone()
    {
        if (transTempClone is { } copy)
            Destroy(copy.gameObject);
        transTempClone = null;
    }

    private void ShowPanel()
    {
        // the dimmed screen fades in under the viewer's own appearing
        var panel = _panel!;
        if (!IsShown)
        {
            _dimTimeline.Clear();
            panel.alpha = 0f;
            _dimTimeline.Tween(0f, DimSeconds, t => panel.alpha = t);
        }
        panel.blocksRaycasts = panel.interactable = true;
        Seat.Show();
    }

    /// <summary>The caption ("#" gems, "&amp;" coins, "$" skin cards, else a word) and the handler run after the panel closes.</summary>
    public void SetEvent(string eventName, Action callback)
    {
        _eventHandle = callback;
        Build();
        txtButton!.text = PriceCaption(eventName);
    }

    public void SetEventWithConfirmPreCondition(Action callback, Func<bool>? preConditionClick)
    {
        _eventHandle = callback;
        _preCondition = preConditionClick;
    }

    /// <summary>A price caption as shown: the currency's name and the amount with separators, or the word itself.</summary>
    public static string PriceCaption(string text)
    {
        if (text.Length < 2 || text[0] is not ('#' or '&' or '$') || !int.TryParse(text.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            return text;
        // In words: the UI font draws no currency marks.
        var shown = amount.ToString("N0", NumberCulture.Current);
        return text[0] switch
        {
            '#' => string.Format(CultureInfo.InvariantCulture, LocalizeDrelMgr.GetWork(ELDrel.SH_GEMS_FOR), shown),
            '&' => string.Format(CultureInfo.InvariantCulture, LocalizeDrelMgr.GetWork(ELDrel.SH_COINS_FOR), shown),
            _ => shown + " " + LocalizeDrelMgr.GetWork(ELDrel.SH_ITEM_TYPE_19),
        };
    }

    /// <summary>The confirm press: the test (when set) first; then the panel closes, the handler runs once and is cleared.</summary>
    public void OnClick()
    {
        try
        {
            if (_preCondition is { } test)
            {
                if (!test())
                    return;
                _preCondition = null;
            }
            if (_eventHandle is not { } handler)
                return;
            _eventHandle = null;
            Close();
            handler();
        }
        catch (Exception e)
        {
            Debug.LogError("the confirmation's handler failed: " + e.Message);
        }
    }

    public void Close()
    {
        if (_panel is null || !IsShown)
            return;
        _dimTimeline.Clear();
        _panel.alpha = 0f;
        _panel.blocksRaycasts = _panel.interactable = false;
        _preCondition = null;
        // the viewer closes with the panel: a pinata it shows is put away
        lastViewer?.OnClose();
        tweenBtn.Clear();
        if (_confirmButton is { } button)
            button.transform.localScale = Vector3.one;
        DropClone();
        Seat.Hide();
    }

    /// <summary>The back key while the panel is on top: closes it without the handler, except in a tutorial.</summary>
    public void OnBackKey()
    {
        if (IsShown && !InTutorial)
            Close();
    }

    /// <summary>A toast: starts again from its place, fully shown, rises, then fades; a new one replaces the running one.</summary>
    public void PushNoti(string strContent, bool isUsingTxtMesh)
    {
        try
        {
            Build();
            _toastTimeline.Clear();
            _toast!.alpha = 1f;
            _toastRect!.anchoredPosition = Vector2.zero;
            _toastText!.text = strContent;
            var rise = ParamLength(p => p.TM_DURATION, 1.5f);
            var to = ParamLength(p => p.TM_MOVE_TO, 0.85f) * 100f;
            _toastTimeline.Tween(0f, rise, t => _toastRect.anchoredPosition = new Vector2(0f, to * t));
            _toastTimeline.Tween(rise, 0.25f, t => _toast.alpha = 1f - t);
        }
        catch (Exception e)
        {
            Debug.LogError("the notice could not show: " + e.Message);
        }
    }

    private static float ParamLength(Func<Client.Foundation.UI.Presentation.ConstParam, float> read, float fallback) =>
        read(Client.Foundation.UI.Presentation.ParamMgr.Inst.Param) is var v && v > 0f ? v : fallback;

    protected override void Update()
    {
        _toastTimeline.Advance(Time.unscaledDeltaTime);
        _viewerTimeline.Advance(Time.unscaledDeltaTime);
        _dimTimeline.Advance(Time.unscaledDeltaTime);
        tweenBtn.Advance(Time.unscaledDeltaTime);
        if (IsShown && Seat.BackPressed)
            OnBackKey();
    }

    public void AdvanceToast(float dt) => _toastTimeline.Advance(dt);

    /// <summary>The viewer of a kind of confirmation, made the first time and kept: boxes and pinatas (the ad box too) by the box viewer, cosmetics by the cosmetic viewer, cards and plain items by the card viewer.</summary>
    private BaseItemConfirm ViewerOf(ConfirmType type)
    {
        if (dicItems.TryGetValue(type, out var viewer))
            return viewer;
        viewer = type switch
        {
            ConfirmType.BOX_PYGG or ConfirmType.AD_BOX => BaseItemConfirm.Create<ConfirmBoxMgr>(_viewers!, "BoxViewer", _viewerTimeline),
            ConfirmType.ITEM => BaseItemConfirm.Create<ConfirmOtherMgr>(_viewers!, "OtherViewer", _viewerTimeline),
            _ => BaseItemConfirm.Create<ConfirmCardMgr>(_viewers!, "CardViewer", _viewerTimeline),
        };
        dicItems[type] = viewer;
        return viewer;
    }

    private void Build()
    {
        if (_built)
            return;
        _built = true;
        DontDestroyOnLoad(gameObject);
        var canvas = BattleEndLook.Canvas(transform, "ConfirmCanvas", 90);
        var panel = UiFactory.Stretch(canvas.transform, "ConfirmPanel");
        _panel = panel.gameObject.AddComponent<CanvasGroup>();
        panel.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.85f);
        BattleEndLook.Panel(panel, "Frame", new Vector2(600f, 380f), Vector2.zero, BattleEndLook.Card, 24f);
        _viewers = UiFactory.Rect(panel, "Viewers", new Vector2(600f, 380f));
        var confirm = BattleEndLook.Button(panel, "Confirm", "", new Vector2(240f, 70f), new Vector2(0f, -140f), BattleEndLook.Confirm);
        confirm.onClick.AddListener(OnClick);
        _confirmButton = confirm;
        txtButton = confirm.GetComponentInChildren<Text>(includeInactive: true);
        BattleEndLook.Button(panel, "CloseConfirm", "×", new Vector2(56f, 56f), new Vector2(275f, 165f), BattleEndLook.Cancel).onClick.AddListener(Close);
        _panel.alpha = 0f;
        _panel.blocksRaycasts = _panel.interactable = false;
        _toastRect = UiFactory.Rect(canvas.transform, "Toast", new Vector2(760f, 64f), Vector2.zero);
        _toast = _toastRect.gameObject.AddComponent<CanvasGroup>();
        _toast.blocksRaycasts = false;
        _toast.alpha = 0f;
        BattleEndLook.Panel(_toastRect, "ToastBack", new Vector2(760f, 64f), Vector2.zero, new Color(0.05f, 0.06f, 0.1f, 0.85f), 32f, shadow: false);
        _toastText = BattleEndLook.Label(_toastRect, "ToastText", "", 26, new Vector2(720f, 56f), Vector2.zero, BattleEndLook.Ink);
    }
}
