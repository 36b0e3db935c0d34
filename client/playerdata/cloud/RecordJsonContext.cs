using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Client.Config.Hub;
using Client.PlayerData.Accounts;

namespace Client.PlayerData.Cloud;

/// <summary>
/// The readers and writers, made when the game is built, of the records a start writes and reads as JSON through the
/// shared settings below this assembly: an account's cloud backup and the remote values' defaults. The settings
/// that use them are those of <see cref="Engine.JsonUtility"/> and <see cref="Services.Cloud.RemoteJson"/>, which
/// include fields.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AccountOffline))]
[JsonSerializable(typeof(BoxAbTestingConfig))]
[JsonSerializable(typeof(UpgradeAdBoxModel))]
[JsonSerializable(typeof(Client.Config.Hub.ListGameVersion))]
[JsonSerializable(typeof(NewItemParamModel))]
public sealed partial class RecordJsonContext : JsonSerializerContext
{
    // Added as the assembly loads, before any of its code can ask the shared settings for one of these types.
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255", Justification = "the shared JSON settings must know these types before the assembly's first use of them")]
    internal static void AddToSharedSettings() => Engine.GeneratedJson.Add(Default);
}
