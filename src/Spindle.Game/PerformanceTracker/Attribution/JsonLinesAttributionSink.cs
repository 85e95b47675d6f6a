/*
 * Hands JsonLinesFile.Append a callback that writes the fields of one event or ad impression.
 * AttributionTracker creates this sink on first use if none was set, and logs exceptions thrown
 * while tracking.
 */
namespace Spindle.Game.PerformanceTracker.Attribution;

/// <summary>The desktop stand-in for the attribution service: one JSON line per event in "attribution.jsonl".</summary>
public sealed class JsonLinesAttributionSink : IAttributionSink
{
    public const string FILE_NAME = "attribution.jsonl";

    private readonly JsonLinesFile file;

    /// <summary>
    /// Threads racing for AttributionTracker.Sink can each run this constructor; only one instance
    /// is kept.
    /// </summary>
    public JsonLinesAttributionSink(string folder)
    {
        file = new JsonLinesFile(folder, FILE_NAME, "Attribution");
    }

    public string FilePath => file.FilePath;

    public void TrackEvent(AttributionEvent e) => file.Append(writer =>
    {
        writer.WriteString("event_token", e.token);
        // Currency is written only alongside revenue, so a currency set alone is dropped.
        if (e.revenue is { } revenue)
        {
            writer.WriteNumber("revenue", revenue);
            writer.WriteString("currency", e.currency);
        }
        if (e.callbackParameters.Count > 0)
        {
            writer.WriteStartObject("callback_parameters");
            foreach (var (key, value) in e.callbackParameters)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        if (e.productId is not null)
            writer.WriteString("product_id", e.productId);
        if (e.purchaseToken is not null)
            writer.WriteString("purchase_token", e.purchaseToken);
    });

    public void TrackAdRevenue(AttributionAdRevenue r) => file.Append(writer =>
    {
        writer.WriteString("ad_revenue_source", r.Source);
        // JSON has no NaN or infinity and the writer throws on them, so such revenue is recorded
        // as 0 and the impression's other fields are kept.
        writer.WriteNumber("revenue", double.IsFinite(r.Revenue) ? r.Revenue : 0d);
        writer.WriteString("currency", r.Currency);
        writer.WriteString("ad_revenue_network", r.Network);
        writer.WriteString("ad_revenue_unit", r.AdUnit);
        writer.WriteString("ad_revenue_placement", r.Placement);
    });
}
