/*
 * Checks how a FeelPlayer runs its actions through passes, loops, delays, stops, awaited
 * operations, event listeners and automatic triggers. Tests add recording actions to a player,
 * start it with PlayFeel, PlayAsync or an automatic trigger, then step host frames by hand and
 * read the counts and times written down. Frames last 0.1 s unless a test gives another length, so
 * expected times follow from the number of steps. Pending builds the actions that keep a play
 * alive, because an operation does not wait for an action that is inactive or not pending. Loop
 * counts and delays are set before the play starts.
 */
using System.Collections;
using Spindle.Host.Diagnostics;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Sensa.Tests;

public class PlayerTests : SensaFixture
{
    /// <summary>Counts the pass-start samples: one per pass.</summary>
    private sealed class PassCounter : FeelBaseAction, IPreviewEditorAction
    {
        /// <summary>
        /// Grows across plays as well as passes and is not reset, so two plays of two passes leave
        /// it at 4.
        /// </summary>
        public int Passes;

        /// <summary>
        /// Both times are ignored; being called is what marks the start of a pass.
        /// </summary>
        public void Sample(float time, float previousTime) => Passes++;

        /// <summary>
        /// Entering leaves the count alone, so Passes cannot be raised by loops that start within a
        /// pass.
        /// </summary>
        protected override void EnterFeel()
        {
        }

        public override void StopFeel()
        {
        }
    }

    /// <summary>
    /// Adds a probe that holds its play open: isPendingPlayer makes the play wait, and
    /// doneAfterDuration makes IsDone turn true only when the frame times summed by its updates
    /// reach the duration. With a duration of 2 and frames of 0.1 s that takes about twenty
    /// updates.
    /// </summary>
    private ProbeAction Pending(float duration, int loops = 1)
    {
        var probe = new ProbeAction { duration = duration, doneAfterDuration = true, isPendingPlayer = true };
        probe.timing.loop = loops;
        player.AddFeel(probe);
        return probe;
    }

    /// <summary>
    /// Pins the latency that other tests allow for: even with no delay set, the first step after
    /// PlayFeel enters nothing and the second enters once.
    /// </summary>
    [Fact]
    public void WithNoDelaysAnActionEntersOnTheSecondFrameAfterItsPassStarts()
    {
        var probe = new ProbeAction();
        var passes = new PassCounter();
        player.AddFeel(probe);
        player.AddFeel(passes);

        player.PlayFeel();
        // Taken after PlayFeel but before a step, so it is the frame the play began in.
        var start = Time.FrameCount;
        Assert.Equal(1, passes.Passes); // the pass-start sample runs at once
        Step();
        Assert.Equal(0, probe.Enters);
        Step();
        // Comparing the whole list also proves there was a single entry.
        Assert.Equal([start + 2], probe.EnterFrames);
    }

    /// <summary>
    /// Entries are scheduled from the end of the delay, not from the previous entry. One loop takes
    /// 1 s plus a 0.5 s pause, so the second is due at 1.5 and the third at 3.0, although the first
    /// came 0.25 s late.
    /// </summary>
    [Fact]
    public void LoopsAreSpacedByTheirDurationAndPauseAfterTheDelay()
    {
        var probe = new ProbeAction { duration = 1f };
        probe.timing.delay = 0.5f;
        probe.timing.loop = 3;
        probe.timing.delayBetweenLoops = 0.5f;
        player.AddFeel(probe);

        player.PlayFeel();
        var delayEnds = Time.Elapsed + 0.5;
        // Twenty frames of 0.25 s make 5 s, enough for the 0.5 s delay, the three loops and their
        // two pauses.
        Steps(20, 0.25f);

        Assert.Equal(3, probe.Enters);
        Assert.Equal(0.25, probe.EnterTimes[0] - delayEnds, 6); // the first waits for the next frame
        Assert.Equal(1.5, probe.EnterTimes[1] - delayEnds, 6);
        Assert.Equal(3.0, probe.EnterTimes[2] - delayEnds, 6);
        Assert.Equal(1, probe.Completes);
    }

    /// <summary>
    /// With doneAfterDuration left false the probe reports done from the outset, so completion here
    /// depends on the loops having started and not on IsDone changing.
    /// </summary>
    [Fact]
    public void AnActionThatIsAlwaysDoneCompletesOnceItsLastLoopHasStarted()
    {
        var probe = new ProbeAction { duration = 1f };
        probe.timing.loop = 2;
        player.AddFeel(probe);
        player.PlayFeel();

        Steps(4, 0.25f); // the first loop entered, the second (1 s later) not yet
        Assert.Equal(1, probe.Enters);
        Assert.Equal(0, probe.Completes);
        Steps(2, 0.25f);
        Assert.Equal(2, probe.Enters);
        Assert.Equal(1, probe.Completes);
        // The first four frames cannot give more than four updates, so a higher count needs
        // updates from the later frames.
        Assert.True(probe.Updates > 4); // the second loop is still being updated after completion
    }

    /// <summary>
    /// Two passes of 1 s with a 0.5 s pause between them must take at least 2.5 s, and the
    /// operation must stay open until the second has ended.
    /// </summary>
    [Fact]
    public void APlayWaitsBetweenPassesAndItsOperationCompletesWithTheLastPass()
    {
        var probe = Pending(1f);
        player.loopCount = 2;
        player.delayBetweenLoop = 0.5f;

        var operation = player.PlayAsync();
        var first = Time.Elapsed;
        Assert.True(player.RunUntil(host, () => probe.Enters == 2));
        // First enter a frame after the pass, done 1 s later; the next pass 0.5 s after that, entering a frame after it.
        Assert.InRange(probe.EnterTimes[1] - probe.EnterTimes[0], 1.5, 1.5 + 0.35);
        // The second pass has only just entered here, so an operation that completed with the
        // first pass would be caught.
        Assert.False(operation.IsDone);
        Assert.True(player.RunUntil(host, () => operation.IsDone));
        Assert.Equal(2, probe.Enters);
        Assert.False(player.IsPlaying);
        Assert.True(Time.Elapsed - first >= 2.5);
    }

    /// <summary>
    /// A count of zero skips even the pass-start sample, and the five frames afterwards show that
    /// nothing was merely postponed.
    /// </summary>
    [Fact]
    public void ZeroPassesPlaysNothingAndCompletesAtOnce()
    {
        var passes = new PassCounter();
        var probe = new ProbeAction();
        player.AddFeel(passes);
        player.AddFeel(probe);
        player.loopCount = 0;

        var operation = player.PlayAsync();

        Assert.True(operation.IsDone);
        Steps(5);
        Assert.Equal(0, passes.Passes);
        Assert.Equal(0, probe.Enters);
    }

    /// <summary>
    /// The operation tracks pending actions, not running ones. This probe is not pending, so IsDone
    /// is already true while its first entry is still frames away.
    /// </summary>
    [Fact]
    public void WithNothingPendingTheOperationIsCompleteBeforePlayAsyncReturnsWhileActionsRun()
    {
        var probe = new ProbeAction { duration = 1f };
        player.AddFeel(probe);

        var operation = player.PlayAsync();

        Assert.True(operation.IsDone);
        Steps(5);
        Assert.Equal(1, probe.Enters);
        Assert.True(probe.Updates > 0);
    }

    /// <summary>
    /// The short pending probe gives each pass some length, so 100 frames, or 10 s, hold more than
    /// ten passes without the play ending.
    /// </summary>
    [Fact]
    public void ANegativePassCountRepeatsForEver()
    {
        var passes = new PassCounter();
        player.AddFeel(passes);
        Pending(0.2f);
        player.loopCount = -1;

        var operation = player.PlayAsync();
        Steps(100);

        Assert.True(passes.Passes > 10);
        Assert.False(operation.IsDone);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// Both plays start in one frame with the same settings and share one probe, so their ends
    /// coincide; finishing one must not lose the other's completion.
    /// </summary>
    [Fact]
    public void TwoPlaysEndingInTheSameFrameBothComplete()
    {
        Pending(0.3f);
        player.loopCount = 2;

        var first = player.PlayAsync();
        var second = player.PlayAsync();
        var resumed = 0;
        // Each call runs up to its await and returns, so both awaiters are waiting before the
        // first frame is stepped.
        async HostTask Await(FeelAsyncOperation operation)
        {
            await operation;
            resumed++;
        }
        Await(first).Forget();
        Await(second).Forget();

        Steps(30);
        Assert.True(first.IsDone && second.IsDone);
        Assert.Equal(2, resumed);
        Assert.False(player.IsPlaying);
        Assert.True(player.CheckAllDone());
    }

    /// <summary>
    /// The second play starts while the first is in its last pass. Each keeps its own count, so the
    /// total must be 2 + 2 = 4; a shared count would give another number.
    /// </summary>
    [Fact]
    public void EachPlayCountsItsOwnPasses()
    {
        var passes = new PassCounter();
        player.AddFeel(passes);
        var probe = Pending(0.5f);
        player.loopCount = 2;

        player.PlayFeel();
        Assert.True(player.RunUntil(host, () => passes.Passes == 2)); // the first play's second pass
        player.PlayFeel();                                              // a second play must not cut or stretch the first
        Steps(40);

        Assert.Equal(4, passes.Passes);
        Assert.False(player.IsPlaying);
        // The plays overlap on one probe, so its entries are only bounded from below, while the
        // passes must match exactly.
        Assert.True(probe.Enters >= 3);
    }

    /// <summary>
    /// The probe would hold the play for 5 s if it were active, so an operation that is done at
    /// once shows that isActive outweighs isPendingPlayer.
    /// </summary>
    [Fact]
    public void AnInactiveActionIsNotWaitedForEvenWhenPending()
    {
        var probe = Pending(5f);
        probe.isActive = false;

        var operation = player.PlayAsync();

        Assert.True(operation.IsDone);
    }

    /// <summary>
    /// Stops halfway: five frames are about 0.5 s into actions of 2 s. The pending and the plain
    /// action must each get one StopFeel call, and IsDoneInternal must be set although the duration
    /// has not passed.
    /// </summary>
    [Fact]
    public void StoppingMarksEveryActionDoneAndStopsEachOnce()
    {
        var probe = Pending(2f);
        var other = new ProbeAction { duration = 2f };
        player.AddFeel(other);
        var operation = player.PlayAsync();
        Steps(5);

        player.StopFeel();

        Assert.Equal(1, probe.Stops);
        Assert.Equal(1, other.Stops);
        Assert.True(probe.IsDoneInternal);
        // The operation is only read after two more frames, which leaves the play time to notice
        // that its actions are done.
        Steps(2);
        Assert.True(operation.IsDone);
        // StopFeel ends the operation as an ordinary completion; IsStopped is for a player that
        // was destroyed, disabled or inactive.
        Assert.False(operation.IsStopped);
        Assert.Equal(0, probe.Completes); // the per-action routine that would complete it was ended
    }

    /// <summary>
    /// The player has no actions, so the operation is complete on return. No frame is stepped in
    /// this test, so both the callback and the code after the await must run inline.
    /// </summary>
    [Fact]
    public void ACallbackAddedAfterCompletionRunsAtOnceAndAwaitingResumesAtOnce()
    {
        var operation = player.PlayAsync();
        Assert.True(operation.IsDone);

        var ran = false;
        operation.OnComplete(() => ran = true);
        Assert.True(ran);

        var resumed = false;
        async HostTask Await()
        {
            await operation;
            resumed = true;
        }
        Await().Forget();
        Assert.True(resumed);
    }

    /// <summary>
    /// The throwing callback is registered first, so the second callback and the awaiter can only
    /// run if its exception is contained.
    /// </summary>
    [Fact]
    public void AFailingCompletionCallbackLeavesTheOthersAndTheAwaiterToRun()
    {
        Pending(0.3f);
        var operation = player.PlayAsync();
        var after = false;
        var resumed = false;
        operation.OnComplete(() => throw new InvalidOperationException("listener broke"));
        operation.OnComplete(() => after = true);
        async HostTask Await()
        {
            await operation;
            resumed = true;
        }
        Await().Forget();
        // Capture has to begin before the frames in which the callbacks run, or the logged error
        // would be missed.
        using var log = Log.Capture();

        Steps(10);

        Assert.True(after);
        Assert.True(resumed);
        Assert.Contains(log.Errors, e => e.Contains("listener broke"));
    }

    /// <summary>
    /// Three frames into a 5 s action the player is lost in one of two ways. Both must complete the
    /// operation as stopped and release its awaiter, or code awaiting the play would hang.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyingOrDisablingThePlayerCompletesItsOperationsAsStopped(bool destroy)
    {
        Pending(5f);
        var operation = player.PlayAsync();
        var resumed = false;
        async HostTask Await()
        {
            await operation;
            resumed = true;
        }
        Await().Forget();
        Steps(3);

        if (destroy)
            GameObject.Destroy(player.GameObject);
        else
            player.GameObject.SetActive(false);
        // One frame is allowed for the loss to take effect before the results are read.
        Step();

        Assert.True(operation.IsDone);
        Assert.True(operation.IsStopped);
        Assert.True(resumed);
        // No routine may outlive its player, or it would go on running for an object that is gone
        // or disabled.
        Assert.Equal(0, SensaRuntime.Current.RoutineCount);
    }

    /// <summary>
    /// RunUntil returns on the frame the routine ends, so the two checks after it prove the
    /// operation and the player had finished by that same frame.
    /// </summary>
    [Fact]
    public void ARoutineWaitingOnTheOperationEndsOnTheFrameThePlayerFinishes()
    {
        Pending(0.35f);
        var operation = player.PlayAsync();
        // The value -1 means not ended yet; the condition below waits for a frame number of zero
        // or more.
        var endedAt = -1;
        IEnumerator Wait()
        {
            yield return operation;
            endedAt = Time.FrameCount;
        }
        player.StartCoroutine(Wait());

        Assert.True(player.RunUntil(host, () => endedAt >= 0));
        Assert.True(operation.IsDone);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// The operation must come back already stopped, with no frame stepped, so that a caller
    /// awaiting it is not left waiting.
    /// </summary>
    [Fact]
    public void PlayingAnInactivePlayerIsOneWarningAndAStoppedOperation()
    {
        Pending(1f);
        player.GameObject.SetActive(false);
        using var log = Log.Capture();

        var operation = player.PlayAsync();

        Assert.True(operation.IsStopped);
        Assert.Single(log.Warnings);
    }

    /// <summary>
    /// Covers the order of events as well as their arrival: the play's start precedes the entry's,
    /// and the play's end precedes the entry's completion.
    /// </summary>
    [Fact]
    public void PlayerAndEntryCallbacksAreRaisedAndHeardByAListener()
    {
        var probe = new ProbeAction { duration = 0.3f, doneAfterDuration = true, isPendingPlayer = true };
        player.AddFeel(probe, "pop");
        var heard = new List<string>();
        var listener = player.GameObject.AddComponent<FeelEventListener>();
        // A listener binds when it is created; this one is made by hand, so bind as it would.
        var byLabel = new FeelEventListener.Container { linkedBy = FeelEventListener.LinkedBy.Label, labelId = "pop" };
        byLabel.delegates.Add(Entry(FeelEventListener.EventTriggerType.OnStart, () => heard.Add("entry start")));
        byLabel.delegates.Add(Entry(FeelEventListener.EventTriggerType.OnCompleted, () => heard.Add("entry done")));
        var global = new FeelEventListener.Container { linkedBy = FeelEventListener.LinkedBy.Global };
        global.delegates.Add(Entry(FeelEventListener.EventTriggerType.OnStart, () => heard.Add("play start")));
        global.delegates.Add(Entry(FeelEventListener.EventTriggerType.OnCompleted, () => heard.Add("play done")));
        global.delegates.Add(Entry(FeelEventListener.EventTriggerType.OnUpdate, () => heard.Add("tick")));
        // Entry events are heard through the action's selector and play events through the player,
        // so each container is registered with its own source.
        FeelEventListener.Register(player.Selectors[0], byLabel);
        FeelEventListener.Register(player, global);

        player.PlayFeel();
        Steps(10);

        // The play ends on the frame its pending entry reports done; the entry's completion follows in that frame.
        Assert.Equal(["play start", "entry start", "play done", "entry done"], heard.Where(h => h != "tick"));
        Assert.Contains("tick", heard);
        Assert.NotNull(listener);
    }

    /// <summary>
    /// The containers sit on the template, and binding happens when the copy is made. Index 7 lies
    /// beyond the two actions and "missing" matches no label, so neither may be heard or throw.
    /// </summary>
    [Fact]
    public void AListenerBindsByIndexAndLabelWhenItsObjectIsCreatedAndIgnoresWhatItCannotFind()
    {
        var template = GameObject.CreateTemplate("Popup");
        var templatePlayer = template.AddComponent<FeelPlayer>();
        templatePlayer.AddFeel(new ProbeAction(), "a");
        templatePlayer.AddFeel(new ProbeAction(), "b");
        var listener = template.AddComponent<FeelEventListener>();
        var heard = new List<string>();
        listener.containers.Add(Container(FeelEventListener.LinkedBy.Index, 1, "", () => heard.Add("index 1")));
        listener.containers.Add(Container(FeelEventListener.LinkedBy.Label, 0, "a", () => heard.Add("label a")));
        listener.containers.Add(Container(FeelEventListener.LinkedBy.Label, 0, "missing", () => heard.Add("missing")));
        listener.containers.Add(Container(FeelEventListener.LinkedBy.Index, 7, "", () => heard.Add("index 7")));

        var copy = GameObject.Instantiate(template);
        copy.GetComponent<FeelPlayer>()!.PlayFeel();
        Steps(3);

        // The order follows the actions, "a" before "b", and not the order of the containers,
        // where index 1 comes first.
        Assert.Equal(["label a", "index 1"], heard);
    }

    /// <summary>
    /// The trigger is set after the component is added, so the two entries come from the two
    /// SetActive(true) calls and not from creation. OnStart plays once, however many frames follow.
    /// </summary>
    [Fact]
    public void AutomaticTriggersPlayOnEveryEnableOrAtTheFirstFrame()
    {
        var onEnable = new GameObject("OnEnable").AddComponent<FeelPlayer>();
        var enterOnEnable = new ProbeAction();
        onEnable.AddFeel(enterOnEnable);
        onEnable.AutoTriggerPlay = TriggerType.OnEnable;
        var onStart = new GameObject("OnStart").AddComponent<FeelPlayer>();
        var enterOnStart = new ProbeAction();
        onStart.AddFeel(enterOnStart);
        onStart.AutoTriggerPlay = TriggerType.OnStart;

        for (var i = 0; i < 2; i++)
        {
            onEnable.GameObject.SetActive(false);
            onEnable.GameObject.SetActive(true);
            Steps(3);
        }

        Assert.Equal(2, enterOnEnable.Enters);
        Assert.Equal(1, enterOnStart.Enters);
    }

    /// <summary>
    /// Pauses lie between loops only, so three loops have two: 0.5 + 3 × 1 + 2 × 0.25 = 4. The fade
    /// gives 1 + 2 = 3.
    /// </summary>
    [Fact]
    public void DurationsAreTheSpanOfDelayLoopsAndPauses()
    {
        var probe = new ProbeAction { duration = 1f };
        probe.timing.delay = 0.5f;
        probe.timing.loop = 3;
        probe.timing.delayBetweenLoops = 0.25f;
        Assert.Equal(4f, FeelPlayer.GetDuration(probe), 5);

        var fade = new GraphicAlphaFeel { lerpAnimation = true, duration = 2f };
        fade.timing.delay = 1f;
        player.AddFeel(probe); // not sampleable: left out of the player's total
        player.AddFeel(fade);
        Assert.Equal(3f, player.TotalDuration, 5);
    }

    /// <summary>
    /// The broken player is started first, so its exception has every chance to keep the second one
    /// from entering.
    /// </summary>
    [Fact]
    public void AFailingActionIsLoggedAndOtherPlayersGoOn()
    {
        var broken = new GameObject("Broken").AddComponent<FeelPlayer>();
        broken.AddFeel(new ThrowingAction());
        var probe = new ProbeAction();
        player.AddFeel(probe);
        using var log = Log.Capture();

        broken.PlayFeel();
        player.PlayFeel();
        Steps(4);

        Assert.Equal(1, probe.Enters);
        Assert.Contains(log.Errors, e => e.Contains("enter failed"));
    }

    /// <summary>
    /// Throws from its entry, which the player calls during a host step and not inside PlayFeel.
    /// </summary>
    private sealed class ThrowingAction : FeelBaseAction
    {
        protected override void EnterFeel() => throw new InvalidOperationException("enter failed");

        public override void StopFeel()
        {
        }
    }

    /// <summary>
    /// Wraps an action as a listener entry for one trigger, ready to be put in a container's
    /// delegates.
    /// </summary>
    private static FeelEventListener.Entry Entry(FeelEventListener.EventTriggerType trigger, Action action)
    {
        var entry = new FeelEventListener.Entry { eventID = trigger };
        entry.callback.AddListener(action);
        return entry;
    }

    /// <summary>
    /// Takes both an index and a label; the one that linkedBy does not select is filled with a
    /// placeholder, 0 or "". The action is hooked to OnStart alone.
    /// </summary>
    private static FeelEventListener.Container Container(FeelEventListener.LinkedBy by, int index, string label, Action action)
    {
        var container = new FeelEventListener.Container { linkedBy = by, index = index, labelId = label };
        container.delegates.Add(Entry(FeelEventListener.EventTriggerType.OnStart, action));
        return container;
    }
}

/// <summary>
/// Lets tests write player.RunUntil(host, ...).
/// </summary>
internal static class PlayerTestExtensions
{
    /// <summary>
    /// The player is ignored, since the host steps everything. Frames are 0.1 s like the fixture's
    /// default, and 1000 bounds the wait, so callers assert the result to catch a condition that
    /// was not met.
    /// </summary>
    public static bool RunUntil(this FeelPlayer _, Spindle.Host.Hosting.GameHost host, Func<bool> condition) =>
        host.RunUntil(condition, 1000, 0.1f);
}
