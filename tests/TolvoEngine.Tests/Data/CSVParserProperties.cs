using System.Text;
using FsCheck.Xunit;
using TolvoEngine.Data;

namespace TolvoEngine.Tests.Data;

public class CSVParserProperties
{
    private static readonly char[] separators = { ',', ';', '\t', '|' };

    [Property(MaxTest = 500)]
    public bool AnyTextParsesWithoutThrowing(string? text, char separator)
    {
        var rows = CSVParser.ParseCSV(text ?? string.Empty, separator);
        return rows.All(r => r.Length > 0);
    }

    [Property(MaxTest = 500)]
    public bool ATableWrittenWithPlainQuotingReadsBackTheSame(string?[]?[]? cells, bool crlf, byte separatorChoice)
    {
        var separator = separators[separatorChoice % separators.Length];
        var table = Table(cells, separator);
        var text = Write(table, separator, crlf ? "\r\n" : "\n");
        var rows = CSVParser.ParseCSV(text, separator);
        return rows.Count == table.Count && rows.Zip(table).All(p => p.First.SequenceEqual(p.Second));
    }

    /// <summary>
    /// Rows of at least one field. Inside quotes a backslash before a quote, before n or at the end
    /// reads as an escape, so a field that needs quotes carries no backslash.
    /// </summary>
    private static List<string[]> Table(string?[]?[]? cells, char separator)
    {
        var table = new List<string[]>();
        foreach (var row in cells ?? Array.Empty<string?[]?>())
        {
            var fields = (row ?? Array.Empty<string?>()).Select(f => f ?? string.Empty)
                .Select(f => NeedsQuotes(f, separator) ? f.Replace('\\', '/') : f)
                .ToArray();
            table.Add(fields.Length == 0 ? new[] { string.Empty } : fields);
        }
        return table;
    }

    private static string Write(List<string[]> table, char separator, string lineEnd)
    {
        var text = new StringBuilder();
        foreach (var row in table)
        {
            for (var i = 0; i < row.Length; i++)
            {
                if (i > 0)
                    text.Append(separator);
                var field = row[i];
                if (NeedsQuotes(field, separator))
                    text.Append('"').Append(field.Replace("\"", "\"\"")).Append('"');
                else
                    text.Append(field);
            }
            text.Append(lineEnd);
        }
        return text.ToString();
    }

    // An empty field is quoted too, so an empty last field is not dropped.
    private static bool NeedsQuotes(string field, char separator) =>
        field.Length == 0 || field.IndexOfAny(new[] { separator, '"', '\r', '\n' }) >= 0;
}
