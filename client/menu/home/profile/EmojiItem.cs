using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>One emoji of the emoji popup's list: its picture; a tap shows the highlight on it.</summary>
public sealed class EmojiItem : MonoBehaviour
{
    public CommunicationManager? manager { get; private set; }

    public int ID { get; private set; }

    /// <summary>The object name of an emoji's cell.</summary>
    public static string CellName(int id) => "Emoji_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Init(CommunicationManager owner, int id)
    {
        manager = owner;
        ID = id;
        name = CellName(id);
        var picture = transform.Find("Picture")?.GetComponent<Image>();
        if (picture && Client.Foundation.Atlas.Icons.Get(CommunicationManager.PictureId(id)) is { } sprite)
            Client.Foundation.Atlas.Icons.Show(picture!, sprite);
        GetComponent<Button>()?.onClick.AddListener(OnClicked);
    }

    public void OnClicked() => manager?.OnItemClicked(this);
}
