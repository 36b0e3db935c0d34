/*
 * Draws an on/off switch as a button with two halves, of which one is active at a time. Build
 * creates the button, adds the component to it and makes both halves. A tap only runs the caller's
 * action; the look and isOn change when that action, or other code, calls SetStatus.
 */
using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>An on/off switch of the settings: one look while on, another while off.</summary>
public class SliderCustom : MonoBehaviour
{
    public GameObject? onObj { get; set; }

    public GameObject? offObj { get; set; }

    /// <summary>
    /// Written by SetStatus alone, so it agrees with the half on display.
    /// </summary>
    public bool isOn { get; private set; }

    public Button? Button { get; private set; }

    /// <summary>A switch on <paramref name="parent"/>: a tap runs <paramref name="click"/>, which decides the new state.</summary>
    public static T Build<T>(RectTransform parent, string name, Vector2 position, Action click) where T : SliderCustom, new()
    {
        var button = UiFactory.Button(parent, name, "", new Vector2(200f, 64f), MenuPopup.Row, position, Color.white);
        button.onClick.AddListener(() => click());
        var rect = (RectTransform)button.transform;
        var view = button.gameObject.AddComponent<T>();
        view.Button = button;
        view.onObj = Side(rect, "On", LocalizeVubMgr.GetWork(ELVub.ST_ON), MenuPopup.Chosen, 50f);
        view.offObj = Side(rect, "Off", LocalizeVubMgr.GetWork(ELVub.ST_OFF), MenuPopup.Locked, -50f);
        // Starts off, and only after both halves exist, so that exactly one of them is active.
        view.SetStatus(false);
        return view;
    }

    private static GameObject Side(RectTransform parent, string name, string caption, Color colour, float x)
    {
        var knob = UiFactory.Panel(parent, name, new Vector2(100f, 56f), colour, 12f, new Vector2(x, 0f));
        // Neither half nor its caption takes raycasts, so a tap on them reaches the button
        // underneath.
        knob.raycastTarget = false;
        UiFactory.Label(knob.transform, "Label", caption, 26, new Vector2(100f, 56f), Vector2.zero, TextAnchor.MiddleCenter).raycastTarget = false;
        return knob.gameObject;
    }

    public void SetStatus(bool on)
    {
        // Does not run the click action, so handlers can call it without setting themselves off
        // again.
        isOn = on;
        onObj?.SetActive(on);
        offObj?.SetActive(!on);
    }

    /// <summary>
    /// Applies the current state again instead of resetting it, so a SetStatus made before Start is
    /// kept.
    /// </summary>
    protected override void Start() => SetStatus(isOn);
}
