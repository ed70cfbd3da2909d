/*
 * Writes small packs and reads them back, whole and damaged. A record is one byte for the key's
 * length, the key, four bytes for the value's length and the value. The constructor writes a pack
 * with the keys summary and 1, which the tests then extend, overwrite or spoil.
 */
using CsCheck;

namespace Kestal.Tests.Core;

public sealed class KConfigTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public KConfigTests() => Write("summary", "1");

    private string Pack => _folder["pack.db"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void RecordsAreReadByKey()
    {
        // A key length of 0 ends the reading, so the 42 is not taken for a record.
        File.AppendAllBytes(Pack, [0, 42]);
        var pack = Load();

        // One length byte and the seven letters of the key put the position at 8.
        Assert.Equal(8, KConfig.InitSeekTbl(Pack)["summary"]);
        Assert.Equal("1", pack.GetConfig("1")?.GetString("key"));
        Assert.Null(pack.GetConfig("2"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(128)]
    public void AKeyThatDoesNotFitIsRefusedBeforeWriting(int twoByteLetters)
    {
        // 128 letters of two bytes make 256, one more than a length byte holds. The pack must
        // still have its old keys, although "fine" came first.
        Assert.Throws<ArgumentException>(() => Write("fine", new string('é', twoByteLetters)));
        Assert.Equal(["summary", "1"], Load().Keys);
    }

    [Theory]
    [InlineData(-6)]
    [InlineData(int.MaxValue)]
    public void ALengthThatDoesNotFitTheFileIsAnError(int length)
    {
        // The header takes 6 bytes, so a length of -6 would lead back to the start, and
        // int.MaxValue added to the position would overflow.
        File.WriteAllBytes(Pack, [1, (byte)'a', .. BitConverter.GetBytes(length)]);
        Assert.Throws<InvalidDataException>(Load);
    }

    [Fact]
    public void ADamagedPackIsRefusedOrReadsWithoutRaising() => Damage.Of(File.ReadAllBytes(Pack)).Sample(bytes =>
    {
        File.WriteAllBytes(Pack, bytes);
        var pack = new KConfig();
        Assert.True(Record.Exception(() => pack.LoadConfigByPath(Pack)) is null or InvalidDataException);
        // A damaged value may come back as null but must not throw. One thread is used because the
        // samples share one file.
        Assert.All(pack.Keys, key => pack.GetConfig(key));
    }, iter: 500, threads: 1);

    private void Write(params string[] keys) =>
        KConfig.WriteToFile(Pack, keys.ToDictionary(key => key, key => KJSONObject.CreateDict().Set("key", key)));

    private KConfig Load()
    {
        var pack = new KConfig();
        pack.LoadConfigByPath(Pack);
        return pack;
    }
}
