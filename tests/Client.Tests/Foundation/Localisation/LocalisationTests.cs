/*
 * Tests the path from the stored language preference to texts, dialogs and fonts, on small tables
 * written by TextFixture. A key resolves in two steps: its key sheet gives an id, and the table of
 * the current language gives the text for that id. The constructor installs the tables and stores
 * English; a test that wants another language stores it before the manager is first created, or
 * calls ChangeLanguage afterwards.
 */
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Engine;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Foundation.Localisation;

public class LocalisationTests : FoundationTest
{
    private readonly TextFixture _texts = new();

    public LocalisationTests()
    {
        // Sheet rows pair a key with an id, and text rows pair an id with a text. The
        // irregularities are what the tests feed on: English has id 1 twice and an at sign in id
        // 3, Spanish lacks id 3, Chinese has id 2 alone, and English is the one language with
        // dialogs.
        _texts.Language("English").Language("Spanish").Language("Chinese")
            .Sheet("Xo", ("TUTORIAL_HELLO", 1), ("PRICE", 3))
            .Sheet("Drel", ("SH_COIN", 2))
            .Texts("English", (1, "Welcome, hero!"), (2, "Coins"), (3, "1@000"), (1, "shadowed row"))
            .Texts("Spanish", (1, "¡Bienvenido, héroe!"), (2, "Monedas"))
            .Texts("Chinese", (2, "金币"))
            .Dialogs("English", ("DIALOG_832", "Leave@ now?", "Saved@ see you", "Quit_Stay"));
        // Replaces the root that the base constructor installed, and must do so before a lookup
        // creates the manager.
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { Texts = _texts.Bundle });
        UseLanguage(SystemLanguage.English);
    }

    public override void Dispose()
    {
        // Field initialisers run before the base constructor, so the fixture was made first and is
        // released last.
        base.Dispose();
        _texts.Dispose();
    }

    private static void UseLanguage(SystemLanguage language) => Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)language);

    [Fact]
    public void KeyLooksUpTheTextOfTheStoredLanguage()
    {
        UseLanguage(SystemLanguage.Spanish);

        Assert.Equal("Monedas", LocalizeDrelMgr.GetWork(ELDrel.SH_COIN));
    }

    [Fact]
    public void FirstRowOfAnIdWinsAndAtSignsBecomeCommas()
    {
        // Creates the manager explicitly, because a lookup through LocalizeXoMgr does not create
        // it.
        _ = LocalizationMgr.Instance;

        Assert.Equal("Welcome, hero!", LocalizeXoMgr.GetWork("TUTORIAL_HELLO"));
        Assert.Equal("1,000", LocalizeXoMgr.GetWork("PRICE"));
    }

    [Fact]
    public void MissingKeyGivesTheEmptyTextAndNamesTheSheetManager()
    {
        // SH_GEM is a member of the enumeration but has no row in the fixture's sheet, so the
        // lookup fails at the first step, from key to id.
        Assert.Equal("", LocalizeDrelMgr.GetWork(ELDrel.SH_GEM));

        Assert.True(Logged("LocalizeDrelMgr can't get work with type = SH_GEM"));
    }

    [Fact]
    public void IdMissingFromTheLanguageTableGivesNotLocalize()
    {
        UseLanguage(SystemLanguage.Spanish);
        _ = LocalizationMgr.Instance;

        // PRICE resolves to id 3, which the Spanish table lacks. A failure at this second step
        // gives a visible marker instead of the empty text of a missing key.
        Assert.Equal("Not Localize", LocalizeXoMgr.GetWork("PRICE"));
    }

    [Fact]
    public void KeyOfAnotherBoundSheetResolvesThroughAnySheetManager()
    {
        // Called for its side effect: it creates the manager and binds the Drel sheet, after which
        // the Xo manager can resolve SH_COIN to id 2 as well.
        _ = LocalizeDrelMgr.GetWork(ELDrel.SH_COIN);

        Assert.Equal("Coins", LocalizeXoMgr.GetWork("SH_COIN"));
    }

    [Fact]
    public void TutorialTextAskedBeforeTheManagerExistsResolvesOnceItHasLoaded()
    {
        Assert.Equal("", LocalizeXoMgr.GetWork(ELXo.TUTORIAL_HELLO));
        Assert.False(LocalizationMgr.IsAlive);

        _ = LocalizationMgr.Instance;

        // The empty answer given earlier was not remembered, so the same key resolves now.
        Assert.Equal("Welcome, hero!", LocalizeXoMgr.GetWork(ELXo.TUTORIAL_HELLO));
    }

    [Fact]
    public void KeyValueWithoutANameIsLookedUpAsItsDigits()
    {
        _ = LocalizationMgr.Instance;

        // 95 has no member in ELXo, and an enumeration value without a name formats as its digits,
        // so the key looked up is "95".
        Assert.Equal("", LocalizeXoMgr.GetWork((ELXo)95));

        Assert.True(Logged("LocalizeXoMgr can't get work with type = 95"));
    }

    [Fact]
    public void UnsupportedStoredLanguageFallsBackToEnglish()
    {
        // The fixture has no Korean tables; the manager must also report English as its language,
        // not just borrow the English texts.
        UseLanguage(SystemLanguage.Korean);

        Assert.Equal("Coins", LocalizeDrelMgr.GetWork(ELDrel.SH_COIN));
        Assert.Equal(SystemLanguage.English, LocalizationMgr.Instance.curLocalizeUsing.language);
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseTraditional, "金币")]
    [InlineData(SystemLanguage.ChineseSimplified, "金币")]
    public void BothChineseVariantsUseTheChineseTables(SystemLanguage stored, string expected)
    {
        UseLanguage(stored);

        Assert.Equal(expected, LocalizeDrelMgr.GetWork(ELDrel.SH_COIN));
    }

    [Fact]
    public void ChangingLanguageSwitchesTextsAndTellsTheListeners()
    {
        var manager = LocalizationMgr.Instance;
        var told = 0;
        // Subscribed after the manager exists, so its first load is not counted and the one
        // ChangeLanguage call accounts for the 1.
        manager.OnChangeLanguageSuccess += () => told++;

        UseLanguage(SystemLanguage.Spanish);
        manager.ChangeLanguage(SystemLanguage.Spanish);

        Assert.Equal(1, told);
        Assert.Equal("¡Bienvenido, héroe!", LocalizeXoMgr.GetWork(ELXo.TUTORIAL_HELLO));
    }

    [Fact]
    public void LanguageWithoutADialogTableKeepsThePreviousOne()
    {
        var manager = LocalizationMgr.Instance;
        var english = DialogSystem.DataAsset;

        UseLanguage(SystemLanguage.Spanish);
        manager.ChangeLanguage(SystemLanguage.Spanish);

        // Without this check, two null tables would also pass as the same object.
        Assert.NotNull(english);
        Assert.Same(english, DialogSystem.DataAsset);
    }

    [Fact]
    public void DialogContentTurnsAtSignsIntoCommasButTheTitleKeepsThem()
    {
        _ = LocalizationMgr.Instance;

        var row = DialogSystem.DataAsset!.GetData("DIALOG_832");

        // The same at sign is treated differently by column: "Saved@ see you" gains a comma, while
        // the title stays as stored.
        Assert.Equal("Saved, see you", row.content);
        Assert.Equal("Leave@ now?", row.title);
    }

    [Fact]
    public void MissingDialogIdGivesAnEmptyRowAndAnErrorLine()
    {
        _ = LocalizationMgr.Instance;

        var row = DialogSystem.DataAsset!.GetData("DIALOG_001");

        Assert.Equal("", row.title);
        Assert.True(Logged("No This dialog data with id DIALOG_001"));
    }

    [Fact]
    public void EnglishOnlyLookupWithoutAnEnglishTableGivesNull()
    {
        // Removed before the first lookup loads anything, so the English-only request finds no
        // table. The answer is the four-letter text "null", not a null reference.
        File.Delete(Path.Combine(_texts.Folder, "English", "English.tsv"));
        UseLanguage(SystemLanguage.Spanish);

        Assert.Equal("null", LocalizeDrelMgr.GetWork(ELDrel.SH_COIN, englishOnly: true));
    }

    /// <summary>
    /// An empty part between two underscores stays as an empty caption, so positions are kept; an
    /// empty button text gives null and not an empty array.
    /// </summary>
    [Theory]
    [InlineData("Yes_No", new[] { "Yes", "No" })]
    [InlineData("Ok", new[] { "Ok" })]
    [InlineData("Yes__No", new[] { "Yes", "", "No" })]
    [InlineData("", null)]
    public void ButtonTextSplitsIntoCaptions(string button, string[]? expected)
    {
        Assert.Equal(expected, new DialogDataModel { button = button }.GetButtons());
    }

    [Fact]
    public void FontBindingMadeBeforeAnyLanguageFontGetsItWhenOneLoads()
    {
        var bundle = _texts.Bundle;
        var spanishFont = new Font("Spanish");
        bundle.TextFonts.Add(spanishFont);
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { Texts = bundle });
        // Catalan names Spanish as its font language, so the font called "Spanish" is the one it
        // should receive.
        _texts.Language("Catalan", fontLanguage: "Spanish");
        var label = Engine.UI.UiFactory.Label(Engine.UI.UiFactory.Canvas().transform, "Label", "Hola", 20, new Vector2(200, 40));
        var responder = label.gameObject.AddComponent<LocalizationResponder>();
        // Starts the responder while English is still stored. Catalan is chosen afterwards, so the
        // font has to reach a binding that already exists.
        Host.Step();

        UseLanguage(SystemLanguage.Catalan);
        _ = LocalizationMgr.Instance;

        Assert.Same(spanishFont, responder.AppliedFont);
        Assert.Same(spanishFont, label.font);
    }
}
