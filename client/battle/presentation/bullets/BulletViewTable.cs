using System.Text.Json;
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Heroes;
using Client.Config.Hub;
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>How a skill's bullets look in flight: the plain shot, a rolled arc, a high rocket, a sinking bomb or a hopping ball.</summary>
public enum BulletVisualKind
{
    Shot,
    Arc,
    HeightArc,
    DelayMove,
    Bouncing,
}

/// <summary>One row of the bullet view table; the numbers shape the rocket's arc.</summary>
public sealed class BulletViewRow
{
    public string skillType { get; init; } = "";
    public string visual { get; init; } = nameof(BulletVisualKind.Shot);
    public float[] randomZAngle { get; init; } = [0f, 0f];
    public float height { get; init; } = 5f;
    public bool isLerpH { get; init; }
    public float minH { get; init; } = 0.1f;
    public float maxRange { get; init; } = 4f;

    public BulletVisualKind Kind => Enum.Parse<BulletVisualKind>(visual);
}

/// <summary>The authored bullet views by skill (content/heroes/bullet_views.json), read once.</summary>
public static class BulletViewTable
{
    private static Dictionary<SkillType, BulletViewRow>? _rows { get => RowsSlot.Value; set => RowsSlot.Value = value; }
    private static readonly HostLocal<Dictionary<SkillType, BulletViewRow>?> RowsSlot = new();

    static BulletViewTable() => SingletonRegistry.Register(() => _rows = null);

    public static IReadOnlyDictionary<SkillType, BulletViewRow> Rows => _rows ??= Read(Path.Combine(HeroModelCatalog.Folder, "bullet_views.json"));

    public static BulletViewRow? RowOf(SkillType skill) => Rows.GetValueOrDefault(skill);

    /// <summary>A new visual for a skill's bullet in the side's colour, by its row; the plain skill shot without one.</summary>
    public static BulletWP Make(SkillType skill, Transform parent, Color team, BellongTo owner)
    {
        var row = RowOf(skill);
        switch (row?.Kind)
        {
            case BulletVisualKind.Arc:
                var arc = PlayerBulletSpawnController.MakeArc(parent, team, owner);
                arc.randomZAngle = new Vector2(row.randomZAngle[0], row.randomZAngle[1]);
                return arc;
            case BulletVisualKind.HeightArc:
                return ProjectileDependOnHeightWP.Make(parent, team, owner, row);
            case BulletVisualKind.DelayMove:
                return BulletWpDelayMove.Make(parent, team, owner);
            case BulletVisualKind.Bouncing:
                return PlayerBulletSpawnController.MakeBouncing(parent, team, owner);
            default:
                return PlayerBulletSpawnController.MakeSkillShot(parent, team, owner);
        }
    }

    public static Dictionary<SkillType, BulletViewRow> Read(string path)
    {
        ViewFile file;
        try
        {
            var text = File.ReadAllText(path);
            // PERF: read by the direct reader where it reads the same, compiled ahead, not the JSON reader's reflection.
            file = DirectTableReader.TryReadText<ViewFile>(text, DirectReadSettings.Properties)
                ?? JsonSerializer.Deserialize<ViewFile>(text, new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
                ?? throw new InvalidDataException($"{path}: empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        var rows = new Dictionary<SkillType, BulletViewRow>();
        foreach (var row in file.views)
        {
            if (!Enum.TryParse<SkillType>(row.skillType, out var type) || type is SkillType.NONE)
                throw new InvalidDataException($"{path}: unknown skill type '{row.skillType}'");
            if (!Enum.TryParse<BulletVisualKind>(row.visual, out _))
                throw new InvalidDataException($"{path}: the bullets of {row.skillType} ask for an unknown visual '{row.visual}'");
            if (row.randomZAngle.Length != 2)
                throw new InvalidDataException($"{path}: the roll of {row.skillType} needs two bounds");
            if (row.height <= 0f || row.maxRange <= 0f || row.minH < 0f)
                throw new InvalidDataException($"{path}: the arc of {row.skillType} needs a height and a range above 0");
            if (!rows.TryAdd(type, row))
                throw new InvalidDataException($"{path}: the bullets of {row.skillType} are described twice");
        }
        return rows;
    }

    private sealed class ViewFile
    {
        // The editors' note, read so that the direct reader takes the whole file (it leaves unknown members to the JSON reader).
        public string note { get; init; } = "";

        public BulletViewRow[] views { get; init; } = [];
    }
}
