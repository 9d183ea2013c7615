using Engine.Audio;
using Engine.Objects;
using Engine.Time;
using Systems.SaveSystem;

namespace Systems.Audio;

/// <summary>The game's one sound-effect player: every effect plays as a one-shot on one shared source, the same clip at
/// most once within <see cref="MinFrameBetweenSounds"/> frames. It owns the effects volume and mutes the whole mix while
/// the application is out of focus.</summary>
public sealed class AudioSystem : Component
{
    private static AudioSystem? _instance;

    private readonly Dictionary<string, long> _sounds = new();
    private AudioMixer? _mixer;
    private int _minFrameBetweenSounds = 2;
    private AudioSource? _audioSource;

    /// <summary>The mixer whose "AudioVolume" and "MasterVolume" this player sets; the engine's mixer unless set.</summary>
    public AudioMixer Mixer { get => _mixer ??= AudioEngine.Current.Mixer; set => _mixer = value; }

    /// <summary>Spacing in frames between two plays of the same clip.</summary>
    public int MinFrameBetweenSounds { get => _minFrameBetweenSounds; set => _minFrameBetweenSounds = value; }

    /// <summary>The source every effect plays on; made on the effects channel unless set.</summary>
    public AudioSource Source
    {
        get => _audioSource ??= new AudioSource { OutputGroup = Mixer.Effects };
        set => _audioSource = value;
    }

    /// <summary>The purchase sound.</summary>
    public AudioData OnBuySound { get; set; } = new();

    /// <summary>The run-end sound.</summary>
    public AudioData RunEndSound { get; set; } = new();

    /// <summary>The sound when a reload ends.</summary>
    public AudioData ReloadEndSound { get; set; } = new();

    /// <summary>The sound when a reload starts.</summary>
    public AudioData ReloadSound { get; set; } = new();

    /// <summary>The live player, if any.</summary>
    internal static AudioSystem? Instance => _instance;

    /// <summary>Plays <paramref name="data"/> unless it has no clip, no player exists, or the same clip name started
    /// within the frame spacing.</summary>
    public static void PlayAudio(AudioData? data)
    {
        if (_instance is null || data?.Clip is not { } clip)
            return;
        _instance.Play(data, clip);
    }

    /// <summary>Sets the effects level from a linear volume (see <see cref="DecibelScale.FromLinear"/>).</summary>
    public static void SetVolume(float linearVolume) =>
        _instance?.Mixer.SetFloat(AudioMixer.AudioVolume, DecibelScale.FromLinear(linearVolume));

    /// <summary>The reload-end sound when <paramref name="end"/> is true, else the reload-start sound.</summary>
    public static void PlayReloadSound(bool end)
    {
        if (_instance is not null)
            PlayAudio(end ? _instance.ReloadEndSound : _instance.ReloadSound);
    }

    /// <summary>Plays the run-end sound.</summary>
    public static void PlayOnRunEndSound()
    {
        if (_instance is not null)
            PlayAudio(_instance.RunEndSound);
    }

    /// <summary>Plays the purchase sound.</summary>
    public static void PlayOnBuySound()
    {
        if (_instance is not null)
            PlayAudio(_instance.OnBuySound);
    }

    /// <summary>Sets the master channel to 0 dB when <paramref name="enable"/> is true, to -80 dB when false.</summary>
    public static void ChangeMasterVolume(bool enable) =>
        _instance?.Mixer.SetFloat(AudioMixer.MasterVolume, enable ? 0f : DecibelScale.Silence);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (_instance is not null && _instance != this && _instance.IsAlive)
        {
            GameObject.Destroy();
            return;
        }
        _instance = this;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (_instance == this && SaveService.Profile is { } profile)
            SetVolume(profile.AudioVolume);
    }

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (_instance == this)
            ChangeMasterVolume(hasFocus);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    private void Play(AudioData data, AudioClip clip)
    {
        long frame = GameTime.FrameCount;
        if (_sounds.TryGetValue(clip.Name, out long last) && frame - last <= _minFrameBetweenSounds)
            return;
        var source = Source;
        source.Priority = data.Priority;
        source.Volume = data.Volume;
        source.PlayOneShot(clip);
        _sounds[clip.Name] = frame;
    }

    /// <summary>The frame in which the clip of that name last started.</summary>
    internal bool TryGetLastStart(string clipName, out long frame) => _sounds.TryGetValue(clipName, out frame);

    internal static void Reset() => _instance = null;
}
