using Client.Battle.Flow.Controls;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Tutorial.Hints;

/// <summary>One entry of the tutorial's object list: a kind and the scene object that shows it.</summary>
public sealed class ListTutorialOnject
{
    public TutorialType type;
    public GameObject? gameObject;
}

/// <summary>
/// The battle tutorial's scene objects by kind, with the hint popup, the arrow point on the ground, the enemy targets
/// and the star positions of the collecting step.
/// </summary>
public sealed class ListGameObjectTutorial : MonoBehaviour
{
    public readonly List<ListTutorialOnject> listGameobject = [];
    public readonly List<Vector3> listTagetEnemy = [];
    public readonly List<Vector3> listTagetPlayer = [];
    public readonly List<Vector3> listStarPos = [];
    public GameObject? popUpHelper;
    public Text? textHelp;
    public RectTransform? textContain;
    public Vector2 textContainAnchorPosCurent;
    public ButtonSkipPopUp? skipButton;
    public GameObject? arrowPoint;

    /// <summary>The key of the hint shown last, for checks.</summary>
    public ELXo? LastHint { get; private set; }

    /// <summary>The lines a text is laid out in at its box's width, wrapped lines counted.</summary>
    public static int LineCount(Text text) => Math.Max(1, text.lineCount);

    public void AddnewGameObjectType(TutorialType type, GameObject go) => listGameobject.Add(new ListTutorialOnject { type = type, gameObject = go });

    public void SetGameObject(TutorialType type, GameObject go)
    {
        foreach (var entry in listGameobject.Where(e => e.type == type))
            entry.gameObject = go;
    }

    public void EnableGameObject(TutorialType type)
    {
        foreach (var entry in listGameobject.Where(e => e.type == type && e.gameObject))
            entry.gameObject!.SetActive(true);
    }

    /// <summary>Hides a kind; the move joystick is let go first, so the hero stops.</summary>
    public void DisableGameObject(TutorialType type)
    {
        foreach (var entry in listGameobject.Where(e => e.type == type))
        {
            if (!entry.gameObject)
                continue;
            if (type == TutorialType.UI_MOVE_JOYSTICK && entry.gameObject!.GetComponentInChildren<JoystickMove>() is { } stick && stick.gameObject.activeInHierarchy && stick.enabled)
                stick.Release();
            entry.gameObject!.SetActive(false);
        }
    }

    public GameObject? GetGameObject(TutorialType type) => listGameobject.FirstOrDefault(e => e.type == type)?.gameObject;

    /// <summary>Hides the entries in order up to the first canvas of the gameplay or the victory, which keep their state with those after them.</summary>
    public void DisableAllGameObject()
    {
        foreach (var entry in listGameobject)
        {
            if (entry.type is TutorialType.GUI_GAMEPLAY_CANVAS or TutorialType.GUI_VICTORY_TUTORIAL_CANVAS)
                return;
            if (entry.gameObject)
                entry.gameObject!.SetActive(false);
        }
    }

    /// <summary>Destroys the entries in order up to the first canvas or the move joystick.</summary>
    public void DestroyAllGameObject()
    {
        foreach (var entry in listGameobject)
        {
            if (entry.type is TutorialType.GUI_GAMEPLAY_CANVAS or TutorialType.GUI_VICTORY_TUTORIAL_CANVAS or TutorialType.UI_MOVE_JOYSTICK)
                return;
            if (entry.gameObject)
                Destroy(entry.gameObject!);
            entry.gameObject = null;
        }
    }

    protected override void Awake()
    {
        if (skipButton is not null)
            textHelp = skipButton.txtContain;
        popUpHelper?.SetActive(false);
        arrowPoint?.SetActive(false);
    }

    protected override void Start()
    {
        if (textContain is not null)
            textContainAnchorPosCurent = textContain.anchoredPosition;
    }

    /// <summary>Shows a hint: its text in the current language, raised when it runs past four lines, and its skip countdown.</summary>
    public void ShowStepHelper(ELXo key, bool isAutoHide)
    {
        LastHint = key;
        if (textHelp is not null)
            textHelp.text = LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(key) : key.ToString();
        popUpHelper?.SetActive(true);
        if (textContain is not null && textHelp is not null)
            textContain.anchoredPosition = textContainAnchorPosCurent + new Vector2(0f, HintLayout.Lift(LineCount(textHelp)));
        skipButton?.TurnOn(isAutoHide);
    }

    public bool IsDoneHelper() => popUpHelper is null || !popUpHelper.activeInHierarchy;

    public void HideStepHelper() => popUpHelper?.SetActive(false);

    public void SetArrowTarget(Vector3 position)
    {
        if (arrowPoint is null)
            return;
        arrowPoint.transform.position = position;
        arrowPoint.SetActive(true);
    }

    public void HideArrowTarget() => arrowPoint?.SetActive(false);

    public Vector3? GetTargetStepEnemy(int n) => n >= 1 && n <= listTagetEnemy.Count ? listTagetEnemy[n - 1] : null;

    public Vector3? GetTargetStepPlayer(int n) => n >= 1 && n <= listTagetPlayer.Count ? listTagetPlayer[n - 1] : null;

    public Vector3 GetNextStarTarget() => HintLayout.NextStar(listStarPos);

    public void AddStarCollected(Vector3 position) => HintLayout.RemoveCollected(listStarPos, position);
}
