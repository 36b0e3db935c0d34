using Client.Config.Content;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>The emote deck editor: the emotes, the preview and the slots of the emotes taken into battle.</summary>
public sealed class PUChangeEmote : CosmeticsPopup
{
    public static PUChangeEmote? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<PUChangeEmote?> InstanceSlot = new();

    static PUChangeEmote() => Client.Foundation.Core.SingletonRegistry.Register(() => Instance = null);

    public static int maxEquipEmotes => Cosmetics.MaxEquipEmotes;

    public int NumEquiped => Page.NumEquiped;

    public bool IsFullDeck => Page.IsFullDeck;

    public IReadOnlyList<EquipEmoteItem> listItems => Page.listItems;

    public static PUChangeEmote Show() => Instance = Open<PUChangeEmote>(ELVub.PP_EMOTES, [ProfileItemType.EMOTE]);

    public void EquipEmote(int id, int pos, int idToReplace) => Page.EquipEmote(id, pos, idToReplace);
}
