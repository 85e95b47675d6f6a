namespace Sensa;

/// <summary>
/// An action that can be put at any point of its loop. The player samples every such action at 0 when a
/// pass starts, so each one shows its starting state before its delay runs out.
/// </summary>
public interface IPreviewEditorAction
{
    float TotalDuration { get; }

    /// <summary>Shows the action <paramref name="time"/> seconds into its loop; <paramref name="previousTime"/> is the last time shown.</summary>
    void Sample(float time, float previousTime);
}
