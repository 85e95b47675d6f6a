using System.Numerics;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>
/// The channel game code asks for sounds on. The audio manager is its one handler; without it a
/// request is a warning and answers none or false, so game code carries on.
/// </summary>
public sealed class AudioCueEventChannelSO : DataAsset
{
    public Func<AudioCueSO, AudioConfigurationSO, Vector3, SoundEmitter?>? OnAudioCuePlayRequested;
    public Func<SoundEmitter, bool>? OnAudioCueStopRequested;
    public Func<SoundEmitter, bool>? OnAudioCueFinishRequested;

    public SoundEmitter? RaisePlayEvent(AudioCueSO cue, AudioConfigurationSO configuration, Vector3 position = default)
    {
        if (OnAudioCuePlayRequested is { } play)
            return play(cue, configuration, position);
        Log.Warning("An AudioCue play event was requested  for " + cue.Name + ", but nobody picked it up. Check why there is no AudioManager already loaded, and make sure it's listening on this AudioCue Event channel.");
        return null;
    }

    public bool RaiseStopEvent(SoundEmitter emitter)
    {
        if (OnAudioCueStopRequested is { } stop)
            return stop(emitter);
        Log.Warning("An AudioCue stop event was requested, but nobody picked it up. Check why there is no AudioManager already loaded, and make sure it's listening on this AudioCue Event channel.");
        return false;
    }

    public bool RaiseFinishEvent(SoundEmitter emitter)
    {
        if (OnAudioCueFinishRequested is { } finish)
            return finish(emitter);
        Log.Warning("An AudioCue finish event was requested, but nobody picked it up. Check why there is no AudioManager already loaded, and make sure it's listening on this AudioCue Event channel.");
        return false;
    }
}
