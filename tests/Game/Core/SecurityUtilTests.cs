/*
 * Pins the digest and the cipher to fixed expected values, and checks that algorithms are looked
 * up regardless of case and that an unknown name throws.
 */
namespace Kestal.Tests.Core;

public class SecurityUtilTests
{
    /// <summary>
    /// "é" takes two bytes in UTF-8, so another encoding would give another digest.
    /// </summary>
    [Fact]
    public void TheDigestIsOfUtf8InLowerCaseHex() =>
        Assert.Equal("66ddcd97cfdeabb2f6fb8a999b4bc76f", SecurityUtil.MD5String("é"));

    [Fact]
    public void TheCipherMatchesAnIndependentlyComputedVector() => Assert.Equal(
        "ypJzfwl/5Twi8/V+cY35iA==",
        Convert.ToBase64String(new AesEncAlgorithm("thirteen-byte"u8.ToArray()).Encrypt("cake"u8.ToArray(), "phrase")));

    [Fact]
    public void AlgorithmsAreChosenByNameInAnyCase()
    {
        Assert.Equal("蛋糕", SecurityUtil.Decrypt(SecurityUtil.Encrypt("蛋糕", "phrase", "AES"), "phrase", "aes"));
        Assert.Throws<ArgumentException>(() => SecurityUtil.GetAlgorithm("des"));
    }
}
