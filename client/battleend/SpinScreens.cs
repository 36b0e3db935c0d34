/*
 * Builds two spin screens entirely from code, the skin carousel and the prize wheel. Each has a
 * static Create that makes a new object, adds the component and hands its data to a private Build
 * before returning it. The skin screen then stays live: every Update advances the carousel and
 * moves the cards to match. The wheel screen is laid out once from its slices, with nothing here
 * moving it afterwards.
 */
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>
/// The skin spin's screen: the pack's skins on the carousel (the one in focus in front, the far ones small and dim),
/// the two prices and the spin button. A spin is only drawn once its price was paid (<see cref="SkinSpin"/>).
/// </summary>
public sealed class SkinSpinScreen : MonoBehaviour
{
    /// <summary>
    /// Keyed by skin id, the same id the carousel's items carry, which is how Place finds the panel
    /// for an item. Ids in a pack need to be distinct: a repeated one replaces the earlier entry,
    /// and only the later card would be moved.
    /// </summary>
    private readonly Dictionary<int, Image> _cards = [];
    /// <summary>
    /// Null until Build has run, since the component exists before its data; Place and Update both
    /// allow for that.
    /// </summary>
    private CarouselSpinner? _spinner;
    private SkinSpin? _spin;
    private Button? _button;

    public CarouselSpinner? Spinner => _spinner;

    public static SkinSpinScreen Create(Client.PlayerData.Records.DTNewSkinPackModel pack, Random rand)
    {
        var screen = new GameObject("SkinSpinScreen").AddComponent<SkinSpinScreen>();
        screen.Build(pack, rand);
        return screen;
    }

    private void Build(Client.PlayerData.Records.DTNewSkinPackModel pack, Random rand)
    {
        _spin = new SkinSpin(pack, rand);
        _spinner = new CarouselSpinner(new SpinConfig(), new DecelerateConfig());
        _spinner.CreateItems([.. pack.arrayItem.Select(s => s.skinId)]);
        var canvas = BattleEndLook.Canvas(transform, "SkinSpinCanvas", 45);
        var t = canvas.transform;
        BattleEndLook.Backdrop(t, BattleEndLook.BaseTop, BattleEndLook.Base);
        BattleEndLook.Label(t, "Title", BattleEndLook.Text(ELDrel.BE_SKIN_SPIN_TITLE), 46, new Vector2(900f, 70f), new Vector2(0f, 300f), BattleEndLook.Gold, bold: true);
        BattleEndLook.Label(t, "Hint", BattleEndLook.Format(ELDrel.BE_SKIN_SPIN_OWNED, 100), 22, new Vector2(900f, 40f), new Vector2(0f, 250f), BattleEndLook.InkSoft);
        BattleEndLook.Panel(t, "Stage", new Vector2(760f, 90f), new Vector2(0f, -150f), new Color(0f, 0f, 0f, 0.25f), 45f, shadow: false);
        foreach (var item in pack.arrayItem)
        {
            // Rarity 3 and above counts as legendary and 2 as epic; anything else, zero and
            // negatives included, falls to common.
            var rare = item.rarity switch { >= 3 => Rare.LEGENDARY, 2 => Rare.EPIC, _ => Rare.COMMON };
            var card = BattleEndLook.Panel(t, "Skin" + item.skinId, new Vector2(150f, 200f), Vector2.zero, BattleEndLook.RareColor(rare), 18f, shadow: false);
            BattleEndLook.Icon(card.transform, "SKIN", new Vector2(0f, 20f), 90f, rare);
            BattleEndLook.Label(card.transform, "Name", LocalizeCatalogue(item.skinId), 18, new Vector2(140f, 40f), new Vector2(0f, -70f), BattleEndLook.Ink, bold: true);
            _cards[item.skinId] = card;
        }
        BattleEndLook.Button(t, "SpinGem", BattleEndLook.Format(ELDrel.BE_SPIN_FOR_GEMS, pack.priceGem), new Vector2(280f, 76f), new Vector2(-170f, -280f), BattleEndLook.Confirm);
        _button = BattleEndLook.Button(t, "SpinCards", BattleEndLook.Format(ELDrel.BE_SPIN_FOR_CARDS, pack.priceSkinCards), new Vector2(280f, 76f), new Vector2(170f, -280f), BattleEndLook.Blue);
        _button.interactable = _spin.CanSpin;
        // Cards are created at the centre, so without this call they would sit in one pile until
        // the first Update.
        Place();
    }

    /// <summary>
    /// The key's digits are written culture-independently so the lookup doesn't vary with the
    /// player's locale; with no localisation manager alive the name is left blank.
    /// </summary>
    private static string LocalizeCatalogue(int skinId) =>
        LocalizationMgr.IsAlive ? LocalizationMgr.Instance.GetCatalogueWord("SKIN_NAME_" + skinId.ToString(System.Globalization.CultureInfo.InvariantCulture)) : "";

    /// <summary>Puts each card where the carousel has its item: nearer ones lower, larger, brighter and in front.</summary>
    private void Place()
    {
        if (_spinner is null)
            return;
        // Greatest depth goes first because each card is then made the last sibling: with depths
        // 2, 1, 0 the card at 0 is moved last and is drawn over the others.
        foreach (var item in _spinner.listItems.OrderByDescending(i => i.Depth))
        {
            if (!_cards.TryGetValue(item.ID, out var card))
                continue;
            var rect = card.rectTransform;
            // Computed afresh from the item, never from the card's last position, so repeated
            // calls don't drift: X 2 and Y 1 give (220, 40).
            rect.anchoredPosition = new Vector2(item.X * 110f, item.Y * 60f - 20f);
            rect.localScale = Vector3.one * item.Scale;
            var c = card.color;
            // Only alpha changes, from 0.35 at brightness 0 to 1 at brightness 1, so the rarity
            // colour survives each frame.
            card.color = new Color(c.r, c.g, c.b, 0.35f + 0.65f * item.Brightness);
            rect.SetAsLastSibling();
        }
    }

    protected override void Update()
    {
        // The carousel has to advance before Place, or the cards would show the previous frame's
        // positions.
        _spinner?.Frame(Time.deltaTime);
        Place();
    }
}

/// <summary>The lucky wheel's screen: eight slices with their prizes, the pointer, the price of the next spin.</summary>
public sealed class LuckyWheelScreen : MonoBehaviour
{
    /// <summary>A slice: its kind as the wheel's table names it ("coin", "ticket", "hero", "skill", "skinCard") and its count.</summary>
    public readonly record struct Slice(string Type, int CardId, int Count);

    /// <summary>
    /// Empty until Build, then the caller's own list rather than a copy; changing that list later
    /// doesn't redraw the wheel.
    /// </summary>
    public IReadOnlyList<Slice> Slices { get; private set; } = [];

    public static LuckyWheelScreen Create(IReadOnlyList<Slice> slices, int price)
    {
        var screen = new GameObject("LuckyWheelScreen").AddComponent<LuckyWheelScreen>();
        screen.Build(slices, price);
        return screen;
    }

    private void Build(IReadOnlyList<Slice> slices, int price)
    {
        Slices = slices;
        var canvas = BattleEndLook.Canvas(transform, "LuckyWheelCanvas", 45);
        var t = canvas.transform;
        BattleEndLook.Backdrop(t, BattleEndLook.BaseTop, BattleEndLook.Base);
        BattleEndLook.Label(t, "Title", BattleEndLook.Text(ELDrel.BE_WHEEL_TITLE), 46, new Vector2(900f, 70f), new Vector2(0f, 310f), BattleEndLook.Gold, bold: true);
        BattleEndLook.Panel(t, "Rim", new Vector2(500f, 500f), new Vector2(0f, 10f), BattleEndLook.Gold, 250f);
        BattleEndLook.Panel(t, "Wheel", new Vector2(470f, 470f), new Vector2(0f, 10f), BattleEndLook.Card, 235f, shadow: false);
        for (var i = 0; i < slices.Count; i++)
        {
            // Slice 0 sits at the top and the rest follow clockwise: of eight, slice 2 is at angle
            // 0, to the right. An empty list skips the loop, so the division never meets zero.
            var angle = MathF.PI / 2f - i * 2f * MathF.PI / slices.Count;
            // The added 10 matches the wheel's own centre, so slice 0 of eight lands at (0, 170)
            // and slice 2 at (160, 10).
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 160f + new Vector2(0f, 10f);
            var item = LuckyWheel.ItemOf(slices[i].Type, slices[i].CardId, slices[i].Count);
            var spoke = BattleEndLook.Panel(t, "Spoke" + i, new Vector2(6f, 230f), new Vector2(0f, 10f), new Color(1f, 1f, 1f, 0.12f), 3f, shadow: false);
            // With the pivot at its lower end, the spoke starts at the wheel's centre and turns
            // about it instead of about its own middle.
            spoke.rectTransform.pivot = new Vector2(0.5f, 0f);
            // The extra half step puts the spoke on the border between two slices: with eight, the
            // first is turned 22.5 degrees clockwise, between slices 0 and 1.
            spoke.rectTransform.localRotation = Quaternion.Euler(0f, 0f, -(i + 0.5f) * 360f / slices.Count);
            BattleEndLook.Icon(t, item.type.ToString(), at + new Vector2(0f, 14f), 54f, item.rareId);
            BattleEndLook.Label(t, "Count" + i, BattleEndLook.Quantity(item.quantity), 20, new Vector2(110f, 30f), at - new Vector2(0f, 30f), BattleEndLook.Ink, bold: true);
        }
        // Created after the spokes so that it covers the point where they meet.
        BattleEndLook.Panel(t, "Hub", new Vector2(80f, 80f), new Vector2(0f, 10f), BattleEndLook.Gold, 40f);
        var pointer = BattleEndLook.Panel(t, "Pointer", new Vector2(34f, 34f), new Vector2(0f, 262f), BattleEndLook.Red, 4f);
        // Turned 45 degrees, the square becomes a diamond about 24 from centre to corner, so its
        // lower corner reaches past the rim to just inside the wheel, above slice 0.
        pointer.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        // A price of zero or less shows the free text instead of a gem price.
        BattleEndLook.Button(t, "Spin", price > 0 ? BattleEndLook.Format(ELDrel.BE_SPIN_FOR_GEMS, price) : BattleEndLook.Text(ELDrel.BE_WHEEL_FREE), new Vector2(300f, 76f), new Vector2(0f, -290f), BattleEndLook.Confirm);
    }
}
