using System.Collections;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Routines;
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

    public GameObject[] comboGraphics = [];
    public float[] times = [];

    private Routine? running;
    private WaitForSeconds[] waits = [];

    protected override void Awake()
    {
        waits = new WaitForSeconds[comboGraphics.Length];
        for (var i = 0; i < waits.Length; i++)
            waits[i] = new WaitForSeconds((i < times.Length ? times[i] : 0f) + EXTRA_TIME);
    }

    public void PlayCombo(int comboCount)
    {
        if (comboGraphics.Length == 0)
            return;
        if (running is not null)
            StopCoroutine(running);
        var index = comboCount is >= 2 and <= 4 ? comboCount - 2 : comboGraphics.Length - 1;
        index = Math.Min(index, comboGraphics.Length - 1);
        running = StartCoroutine(Show(index));
    }

    private IEnumerator Show(int index)
    {
        var banner = comboGraphics[index];
        banner.SetActive(true);
        yield return waits[index];
        banner.SetActive(false);
        running = null;
    }
}
