using System.Text;
using System.Text.Json;
using Spindle.Host.Diagnostics;
using Spindle.Host.Storage;

namespace Spindle.Game.Purchasing.Store;

/// <summary>
/// The local test store's paid orders that the game has not yet confirmed, kept in
/// "unconfirmed-orders.json" in the user-data folder so that a purchase interrupted by a crash or a
/// kill is delivered again at the next start: {"orders":[{"transactionId":"…","products":["…"],"receipt":"…"}]}.
/// Written whole through a temporary file; a file that cannot be read is set aside with one line.
/// </summary>
public sealed class UnconfirmedOrdersFile
{
    public const string FILE_NAME = "unconfirmed-orders.json";

    public UnconfirmedOrdersFile(string folder)
    {
        FilePath = Path.Combine(folder, FILE_NAME);
    }

    public readonly record struct Entry(string TransactionId, string[] Products, string Receipt);

    public string FilePath { get; }

    public List<Entry> Read()
    {
        var entries = new List<Entry>();
        DataFile.DropUnfinishedWrite(FilePath);
        switch (DataFile.TryRead(FilePath, out var bytes, out var problem))
        {
            case DataFile.ReadStatus.Missing:
                return entries;
            case DataFile.ReadStatus.Read:
                break;
            default:
                SetAside(problem ?? "unreadable");
                return entries;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            foreach (var order in document.RootElement.GetProperty("orders").EnumerateArray())
            {
                var products = new List<string>();
                foreach (var product in order.GetProperty("products").EnumerateArray())
                    products.Add(product.GetString() ?? throw new FormatException("a product id is not a text"));
                entries.Add(new Entry(
                    order.GetProperty("transactionId").GetString() ?? throw new FormatException("an order has no id"),
                    products.ToArray(),
                    order.GetProperty("receipt").GetString() ?? string.Empty));
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            SetAside(e.Message);
            entries.Clear();
        }
        return entries;
    }

    /// <summary>Replaces the file with <paramref name="entries"/>; false (logged) when it could not be written.</summary>
    public bool Write(IReadOnlyList<Entry> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("orders");
            foreach (var entry in entries)
            {
                writer.WriteStartObject();
                writer.WriteString("transactionId", entry.TransactionId);
                writer.WriteStartArray("products");
                foreach (var product in entry.Products)
                    writer.WriteStringValue(product);
                writer.WriteEndArray();
                writer.WriteString("receipt", entry.Receipt);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        try
        {
            DataFile.WriteAtomic(FilePath, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Local test store: " + FilePath + " could not be written (" + e.Message + ")");
            return false;
        }
    }

    private void SetAside(string reason)
    {
        var aside = DataFile.MoveAside(FilePath, out var error);
        Log.Error(aside is not null
            ? "Local test store: " + FilePath + " could not be read (" + reason + "); kept as " + aside + ", no order is restored."
            : "Local test store: " + FilePath + " could not be read (" + reason + ") nor moved aside (" + error + "); no order is restored.");
    }
}
