/*
 * Lets Rare key a dictionary by its integer, without boxing.
 */
namespace Client.Foundation.Util;

public sealed class RareTypeEnumConverter : EnumComparer<Rare>;
