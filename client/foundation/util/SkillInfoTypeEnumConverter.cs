/*
 * Lets SkillInfoType key a dictionary by its integer, without boxing.
 */
namespace Client.Foundation.Util;

public sealed class SkillInfoTypeEnumConverter : EnumComparer<SkillInfoType>;
