using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Vantor.ConfigTables;

/// <summary>
/// A typed table imported from CSV: the header row names the fields of <typeparamref name="T"/>, each later row
/// is one record, and the records are kept sorted by the key that <see cref="AddKeySort"/> chooses so a record
/// is found by binary search. Numbers are read and written in the invariant culture, so a table reads the same
/// on every device whatever its language.
/// </summary>
public class ConfigData<T> : DataBaseConfig where T : class, new()
{
    static readonly JsonSerializerOptions s_copyOptions = new() { IncludeFields = true };

    public List<T> records = new();
    public ConfigCompare<T>? icompare;

    public ConfigData() => AddKeySort();

    public virtual void AddKeySort() { }

    public void OnAddKeySort(ConfigCompare<T> compare) => icompare = compare;

    /// <summary>The record whose key equals <paramref name="value"/>, or null.</summary>
    public T? GetRecordByKey(object value)
    {
        if (records.Count == 0)
        {
            Debug.LogError(typeof(T).Name + " records count = 0");
            return null;
        }
        if (icompare is null) return null;
        var probe = icompare.SetValueSearch(value);
        int i = records.BinarySearch(probe, icompare);
        return i >= 0 ? records[i] : null;
    }

    public override void CreateBinaryFile(string csvText)
    {
        AddKeySort();
        records = ReadRecords(csvText);
        SortRecords();
    }

    /// <summary>Takes records read ahead by <see cref="ReadRecords"/> (a warm-up), as reading their text would give them.</summary>
    public override bool TakeRecords(object read)
    {
        if (read is not List<T> list) return false;
        AddKeySort();
        records = list;
        SortRecords();
        return true;
    }

    /// <summary>
    /// The records of a table's CSV text in file order. Pure, so a warm-up may read a table off the main thread; the
    /// first reading of a run (cells cut by pattern, fields set by name) is most of a table's loading.
    /// </summary>
    public static List<T> ReadRecords(string csvText)
    {
        var records = new List<T>();
        try
        {
            var rows = SplitRows(csvText);
            if (rows.Count == 0) return records;
            var header = rows[0];
            var columns = new FieldInfo?[header.Count];
            for (int j = 0; j < header.Count; j++)
                columns[j] = typeof(T).GetField(header[j], BindingFlags.Public | BindingFlags.Instance);
            for (int r = 1; r < rows.Count; r++)
            {
                var cells = rows[r];
                if (cells.Count == 0) continue;
                var record = new T();
                for (int j = 0; j < header.Count; j++)
                {
                    if (columns[j] is not { } field)
                    {
                        Debug.LogError("not find collums: " + header[j]);
                        continue;
                    }
                    field.SetValue(record, Convert(j < cells.Count ? cells[j] : "", field.FieldType));
                }
                records.Add(record);
            }
        }
        catch (Exception e)
        {
            // a bad cell ends the import; what was read before it is kept, and kept searchable
            Debug.LogError($"{typeof(T).Name} import stopped after {records.Count} records: {e.Message}");
        }
        return records;
    }

    void SortRecords()
    {
        if (icompare is null) return;
        try { records.Sort(icompare); }
        catch (Exception e) { Debug.LogError($"{typeof(T).Name} records could not be sorted: {e.Message}"); }
    }

    static object? Convert(string cell, Type type)
    {
        if (type == typeof(string)) return cell;
        var c = CultureInfo.InvariantCulture;
        if (type.IsEnum) return Enum.Parse(type, cell.Trim());
        if (type == typeof(double)) return double.Parse(cell, NumberStyles.Float | NumberStyles.AllowThousands, c);
        if (type == typeof(float)) return float.Parse(cell, NumberStyles.Float | NumberStyles.AllowThousands, c);
        if (type == typeof(int)) return int.Parse(cell, NumberStyles.Integer, c);
        if (type == typeof(long)) return long.Parse(cell, NumberStyles.Integer, c);
        if (type == typeof(bool)) return bool.Parse(cell.Trim());
        return System.Convert.ChangeType(cell, type, c);
    }

    public List<List<string>> SplitCSVFile(string text) => SplitRows(text);

    static List<List<string>> SplitRows(string text)
    {
        var rows = new List<List<string>>();
        foreach (var line in CsvCells.Lines(text)) rows.Add(CsvCells.Split(line));
        return rows;
    }

    public List<string> SplitCsvLine(string line) => CsvCells.Split(line);

    public override string GetCSVData()
    {
        var fields = InstanceFields();
        var sb = new StringBuilder();
        sb.AppendJoin(",", fields.Select(f => f.Name));
        foreach (var r in records)
        {
            sb.Append('\n');
            sb.AppendJoin(",", fields.Select(f => Text(f.GetValue(r))));
        }
        return sb.ToString();
    }

    static string Text(object? v) => v switch
    {
        null => "",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };

    static FieldInfo[] InstanceFields() => typeof(T)
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>A deep copy of a record, made by writing it as JSON and reading it back.</summary>
    public T? CopyData(T record) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(record, s_copyOptions), s_copyOptions);

    /// <summary>Copies every field but the first declared one (the key) from one record into another.</summary>
    public T CopyData2(T from, T to)
    {
        var fields = InstanceFields();
        for (int i = 1; i < fields.Length; i++) fields[i].SetValue(to, fields[i].GetValue(from));
        return to;
    }
}
