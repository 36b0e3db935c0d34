using System.Text.Json;
using Client.Config.Hub;
using Client.Foundation.Core;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>One primitive of a hero model: the bone it hangs on, its shape, place, size, turn and palette colour.</summary>
public sealed class HeroModelPart
{
    public string bone { get; init; } = "torso";
    public string shape { get; init; } = "Cube";
    public float[] at { get; init; } = [0f, 0f, 0f];
    public float[] size { get; init; } = [1f, 1f, 1f];
    public float[]? rot { get; init; }
    public string color { get; init; } = "main";
    public bool outline { get; init; } = true;
}

/// <summary>Which weapon view and muzzle a hero's weapon shows, and the authored values they need.</summary>
public sealed class HeroWeaponLook
{
    public string view { get; init; } = "gun";
    public string effect { get; init; } = "flash";
    public float[] muzzle { get; init; } = [0f, 0f, 0.3f];
    public float[]? muzzleLeft { get; init; }
    public int slashes { get; init; } = 2;
    public float[] chargeSteps { get; init; } = [];
    public float timeToNextState { get; init; }
    public float timeMaxRange { get; init; } = 1f;
    public float minRange { get; init; }
    public float maxRange { get; init; }
    public float virtualRange { get; init; }
    public int totalAtkSound { get; init; } = 1;
    public float atkClip { get; init; } = 0.35f;
    public float atkClipSpecial { get; init; } = 0.6f;
}

/// <summary>A skin: its palette and the accessories it adds to the hero's parts.</summary>
public sealed class HeroSkinModel
{
    public int skinId { get; init; }
    public string name { get; init; } = "";
    public Dictionary<string, string> palette { get; init; } = [];
    public HeroModelPart[] accessories { get; init; } = [];
}

/// <summary>The model of one hero: its role's bones, its parts, its weapon and its skins.</summary>
public sealed class HeroModelDescription
{
    public string heroType { get; init; } = "";
    public string role { get; init; } = "";
    public string look { get; init; } = "";
    public float scale { get; init; } = 1f;
    public float ringRadius { get; init; } = 0.45f;
    public float shadowRadius { get; init; } = 0.45f;
    public Dictionary<string, float[]> bones { get; init; } = [];
    public float[] weaponBone { get; init; } = [0f, -0.4f, 0f];
    public HeroModelPart[] parts { get; init; } = [];
    public HeroWeaponLook weapon { get; init; } = new();
    public HeroSkinModel[] skins { get; init; } = [];

    /// <summary>The after-image trail a cast leaves, for heroes that have one.</summary>
    public HeroGhostLook? ghost { get; init; }

    /// <summary>The skin of that id or, failing that, of that number among the hero's skins; else the default skin.</summary>
    public HeroSkinModel Skin(int skinId) =>
        skins.FirstOrDefault(s => s.skinId == skinId) ?? (skinId >= 0 && skinId < skins.Length ? skins[skinId] : skins[0]);
}

/// <summary>A skill's pose: the animator parameter it sets, how long it lasts and when moving may end it.</summary>
public sealed class AnimationParam
{
    public string skillType { get; init; } = "";
    public string param { get; init; } = "";
    public string pose { get; init; } = "raise";
    public float PlayTime { get; init; }
    public float TimeCanStopWhenMove { get; init; }
    public bool CanStopWhenMove { get; init; }
    public bool ShowFuryMuzzle { get; init; }
    [System.Text.Json.Serialization.JsonIgnore]
    public int nameHash => Engine.Animator.StringToHash(param);

    [System.Text.Json.Serialization.JsonIgnore]
    public SkillType Skill => Enum.TryParse<SkillType>(skillType, out var t) ? t : SkillType.NONE;
}

/// <summary>The skill pose table: the first row of a skill is its pose.</summary>
public sealed class ListAnimationParameter(IReadOnlyList<AnimationParam> rows)
{
    public IReadOnlyList<AnimationParam> Rows { get; } = rows;

    public AnimationParam? GetAnimationParamBySkillType(SkillType type)
    {
        foreach (var row in Rows)
        {
            if (row.Skill == type)
                return row;
        }
        return null;
    }
}

/// <summary>
/// The shipped hero models and skill poses (content/heroes), read once and checked as they are read. What a file reads
/// to is kept for the process while its text stays the same (<see cref="Client.Foundation.Util.KeptReads"/>): nothing
/// changes a description once read, so every game of the process looks at the same one.
/// </summary>
public static class HeroModelCatalog
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };
    private static Dictionary<HeroType, HeroModelDescription>? _models { get => ModelsSlot.Value; set => ModelsSlot.Value = value; }
    private static readonly Engine.HostLocal<Dictionary<HeroType, HeroModelDescription>?> ModelsSlot = new();
    private static ListAnimationParameter? _poses { get => PosesSlot.Value; set => PosesSlot.Value = value; }
    private static readonly Engine.HostLocal<ListAnimationParameter?> PosesSlot = new();

    static HeroModelCatalog() => SingletonRegistry.Register(() =>
    {
        (_models, _poses) = (null, null);
        Missing.Clear();
    });

    public static string Folder { get => FolderSlot.Value; private set => FolderSlot.Value = value; }
    private static readonly Engine.HostLocal<string> FolderSlot = new(() => Path.Combine(AppContext.BaseDirectory, "content", "heroes"));

    public static IReadOnlyDictionary<HeroType, HeroModelDescription> Models => _models ??= Kept(Path.Combine(Folder, "models.json"), ReadModels);

    public static ListAnimationParameter Poses => _poses ??= Kept(Path.Combine(Folder, "skill_poses.json"), ReadPoses);

    private static T Kept<T>(string path, Func<string, string, T> read) where T : notnull =>
        Client.Foundation.Util.KeptReads.Of(path, text => read(path, text));

    /// <summary>The model of a hero kind; a kind without one is a content error.</summary>
    public static HeroModelDescription Of(HeroType type) =>
        Models.TryGetValue(type, out var model) ? model : throw new InvalidDataException($"content/heroes/models.json has no model for hero {type}");

    /// <summary>The model of a hero kind, or none when the content has none (logged once per kind).</summary>
    public static HeroModelDescription? TryOf(HeroType type)
    {
        try
        {
            return Of(type);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            if (Missing.Add(type))
                Engine.Debug.LogError("hero models: " + e.Message);
            return null;
        }
    }

    private static HashSet<HeroType> Missing => MissingSlot.Value;
    private static readonly Engine.HostLocal<HashSet<HeroType>> MissingSlot = new(() => []);

    public static Dictionary<HeroType, HeroModelDescription> ReadModels(string path) => ReadModels(path, File.ReadAllText(path));

    private static Dictionary<HeroType, HeroModelDescription> ReadModels(string path, string text)
    {
        var file = Read<ModelFile>(path, text);
        var models = new Dictionary<HeroType, HeroModelDescription>();
        foreach (var model in file.heroes)
        {
            if (!Enum.TryParse<HeroType>(model.heroType, out var type))
                throw new InvalidDataException($"{path}: unknown hero type '{model.heroType}'");
            if (model.skins.Length == 0)
                throw new InvalidDataException($"{path}: hero {model.heroType} has no skin");
            foreach (var part in model.parts.Concat(model.skins.SelectMany(s => s.accessories)))
            {
                if (part.at.Length != 3 || part.size.Length != 3 || part.rot is { Length: not 3 })
                    throw new InvalidDataException($"{path}: hero {model.heroType} has a part on '{part.bone}' without three coordinates");
                if (!HeroModelBuilder.KnownBone(part.bone))
                    throw new InvalidDataException($"{path}: hero {model.heroType} hangs a part on the unknown bone '{part.bone}'");
            }
            if (!models.TryAdd(type, model))
                throw new InvalidDataException($"{path}: hero {model.heroType} is described twice");
        }
        return models;
    }

    public static ListAnimationParameter ReadPoses(string path) => ReadPoses(path, File.ReadAllText(path));

    private static ListAnimationParameter ReadPoses(string path, string text)
    {
        var file = Read<PoseFile>(path, text);
        foreach (var row in file.rows)
        {
            if (row.Skill == SkillType.NONE)
                throw new InvalidDataException($"{path}: unknown skill type '{row.skillType}'");
        }
        return new ListAnimationParameter(file.rows);
    }

    // PERF: the direct reader's code is all compiled ahead; the JSON reader's reflection over these types compiled a
    // few hundred methods at every windowed start. It reads only what the JSON reader reads the same.
    private static T Read<T>(string path, string text) where T : class
    {
        if (DirectTableReader.TryReadText<T>(text, DirectReadSettings.Properties) is { } direct)
            return direct;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new InvalidDataException($"{path}: empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    private sealed class ModelFile
    {
        // The editors' note, read so that the direct reader takes the whole file (it leaves unknown members to the JSON reader).
        public string note { get; init; } = "";

        public HeroModelDescription[] heroes { get; init; } = [];
    }

    private sealed class PoseFile
    {
        // The editors' note, read so that the direct reader takes the whole file (it leaves unknown members to the JSON reader).
        public string note { get; init; } = "";

        public AnimationParam[] rows { get; init; } = [];
    }
}
