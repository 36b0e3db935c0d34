/*
 * Pairs a screen type with its abName; equality is by value.
 */
using Client.Foundation.UI.Screens;
using Client.Foundation.UI;

namespace Client.Config.Hub;

public sealed record ScreenItemCfg(UIScreenType screenType, string abName);
