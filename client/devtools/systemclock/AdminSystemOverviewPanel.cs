/*
 * Shows the game clock and the device clock, refreshed on every Update, and lets an admin set how
 * far the game clock runs ahead. Move clock opens a dialog filled from the offset in force; typing
 * updates the day, hour and minute numbers, and Apply turns them into seconds through ClockOffset
 * and passes them to SetUserTimeAdd. That method moves the clock by the difference from
 * userTimeAdd, so this field has to match what was last applied. Take back clears the offset, and
 * a separate button shifts the shop's day counter without touching the clock.
 */
using System.Globalization;
using Client.DevTools.Panel;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Utils = Client.Foundation.Util.Utils;

namespace Client.DevTools.SystemClock;

/// <summary>
/// The system clock panel: the game clock beside the device clock, and an offset that moves the game clock forward.
/// A new offset replaces the one applied before rather than adding to it.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminSystemOverviewPanel : MonoBehaviour
{
    public Text? dayText, dateText, hourText, clientdayText, clientDateText, clientHourText, txtNote;
    public InputField? daysToAdd, hoursToAdd, minutesToAdd, txtaddDay;
    public GameObject? panelModifyDays;
    /// <summary>
    /// The offset in seconds that this panel counts as applied; SetUserTimeAdd measures the next
    /// move from it.
    /// </summary>
    public int userTimeAdd;
    /// <summary>
    /// The parts as last typed or loaded into the dialog, kept by the change handlers so that Apply
    /// need not read the fields.
    /// </summary>
    public int minutes, hours, days, dayAdd;

    public int UserTimeAdd => userTimeAdd;

    public static AdminSystemOverviewPanel Build(Transform content)
    {
        var page = AdminLook.Page(content, "AdminClock");
        var panel = page.gameObject.AddComponent<AdminSystemOverviewPanel>();
        AdminLook.Label(page, "GameClockName", "Game clock", new Vector2(-500f, 300f), 400f, 28, AdminLook.Dim);
        AdminLook.Label(page, "DeviceClockName", "Device clock", new Vector2(200f, 300f), 400f, 28, AdminLook.Dim);
        panel.dayText = AdminLook.Label(page, "GameDay", "", new Vector2(-500f, 240f), 400f, 30);
        panel.dateText = AdminLook.Label(page, "GameDate", "", new Vector2(-500f, 190f), 400f, 30);
        panel.hourText = AdminLook.Label(page, "GameHour", "", new Vector2(-500f, 140f), 400f, 30);
        panel.clientdayText = AdminLook.Label(page, "DeviceDay", "", new Vector2(200f, 240f), 400f, 30);
        panel.clientDateText = AdminLook.Label(page, "DeviceDate", "", new Vector2(200f, 190f), 400f, 30);
        panel.clientHourText = AdminLook.Label(page, "DeviceHour", "", new Vector2(200f, 140f), 400f, 30);
        AdminLook.Button(page, "AdminClockEdit", "Move clock", new Vector2(-590f, 40f), 240f, AdminLook.Action).onClick.AddListener(panel.OnBtnEditClick);
        AdminLook.Button(page, "AdminClockReset", "Take back", new Vector2(-330f, 40f), 240f).onClick.AddListener(panel.OnBtnResetClick);
        AdminLook.Button(page, "AdminDealDay", "Deals +1 day", new Vector2(-70f, 40f), 240f).onClick.AddListener(panel.addTimeDaylyDeal);
        // IsAlive is tested inside the handler, so it reflects the manager's state at the click
        // and not when the page was built.
        AdminLook.Button(page, "AdminTestScene", "Test scene", new Vector2(190f, 40f), 240f)
            .onClick.AddListener(() => { if (AdminPanelManager.IsAlive) AdminPanelManager.Instance.LoadTestScene(); });
        AdminLook.Button(page, "AdminReloadMenu", "Reload menu", new Vector2(450f, 40f), 240f)
            .onClick.AddListener(AdminPanelManager.ReloadMenuScreenClick);
        panel.txtNote = AdminLook.Label(page, "ClockNote", "", new Vector2(-200f, -20f), 1200f, 24, AdminLook.Dim);

        var dialog = UiFactory.Panel(page, "ClockDialog", new Vector2(1100f, 260f), AdminLook.Body, 14f, new Vector2(0f, -200f));
        panel.panelModifyDays = dialog.gameObject;
        (string Name, string Caption)[] parts = [("Days", "days"), ("Hours", "hours"), ("Minutes", "minutes")];
        var fields = new InputField[3];
        for (var i = 0; i < 3; i++)
        {
            // Each label and field pair sits 330 to the right of the one before: labels at -420,
            // -90 and 240, fields at -260, 70 and 400. The order of the parts must match the
            // assignment to days, hours and minutes below.
            AdminLook.Label(dialog.transform, parts[i].Name + "Name", parts[i].Caption, new Vector2(-420f + 330f * i, 60f), 140f, 26, AdminLook.Dim);
            fields[i] = AdminLook.Field(dialog.transform, parts[i].Name, new Vector2(-260f + 330f * i, 60f), 170f);
        }
        (panel.daysToAdd, panel.hoursToAdd, panel.minutesToAdd) = (fields[0], fields[1], fields[2]);
        panel.daysToAdd.onValueChanged.AddListener(panel.OnChangeDay);
        panel.hoursToAdd.onValueChanged.AddListener(panel.OnChangeHour);
        panel.minutesToAdd.onValueChanged.AddListener(panel.OnChangeMinute);
        AdminLook.Button(dialog.transform, "AdminClockApply", "Apply", new Vector2(-120f, -60f), 200f, AdminLook.Action).onClick.AddListener(panel.OnBtnApplyClick);
        AdminLook.Button(dialog.transform, "AdminClockClose", "Close", new Vector2(120f, -60f), 200f, AdminLook.Quiet).onClick.AddListener(panel.OnBtnClosePanelClick);
        dialog.gameObject.SetActive(false);
        return panel;
    }

    protected override void Update() => UpdateGUI();

    public void UpdateGUI()
    {
        // With no live user the game clock labels keep their last text, while the device clock
        // goes on updating.
        if (ApplicationUser.IsAlive)
            ShowClock(Utils.EPOCH_START_TIME.AddSeconds(Math.Floor(ApplicationUser.Instance.ServerTime)), dayText, dateText, hourText);
        // Subtracting DateTime values ignores their kind, so the local wall time is counted as it
        // stands, with no shift to UTC.
        ShowClock(Utils.EPOCH_START_TIME.AddSeconds(Math.Floor((Client.Foundation.Util.Helper.Clock.GetLocalNow().DateTime - DateTime.UnixEpoch).TotalSeconds)), clientdayText, clientDateText, clientHourText);
    }

    public void OnBtnEditClick()
    {
        // Split drops seconds short of a minute: an offset of 93784 is shown as 1 day, 2 hours and
        // 3 minutes, which is 93780 if applied again.
        var (d, h, m) = ClockOffset.Split(userTimeAdd);
        daysToAdd?.SetTextWithoutNotify(d.ToString(CultureInfo.InvariantCulture));
        hoursToAdd?.SetTextWithoutNotify(h.ToString(CultureInfo.InvariantCulture));
        minutesToAdd?.SetTextWithoutNotify(m.ToString(CultureInfo.InvariantCulture));
        (days, hours, minutes) = (d, h, m);
        panelModifyDays?.SetActive(true);
    }

    public void OnChangeDay(string text) => days = Whole(text, daysToAdd);

    public void OnChangeHour(string text) => hours = Whole(text, hoursToAdd);

    public void OnChangeMinute(string text) => minutes = Whole(text, minutesToAdd);

    public void OnChangeDayTest(string text) => dayAdd = Whole(text, txtaddDay);

    public void OnBtnClosePanelClick() => panelModifyDays?.SetActive(false);

    /// <summary>An offset of more seconds than 32 bits hold is refused with a note; the clock stays where it is.</summary>
    public void OnBtnApplyClick()
    {
        // The limit is on the total and not on each part: 25 hours is accepted as 90000 seconds
        // and comes back as 1 day and 1 hour. With MaxDays at 24855, a further 3 hours 14 minutes
        // still fits and 3 hours 15 minutes does not.
        if (!ClockOffset.TryTotalSeconds(days, hours, minutes, out var t))
        {
            Note($"an offset can be at most {ClockOffset.MaxDays} days; nothing was moved");
            panelModifyDays?.SetActive(false);
            return;
        }
        // Whole never yields a negative part, so this skips only a total of 0, which closes the
        // dialog with the current offset still in force.
        if (t > 0)
            SetUserTimeAdd(t);
        panelModifyDays?.SetActive(false);
    }

    public void SetUserTimeAdd(int timeToAdd)
    {
        // The status manager is optional: without it the clock still moves, but the offset is not
        // saved.
        var status = Client.PlayerData.Status.UserStatusDataManager.IsAlive ? Client.PlayerData.Status.UserStatusDataManager.Instance : null;
        if (status is not null)
            status.timeAdd = timeToAdd;
        // Only the difference is passed on: going from 3600 to 7200 moves the clock by 3600, and
        // going back moves it by -3600. The cast makes the subtraction 64-bit, and userTimeAdd
        // must be read here before the next line overwrites it.
        ApplicationUser.Instance.MoveClock((long)timeToAdd - userTimeAdd);
        userTimeAdd = timeToAdd;
        status?.Save();
        Note($"game clock {timeToAdd} s ahead");
    }

    /// <summary>Takes the offset back less the seconds since the app started, in single precision, as the clock has run on since.</summary>
    public void OnBtnResetClick()
    {
        if (userTimeAdd > 0)
            ApplicationUser.Instance.ServerTime -= (float)userTimeAdd - Time.realtimeSinceStartup;
        ApplicationUser.Instance.ClearClockOffset();
        // From 0, the next applied offset is handed to MoveClock in full.
        userTimeAdd = 0;
        panelModifyDays?.SetActive(false);
    }

    /// <summary>Shifts the shop's day by one in the local shop data and saves it; the next build of the shop rolls its deals and offer.</summary>
    public void addTimeDaylyDeal()
    {
        // Does nothing, and shows no note, until the shop data manager is alive and its model is
        // there.
        if (!DataLocalManager.IsAlive || DataLocalManager.Instance.DataModel is not { } model)
            return;
        // This counter belongs to the shop model, not to the panel's own dayAdd; it grows by one
        // with each click.
        model.dayAdd++;
        DataLocalManager.Instance.Save();
        Note($"daily deals shifted by {model.dayAdd} day(s)");
    }

    /// <summary>
    /// Reads a whole number of 0 or more from digits alone. Anything else, such as an empty text,
    /// "12a" or a number past int, gives 0 and puts "0" in the field, without notifying so that the
    /// change handler is not called again.
    /// </summary>
    private static int Whole(string text, InputField? field)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            return n;
        field?.SetTextWithoutNotify("0");
        return 0;
    }

    private static void ShowClock(DateTime at, Text? day, Text? date, Text? hour)
    {
        // The invariant culture gives English day names and keeps "/" and ":" as the separators
        // whatever the device's language.
        if (day is not null)
            day.text = at.ToString("dddd", CultureInfo.InvariantCulture);
        if (date is not null)
            date.text = at.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        if (hour is not null)
            hour.text = at.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
    }

    private void Note(string text)
    {
        if (txtNote is not null)
            txtNote.text = text;
    }
}
