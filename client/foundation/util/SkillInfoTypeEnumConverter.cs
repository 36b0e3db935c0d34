using Client.Config.Catalogue;
namespace Client.Foundation.Util;

public sealed class SkillInfoTypeEnumConverter : EnumComparer<SkillInfoType>;
