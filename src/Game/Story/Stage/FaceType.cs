namespace Kestal.Story;

/// <summary>The faces a speaker can show. A figure plays the name in lower case; <see cref="None"/> keeps the face it has.</summary>
public enum FaceType
{
    None = -1,
    Common = 0,
    Surprised = 1,
    Sad = 2,
    Shy = 3,
    Panic = 4,
    Angry = 5,
    Right = 6,
    Wrong = 7,
    Worry = 8,
    Question = 9,
    Surprised2 = 10,
    Blink = 11,
    Common1 = 12,
    Question2 = 13,
}
