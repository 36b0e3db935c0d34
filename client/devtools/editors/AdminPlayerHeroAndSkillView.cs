/*
 * Lists the unlocked hero and skill cards and opens the editor. Each refresh destroys the old rows
 * and builds new ones from the player state, both when the view is enabled and when the editor has
 * applied its changes.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.DevTools.Editors;

/// <summary>The hero and skill view: a row for each unlocked hero and skill with its cards and level.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminPlayerHeroAndSkillView : MonoBehaviour
{
    public RectTransform? heroViewParent, skillViewParent;
    public Button? btnEdit;
    public GameObject? editor;
    private bool _bound;

    protected override void OnEnable() => OnRefreshDataClick();

    public void Bind()
    {
        // A second call would otherwise add the listener again and run OnEdit twice per click.
        if (_bound)
            return;
        _bound = true;
        btnEdit?.onClick.AddListener(OnEdit);
    }

    public void OnEdit() => editor?.SetActive(true);

    /// <summary>A row for every unlocked hero, then for every unlocked skill, in the player's order.</summary>
    public void OnRefreshDataClick()
    {
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        // The account only supplies the heroes' season figures; without it the rows are still
        // built and those figures show 0.
        var account = DataOfflineManager.IsAlive ? DataOfflineManager.Instance.AccountCurrent : null;
        if (heroViewParent is not null)
        {
            Clear(heroViewParent);
            foreach (var card in user.DicHeroDataModel.Values.Where(c => c.IsUnlock))
                AdmPlayerHeroItemView.Build(heroViewParent, card, account?.GetHeroModel(card.Type));
        }
        if (skillViewParent is not null)
        {
            Clear(skillViewParent);
            foreach (var card in user.DicSkillDataModel.Values.Where(c => c.IsUnlock))
                AdmPlayerSkilIItemView.Build(skillViewParent, card);
        }
    }

    private static void Clear(Transform rows)
    {
        // Runs backwards because DestroyImmediate removes a child at once and shifts the later
        // ones down. Going forwards over three rows would remove the first and third and miss the
        // second.
        for (var i = rows.childCount - 1; i >= 0; i--)
            DestroyImmediate(rows.GetChild(i).gameObject);
    }
}
