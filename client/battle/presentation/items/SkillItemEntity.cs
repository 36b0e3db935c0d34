using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Items;

/// <summary>
/// A skill item: its value names a skill, whose icon it shows over the plain item's shape. It never registers with
/// the item listener, so no pick-up, spawn or update reaches it.
/// </summary>
public sealed class SkillItemEntity : BaseItemEntity
{
    public SpriteRenderer? skillSprite;

    /// <summary>The icon of a skill id; none when the skill has no configuration.</summary>
    public static Func<int, Sprite?> IconOf { get => IconOfSlot.Value; set => IconOfSlot.Value = value; }
    private static readonly HostLocal<Func<int, Sprite?>> IconOfSlot = new(() => id => Client.Config.Hub.GameDataConfig.IsAlive ? Client.Config.Hub.GameDataConfig.Instance.skillConfig?.GetConfigByType(id)?.skillImage : null);

    public override void OnInit(in ViewEntity entity)
    {
        BuildModel();
        Show();
        if (ItemState.Read(BattleViewContext.CurrentFrame(), entity.Ref) is { } item)
            ShowSkill(item.Value);
    }

    /// <summary>Shows the skill's icon; a missing configuration or renderer leaves the icon as it was.</summary>
    public void ShowSkill(int skillId)
    {
        if (skillSprite is null)
        {
            var go = new GameObject("SkillIcon");
            go.transform.SetParent(transform, false);
            go.transform.localPosition = new Vector3(0f, Size * 2.4f, 0f);
            skillSprite = go.AddComponent<SpriteRenderer>();
        }
        if (IconOf(skillId) is { } icon)
            skillSprite.sprite = icon;
    }
}
