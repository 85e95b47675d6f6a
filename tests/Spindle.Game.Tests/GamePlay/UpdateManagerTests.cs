/*
 * Drives UpdateManager by hand, one runner.Update() per frame, to pin down how frame jobs are run,
 * pooled and locked. UpdateManager is static, so the tests begin with Reset(), and those that step
 * frames keep the runner it returns. CountJob finishes after a chosen number of frames and can log
 * its steps, OtherJob does not finish, and Step stands in for the logic step that runs late in the
 * frame. Jobs come from GetSource or from new, and take part once Execute() is called.
 */
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Timing;

namespace Spindle.Game.Tests.GamePlay;

public class UpdateManagerTests
{
    private sealed class CountJob : BaseUpdate
    {
        public int Frames;
        /// <summary>
        /// SetUp leaves this alone, so it counts releases over the whole life of a pooled instance.
        /// </summary>
        public int Released;
        public Action? OnStep;
        public List<string>? Trace;
        public string Name = "";

        public CountJob SetUp(int frames, List<string>? trace = null, string name = "", Action? onStep = null)
        {
            Frames = frames;
            Trace = trace;
            Name = name;
            OnStep = onStep;
            return this;
        }

        public override UpdateResult Updating()
        {
            Trace?.Add(Name);
            OnStep?.Invoke();
            // Cleared after one call so that a callback that starts another job does so once.
            // Otherwise job "a" below would start a second "c" in its second frame.
            OnStep = null;
            // SetUp(1) completes on its first step and SetUp(3) on its third; zero or less also
            // completes on the first.
            return --Frames <= 0 ? UpdateResult.Completed : UpdateResult.Executing;
        }

        protected override void OnRelease() => Released++;
    }

    private sealed class OtherJob : BaseUpdate
    {
        public override UpdateResult Updating() => UpdateResult.Executing;

        protected override void OnRelease()
        {
        }
    }

    private sealed class Step : ILateUpdate
    {
        public int Count;
        public bool SawJobs;

        public void LateUpdate()
        {
            Count++;
            // Taken during the late step, so the test can tell whether jobs were still registered
            // at that moment.
            SawJobs = UpdateManager.HasSource();
        }
    }

    /// <summary>
    /// With jobs of 1 and 3 frames, frame 1 finishes one job and frame 3 the other, so the step is
    /// skipped there. It runs in frame 2 with a job left and in frame 4 with none, giving counts 0,
    /// 1, 1, 2.
    /// </summary>
    [Fact]
    public void The_logic_step_runs_only_on_frames_where_no_job_finished()
    {
        var runner = UpdateManager.Reset();
        var step = new Step();
        UpdateManager.SetLateUpdate(step);
        UpdateManager.GetSource<CountJob>().SetUp(1).Execute();
        UpdateManager.GetSource<CountJob>().SetUp(3).Execute();

        runner.Update();
        Assert.Equal(0, step.Count);
        runner.Update();
        Assert.Equal(1, step.Count);
        Assert.True(step.SawJobs);
        runner.Update();
        Assert.Equal(1, step.Count);
        runner.Update();
        Assert.Equal(2, step.Count);
        Assert.False(step.SawJobs);

        // With no late step set, frames must still run and finish their jobs.
        UpdateManager.SetLateUpdate(null);
        UpdateManager.GetSource<CountJob>().SetUp(2).Execute();
        runner.Update();
        runner.Update();
        Assert.False(UpdateManager.HasSource());
    }

    [Fact]
    public void Jobs_started_during_the_walk_run_in_the_same_frame_after_those_before_them()
    {
        var runner = UpdateManager.Reset();
        var trace = new List<string>();
        // "a" starts "c" in the middle of the walk; "c" is appended behind "b" and still gets its
        // only step in frame 1.
        UpdateManager.GetSource<CountJob>().SetUp(2, trace, "a", () => new CountJob().SetUp(1, trace, "c").Execute()).Execute();
        UpdateManager.GetSource<CountJob>().SetUp(2, trace, "b").Execute();
        runner.Update();
        Assert.Equal(["a", "b", "c"], trace);
        UpdateManager.AddOnUpdate(() => trace.Add("hook"));
        runner.Update();
        // The hook is added between frames and runs ahead of the jobs in the next one.
        Assert.Equal(["a", "b", "c", "hook", "a", "b"], trace);
    }

    [Fact]
    public void Finished_jobs_return_to_their_own_pool_in_release_order()
    {
        var runner = UpdateManager.Reset();
        var first = UpdateManager.GetSource<CountJob>().SetUp(1);
        var second = UpdateManager.GetSource<CountJob>().SetUp(1);
        first.Execute();
        second.Execute();
        new OtherJob().Execute();
        Assert.True(UpdateManager.HasSource<OtherJob>());
        // A query by base type also matches derived jobs.
        Assert.True(UpdateManager.HasSource<BaseUpdate>());
        runner.Update();
        Assert.False(UpdateManager.HasSource<CountJob>());
        Assert.Equal(1, first.Released);
        // The pool hands back the job released first. Two jobs were pooled, so the third request
        // must yield a different instance.
        Assert.Same(first, UpdateManager.GetSource<CountJob>());
        Assert.Same(second, UpdateManager.GetSource<CountJob>());
        Assert.NotSame(second, UpdateManager.GetSource<CountJob>());
    }

    /// <summary>
    /// A lower request does not weaken a held lock, and a release below the held priority is
    /// ignored. Only the release at Medium brings the key back to None.
    /// </summary>
    [Fact]
    public void Update_locks_only_rise_and_release_at_the_priority_held()
    {
        UpdateManager.Reset();
        var key = new object();
        UpdateManager.RegisterUpdateLock(key, UpdateLockPriority.Medium);
        UpdateManager.RegisterUpdateLock(key, UpdateLockPriority.Low);
        Assert.Equal(UpdateLockPriority.Medium, UpdateManager.GetUpdateLockPriority(key));
        UpdateManager.ReleaseUpdateLock(key, UpdateLockPriority.Low);
        Assert.Equal(UpdateLockPriority.Medium, UpdateManager.GetUpdateLockPriority(key));
        UpdateManager.ReleaseUpdateLock(key, UpdateLockPriority.Medium);
        Assert.Equal(UpdateLockPriority.None, UpdateManager.GetUpdateLockPriority(key));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        TestClock.Restart();
        var runner = UpdateManager.Reset();
        UpdateManager.SetLateUpdate(new Step());
        // 1000 frames outlast the 101 updates below, so no job completes and the late step runs in
        // each of them.
        for (var i = 0; i < 4; i++)
            new CountJob().SetUp(1000).Execute();
        // One frame outside the measurement absorbs first-use allocations.
        runner.Update();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            runner.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
