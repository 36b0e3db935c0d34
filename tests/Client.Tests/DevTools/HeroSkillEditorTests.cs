/*
 * Tests the admin editor for hero and skill cards, the rows it is built from, and the view that
 * lists unlocked cards. A row turns what is typed or pressed into a record and hands it to the
 * editor, which keeps heroes and skills in separate lists keyed by type until they are saved.
 * Unlocking everything works on the cards directly and closes the editor. The player's cards come
 * from the shared ApplicationUser instance, so a test sees changes on the same card object it
 * fetched earlier.
 */
using Client.DevTools.Editors;
using Client.PlayerData.State;
using Client.Tests.PlayerData;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class HeroSkillEditorTests : PlayerDataTest
{
    private static AdminPlayerHeroAndSkillEditView Editor()
    {
        var go = new GameObject("Editor");
        // The object is inactive while the component is added, so code that runs on activation
        // first runs with rowParent already set.
        go.SetActive(false);
        var editor = go.AddComponent<AdminPlayerHeroAndSkillEditView>();
        editor.rowParent = UiFactory.Rect(go.transform, "Rows", Vector2.zero);
        go.SetActive(true);
        return editor;
    }

    /// <summary>
    /// The tests count on hero type 7 being locked in the starting data; another type must also
    /// start locked to take its place.
    /// </summary>
    private static CardModel LockedHero() => ApplicationUser.Instance.GetHeroDataModel((HeroType)7);

    [Fact]
    public void PressingTheStatusOfALockedHeroTwiceStoresThenRemovesItsRecord()
    {
        var card = LockedHero();
        var editor = Editor();
        var row = CardEditRow.Build(editor.rowParent!, card, isHero: true, editor);
        row.OnStatusChangeClick();
        // The state is captured before the second press, because that press changes both the list
        // and the label again.
        var first = (editor.modifyHeroList.ContainsKey((HeroType)7), row.txtBtnStatus!.text);
        row.OnStatusChangeClick();
        Assert.Equal(((true, "Cancle"), false, "Unlock"), (first, editor.modifyHeroList.ContainsKey((HeroType)7), row.txtBtnStatus.text));
    }

    [Fact]
    public void ASkillRowsCardsAndUnlockGoToTheEditorAsASkillRecord()
    {
        var card = new CardModel(4, default, 0, 3, 0, 10, false);
        var editor = Editor();
        var row = (AdmPlayerSkilIItemEditView)CardEditRow.Build(editor.rowParent!, card, isHero: false, editor);

        // The field takes the wanted total and not an amount to add. Typing held + 5 therefore
        // stores a record of 5 cards.
        row.OnChangeCardEndEdit((card.Cards + 5).ToString(System.Globalization.CultureInfo.InvariantCulture));
        row.OnStatusChangeClick();

        var record = editor.modifySkillList[(SkillType)card.Type];
        // The zero shows that a skill row does not touch the hero list, although both kinds of row
        // share the same builder. The typed cards also survive the later unlock press in the same
        // record.
        Assert.Equal((5, true, 0), (record.cards, record.unlock, editor.modifyHeroList.Count));
    }

    [Fact]
    public void TheViewHasARowForEachUnlockedHeroWithItsCardsAndLevelAndNoneForALockedOne()
    {
        var locked = LockedHero();
        var user = ApplicationUser.Instance;
        var hero = user.GetHeroDataModel((HeroType)3);
        // Raising CardNeed to at least 1 means that at least 5 cards are added, even if the hero
        // needs none.
        user.AddCardForHero((HeroType)3, Math.Max(1, hero.CardNeed) + 4, "test");
        // The list is taken after the cards were added, so it holds the state the view has to
        // show.
        var unlocked = user.DicHeroDataModel.Values.Where(c => c.IsUnlock).ToList();
        var go = new GameObject("View");
        var view = go.AddComponent<AdminPlayerHeroAndSkillView>();
        (view.heroViewParent, view.skillViewParent) = (UiFactory.Rect(go.transform, "Heroes", Vector2.zero), UiFactory.Rect(go.transform, "Skills", Vector2.zero));

        // The second refresh must replace the rows of the first. If it appended, the sequences
        // compared below would differ in length.
        view.OnRefreshDataClick();
        view.OnRefreshDataClick();

        var rows = view.heroViewParent.GetComponentsInChildren<AdmPlayerHeroItemView>();
        Assert.NotEmpty(rows);
        // The sequences are compared in order, so the rows must follow the order of the user's
        // hero dictionary.
        Assert.Equal(unlocked.Select(c => ((HeroType)c.Type).ToString()), rows.Select(r => r.txtHeroType!.text));
        Assert.Equal(unlocked.Select(c => (c.Cards.ToString(System.Globalization.CultureInfo.InvariantCulture), c.Level.ToString(System.Globalization.CultureInfo.InvariantCulture))),
            rows.Select(r => (r.txtHeroCards!.text, r.txtHeroLv!.text)));
        Assert.DoesNotContain(rows, r => r.txtHeroType!.text == ((HeroType)locked.Type).ToString());
    }

    /// <summary>
    /// A total must be a number above the count held. Zero, a negative number and plain text each
    /// put the held count back into the field and leave no record.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("x")]
    public void TypingNoMoreCardsThanHeldRestoresTheFieldAndStoresNothing(string typed)
    {
        var card = LockedHero();
        var editor = Editor();
        var row = CardEditRow.Build(editor.rowParent!, card, isHero: true, editor);
        row.OnChangeCardEndEdit(typed);
        Assert.Equal((card.Cards.ToString(System.Globalization.CultureInfo.InvariantCulture), 0), (row.txtCards!.text, editor.modifyHeroList.Count));
    }

    [Fact]
    public void UnlockAllUnlocksEveryLockedHeroWithAHundredCardsAndClosesTheEditor()
    {
        var card = LockedHero();
        var editor = Editor();
        editor.OnUnlockAllHerosAndSkillsClick();
        // No save is needed for this: the card fetched before the click already shows the unlock
        // and the cards.
        Assert.Equal((true, 100, false), (card.IsUnlock, card.Cards, editor.gameObject.activeSelf));
    }

    [Fact]
    public void UnlockAllWithEverythingUnlockedChangesNoCard()
    {
        var card = LockedHero();
        var editor = Editor();
        editor.OnUnlockAllHerosAndSkillsClick();
        // The count is read after the first unlock, so a second grant of cards would make the
        // comparison fail.
        var cards = card.Cards;
        // The first call closed the editor. It is shown again so that the last assertion proves
        // the second call closes it too.
        editor.gameObject.SetActive(true);
        editor.OnUnlockAllHerosAndSkillsClick();
        Assert.Equal((cards, false), (card.Cards, editor.gameObject.activeSelf));
    }

    [Fact]
    public void SaveAppliesAnUnlockRequestWithoutCards()
    {
        var card = LockedHero();
        var editor = Editor();
        // The record asks for an unlock with 0 cards, so saving must not treat a record without
        // cards as empty.
        editor.OnChangedHero(new AdmPlayerHeroModel((HeroType)7, 0, true));
        editor.OnSaveDataClick();
        Assert.True(card.IsUnlock);
    }
}
