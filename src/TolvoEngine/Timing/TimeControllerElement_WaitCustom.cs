/*
 * Runs the outer class's end-of-frame wait on whichever element is held.
 */
using System.Collections;

namespace TolvoEngine.Timing;

public partial class TimeControllerElement
{
    /// <summary>A wait on another element's time.</summary>
    public sealed class WaitCustom
    {
        public TimeControllerElement? time;

        public WaitCustom()
        {
        }

        public WaitCustom(TimeControllerElement time) => this.time = time;

        /// <summary>
        /// Not itself an iterator, so a null element throws at the call, before any stepping.
        /// </summary>
        public IEnumerator WaitForSeconds(float sec) =>
            Wait(time ?? throw new InvalidOperationException("The wait has no time element."), sec);
    }
}
