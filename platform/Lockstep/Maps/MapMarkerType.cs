namespace Lockstep.Maps;

/// <summary>What a map marker is for. The numbers are the ones the spawn-point records use.</summary>
public enum MapMarkerType : byte
{
    Player = 0,
    Environment = 1,
    Exp = 2,
    MiniHp = 3,
    NormalStar = 4,
    SuperStar = 5,
    BaseZone = 6,
    SkillItem = 7,
    BoxItem = 8,
    BigBoxItem = 9,
    Crown = 10,
    PracticeDummy = 11,
}
