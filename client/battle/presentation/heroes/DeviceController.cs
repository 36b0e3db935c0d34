using System.Text.Json;
using Client.Config.Hub;
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>A skill's device template: the skill type and the object made for it.</summary>
public sealed class DeviceType
{
    public SkillType type;
    public GameObject? prefab;
}

/// <summary>One device as authored: the skill it belongs to and its parts.</summary>
public sealed class DeviceDescription
{
    public string skillType { get; init; } = "";
    public HeroModelPart[] parts { get; init; } = [];

    /// <summary>The size of the whole device (the file's one scale).</summary>
    public float scale { get; set; } = 1f;
}

/// <summary>
/// The device templates of the battle, made once from content/heroes/devices.json under a hidden holder; a skill
/// without a row has no device.
/// </summary>
public sealed class ListDeviceManager : MonoSingleton<ListDeviceManager>
{
    public readonly List<DeviceType> list_Device = [];

    protected override void Initialize()
    {
        var holder = new GameObject("DeviceTemplates");
        holder.transform.SetParent(transform, false);
        holder.SetActive(false);
        foreach (var (type, description) in Catalog)
            list_Device.Add(new DeviceType { type = type, prefab = Build(holder.transform, description) });
    }

    /// <summary>The authored devices by skill, read once.</summary>
    public static IReadOnlyDictionary<SkillType, DeviceDescription> Catalog => _catalog ??= Read(Path.Combine(HeroModelCatalog.Folder, "devices.json"));

    private static Dictionary<SkillType, DeviceDescription>? _catalog { get => CatalogSlot.Value; set => CatalogSlot.Value = value; }
    private static readonly HostLocal<Dictionary<SkillType, DeviceDescription>?> CatalogSlot = new();

    static ListDeviceManager() => SingletonRegistry.Register(() => _catalog = null);

    public GameObject? GetPrefabByType(SkillType type) => list_Device.FirstOrDefault(d => d.type == type)?.prefab;

    public static bool SkillHasDeviceBySkillType(SkillType type) => Catalog.ContainsKey(type);

    /// <summary>A device's object: its parts under one root, outlined like the heroes.</summary>
    public static GameObject Build(Transform parent, DeviceDescription description)
    {
        var root = new GameObject("Device/" + description.skillType);
        root.transform.SetParent(parent, false);
        root.transform.localScale = Vector3.one * description.scale;
        var none = new Dictionary<string, string>();
        foreach (var part in description.parts)
            HeroModelBuilder.Part(root.transform, part, HeroModelBuilder.ColourOf(none, part.color));
        return root;
    }

    public static Dictionary<SkillType, DeviceDescription> Read(string path)
    {
        DeviceFile file;
        try
        {
            var text = File.ReadAllText(path);
            // PERF: read by the direct reader where it reads the same, compiled ahead, not the JSON reader's reflection.
            file = DirectTableReader.TryReadText<DeviceFile>(text, DirectReadSettings.Properties)
                ?? JsonSerializer.Deserialize<DeviceFile>(text, new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
                ?? throw new InvalidDataException($"{path}: empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        var devices = new Dictionary<SkillType, DeviceDescription>();
        foreach (var device in file.devices)
        {
            if (!Enum.TryParse<SkillType>(device.skillType, out var type) || type == SkillType.NONE)
                throw new InvalidDataException($"{path}: unknown skill type '{device.skillType}'");
            if (device.parts.Any(p => p.at.Length != 3 || p.size.Length != 3 || p.rot is { Length: not 3 }))
                throw new InvalidDataException($"{path}: the device of {device.skillType} has a part without three coordinates");
            device.scale = file.scale;
            if (!devices.TryAdd(type, device))
                throw new InvalidDataException($"{path}: the device of {device.skillType} is described twice");
        }
        return devices;
    }

    private sealed class DeviceFile
    {
        // The editors' note, read so that the direct reader takes the whole file (it leaves unknown members to the JSON reader).
        public string note { get; init; } = "";

        public float scale { get; init; } = 1f;
        public DeviceDescription[] devices { get; init; } = [];
    }
}

/// <summary>
/// The devices of one hero: made hidden under the hand's anchor while the battle loads, one shown while its skill's
/// pose runs.
/// </summary>
public sealed class DeviceController
{
    /// <summary>The device anchor of the hero's model; none until the model is made.</summary>
    public Transform? parentRef;

    public Dictionary<SkillType, GameObject> spawnDeviceList = [];

    /// <summary>The templates; the battle's device list by default.</summary>
    public Func<SkillType, GameObject?> TemplateOf { get; set; } = type => ListDeviceManager.Instance.GetPrefabByType(type);

    public void PreLoadSpawnDevice(SkillType type)
    {
        if (parentRef is null || TemplateOf(type) is not { } prefab)
            return;
        var device = Object.Instantiate(prefab, parentRef, false);
        device.name = prefab.name;
        spawnDeviceList ??= [];
        spawnDeviceList[type] = device;
        device.SetActive(false);
    }

    public Transform? SpawnObjectByType(SkillType type)
    {
        if (!spawnDeviceList.TryGetValue(type, out var device) || !device)
            return null;
        device.SetActive(true);
        return device.transform;
    }

    public void DeSpawnDevice(Transform? device)
    {
        if (device is null)
            return;
        foreach (var own in spawnDeviceList.Values)
        {
            if (own && own.transform == device)
            {
                own.SetActive(false);
                return;
            }
        }
    }

    public GameObject? GetPrefabByType(SkillType type) => TemplateOf(type);
}
