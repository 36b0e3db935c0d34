using Client.Foundation.Util;
using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>The confirmation's viewer of a battle box or pinata: its picture and name, and a line for each thing it may hold.</summary>
public sealed class ConfirmBoxMgr : BaseItemConfirm
{
    private Text txtName = null!, txtContent = null!;
    private RectTransform imgBox = null!;

    public string Title => txtName.text;

    /// <summary>The content lines shown.</summary>
    public string Content => txtContent.text;

    protected override void Build(RectTransform root)
    {
        txtName = BattleEndLook.Label(root, "Title", "", 36, new Vector2(540f, 56f), new Vector2(0f, 120f), BattleEndLook.Gold, bold: true);
        imgBox = UiFactory.Rect(root, "Picture", new Vector2(150f, 150f), new Vector2(-190f, -10f));
        txtContent = BattleEndLook.Label(root, "Body", "", 24, new Vector2(360f, 200f), new Vector2(80f, -10f), BattleEndLook.Ink);
    }

    public override void SetData(IConfirmItem data)
    {
        base.SetData(data);
        if (data is BoxConfirmModel box)
            InitBattleBox(box);
    }

    /// <summary>The box's picture (a battle box by its kind), its name and its content, one line per thing.</summary>
    public void InitBattleBox(BoxConfirmModel box)
    {
        txtName.text = box.name;
        txtContent.text = string.Join("\n", box.Lines().Skip(1));
        foreach (Transform child in imgBox)
            Destroy(child.gameObject);
        // a battle box shows its own kind's drawing when the sheet has one
        if (box.typeItemInGame == TypeItemInGame.BATTLE_BOX && Foundation.Atlas.Icons.Get(Foundation.Atlas.Icons.Box((BoxType)box.boxId)) is { } picture)
            Foundation.Atlas.Icons.Show(Foundation.Atlas.Icons.Blank(imgBox, "Icon", 140f, Vector2.zero), picture);
        else
            BattleEndLook.ItemIcon(imgBox, box.typeItemInGame, box.boxId, Vector2.zero, 140f, Rare.NONE);
    }
}
