/*
 * Builds one row of five labels for a hero card. Kind, card count and level come from the card,
 * the season figures from the saved account record. Build writes the texts once and nothing here
 * updates them, so new values show only after the row is built again.
 */
using System.Globalization;
using Client.DevTools.Panel;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Editors;

/// <summary>A view row of an unlocked hero: its kind, cards, level, and its season points and season level.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmPlayerHeroItemView : MonoBehaviour
{
    public Text? txtHeroType, txtHeroCards, txtHeroLv, txtSsPoint, txtSsPointLv;

    public static AdmPlayerHeroItemView Build(Transform parent, CardModel card, DTPlayerHeroModel? saved)
    {
        var hero = (HeroType)card.Type;
        var rect = UiFactory.Rect(parent, "HeroView_" + hero, new Vector2(620f, 44f));
        var row = rect.gameObject.AddComponent<AdmPlayerHeroItemView>();
        row.txtHeroType = AdminLook.Label(rect, "Kind", hero.ToString(), new Vector2(-190f, 0f), 240f, 22);
        row.txtHeroCards = AdminLook.Label(rect, "Cards", Number(card.Cards), new Vector2(-20f, 0f), 90f, 22, AdminLook.Dim);
        row.txtHeroLv = AdminLook.Label(rect, "Level", Number(card.Level), new Vector2(80f, 0f), 70f, 22, AdminLook.Dim);
        // Without a saved record, as when no account is at hand, both season figures show 0.
        row.txtSsPoint = AdminLook.Label(rect, "SeasonPoint", Number(saved?.seasonPoint ?? 0), new Vector2(170f, 0f), 90f, 22, AdminLook.Dim);
        row.txtSsPointLv = AdminLook.Label(rect, "SeasonLevel", Number(saved?.seasionLevel ?? 0), new Vector2(260f, 0f), 70f, 22, AdminLook.Dim);
        return row;
    }

    /// <summary>
    /// Invariant culture keeps the digits and sign the same whatever the device's language; the
    /// skill rows use this too.
    /// </summary>
    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
