/*
 * Lets MenuMusicType key a dictionary by its integer, without boxing.
 */
using Client.Foundation.Audio;

namespace Client.Foundation.Util;

public sealed class MusicTypeConverter : EnumComparer<MenuMusicType>;
