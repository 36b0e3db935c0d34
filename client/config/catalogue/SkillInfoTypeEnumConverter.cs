/*
 * Closes the generic enum comparer over SkillInfoType, adding no members.
 */
using Client.Foundation.Util;

namespace Client.Config.Catalogue;

public sealed class SkillInfoTypeEnumConverter : EnumComparer<SkillInfoType>;
