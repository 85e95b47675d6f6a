/*
 * Turns store and shop events into Feature_IAP_TRACK records and passes them through Send to
 * TrackerManager.LogEvent. Each public method fixes its record's action name and type and fills
 * only the fields its event has, leaving the rest at their defaults. IAPController reports
 * purchase outcomes here.
 */
using Spindle.Game.PerformanceTracker;

namespace Spindle.Game.Purchasing;

/// <summary>The "iap_track" records of the store and the shop.</summary>
public static class InAppPurchaseTracking
{
    /// <summary>
    /// IAPController calls this when a transaction is released after the grant, not when the store
    /// reports payment. An order restored from an earlier run comes with placement NONE and a null
    /// typeShop.
    /// </summary>
    public static void PurchaseSuccess(Feature_IAP_TRACK.PLACEMENT placement, string productId, string? typeShop) =>
        Send(new Feature_IAP_TRACK { placement = placement, type_shop = typeShop, product_id = productId, action_name = Feature_IAP_TRACK.ACTION_NAME._purchase_success, action_type = Feature_IAP_TRACK.ACTION_TYPE._action });

    /// <summary>
    /// The error text is the store's failure reason, so a player's cancel is logged here too, as
    /// "UserCancelled".
    /// </summary>
    public static void PurchaseError(Feature_IAP_TRACK.PLACEMENT placement, string productId, string? typeShop, string error) =>
        Send(new Feature_IAP_TRACK { placement = placement, type_shop = typeShop, product_id = productId, error_message = error, action_name = Feature_IAP_TRACK.ACTION_NAME._purchase_error, action_type = Feature_IAP_TRACK.ACTION_TYPE._action });

    public static void PurchaseClick(Feature_IAP_TRACK.PLACEMENT placement, string productId, string? typeShop) =>
        Send(new Feature_IAP_TRACK { placement = placement, type_shop = typeShop, product_id = productId, action_name = Feature_IAP_TRACK.ACTION_NAME._click_button_iap, action_type = Feature_IAP_TRACK.ACTION_TYPE._action });

    public static void MoreOfferClick(Feature_IAP_TRACK.PLACEMENT placement, string? typeShop) =>
        Send(new Feature_IAP_TRACK { placement = placement, type_shop = typeShop, action_name = Feature_IAP_TRACK.ACTION_NAME._click_more, action_type = Feature_IAP_TRACK.ACTION_TYPE._action });

    public static void UserOpenShop(Feature_IAP_TRACK.PLACEMENT placement, string? viewFrom) =>
        Send(new Feature_IAP_TRACK { placement = placement, view_from = viewFrom, action_name = Feature_IAP_TRACK.ACTION_NAME._show, action_type = Feature_IAP_TRACK.ACTION_TYPE._start });

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every device: 12.5 is sent as
    /// "12.50", never "12,50".
    /// </summary>
    public static void UserExitShop(Feature_IAP_TRACK.PLACEMENT placement, float duration) =>
        Send(new Feature_IAP_TRACK { placement = placement, duration = duration.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), action_name = Feature_IAP_TRACK.ACTION_NAME._end, action_type = Feature_IAP_TRACK.ACTION_TYPE._end });

    private static void Send(Feature_IAP_TRACK record) => TrackerManager.LogEvent(record);
}
