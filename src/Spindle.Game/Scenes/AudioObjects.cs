using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Host.Scenes;

namespace Spindle.Game.Scenes;

/// <summary>
/// The game's sound set-up built in code: mixer with master, music and effect groups, the two cue
/// channels, the volume channels, the emitter pool and the audio manager, plus one cue per sound.
/// </summary>
public sealed class AudioObjects
{
    public static readonly string[] SOUND_NAMES =
    [
        "pick", "sort", "put_in_bag", "collect", "unlock", "refuse", "win", "lose", "click", "coin",
        "shears", "thread_roll", "mix_up", "combo", "popup_open",
    ];

    public static readonly string[] MUSIC_NAMES = ["music_menu", "music_game"];

    private readonly Dictionary<string, AudioCueSingleSO> cues = new(StringComparer.Ordinal);

    public required AudioManager Manager { get; init; }
    public required AudioMixer Mixer { get; init; }
    public required AudioCueEventChannelSO SfxChannel { get; init; }
    public required AudioCueEventChannelSO MusicChannel { get; init; }
    public required AudioConfigurationSO SfxConfiguration { get; init; }
    public required AudioConfigurationSO MusicConfiguration { get; init; }
    public required ScriptableEventFloat MasterVolumeChannel { get; init; }
    public required ScriptableEventFloat MusicVolumeChannel { get; init; }
    public required ScriptableEventFloat SfxVolumeChannel { get; init; }
    public required SoundEmitterPoolSO Pool { get; init; }
    public required BackgroundMusic Music { get; init; }

    /// <summary>The packaged sounds under "Audio/".</summary>
    public static AudioClip? LoadPackaged(string name) => AudioClip.LoadAsset("Audio/" + name + ".wav");

    /// <summary>Builds every sound object under a new "Audio Manager" object; <paramref name="loadClip"/> gives each clip by name.</summary>
    public static AudioObjects Build(Func<string, AudioClip?> loadClip)
    {
        var mixer = DataAsset.Create<AudioMixer>("Game Mixer");
        var master = mixer.Master;
        var musicGroup = mixer.AddGroup("Music", master);
        var sfxGroup = mixer.AddGroup("SFX", master);
        mixer.ExposeVolume(AudioManager.MASTER_VOLUME, master);
        mixer.ExposeVolume(AudioManager.MUSIC_VOLUME, musicGroup);
        mixer.ExposeVolume(AudioManager.SFX_VOLUME, sfxGroup);

        var sfxConfiguration = DataAsset.Create<AudioConfigurationSO>("SFX Configuration");
        sfxConfiguration.OutputAudioMixerGroup = sfxGroup;
        sfxConfiguration.SpatialBlend = 0f;
        var musicConfiguration = DataAsset.Create<AudioConfigurationSO>("Music Configuration");
        musicConfiguration.OutputAudioMixerGroup = musicGroup;
        musicConfiguration.SpatialBlend = 0f;
        musicConfiguration._priorityLevel = AudioConfigurationSO.PriorityLevel.Highest;
        musicConfiguration.Volume = 0.6f;

        var template = GameObject.CreateTemplate("Sound Emitter");
        template.AddComponent<AudioSource>();
        var factory = DataAsset.Create<SoundEmitterFactorySO>("Sound Emitter Factory");
        factory.soundEmitter = template.AddComponent<SoundEmitter>();
        var pool = DataAsset.Create<SoundEmitterPoolSO>("Sound Emitter Pool");
        pool.Factory = factory;

        var sfxChannel = DataAsset.Create<AudioCueEventChannelSO>("SFX Channel");
        var musicChannel = DataAsset.Create<AudioCueEventChannelSO>("Music Channel");
        var masterVolume = DataAsset.Create<ScriptableEventFloat>("Master Volume Channel");
        var musicVolume = DataAsset.Create<ScriptableEventFloat>("Music Volume Channel");
        var sfxVolume = DataAsset.Create<ScriptableEventFloat>("SFX Volume Channel");

        var music = DataAsset.Create<BackgroundMusic>("Background Music");
        var tracks = new AudioCue[MUSIC_NAMES.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            var cue = DataAsset.Create<AudioCueSingleSO>(MUSIC_NAMES[i]);
            cue.looping = true;
            cue.m_AudioClip = loadClip(MUSIC_NAMES[i]);
            tracks[i] = new AudioCue { m_AudioCue = cue, m_AudioCueEventChannel = musicChannel, m_AudioConfiguration = musicConfiguration };
        }
        music.backgroundCues = tracks;

        var go = new GameObject("Audio Manager");
        go.SetActive(false);
        var manager = go.AddComponent<AudioManager>();
        manager.m_Pool = pool;
        // Enough voices for the busiest moments of play, so none is made mid-level.
        manager.m_InitialSize = 10;
        manager.m_SFXEventChannel = sfxChannel;
        manager.m_MusicEventChannel = musicChannel;
        manager.m_MasterVolumeEventChannel = masterVolume;
        manager.m_MusicVolumeEventChannel = musicVolume;
        manager.m_SFXVolumeEventChannel = sfxVolume;
        manager.m_AudioMixer = mixer;
        manager.OnInitialization += music.Initialization;

        var objects = new AudioObjects
        {
            Manager = manager,
            Mixer = mixer,
            SfxChannel = sfxChannel,
            MusicChannel = musicChannel,
            SfxConfiguration = sfxConfiguration,
            MusicConfiguration = musicConfiguration,
            MasterVolumeChannel = masterVolume,
            MusicVolumeChannel = musicVolume,
            SfxVolumeChannel = sfxVolume,
            Pool = pool,
            Music = music,
        };
        foreach (var name in SOUND_NAMES)
        {
            var cue = DataAsset.Create<AudioCueSingleSO>(name);
            cue.m_AudioClip = loadClip(name);
            objects.cues[name] = cue;
        }
        go.SetActive(true);
        return objects;
    }

    /// <summary>A sound-effect handle for the sound <paramref name="name"/>.</summary>
    public AudioCue Cue(string name) => new()
    {
        m_AudioCue = cues.TryGetValue(name, out var cue) ? cue : null,
        m_AudioCueEventChannel = SfxChannel,
        m_AudioConfiguration = SfxConfiguration,
    };
}
