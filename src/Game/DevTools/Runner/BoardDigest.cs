using System.Security.Cryptography;
using System.Text;

namespace Kestal.DevTools;

/// <summary>A short fingerprint of a board, by which two plays can be told to have ended alike.</summary>
public static class BoardDigest
{
    private const int Bytes = 8;

    public static string Of(Slots board)
    {
        var cells = string.Join(';', board.list.Select(Describe));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(cells)).AsSpan(0, Bytes));
    }

    private static string Describe(SlotEntity? cell) => cell is null ? "" : string.Join(',',
        cell.Piece?.Kind,
        cell.Piece?.item.subType,
        cell.Piece is { hasHp: true } piece ? piece.hp.val : 0,
        cell.hasCoverRef,
        cell.hasGroundRef,
        cell.hasCarpetRef,
        SlotService.Open.Matches(cell));
}
