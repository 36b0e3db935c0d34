/*
 * Compares the tables the localisation manager holds with those the bundle manager loads, once the
 * real start has reached the menu. One test follows a change from English to Spanish, the other
 * asks for a language without a table.
 */
using Client.Bundles;
using Client.Foundation.Localisation;
using Engine;
using Constant = Client.Foundation.Util.Constant;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Startup;

/// <summary>The language tables after the real start: the localisation manager reads them from the localisation bundle.</summary>
public sealed class LocalizedTablesTests : StartupTest
{
    [Fact]
    public void TheMenuTextsAndALanguageChangeComeFromTheLocalisationBundle()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var bundles = AssetBundleManager.Instance;
        var texts = LocalizationMgr.Instance;
        Assert.True(bundles.IsSlotFilled(ASSETBUNDLE_TYPE.LOCALIZE_DATA));

        // Same compares references, so a table with equal texts from another source would fail.
        Assert.Same(bundles.LoadSystemDataLocalized(SystemLanguage.English), texts.currentDataAsset);
        Assert.Same(bundles.LoadDialogDataLocalized(SystemLanguage.English), texts.dataDialog);

        // The stored preference is written along with the change, so both name the same language.
        PlayerPrefs.SetInt(LocalizationMgr.LanguagePreferenceKey, (int)SystemLanguage.Spanish);
        texts.ChangeLanguage(SystemLanguage.Spanish);
        Assert.Same(bundles.LoadSystemDataLocalized(SystemLanguage.Spanish), texts.currentDataAsset);
        // The slot's folder must lie under the test's bundle folder, which shows where the tables
        // were read from.
        Assert.StartsWith(Path.Combine(BundleFolder), bundles.GetSlot(ASSETBUNDLE_TYPE.LOCALIZE_DATA)!.Folder);
    }

    /// <summary>
    /// A missing language must give null and not quietly fall back to another table.
    /// </summary>
    [Fact]
    public void ALanguageTheBundleDoesNotHoldGivesNoTable()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        Assert.Null(AssetBundleManager.Instance.LoadSystemDataLocalized(SystemLanguage.Finnish));
        Assert.Null(AssetBundleManager.Instance.LoadDialogDataLocalized(SystemLanguage.Finnish));
    }
}
