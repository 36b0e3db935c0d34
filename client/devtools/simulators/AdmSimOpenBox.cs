/*
 * Simulates opening many boxes of three kinds and reports what they held. OnClickOpenAll clears
 * the flags and tallies and starts StartOpenAllBoxes, which runs one OpenKind routine per kind and
 * waits until all three flags are up. Each routine picks an id, opens a box through OpenOne, adds
 * the contents to simBoxModelList and lowers its own counter. Only then are the cards credited to
 * the player and the text and result view filled, so the tallies must not be reset before that.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Client.DevTools.Panel;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>
/// The box-opening simulator: opens the chosen numbers of battle, pig and glory boxes through the game's own local
/// box contents, three routines side by side, tallies what came out and credits the tallied cards. Every box
/// completes: a random battle box draws its kind from the box-kind weights, and a kind without content counts as
/// opened empty.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmSimOpenBox : MonoBehaviour
{
    /// <summary>
    /// Position matters in these three lists: slot 0 is RANDOM and each later slot stands for a
    /// fixed box id, as NameOf and the type handlers assume. Inserting or reordering a name shifts
    /// the ids.
    /// </summary>
    public static List<string> battleBoxTypeValue => ["RANDOM", "PAPER", "BRONZE", "SILVER", "GOLD", "PLATINUM", "DIAMOND", "GIANT"];
    public static List<string> pigGTypevalue => ["RANDOM", "PYGG", "EPIC", "LEGEND", "KING"];
    public static List<string> gloryBoxTypeValue => ["RANDOM", "GLORY 1", "GLORY 2", "GLORY 3"];

    /// <summary>
    /// How many boxes of each kind to open; the 1 matches the text that Row puts in the fields.
    /// </summary>
    public int battleBoxCount = 1, pigGCount = 1, gloryBoxCount = 1;
    /// <summary>
    /// The chosen box id per kind; -1 means a new random id for each box.
    /// </summary>
    public int battleBoxType = -1, pigType = -1, gloryBoxType = -1;
    /// <summary>
    /// Boxes still to open, filled from the counts at the start of a run and lowered by each kind's
    /// own routine.
    /// </summary>
    public int battleBoxesLeft, pigGLeft, gloryBoxLeft;
    /// <summary>
    /// Each flag is raised by its kind's routine at the end, also when the count was 0, and the run
    /// waits for all three.
    /// </summary>
    public bool isFinishedOpenBattleKey, isFinishedOpenPigG, isFinishedOpenGloryBoxes;
    /// <summary>
    /// Shared by the three routines, which take turns as coroutines and so need no lock.
    /// </summary>
    public SimBoxesList simBoxModelList = new();
    public InputField? inputBtleBoxsNumber, inputPigGNumber, inputGloryBoxsNumber;
    public Text? txtLeft, txtResult;
    public Slider? slider;
    public Button? btnOpenAll;
    public AdmSimOpenBoxResultView? admimResultView;

    /// <summary>The pause after each box, as a person watching the run would need it.</summary>
    public float BoxDelaySeconds { get; set; } = 0.5f;

    /// <summary>Opens one box of a kind and id; the game's local box contents unless a test swaps it.</summary>
    public Func<OPEN_BOX_TYPE, int, IReadOnlyList<ItemCollectModel>> OpenOne { get; set; } = OpenLocal;

    public int BattleBoxCount { get => battleBoxCount; set => battleBoxCount = value; }
    public int PigGCount { get => pigGCount; set => pigGCount = value; }
    public int GloryBoxCount { get => gloryBoxCount; set => gloryBoxCount = value; }

    public static AdmSimOpenBox Build(Transform content)
    {
        var page = AdminLook.Page(content, "AdminBoxes");
        var panel = page.gameObject.AddComponent<AdmSimOpenBox>();
        panel.inputBtleBoxsNumber = Row(page, 0, "Battle boxes", battleBoxTypeValue, panel.OnChangeBattleBoxNumber, panel.OnChangeBattleBoxType);
        panel.inputPigGNumber = Row(page, 1, "Pig boxes", pigGTypevalue, panel.OnChangePigGNumber, panel.OnChangePigGType);
        panel.inputGloryBoxsNumber = Row(page, 2, "Glory boxes", gloryBoxTypeValue, panel.OnChangeGloryboxCount, panel.OnChangeGloryBoxType);
        panel.btnOpenAll = AdminLook.Button(page, "AdminOpenAll", "Open all", new Vector2(-600f, 100f), 220f, AdminLook.Action);
        panel.btnOpenAll.onClick.AddListener(panel.OnClickOpenAll);
        panel.txtLeft = AdminLook.Label(page, "BoxProgress", "", new Vector2(-300f, 100f), 200f, 30);
        panel.slider = UiFactory.Slider(page, "BoxProgressBar", new Vector2(600f, 24f), AdminLook.Action, new Vector2(200f, 100f));
        panel.txtResult = AdminLook.Block(page, "BoxResults", new Vector2(0f, -160f), new Vector2(1660f, 420f), 22);
        panel.admimResultView = AdmSimOpenBoxResultView.Build(page);
        // The view is handed the object of the text block as its summary, so the block has to
        // exist before this line.
        panel.admimResultView.summary = panel.txtResult.gameObject;
        return panel;
    }

    /// <summary>
    /// Builds the controls of one kind and wires them to its handlers. Rows sit 70 units apart, at
    /// y 300, 230 and 160, and the row number in the object names keeps them distinct.
    /// </summary>
    private static InputField Row(Transform page, int row, string caption, List<string> values, Action<string> count, Action<int> type)
    {
        var y = 300f - 70f * row;
        AdminLook.Label(page, "BoxName" + row, caption, new Vector2(-650f, y), 260f, 26, AdminLook.Dim);
        var field = AdminLook.Field(page, "BoxCount" + row, new Vector2(-400f, y), 180f);
        // Matches the initial count of 1 without firing the handler.
        field.SetTextWithoutNotify("1");
        field.onEndEdit.AddListener(count.Invoke);
        AdminLook.Selector(page, "BoxKind" + row, new Vector2(-120f, y), 260f, values, type);
        return field;
    }

    public void OnChangeBattleBoxNumber(string text) => battleBoxCount = Count(text, inputBtleBoxsNumber);

    public void OnChangePigGNumber(string text) => pigGCount = Count(text, inputPigGNumber);

    public void OnChangeGloryboxCount(string text) => gloryBoxCount = Count(text, inputGloryBoxsNumber);

    /// <summary>
    /// Slot 0, RANDOM, becomes -1 and slot 1, PAPER, becomes id 0.
    /// </summary>
    public void OnChangeBattleBoxType(int index) => battleBoxType = index - 1;

    public void OnChangePigGType(int index) => pigType = index - 1;

    /// <summary>
    /// Glory ids start at 8, so slot 1 becomes 8 and slot 3 becomes 10, while RANDOM still maps to
    /// -1.
    /// </summary>
    public void OnChangeGloryBoxType(int index) => gloryBoxType = index == 0 ? -1 : index + 7;

    public void OnClickOpenAll()
    {
        // Must come before the routine starts: flags left up by an earlier run would satisfy its
        // wait at once.
        isFinishedOpenBattleKey = isFinishedOpenPigG = isFinishedOpenGloryBoxes = false;
        // Cards tallied in an earlier run would otherwise be credited a second time.
        simBoxModelList.Reset();
        StartCoroutine(StartOpenAllBoxes());
    }

    /// <summary>The progress as "opened/total" and the bar's share.</summary>
    public (string Text, float Share) Progress()
    {
        // With counts 3, 2 and 1 and 2, 1 and 1 boxes left, this gives "2/6" and a share of about
        // 0.33. A total of 0 gives a share of 0 instead of a division by zero.
        var total = battleBoxCount + pigGCount + gloryBoxCount;
        var opened = total - battleBoxesLeft - pigGLeft - gloryBoxLeft;
        return (string.Format(CultureInfo.InvariantCulture, "{0}/{1}", opened, total), total == 0 ? 0f : (float)opened / total);
    }

    public IEnumerator StartOpenAllBoxes()
    {
        (battleBoxesLeft, pigGLeft, gloryBoxLeft) = (battleBoxCount, pigGCount, gloryBoxCount);
        // Locked until the results are in, because a second run would share the same counters,
        // flags and tallies.
        if (btnOpenAll is not null)
            btnOpenAll.interactable = false;
        UpdateProgress();
        StartCoroutine(OpenPigG());
        StartCoroutine(OpenBattleBoxs());
        StartCoroutine(OpenGloryBoxes());
        // The kinds may finish in any order; the results wait for the slowest.
        yield return new WaitUntil(() => isFinishedOpenBattleKey && isFinishedOpenPigG && isFinishedOpenGloryBoxes);
        // Runs once per run, after the last box, when the tallies no longer change.
        CreditCards();
        if (txtResult is not null)
            txtResult.text = Results();
        ShowResultView();
        if (btnOpenAll is not null)
            btnOpenAll.interactable = true;
    }

    public IEnumerator OpenBattleBoxs() => OpenKind(OPEN_BOX_TYPE.BATTLEBOXES);

    public IEnumerator OpenPigG() => OpenKind(OPEN_BOX_TYPE.PIGGKEY);

    public IEnumerator OpenGloryBoxes() => OpenKind(OPEN_BOX_TYPE.GLORYBOX);

    /// <summary>
    /// The loop shared by the three kinds. It opens one box per pass until the kind's counter is 0,
    /// then raises the kind's flag.
    /// </summary>
    private IEnumerator OpenKind(OPEN_BOX_TYPE kind)
    {
        var random = new System.Random();
        while (Left(kind) > 0)
        {
            // Random.Next leaves out its upper bound, so random pig ids run from 0 to 3 and random
            // glory ids from 8 to 10, the same ranges the selectors offer.
            var id = IdFor(kind, random);
            // Read again for each box, with 1 when no user is live.
            var highest = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.maxArena : 1;
            if (kind == OPEN_BOX_TYPE.GLORYBOX)
                OpenGloryBoxRequest(id);
            simBoxModelList.OnSuccessOpenBox(OpenOne(kind, id), id, kind, highest);
            // With a delay of 0 the loop never yields, so all boxes of the kind open in one go.
            if (BoxDelaySeconds > 0f)
                yield return new WaitForSeconds(BoxDelaySeconds);
            // Lowered after the pause, so the progress moves on only once the box's delay is over.
            // An empty box is counted down too, which lets the loop end.
            SetLeft(kind, Left(kind) - 1);
            UpdateProgress();
        }
        if (kind == OPEN_BOX_TYPE.PIGGKEY)
            isFinishedOpenPigG = true;
        else if (kind == OPEN_BOX_TYPE.GLORYBOX)
            isFinishedOpenGloryBoxes = true;
        else
            isFinishedOpenBattleKey = true;
    }

    /// <summary>The id of the next box: the chosen one, or a random one per box (a random battle box draws from the box-kind weights).</summary>
    private int IdFor(OPEN_BOX_TYPE kind, System.Random random) => kind switch
    {
        OPEN_BOX_TYPE.PIGGKEY => pigType >= 0 ? pigType : random.Next(0, 4),
        OPEN_BOX_TYPE.GLORYBOX => gloryBoxType >= 0 ? gloryBoxType : random.Next(8, 11),
        _ => battleBoxType >= 0 ? battleBoxType : RandomBattleBox(),
    };

    /// <summary>
    /// Draws a kind from the local rules. Without game data, or when the draw throws
    /// ArgumentOutOfRangeException, the paper box is used, so the run goes on.
    /// </summary>
    private static int RandomBattleBox()
    {
        var rules = Client.Config.Hub.GameDataConfig.IsAlive ? Client.Config.Hub.GameDataConfig.Instance.GetDataLocalConfig() : null;
        try
        {
            return rules is null ? (int)BoxType.PAPER_BOX : (int)rules.GetRandomeBoxType();
        }
        catch (ArgumentOutOfRangeException)
        {
            return (int)BoxType.PAPER_BOX;
        }
    }

    /// <summary>The glory box's request as JSON. No glory service exists to send it to: the box opens from the local contents.</summary>
    public static string OpenGloryBoxRequest(int boxID) => JsonUtility.ToJson(AdmOpenGloryBoxModel.For(boxID));

    /// <summary>
    /// Only pig boxes have an item type of their own here; glory boxes open as battle boxes with
    /// ids 8 to 10. One box is opened per call.
    /// </summary>
    private static IReadOnlyList<ItemCollectModel> OpenLocal(OPEN_BOX_TYPE kind, int id) =>
        TierContent.Open(kind == OPEN_BOX_TYPE.PIGGKEY ? TypeItemInGame.PIGG_BOX : TypeItemInGame.BATTLE_BOX, id, 1);

    /// <summary>Credits every tallied skill card, then every hero card, with the reason "Admin"; currencies are not credited.</summary>
    private void CreditCards()
    {
        // Without a live user nothing is credited, but the results are still shown.
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        foreach (var kind in new[] { OPEN_BOX_TYPE.BATTLEBOXES, OPEN_BOX_TYPE.PIGGKEY, OPEN_BOX_TYPE.GLORYBOX })
        {
            // Tallies are kept per box id, so a card found in two kinds of box is credited in two
            // calls.
            foreach (var tally in simBoxModelList.Of(kind).Values)
            {
                foreach (var (skill, cards) in tally.skillCards)
                    user.AddCardForSkill((SkillType)skill, cards, "Admin");
                foreach (var (hero, cards) in tally.heroCards)
                    user.AddCardForHero((HeroType)hero, cards, "Admin");
            }
        }
    }

    private void ShowResultView()
    {
        // The view is optional; without it the text block alone carries the results.
        if (admimResultView is not { } view)
            return;
        view.OnClickOk();
        // The counts are those asked for, not the number of boxes that had content, and they go in
        // before any row is added.
        view.InitTotal(battleBoxCount, pigGCount, gloryBoxCount);
        foreach (var kind in new[] { OPEN_BOX_TYPE.BATTLEBOXES, OPEN_BOX_TYPE.PIGGKEY, OPEN_BOX_TYPE.GLORYBOX })
        {
            // An id gets a row only if it has a tally, so ids that were never drawn do not appear.
            foreach (var (id, tally) in simBoxModelList.Of(kind))
                view.AddItemRow(id, kind, tally);
        }
        view.Show();
    }

    /// <summary>The selector's name of a box id: battle and pig boxes by id + 1, glory boxes by id − 7.</summary>
    public static string NameOf(OPEN_BOX_TYPE kind, int id) => kind switch
    {
        OPEN_BOX_TYPE.GLORYBOX => gloryBoxTypeValue[id - 7],
        OPEN_BOX_TYPE.PIGGKEY => pigGTypevalue[id + 1],
        _ => battleBoxTypeValue[id + 1],
    };

    /// <summary>One line per kind and id: boxes with content and their share, the currency totals, the card totals.</summary>
    public string Results()
    {
        var text = new StringBuilder();
        // Pairs each kind with the count asked for, which is the base of its share: 2 tallied
        // boxes of 8 read 25.00 %, and boxes without content keep the shares of a kind below 100
        // in sum.
        foreach (var (kind, names, total) in new[] { (OPEN_BOX_TYPE.BATTLEBOXES, battleBoxTypeValue, battleBoxCount), (OPEN_BOX_TYPE.PIGGKEY, pigGTypevalue, pigGCount), (OPEN_BOX_TYPE.GLORYBOX, gloryBoxTypeValue, gloryBoxCount) })
        {
            foreach (var (id, t) in simBoxModelList.Of(kind))
            {
                var name = NameOf(kind, id);
                text.AppendLine(string.Format(CultureInfo.InvariantCulture,
                    "{0,-9} {1,4} boxes {2,7:0.00} %  coin {3}  gem {4}  ticket {5}  {6}  hero cards {7} (epic {8}, legendary {9})  skill cards {10} (epic {11}, legendary {12})",
                    name, t.boxTypeAppearCount, t.boxTypeAppearCount * 100f / total, t.totalCoin, t.totalGem, t.totalTicket, t.maxArena,
                    t.totalHeroCards, t.boxHasEpicHero, t.boxHasLengendHero, t.totalSkillCards, t.boxHasEpicSkill, t.boxHasLengendSkill));
            }
        }
        // No line at all means that no box left a tally.
        return text.Length == 0 ? "every box came back empty" : text.ToString();
    }

    private int Left(OPEN_BOX_TYPE kind) => kind switch
    {
        OPEN_BOX_TYPE.PIGGKEY => pigGLeft,
        OPEN_BOX_TYPE.GLORYBOX => gloryBoxLeft,
        _ => battleBoxesLeft,
    };

    /// <summary>
    /// Must pick the same field as Left for every kind; if they differed, the loop in OpenKind
    /// would wait on a counter that nobody lowers.
    /// </summary>
    private void SetLeft(OPEN_BOX_TYPE kind, int left)
    {
        if (kind == OPEN_BOX_TYPE.PIGGKEY)
            pigGLeft = left;
        else if (kind == OPEN_BOX_TYPE.GLORYBOX)
            gloryBoxLeft = left;
        else
            battleBoxesLeft = left;
    }

    /// <summary>
    /// Called at the start of a run and after each box, so label and bar come from the same
    /// Progress result.
    /// </summary>
    private void UpdateProgress()
    {
        var (label, share) = Progress();
        if (txtLeft is not null)
            txtLeft.text = label;
        if (slider is not null)
            slider.value = share;
    }

    /// <summary>
    /// Reads a count for all three fields. Anything but a whole number above 0, such as empty text,
    /// "-2" or an overflowing number, gives 1 and rewrites the field to match, without firing its
    /// event.
    /// </summary>
    private static int Count(string text, InputField? field)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
            return n;
        field?.SetTextWithoutNotify("1");
        return 1;
    }
}
