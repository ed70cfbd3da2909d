/*
 * Numbers the outcome of a request; NameFilter casts a member to int for "code".
 */
namespace Kestal.LocalServices;

/// <summary>The "code" of a reply.</summary>
internal enum ReplyCode
{
    Success = 0,
    BadSignature = 1,
    NoUserId = 18,
    NoUserData = 19,
    StaleVersion = 23,
    Banned = 88,
    Repeated = 97,
    UnknownCommand = 99,
    Failed = 999,
}
