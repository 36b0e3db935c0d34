using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Tutorial.Rewards;

/// <summary>
/// The lesson's card reveal: its cards on the tutorial's own card view, then the list, every item credited (before
/// the first card) as the tutorial box whatever source the reveal was given, with its own sound. Its close runs the final callback once and
/// moves the pending counters in, and asks for no backup and no unlock pop-ups: the lesson goes on to its new-skill screen.
/// </summary>
public sealed class POpenCard_Tutorial : POpenCard
{
    public const string CreditSource = "TutorialBox";

    /// <summary>Played when the list of what was collected shows.</summary>
    public MenuSfxType comfirm = MenuSfxType.snd_gui_purchase_success;

    public Button? buttonOk;
    public OCMainCardViewTutorial cardView = null!;

    public static POpenCard_Tutorial Create() => Create<POpenCard_Tutorial>();

    protected override void Build()
    {
        base.Build();
        // the shop's card gives way to the lesson's own card
        mainCardView?.gameObject.SetActive(false);
        cardView = OCMainCardViewTutorial.Build(Stage);
        cardView.OnInitiateCompleteHandle = () => canNext = true;
        cardView.OnPushBackHandle = QueueConfirmData.Enqueue;
        buttonOk = GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.name == "Collect");
    }

    protected override void InitiateData(ItemCollectModel item)
    {
        canNext = false;
        Shown = item;
        cardView.InitData(item.type, item.itemId, item.quantity, false);
    }

    protected override void ShowConfirmData()
    {
        Play(comfirm);
        ShowConfirm(true);
        cardView.ResetView();
        ShowTiles(ParamMgr.Inst.Param.OC_TIME_DELAY is > 0f and var step ? step : TileDelay);
    }

    protected override string KeptAs(string source) => CreditSource;

    protected override bool IsKept(bool isFake) => true;

    /// <summary>The counters still go into the saved account, so the lesson's coins are never lost; no unlock popup shows.</summary>
    protected override void ConfirmData()
    {
        ItemCrediting.ApplyPending(CreditSource);
        FinishClose();
    }
}
