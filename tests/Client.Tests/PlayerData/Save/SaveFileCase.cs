/*
 * Lets tests treat managers of different generic types alike by wrapping each one's load, save and
 * model access in delegates. Of builds a case from a manager type, its model type and a file name;
 * All lists the cases, and theories take Names and turn each back into its case with Named.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Heroes;
using Client.PlayerData.Save;
using Client.PlayerData.Shop;
using Client.PlayerData.Status;

namespace Client.Tests.PlayerData.Save;

/// <summary>One save file of the game: its name, a fully filled model, and how to load it and see the model.</summary>
public sealed record SaveFileCase(string FileName, Type ModelType, Func<BaseUserDataModel> Filled, Action Load, Action<BaseUserDataModel> Set, Func<BaseUserDataModel?> Get, Action Save)
{
    /// <summary>
    /// Theories over Names and the damage test both run from this list, so one more entry here
    /// brings a further save file under all of them.
    /// </summary>
    public static IReadOnlyList<SaveFileCase> All { get; } =
    [
        Of<DataOfflineManager, DataOfflineModel>(DataOfflineManager.FileName),
        Of<UserDataFakeManager, UserDataFakeModel>(UserDataFakeManager.FileName),
        Of<UserAccountSaveManager, UserAccountSaveModel>(UserAccountSaveManager.FileName),
        Of<UserStatusDataManager, DTUserStatusModel>(UserStatusDataManager.FileName),
        Of<UserInGameHeroInfoManager, DTAllHeroesInGameInfo>(UserInGameHeroInfoManager.FileName),
        Of<DataLocalManager, DataLocalModel>(DataLocalManager.FileName),
    ];

    public static TheoryData<string> Names => [.. All.Select(c => c.FileName)];

    /// <summary>
    /// Single throws on an unknown name and also on a duplicate, so file names must be unique.
    /// </summary>
    public static SaveFileCase Named(string name) => All.Single(c => c.FileName == name);

    public override string ToString() => FileName;

    /// <summary>
    /// The delegates look up Instance when called, not when the case is built, so the static list
    /// holds no manager. Set changes only the model in memory and throws for a model of another
    /// type; Save must follow to reach the disk.
    /// </summary>
    private static SaveFileCase Of<TManager, TModel>(string file)
        where TManager : BaseUserDataManager<TManager, TModel>
        where TModel : BaseUserDataModel, new() =>
        new(file, typeof(TModel), () => ModelFiller.Filled<TModel>(), () => QuietRoot.Quiet(BaseUserDataManager<TManager, TModel>.Instance).Load(),
            m => BaseUserDataManager<TManager, TModel>.Instance.DataModel = (TModel)m, () => BaseUserDataManager<TManager, TModel>.Instance.DataModel,
            () => BaseUserDataManager<TManager, TModel>.Instance.Save());
}
