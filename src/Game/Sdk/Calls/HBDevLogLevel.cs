namespace Kestal.Sdk;

/// <summary>The levels of the SDK's log.</summary>
public enum HBDevLogLevel
{
    HBDevLogLevelWarn,
    HBDevLogLevelError,
    HBDevLogLevelException,
    HBDevLogLevelAssert,
    HBDevLogLevelProcessInfo,
}
