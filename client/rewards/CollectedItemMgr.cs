using Client.Config.Content;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// Shows the items of one collection one at a time, on the reveal's card or, for a skin, as the hero in that skin.
/// A tap during a card's flip hurries the flip; a tap once the card is ready shows the next item; after the last the
/// owner is told and taps are ignored until the next items come.
/// </summary>
#pragma warning disable IDE1006, CA1051 // the game's member names
public class CollectedItemMgr : MonoBehaviour
{
    /// <summary>A skin stands this long before a tap may show the next item.</summary>
    public const float SkinNextDelay = 0.3f;

    /// <summary>The hero in his skin stands this much larger than the interface's own scale.</summary>
    public const float SkinModelSize = 1.3f;

    public OCMainCardView? mainCardView;

    /// <summary>Where the hero in a collected skin stands.</summary>
    public RectTransform? objPosCharacter;

    /// <summary>The hero in the skin shown last, if any.</summary>
    public GameObject? characterManager;

    public readonly List<ItemCollectedModel> itemCollectedModels = [];
    public Queue<DTItemCollectedModel> itemCollected = new();
    public bool canNextCard, canSkipping, isDone;

    /// <summary>Told each item as it shows.</summary>
    public Action<ItemCollectedModel>? OnPushBackHandle;

    /// <summary>Told once the last item has been tapped past.</summary>
    public Action? OnDoneHandle;

    private readonly Timeline _timeline = new();

    /// <summary>The item showing now, in the form a reveal is handed it.</summary>
    public ItemCollectModel? Shown { get; private set; }

    /// <summary>How a finished collection's shown items are reported to the monetisation analytics.</summary>
    public static Action<List<ItemCollectedModel>>? BattlePassReceived { get => BattlePassReceivedSlot.Value; set => BattlePassReceivedSlot.Value = value; }
    private static readonly HostLocal<Action<List<ItemCollectedModel>>?> BattlePassReceivedSlot =
        new(() => Client.Foundation.Core.Unwired.Action<List<ItemCollectedModel>>("CollectedItemMgr.BattlePassReceived"));

    public void Initiate()
    {
        if (!mainCardView)
            mainCardView = GetComponentInChildren<OCMainCardView>(includeInactive: true);
        if (mainCardView)
        {
            mainCardView!.OnInitiateCompleteHandle = () =>
            {
                canNextCard = true;
                canSkipping = false;
            };
            mainCardView.OnPushBackHandle = PushBackHandle;
            mainCardView.SetActive(false);
        }
        objPosCharacter?.gameObject.SetActive(false);
    }

    /// <summary>Takes <paramref name="items"/> as the ones to show and shows the first.</summary>
    public void OpenData(IEnumerable<DTItemCollectedModel> items)
    {
        canNextCard = canSkipping = isDone = false;
        itemCollected.Clear();
        itemCollected = new Queue<DTItemCollectedModel>(items);
        OpenOnce();
    }

    /// <summary>The next item, or with none left the owner's done call and the report of what was shown.</summary>
    public void OpenOnce()
    {
        try
        {
            if (itemCollected.Count > 0)
            {
                mainCardView?.processManager.gameObject.SetActive(false);
                InitDataCard(itemCollected.Dequeue());
                return;
            }
            // the done call may start the next items at once: the report is of the ones shown until now
            var shown = new List<ItemCollectedModel>(itemCollectedModels);
            itemCollectedModels.Clear();
            if (OnDoneHandle is not null)
            {
                isDone = true;
                canNextCard = canSkipping = false;
                OnDoneHandle();
            }
            BattlePassReceived?.Invoke(shown);
        }
        catch (Exception e)
        {
            Debug.LogError("the collected items could not go on: " + e.Message);
        }
    }

    /// <summary>
    /// One item: a skin as its hero wearing it (ready for the next tap a moment later); anything else on the card,
    /// whose flip a tap hurries and whose end makes the card ready.
    /// </summary>
    public virtual void InitDataCard(DTItemCollectedModel item)
    {
        try
        {
            var type = (TypeItemInGame)item.typeId;
            Shown = ItemCollectModel.Init(type, item.itemId, item.quantity);
            if (type == TypeItemInGame.SKIN)
            {
                if (item.itemId < 0)
                {
                    canNextCard = true;
                    return;
                }
                objPosCharacter?.gameObject.SetActive(true);
                RemoveModel();
                if (objPosCharacter)
                    characterManager = SpawnHeroModel(objPosCharacter!, item.itemId);
                var model = ItemCollectedModel.SetData(item);
                itemCollectedModels.Add(model);
                OnPushBackHandle?.Invoke(model);
                mainCardView?.SetActive(false);
                _timeline.At(SkinNextDelay, () => canNextCard = true);
                return;
            }
            objPosCharacter?.gameObject.SetActive(false);
            RemoveModel();
            canNextCard = false;
            // the card hands back what it showed through PushBackHandle, and says when it is ready
            mainCardView?.SetData(Shown);
            itemCollectedModels.Add(ItemCollectedModel.SetData(item));
            canSkipping = true;
        }
        catch (Exception e)
        {
            Debug.LogError($"the collected {(TypeItemInGame)item.typeId} {item.itemId} could not be shown: {e.Message}");
        }
    }

    /// <summary>A tap: hurries a card's flip, or shows the next item once the card is ready; nothing once done.</summary>
    public virtual void OnPointerClick()
    {
        try
        {
            if (isDone)
                return;
            if (canSkipping)
            {
                canSkipping = false;
                mainCardView?.DoSkip();
            }
            else if (canNextCard)
            {
                OpenOnce();
            }
        }
        catch (Exception e)
        {
            Debug.LogError("the tap on the collected item failed: " + e.Message);
        }
    }

    /// <summary>What the card showed, keyed as a collected item, so two avatars of one collection stay two.</summary>
    public void PushBackHandle(ItemCollectedModel data) => OnPushBackHandle?.Invoke(data with { myKey = ItemCollectedModel.CollectedKeyOf(data.type, data.itemId) });

    /// <summary>
    /// Every item not yet shown handed back at once, as shown (Collect all); the owner is not told it is done.
    /// </summary>
    public void Flush()
    {
        while (itemCollected.Count > 0)
            PushBackHandle(ItemCollectedModel.SetData(itemCollected.Dequeue()));
        isDone = true;
        canNextCard = canSkipping = false;
    }

    public void Prepare() => DisposeUI();

    public void DisposeUI()
    {
        mainCardView?.SetActive(false);
        RemoveModel();
        Shown = null;
    }

    // The hero in his skin is drawn as the skin's full picture, standing larger than the interface.
    private static GameObject SpawnHeroModel(RectTransform at, int skinId)
    {
        var stand = UiFactory.Rect(at, "SkinModel", new Vector2(220f, 220f), Vector2.zero);
        stand.localScale = Vector3.one * SkinModelSize;
        BattleEndLook.ItemIcon(stand, TypeItemInGame.SKIN, skinId, Vector2.zero, 200f, Rare.NONE);
        return stand.gameObject;
    }

    private void RemoveModel()
    {
        if (characterManager)
            Destroy(characterManager!);
        characterManager = null;
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        mainCardView?.Tick(dt);
        _timeline.Advance(dt);
    }
}
#pragma warning restore IDE1006, CA1051
