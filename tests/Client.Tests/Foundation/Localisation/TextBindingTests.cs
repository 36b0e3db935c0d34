/*
 * Tests the components that put a localised text or font on a label. Caption builds a label, adds
 * the binding and sets its key; the text is written during the next Host.Step, so the caption
 * tests step before they read. The font binding works differently and follows ChangeLanguage. The
 * constructor supplies small English and Spanish tables and stores English.
 */
using Client.Foundation.Localisation;
using Client.Foundation.Localisation.Bindings;
using Engine;
using Engine.UI;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Foundation.Localisation;

public class TextBindingTests : FoundationTest
{
    private readonly TextFixture _texts = new();

    public TextBindingTests()
    {
        // Both languages keep the {0} mark in id 1, and Spanish names a font language for the font
        // test.
        _texts.Language("English").Language("Spanish", fontLanguage: "Spanish")
            .Sheet("Xo", ("RESPAWN_IN", 1))
            .Sheet("Drel", ("SH_COIN", 2))
            .Texts("English", (1, "Back in {0}"), (2, "Coins"))
            .Texts("Spanish", (1, "Vuelves en {0}"), (2, "Monedas"));
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { Texts = _texts.Bundle });
        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.English);
    }

    /// <summary>
    /// The base goes first, so the engine and the statics are torn down while the fixture still
    /// exists.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _texts.Dispose();
    }

    /// <summary>
    /// The callback sets the key straight after the component is added and before a step runs, so
    /// the binding never writes with an unset key.
    /// </summary>
    private static Text Caption<T>(Action<T> set) where T : LocalizeTextBase, new()
    {
        var label = UiFactory.Label(UiFactory.Canvas().transform, "Caption", "", 20, new Vector2(300, 40));
        set(label.gameObject.AddComponent<T>());
        return label;
    }

    [Fact]
    public void KeyBindingShowsThePlaceholderWhileTheQuietTutorialBindingDropsIt()
    {
        // The Xo lookups do not create the manager, so it has to exist before the step.
        _ = LocalizationMgr.Instance;
        var shown = Caption<LocalizeTextRich_Xo>(b => b.localizeType = ELXo.RESPAWN_IN);
        var quiet = Caption<LocalizeText_Xo>(b => b.localizeType = ELXo.RESPAWN_IN);

        Host.Step();

        Assert.Equal("Back in {0}", shown.text);
        // Only the mark is removed; the space before it stays.
        Assert.Equal("Back in ", quiet.text);
    }

    [Fact]
    public void WrittenCaptionKeepsItsLanguageUntilTheScreenIsBuiltAgain()
    {
        var caption = Caption<LocalizeTextRich_Drel>(b => b.localizeType = ELDrel.SH_COIN);
        Host.Step();

        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.Spanish);
        LocalizationMgr.Instance.ChangeLanguage(SystemLanguage.Spanish);
        // Gives the old caption a chance to rewrite itself after the change. It still reads
        // "Coins", while the one built afterwards gets "Monedas".
        Host.Step();
        var rebuilt = Caption<LocalizeTextRich_Drel>(b => b.localizeType = ELDrel.SH_COIN);
        Host.Step();

        Assert.Equal("Coins", caption.text);
        Assert.Equal("Monedas", rebuilt.text);
    }

    [Fact]
    public void KeyNameBindingFindsAKeyOfAnotherSheetOnceThatSheetIsBound()
    {
        var early = Caption<LocalizeTextStringId_Xo>(b => b.localizeType = "SH_COIN");
        _ = LocalizationMgr.Instance;
        // The Drel sheet is not bound yet, so the Xo manager does not know SH_COIN and the caption
        // stays empty.
        Host.Step();
        Assert.Equal("", early.text);
        Assert.True(Logged("LocalizeXoMgr can't get work with type = SH_COIN"));

        // Called to bind the Drel sheet; the result is not needed.
        _ = LocalizeDrelMgr.GetWork(ELDrel.SH_COIN);
        var late = Caption<LocalizeTextStringId_Xo>(b => b.localizeType = "SH_COIN");
        Host.Step();

        Assert.Equal("Coins", late.text);
    }

    [Fact]
    public void LoadingFontBindingFollowsEveryLanguageChange()
    {
        // The name must equal the font language that the constructor gave Spanish, because that is
        // how the font is found.
        var spanishFont = new Font("Spanish");
        var bundle = _texts.Bundle;
        bundle.TextFonts.Add(spanishFont);
        Client.Foundation.Core.ClientRoot.Install(Client.Tests.QuietRoot.Services() with { Texts = bundle });
        var label = UiFactory.Label(UiFactory.Canvas().transform, "Title", "", 20, new Vector2(300, 40));
        label.gameObject.AddComponent<LocalizationResponderLoading>();

        Engine.PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.Spanish);
        // No step follows, so the label has to carry the font by the time this call returns.
        LocalizationMgr.Instance.ChangeLanguage(SystemLanguage.Spanish);

        Assert.Same(spanishFont, label.font);
    }
}
