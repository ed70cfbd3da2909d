namespace Kestal.Activities;

/// <summary>The ten teas of the afternoon tea, by set: two for each of the first two sets, three for each of the others.</summary>
public enum AfternoonTeaItemType
{
    None = 0,
    ac_tea_1_1 = 1,
    ac_tea_1_2,
    ac_tea_2_1,
    ac_tea_2_2,
    ac_tea_3_1,
    ac_tea_3_2,
    ac_tea_3_3,
    ac_tea_4_1,
    ac_tea_4_2,
    ac_tea_4_3,
}
