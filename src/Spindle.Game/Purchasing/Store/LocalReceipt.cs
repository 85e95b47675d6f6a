/*
 * Builds the receipt text for a paid order of the local test store, working from the innermost
 * JSON object outwards. LocalTestStore keeps the result with the unconfirmed order, so a
 * redelivered order carries the same receipt.
 */
using System.Text.Json;

namespace Spindle.Game.Purchasing.Store;

/// <summary>
/// The local test store's made-up receipts, in the store's nesting: the receipt's "Payload" is JSON
/// text whose "json" is JSON text holding "purchaseToken". Nothing in them was ever paid.
/// </summary>
public static class LocalReceipt
{
    public const string STORE_NAME = "LocalTestStore";
    public const string PACKAGE = "spindle.desktop";

    public static string Build(string transactionId, string productId, string purchaseToken, long purchaseTimeMs)
    {
        // Must be finished first, because its whole text becomes one string value in the payload;
        // a reader has to parse again at each level.
        var purchase = Write(writer =>
        {
            writer.WriteString("orderId", transactionId);
            writer.WriteString("packageName", PACKAGE);
            writer.WriteString("productId", productId);
            writer.WriteNumber("purchaseTime", purchaseTimeMs);
            writer.WriteNumber("purchaseState", 0);
            writer.WriteString("purchaseToken", purchaseToken);
        });
        var payload = Write(writer =>
        {
            writer.WriteString("json", purchase);
            writer.WriteString("signature", string.Empty);
        });
        return Write(writer =>
        {
            writer.WriteString("Store", STORE_NAME);
            writer.WriteString("TransactionID", transactionId);
            writer.WriteString("Payload", payload);
        });
    }

    private static string Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, which can be longer than the data, so the
        // length cuts off unused bytes.
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
