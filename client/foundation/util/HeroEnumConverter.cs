/*
 * Lets HeroType key a dictionary by its integer, without boxing.
 */
using Simulation.Core;

namespace Client.Foundation.Util;

public sealed class HeroEnumConverter : EnumComparer<HeroType>;
