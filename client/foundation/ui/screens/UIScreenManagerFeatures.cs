namespace Client.Foundation.UI.Screens;

/// <summary>Feature unlock levels, rotation objects and toasts of the screen manager.</summary>
public sealed partial class UIScreenManager
{
    private const int MaxRotationObjects = 100;

    private static IRotationObject?[] listRotationObject => ListRotationObjectSlot.Value;
    private static readonly Engine.HostLocal<IRotationObject?[]> ListRotationObjectSlot = new(() => new IRotationObject?[MaxRotationObjects]);
    private static byte index { get => IndexSlot.Value; set => IndexSlot.Value = value; }
    private static readonly Engine.HostLocal<byte> IndexSlot = new();

    /// <summary>The toasts pushed, newest last; the toast layer shows and removes them.</summary>
    public List<string> Toasts { get; } = [];

    /// <summary>
    /// Maps each feature to the first profile level that unlocks it, plus the features that levels 2 to 4
    /// unlock by rule. A feature the table maps already keeps its level.
    /// </summary>
    public void LoadFeatureUnlockLevels(IEnumerable<(FeatureID Feature, int Level)> profileRows)
    {
        foreach (var (feature, level) in profileRows)
        {
            if (feature != FeatureID.NONE)
                featureUnlockLevelDict.TryAdd(feature, level);
            switch (level)
            {
                case 2:
                    featureUnlockLevelDict.TryAdd(FeatureID.SURVIVAL_MODE, 2);
                    break;
                case 3:
                    featureUnlockLevelDict.TryAdd(FeatureID.GAME_MODE, 3);
                    featureUnlockLevelDict.TryAdd(FeatureID.KING_MODE, 3);
                    break;
                case 4:
                    featureUnlockLevelDict.TryAdd(FeatureID.CREATE_GUILD, 4);
                    break;
            }
        }
    }

    /// <summary>Registers a rotation object; beyond 100 the registration is ignored.</summary>
    public static void AddRotateObject(IRotationObject rotationObject)
    {
        if (index >= MaxRotationObjects)
            return;
        listRotationObject[index++] = rotationObject;
    }

    public static int RotationObjectCount => index;

    public void ShowToastUnlock(int level) =>
        Toasts.Add(string.Format(System.Globalization.CultureInfo.CurrentCulture,
            Localisation.LocalizeVubMgr.GetWork(Localisation.ELVub.TOAST_UNLOCK_FEATURE), level));

    /// <summary>Opens the shop at a pack's section, from the home screen only and never on tutorial data.</summary>
    public void GoToShop(string packType)
    {
        if (Services.IsPlayWithFakeData() || currentScreen is null || currentScreen.GetScreenType() != UIScreenType.HOME_SCREEN)
            return;
        HideAllPopups();
        Services.MoveToShop(packType);
    }

    /// <summary>Does nothing: the social pages open from their own buttons.</summary>
    public void GoToSocial(int index)
    {
    }

    public void ShowToastSetSuccess(string text) => Toasts.Add(text);

    public void ShowToastSetOenBox(int count) =>
        Toasts.Add(string.Format(System.Globalization.CultureInfo.CurrentCulture,
            "You need win more <color=#FF1900>{0} Battle </color> to get the box.", count));

    protected override void OnDisable()
    {
        index = 0;
        Array.Clear(listRotationObject);
    }

    private static void UpdateRotationObjects()
    {
        for (var i = 0; i < index; i++)
            listRotationObject[i]?.DoUpdate();
    }

    internal static void ResetRotationObjects()
    {
        index = 0;
        Array.Clear(listRotationObject);
    }
}
