using Spindle.Host.UI;

namespace TolvoEngine.Events;

/// <summary>A scene event carrying an int (a tab index, a choice).</summary>
public sealed class IntEvent : UIEvent<int>
{
}
