using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Engine;
using Engine.UI;

namespace Client.Menu.Collection;

/// <summary>
/// The price button of the hero and skill screens: the price beside its currency's icon, or a word in its place
/// when the card is locked or at the top. A click hands the listener the state and the price it was shown with, so
/// the listener decides between the level-up and the offer of the missing coins.
/// </summary>
public sealed class UpgradeButton : MonoBehaviour
{
    public Text txtCoinNeedUpgrade = null!;
    public GameObject objContent = null!;
    public Text txtDisableContent = null!;
    public Image imgCurrencyIcon = null!;
    public string currentStrPrice = "";
    public Action<UpgradeState, int>? onClickUpgradeEvent;
    public UpgradeState currentState;
    private int currentPrice;

    public Button Button { get; private set; } = null!;

    /// <summary>What the button says: the word in place of the price, or the caption and the price.</summary>
    public string Caption => objContent.activeSelf ? LocalizeVubMgr.GetWork(ELVub.UH_UPGRADE) + " " + txtCoinNeedUpgrade.text : txtDisableContent.text;

    public static UpgradeButton Build(Transform parent, string name, Vector2 box, Vector2 at, Color color)
    {
        var button = UiFactory.Button(parent, name, "", box, color, at);
        var view = button.gameObject.AddComponent<UpgradeButton>();
        view.Button = button;
        view.txtDisableContent = button.GetComponentInChildren<Text>(true)!;
        view.txtDisableContent.raycastTarget = false;
        var content = UiFactory.Rect(button.transform, "Content", box);
        view.objContent = content.gameObject;
        var size = (int)MathF.Min(30f, box.y * 0.36f);
        // caption on the left half; the coin and the price side by side on the right half
        var caption = CollectionLook.Label(content, "Caption", LocalizeVubMgr.GetWork(ELVub.UH_UPGRADE), size, new Vector2(box.x * 0.48f, box.y), new Vector2(-box.x * 0.24f, 0f), TextAnchor.MiddleCenter, Color.white);
        caption.raycastTarget = false;
        var icon = box.y * 0.5f;
        view.imgCurrencyIcon = MenuIcons.Icon(content, "Currency", MenuIcons.Coin, icon, new Vector2(box.x * 0.02f + icon / 2f, 0f));
        view.imgCurrencyIcon.raycastTarget = false;
        var priceLeft = box.x * 0.02f + icon + 6f;
        var priceWidth = box.x * 0.5f - priceLeft - 6f;
        view.txtCoinNeedUpgrade = CollectionLook.Label(content, "Price", "", size, new Vector2(priceWidth, box.y), new Vector2(priceLeft + priceWidth / 2f, 0f), TextAnchor.MiddleLeft, Color.white);
        view.txtCoinNeedUpgrade.raycastTarget = false;
        button.onClick.AddListener(view.OnClickUpgrade);
        view.EnableContent();
        return view;
    }

    public void OnClickUpgrade() => onClickUpgradeEvent?.Invoke(currentState, currentPrice);

    public int CurrentPrice
    {
        get => currentPrice;
        set
        {
            currentPrice = value;
            txtCoinNeedUpgrade.text = Utils.FormatUnitInteger(value);
        }
    }

    public UpgradeButton SetCoinNeed(int coinNeed)
    {
        CurrentPrice = coinNeed;
        MenuIcons.Apply(imgCurrencyIcon, MenuIcons.Coin);
        return this;
    }

    public UpgradeButton SetGemNeed(int gemNeed)
    {
        CurrentPrice = gemNeed;
        MenuIcons.Apply(imgCurrencyIcon, MenuIcons.Gem);
        return this;
    }

    /// <summary>Shows the price for <paramref name="state"/>: red while coins are short; greyed and deaf when the card cannot go up.</summary>
    public UpgradeButton SetState(UpgradeState state, Action<UpgradeState, int>? onClickCallback)
    {
        EnableContent();
        txtCoinNeedUpgrade.color = Color.white;
        currentState = state;
        switch (state)
        {
            case UpgradeState.NEED_COIN:
                txtCoinNeedUpgrade.color = CollectionLook.Red;
                break;
            case UpgradeState.DISABLE:
                CollectionLook.SetUsable(Button, false);
                return this;
        }
        if (onClickCallback is not null)
            onClickUpgradeEvent = onClickCallback;
        return this;
    }

    public UpgradeButton EnableContent()
    {
        objContent.SetActive(true);
        txtDisableContent.gameObject.SetActive(false);
        CollectionLook.SetUsable(Button, true);
        return this;
    }

    public UpgradeButton Lock() => Disable(LocalizeVubMgr.GetWork(ELVub.UH_LOCKED));

    public UpgradeButton Max() => Disable(LocalizeVubMgr.GetWork(ELVub.UH_MAX_LEVEL));

    private UpgradeButton Disable(string word)
    {
        objContent.SetActive(false);
        txtDisableContent.gameObject.SetActive(true);
        txtDisableContent.text = word;
        CollectionLook.SetUsable(Button, false);
        return this;
    }
}
