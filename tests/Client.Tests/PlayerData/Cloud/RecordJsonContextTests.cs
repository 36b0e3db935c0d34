/*
 * Holds the build-time JSON readers to the output of the reflection-based serializer, so that
 * backups and remote values keep their exact text. Sample objects are written by the code under
 * test and by a reflection reference, the two strings are compared, and the text is then read
 * back. The last test checks that the shared resolver really takes the records from
 * RecordJsonContext.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Client.Config.Hub;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.Records;
using Engine;
using Services.Cloud;

namespace Client.Tests.PlayerData.Cloud;

public sealed class RecordJsonContextTests
{
    // The shared settings as they were before the built readers: public fields only, every type by reflection.
    private static readonly JsonSerializerOptions FieldsByReflection = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver
        {
            Modifiers =
            {
                info =>
                {
                    // Object contracts are the ones with properties to filter; lists and plain
                    // values pass unchanged.
                    if (info.Kind != JsonTypeInfoKind.Object)
                        return;
                    // Runs from the end because RemoveAt shifts later entries down; a forward loop
                    // would skip the one after a removal.
                    for (var i = info.Properties.Count - 1; i >= 0; i--)
                    {
                        // The attribute provider tells a C# property from a field, so entries
                        // backed by a FieldInfo stay.
                        if (info.Properties[i].AttributeProvider is System.Reflection.PropertyInfo)
                            info.Properties.RemoveAt(i);
                    }
                },
            },
        },
    };

    /// <summary>
    /// Values that strain the writer: a negative gem, a name with accents, quotes and angle
    /// brackets to escape, an empty list, and a hero and skills left at their defaults.
    /// </summary>
    private static AccountOffline Backup() => new()
    {
        id = "a1b2", coin = 1200, gem = -3, ticket = 7, level = 12, exp = 345, avatar = 4, trophie = 980, arena = 3,
        playerName = "Ñandú \"the\" <first>", star = 2, battleKey = 9, countAd = 1, created = 20261230, country = 84,
        lastTime = 1_767_000_000, isNeedChangeName = true, segments = "a,b",
        heroes = [new DTPlayerHeroModel { typeID = 5, cards = 10, state = 1, level = 3, maxLevel = 9, listSkin = [501, 502], trophie = 77 }, new DTPlayerHeroModel()],
        skills = [new DTPlayerSkillModel(), new DTPlayerSkillModel()],
        listEmote = [1, 2], spaceships = [], listAvatar = [0, 4], skins = [501],
        boosts = new BoostData { boostBattleKey = 1, boostExp = 2, boostSeasonPoint = 3, boostClanQuest = 4, boostGlory = 5 },
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAccountsCloudBackupIsWrittenAsTheReflectionWriterWroteIt(bool pretty)
    {
        var backup = Backup();

        var text = JsonUtility.ToJson(backup, pretty);

        // Copied because serializer options are locked after their first use; the copy changes the
        // indentation alone.
        Assert.Equal(JsonSerializer.Serialize(backup, new JsonSerializerOptions(FieldsByReflection) { WriteIndented = pretty }), text);
        Assert.Equal(text, JsonUtility.ToJson(JsonUtility.FromJson<AccountOffline>(text), pretty));
        // Both readers get the same text and each result is printed by its own writer, so a field
        // that one of them drops shows up as a difference.
        Assert.Equal(JsonSerializer.Serialize(JsonSerializer.Deserialize<AccountOffline>(text, FieldsByReflection), FieldsByReflection), JsonUtility.ToJson(JsonUtility.FromJson<AccountOffline>(text)));
    }

    public static TheoryData<object> RemoteDefaults() => [new BoxAbTestingConfig(), new UpgradeAdBoxModel(), new Client.Config.Hub.ListGameVersion(), new NewItemParamModel()];

    [Theory]
    [MemberData(nameof(RemoteDefaults))]
    public void ARemoteValuesDefaultIsWrittenAndReadAsTheReflectionWriterDid(object value)
    {
        // No modifier here, so public properties are written as well as fields, unlike with
        // FieldsByReflection.
        var byReflection = new JsonSerializerOptions { IncludeFields = true };

        var text = RemoteConfigValue.TextOf(value);

        Assert.Equal(JsonSerializer.Serialize(value, value.GetType(), byReflection), text);
        // Parse is generic and the type is known only at run time, so it is closed over that type
        // by reflection; the null target fits a static method.
        var read = typeof(RemoteJson).GetMethod(nameof(RemoteJson.Parse))!.MakeGenericMethod(value.GetType()).Invoke(null, [text])!;
        Assert.Equal(text, JsonSerializer.Serialize(read, value.GetType(), byReflection));
    }

    [Theory]
    [InlineData(typeof(AccountOffline))]
    [InlineData(typeof(DTPlayerHeroModel))]
    [InlineData(typeof(BoxAbTestingConfig))]
    [InlineData(typeof(NewItemParamModel))]
    public void TheSharedSettingsTakeTheRecordsFromTheReadersMadeAtBuildTime(Type type)
    {
        var info = GeneratedJson.Resolver.GetTypeInfo(type, new JsonSerializerOptions { IncludeFields = true });

        // A null info fails here too, as does one that came from a reflection resolver.
        Assert.IsType<RecordJsonContext>(info?.OriginatingResolver);
    }
}
