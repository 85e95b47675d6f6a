namespace Spindle.Game.PerformanceTracker.Attribution;

/// <summary>One event for the attribution service: its token and what the game adds to it.</summary>
public sealed class AttributionEvent
{
    public AttributionEvent(string token)
    {
        this.token = token;
    }

    public readonly string token;
    public double? revenue;
    public string? currency;
    public readonly List<KeyValuePair<string, string>> callbackParameters = new();
    public string? productId;
    public string? purchaseToken;

    public void SetRevenue(double amount, string currencyCode)
    {
        revenue = amount;
        currency = currencyCode;
    }

    public void AddCallbackParameter(string key, string value) => callbackParameters.Add(new KeyValuePair<string, string>(key, value));
}
