namespace Kestal.Home;

/// <summary>How close a page's camera stands.</summary>
public enum SceneBlendType
{
    None,
    Near,
    Far,
}

/// <summary>The way to the camera in between, and the way to the page's own.</summary>
public enum BlendPhase
{
    Section1,
    Section2,
}

/// <summary>The seconds that the two sections of a camera move take.</summary>
[Authored]
public record struct BlendConfig(SceneBlendType from, SceneBlendType to, float section1, float section2);
