/*
 * Observable float counter that EventFloatConverter saves as a bare number and rebuilds as a new
 * object on reading.
 */
using System.Text.Json.Serialization;

namespace Spindle.Game.Data;

[JsonConverter(typeof(EventFloatConverter))]
public sealed class EventFloat : ObservableNumber<float>
{
    public EventFloat()
        : base(0)
    {
    }

    public EventFloat(float value)
        : base(value)
    {
    }
}
