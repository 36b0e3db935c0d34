using Engine;

namespace Client.Foundation.UI.Dialogs;

/// <summary>One item a confirmation lists: its icon and how many.</summary>
public sealed record DialogItemModel(Sprite? ItemIconSpr, int ItemValueNum);
