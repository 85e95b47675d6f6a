using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Timing;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// The combo banner the rules engine calls on each combo: banner 0 for two in a row, 1 for three, 2 for
/// four and the last one beyond, each shown for its time on game time. A new combo stops the running
/// banner's timer; a banner it had shown stays until its own timer or a later one hides it.
/// </summary>
public sealed class ComboGraphic : Component, ICombo
{
    /// <summary>Seconds every banner stays beyond its own time.</summary>
    public const float EXTRA_TIME = 0.225f;

    private const double TIME_EPSILON = 1e-5;

    public GameObject[] comboGraphics = [];
    public float[] times = [];

    // A timer of our own rather than a routine, so a combo in play allocates nothing.
    private int shown = -1;
    private double hideAt;

    public void PlayCombo(int comboCount)
    {
        if (comboGraphics.Length == 0)
            return;
        var index = comboCount is >= 2 and <= 4 ? comboCount - 2 : comboGraphics.Length - 1;
        index = Math.Min(index, comboGraphics.Length - 1);
        comboGraphics[index].SetActive(true);
        shown = index;
        hideAt = Time.Elapsed + (index < times.Length ? times[index] : 0f) + EXTRA_TIME;
    }

    protected override void Update()
    {
        if (shown < 0 || Time.Elapsed < hideAt - TIME_EPSILON)
            return;
        comboGraphics[shown].SetActive(false);
        shown = -1;
    }

    // A stopped timer is forgotten, as a routine would be.
    protected override void OnDisable() => shown = -1;
}
