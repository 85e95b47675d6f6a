/*
 * SensaRuntime's routines drive this contract: each loop calls InternalPlayFeel once, then
 * InternalUpdateFeel every frame until its elapsed time reaches TotalDuration, and
 * InternalCompleteFeel follows once all loops are scheduled and IsDoneInternal reads true.
 */
using System.Numerics;

namespace Sensa;

/// <summary>What a <see cref="FeelPlayer"/> drives on each of its actions.</summary>
public interface SensaAction
{
    void InternalPlayFeel(Vector3 position);

    void InternalCompleteFeel();

    void InternalUpdateFeel();

    void InternalStopFeel();

    void StopFeel();

    bool IsAblePreviewAnimationSample { get; }

    bool IsDoneInternal { get; }

    bool IsActive { get; set; }

    bool IsDone { get; }

    bool IsPlaying { get; set; }

    bool IsPendingPlayer { get; set; }

    float TotalDuration { get; }

    int CurrentLoopCount { get; set; }

    FeelPlayer? Player { get; set; }

    void Init(FeelPlayer player);

    SensaTiming Timing { get; }

    void OnDestroy();
}
