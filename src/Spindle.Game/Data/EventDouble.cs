/*
 * Observable double counter that EventDoubleConverter saves as a bare number, so the JSON holds no
 * object.
 */
using System.Text.Json.Serialization;

namespace Spindle.Game.Data;

[JsonConverter(typeof(EventDoubleConverter))]
public sealed class EventDouble : ObservableNumber<double>
{
    public EventDouble()
        : base(0)
    {
    }

    public EventDouble(double value)
        : base(value)
    {
    }
}
