namespace Kestal.Config;

/// <summary>A row of a configuration table. Its <c>_i18n</c> properties look a language key up at the time of the call.</summary>
public interface IDataRow<out TSelf>
{
    int Key { get; }

    static abstract TSelf DeSerialize(KJSONObject json);
}

/// <summary>A configuration table: the rows stored in the file under the name of the row type.</summary>
public abstract class DataTable<TSelf, TRow>
    where TSelf : DataTable<TSelf, TRow>, new()
    where TRow : class, IDataRow<TRow>
{
    /// <summary>Every row in file order, also those whose key repeats.</summary>
    public readonly List<TRow> datas = [];

    /// <summary>The first row of each key.</summary>
    public readonly Dictionary<int, TRow> map = [];

    /// <param name="json">The whole file, of which the table reads its own member.</param>
    public static TSelf DeSerialize(KJSONObject json)
    {
        var name = typeof(TRow).Name;
        var table = new TSelf();
        foreach (var row in json.RequireList(name).Items.Select(TRow.DeSerialize))
        {
            table.datas.Add(row);
            if (!table.map.TryAdd(row.Key, row))
                KLog.D("[DataManager] {0} repeats the key {1}", name, row.Key);
        }

        return table;
    }

    public TRow? Get(int id) => map.GetValueOrDefault(id);

    protected static Dictionary<int, List<TRow>> Index(IEnumerable<TRow> rows, Func<TRow, int> column) =>
        rows.GroupBy(column).ToDictionary(group => group.Key, group => group.ToList());
}
