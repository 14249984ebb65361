namespace Kerbside.Data.Levels;

public static class BoardOrder
{
    /// <summary>Row by row from the north, and from west to east within a row. Records on one cell keep their order.</summary>
    public static IEnumerable<T> InBoardOrder<T>(this IEnumerable<T> records) where T : CellInfo =>
        records.OrderByDescending(record => record.y).ThenBy(record => record.x);
}
