using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Spindle.Host.Diagnostics;

namespace TolvoEngine.Data;

/// <summary>
/// Reads comma-separated text into rows of fields, fills records of a type by header name, or one
/// record from an id and value sheet. Numbers are read in the invariant culture.
/// Quoting: a double quote switches quoting on anywhere outside quotes; inside, "" and \" give a
/// double quote, \n gives a line feed, and a lone double quote ends the field (eating a separator
/// right after it). Outside quotes CR or LF ends the row; blank lines give no row and an empty
/// last field of a row is dropped.
/// </summary>
public static class CSVParser
{
    public static List<string[]> ParseCSV(string text, char separator = ',')
    {
        var rows = new List<string[]>();
        if (string.IsNullOrEmpty(text))
            return rows;
        var field = new StringBuilder();
        var row = new List<string>();
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (quoted)
            {
                var next = i + 1 < text.Length ? text[i + 1] : '\0';
                var hasNext = i + 1 < text.Length;
                if (hasNext && ((ch == '\\' && next == '"') || (ch == '"' && next == '"')))
                {
                    field.Append('"');
                    i++;
                }
                else if (hasNext && ch == '\\' && next == 'n')
                {
                    field.Append('\n');
                    i++;
                }
                else if (ch == '"')
                {
                    row.Add(field.ToString());
                    field.Clear();
                    quoted = false;
                    if (hasNext && next == separator)
                        i++;
                }
                else
                {
                    field.Append(ch);
                }
                continue;
            }
            if (ch == '"')
            {
                quoted = true;
            }
            else if (ch == separator)
            {
                row.Add(field.ToString());
                field.Clear();
            }
            else if (ch is '\r' or '\n')
            {
                EndRow(rows, row, field);
            }
            else
            {
                field.Append(ch);
            }
        }
        EndRow(rows, row, field);
        return rows;
    }

    /// <summary>Records of <typeparamref name="T"/>, one per row after the header, filled by header name.</summary>
    public static T[] Deserialize<T>(string text) where T : new() => Deserialize<T>(ParseCSV(text, ','));

    public static T[] Deserialize<T>(List<string[]> rows) where T : new()
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Count == 0)
            return Array.Empty<T>();
        var header = rows[0];
        var columns = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < header.Length; i++)
        {
            if (!columns.TryAdd(header[i], i))
                throw new FormatException($"The header '{header[i]}' appears twice.");
            columns.TryAdd(NormaliseKey(header[i]), i);
        }
        var fields = SheetFields(typeof(T));
        var records = new T[rows.Count - 1];
        for (var r = 1; r < rows.Count; r++)
        {
            object record = new T();
            var row = rows[r];
            foreach (var f in fields)
            {
                if (columns.TryGetValue(f.Name, out var column) && column < row.Length)
                    Assign(record, f, row[column], r);
            }
            records[r - 1] = (T)record;
        }
        return records;
    }

    /// <summary>One record of <typeparamref name="T"/> whose fields are rows of a sheet, by the id in <paramref name="id_col"/>.</summary>
    public static T DeserializeIdValue<T>(string text, int id_col = 0, int value_col = 1) where T : new() =>
        DeserializeIdValue<T>(ParseCSV(text, ','), id_col, value_col);

    public static T DeserializeIdValue<T>(List<string[]> rows, int id_col = 0, int value_col = 1) where T : new()
    {
        ArgumentNullException.ThrowIfNull(rows);
        var byId = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            if (id_col < 0 || id_col >= row.Length)
                throw new FormatException($"Row {r} has no id column {id_col}.");
            var id = row[id_col];
            if (string.IsNullOrEmpty(id))
                continue;
            id = id.TrimEnd(' ');
            if (!byId.TryAdd(id, r))
                throw new FormatException($"The id '{id}' appears twice.");
        }
        object record = new T();
        foreach (var f in SheetFields(typeof(T)))
        {
            if (!byId.TryGetValue(f.Name, out var r))
            {
                Log.Info("Miss " + f.Name);
                continue;
            }
            var row = rows[r];
            if (value_col >= 0 && value_col < row.Length)
                Assign(record, f, row[value_col], r);
        }
        return (T)record;
    }

    /// <summary>A header as a key: a–z and 0–9 kept, A–Z lowered, everything else dropped ("Max HP" → "maxhp").</summary>
    public static string NormaliseKey(string header)
    {
        var key = new StringBuilder(header.Length);
        foreach (var ch in header)
        {
            if (ch is >= 'a' and <= 'z' or >= '0' and <= '9')
                key.Append(ch);
            else if (ch is >= 'A' and <= 'Z')
                key.Append((char)(ch + ('a' - 'A')));
        }
        return key.ToString();
    }

    /// <summary>Converts one cell's text to <paramref name="type"/> as a record field would get it.</summary>
    public static object? ConvertText(string text, Type type)
    {
        if (type == typeof(string))
            return text;
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var items = text.Split(',');
            var array = Array.CreateInstance(element, items.Length);
            for (var i = 0; i < items.Length; i++)
                array.SetValue(element == typeof(string) ? items[i] : ConvertScalar(items[i], element), i);
            return array;
        }
        return ConvertScalar(text, type);
    }

    private static object? ConvertScalar(string text, Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(string))
            return text;
        if (target.IsEnum)
            return Enum.Parse(target, text);
        if ((target == typeof(int) || target == typeof(long) || target == typeof(short)) && text.Contains('.'))
        {
            // A whole-number field given a decimal rounds to nearest, halves to even ("2.5" → 2).
            var number = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            return Convert.ChangeType(number, target, CultureInfo.InvariantCulture);
        }
        return Convert.ChangeType(text, target, CultureInfo.InvariantCulture);
    }

    private static void Assign(object record, FieldInfo field, string text, int row)
    {
        if (string.IsNullOrEmpty(text))
            return;
        object? value;
        try
        {
            value = ConvertText(text, field.FieldType);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            throw new FormatException($"Row {row}: '{text}' is not a valid {field.FieldType.Name} for {field.Name}.", e);
        }
        field.SetValue(record, value);
    }

    /// <summary>
    /// The fields a sheet may fill: public instance fields of the type and its bases, and the type's
    /// own non-public ones. Members of base types that are not public (an engine base's inner state)
    /// and compiler-made fields are never reached from sheet text.
    /// </summary>
    private static List<FieldInfo> SheetFields(Type type)
    {
        var fields = new List<FieldInfo>();
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (f.IsDefined(typeof(CompilerGeneratedAttribute), false))
                continue;
            if (f.IsPublic || f.DeclaringType == type)
                fields.Add(f);
        }
        return fields;
    }

    private static void EndRow(List<string[]> rows, List<string> row, StringBuilder field)
    {
        if (field.Length > 0)
        {
            row.Add(field.ToString());
            field.Clear();
        }
        if (row.Count > 0)
        {
            rows.Add(row.ToArray());
            row.Clear();
        }
    }
}
