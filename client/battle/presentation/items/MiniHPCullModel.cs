using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Items;

/// <summary>A survival health pack: taken, it glows where it lay, sounds for the local hero and goes.</summary>
public sealed class MiniHPCullModel : BaseItemCullModel
{
    public Vector3 pos;

    public override void InitWhenSpawnFromPool(ItemState itemInfo)
    {
        pos = transform.position;
        gameObject.SetActive(true);
    }

    public override void OnDestroyBaseItem()
    {
    }

    public override void OnCollect(PlayerEntity player)
    {
        NewEffectController.ShowAt(NewEffectType.PAR_EFFECT_TAKE_HP, pos);
        if (player.IsMainPlayer)
            BattleSoundCues.PlayAudioAtPointBySoundType(GeneralSoundType.COLLECT_HP, pos);
        gameObject.SetActive(false);
    }
}
