/*
 * Keeps a pooled graphic in step with its location's lit state. Enabling subscribes to the change
 * event and reads the current state. Later events and id changes reach the same Apply, which takes
 * or returns the graphic.
 */
using Spindle.Host.Scenes;

namespace Blipmark;

/// <summary>A dot on a button: shows a pooled graphic of its type while its location is lit.</summary>
public sealed class Ping : Component
{
    public GraphicType graphicType;

    public string? locationId;

    private PingGraphic? pingGraphic;
    private readonly Action<string, bool> onChanged;

    public Ping()
    {
        onChanged = OnChanged;
    }

    /// <summary>The graphic shown now, if any.</summary>
    public PingGraphic? Graphic => pingGraphic is { IsAlive: true } g ? g : null;

    public void ChangeLocationId(string? id)
    {
        if (SameId(id, locationId))
            return;
        locationId = id;
        Apply(PingController.IsActive(id));
    }

    protected override void OnEnable()
    {
        PingController.OnPingChanged += onChanged;
        // Catches up on changes missed while unsubscribed.
        Apply(PingController.IsActive(locationId));
    }

    protected override void OnDisable() => PingController.OnPingChanged -= onChanged;

    private void OnChanged(string id, bool lit)
    {
        if (SameId(id, locationId))
            Apply(lit);
    }

    private void Apply(bool lit)
    {
        // A destroyed graphic counts as none, so a lit dot takes a new one.
        var held = Graphic;
        if ((held is not null) == lit)
            return;
        if (held is not null)
        {
            PingGraphic.Return(held);
            pingGraphic = null;
            return;
        }
        // Take can give null; the next lit event then tries again.
        pingGraphic = PingGraphic.Take(graphicType, Transform);
    }

    private static bool SameId(string? a, string? b) => string.Equals(a ?? string.Empty, b ?? string.Empty, StringComparison.Ordinal);
}
