namespace Kestal.LocalServices;

/// <summary>The "data" of a reply or event: a code, a message and the members of the operation.</summary>
internal static class Outcome
{
    public const int Ok = 0;
    public const int Unknown = 1;
    public const int BadParameter = 201;
    public const int PaymentFailed = 203;
    public const int Cancelled = 206;

    public static JsonObject Success(JsonObject? members = null) => Of(Ok, "success", members);

    public static JsonObject Failure(int code, string message, JsonObject? members = null) => Of(code, message, members);

    private static JsonObject Of(int code, string message, JsonObject? members)
    {
        members ??= [];
        members["code"] = code;
        members["message"] = message;
        return members;
    }
}
