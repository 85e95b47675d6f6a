/*
 * Observable int counter saved through EventIntConverter; InfoData raises it with Set, keeping the
 * same object.
 */
using System.Text.Json.Serialization;

namespace Spindle.Game.Data;

[JsonConverter(typeof(EventIntConverter))]
public sealed class EventInt : ObservableNumber<int>
{
    public EventInt()
        : base(0)
    {
    }

    public EventInt(int value)
        : base(value)
    {
    }
}
