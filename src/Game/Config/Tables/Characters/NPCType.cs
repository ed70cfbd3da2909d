namespace Kestal.Config;

/// <summary>The characters, by their ids.</summary>
public enum NPCType
{
    /// <summary>The narrator.</summary>
    None = 0,
    Me = 1000,
    Caroline = 1001,
    Colt = 1002,
    Alfred = 1003,
    Tracy = 1004,
    Charlotte = 1005,
    Annie = 1006,
    Helen = 1007,
    Palo = 1008,
    SirX = 1009,
    Eason = 1010,
    Foxy = 1011,
    Lawrence = 1012,
    LandLady = 1013,
    Phili = 1014,
    Jenny = 1015,
    Nancy = 1016,
    Diz = 1017,
    Camellia = 1018,

    // The suitors: every id from 2000 to 2999.
    Luke = 2001,
    James = 2002,
    Bruce = 2003,
    Oliver = 2004,
    Hugh = 2005,
    Asher = 2006,

    Margaret = 3001,
    Batory = 3002,
    Heidi = 3003,
    Gloria = 3004,
    Barbara = 3005,
    Tarleton = 3006,
    Elena = 3007,
    Ovela = 3008,
    MrBatory = 3009,
    MrsKelon = 3010,
    MrsKelons = 3011,
    MrRothkids = 3012,
    Professor = 3013,
    DrStiefel = 3016,
    MrJunker = 3017,
    MrsStiefel = 3020,
    MrsJunker = 3021,
    Linda = 3022,

    // Stand for the characters that the running task chose.
    NPC1 = 8001,
    NPC2 = 8002,
}
