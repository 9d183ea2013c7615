using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;
using Engine.Tweens;
using Pools.Scope;
using Systems.SaveSystem;

namespace Systems.Audio;

/// <summary>
/// The game's music player: plays each piece's layers (<see cref="MusicLayerType"/>) as loops that keep in step on the
/// audio clock (the mixer's count of mixed samples, <see cref="AudioEngine.DspTime"/>). A new piece replaces what its
/// layers play at the next two-bar unit of the playing piece while the old one fades out from the moment of the call;
/// each loop copy is scheduled on its exact sample a unit ahead of its start. Screens turn one layer down through
/// forced volumes that outlive pieces until they are reset. Its update (the update stage, on real time) runs the
/// drift check every <see cref="SyncCheckInterval"/> seconds. It owns the mixer's music level, "MusicVolume".
/// </summary>
public sealed class MusicSystem : Component
{
    /// <summary>The most, in seconds, a source may stray from where its loop should be before the music restarts.</summary>
    public const float DRIFT_THRESHOLD = 0.1f;

    /// <summary>Sources the player starts with; it makes more when a layer finds none free.</summary>
    public const int DefaultSourceCount = 8;

    /// <summary>Seconds after a unit boundary at which a piece starts.</summary>
    public const double StartOffset = 0.001;

    /// <summary>Seconds a source has to have played before the drift check looks at it.</summary>
    public const double DriftCheckAfter = 2.2;

    /// <summary>Seconds <see cref="StopAllMusic"/> takes to fade the music out.</summary>
    public const float StopFadeSeconds = 0.25f;

    private static MusicSystem? _instance;

    private readonly List<AudioSource> _audioSources = new();
    private readonly Queue<AudioSource> _availableSources = new();
    private readonly Dictionary<MusicLayerType, PlayingMusicData> _currentlyPlaying = new();
    private readonly Dictionary<MusicLayerType, float> _forceVolumes = new();
    private AudioMixer? _mixer;
    private float _lastSyncCheckTimer;

    /// <summary>The mixer whose "MusicVolume" this player sets and whose music group its sources feed; the engine's
    /// mixer unless set before the player wakes.</summary>
    public AudioMixer Mixer { get => _mixer ??= AudioEngine.Current.Mixer; set => _mixer = value; }

    /// <summary>Seconds of real time between two drift checks.</summary>
    public double SyncCheckInterval { get; set; } = 4.4;

    /// <summary>Every source the music uses, free or playing.</summary>
    internal IReadOnlyList<AudioSource> AudioSources => _audioSources;

    /// <summary>How many sources wait in the free queue.</summary>
    internal int AvailableSourceCount => _availableSources.Count;

    /// <summary>The live player, if any.</summary>
    internal static MusicSystem? Instance => _instance;

    private static double Now => AudioEngine.Current.DspTime;

    /// <summary>Plays <paramref name="piece"/> on each of its layers: on a layer that plays something, from the next
    /// two-bar unit of what plays there, the old piece fading out over one unit from now; on a silent layer, from the
    /// next multiple of the piece's own unit on the audio clock. A piece without a length is refused with a logged
    /// error.</summary>
    public static void PlayMusic(PlayMusicData piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (_instance is not { } player)
            return;
        if (!(piece.GetLenght > 0) || !double.IsFinite(piece.GetLenght))
        {
            Log.Error($"A music piece of {piece.LenghtInBars} bars at {piece.BPM} BPM in {piece.BeatsPerBar} has no length to loop; it is not played.");
            return;
        }
        foreach (MusicLayerData entry in piece.AudioDataLoop)
        {
            player._currentlyPlaying.TryGetValue(entry.Type, out PlayingMusicData? from);
            var to = new PlayingMusicData(piece, PoolUtility.PullList<AudioSource>(), GetNewCancellationTokenSource());
            player.CrossFade(from, to, entry.Type);
        }
    }

    /// <summary>Fades every layer out over <see cref="StopFadeSeconds"/> and forgets what they played. Forced volumes
    /// stay.</summary>
    public static void StopAllMusic()
    {
        if (_instance is not { } player)
            return;
        foreach (PlayingMusicData playing in player._currentlyPlaying.Values)
        {
            playing.CancellationTokenSource.Cancel();
            player.Fade(playing, StopFadeSeconds).Forget();
        }
        player._currentlyPlaying.Clear();
    }

    /// <summary>Sets "MusicVolume" from a linear volume (see <see cref="DecibelScale.FromLinear"/>).</summary>
    public static void SetVolume(float linearVolume) =>
        _instance?.Mixer.SetFloat(AudioMixer.MusicVolume, DecibelScale.FromLinear(linearVolume));

    /// <summary>Forces <paramref name="layer"/> to <paramref name="volume"/> (kept for later pieces too) and glides its
    /// sources there by the next bar. Does nothing, and keeps nothing, while the layer is silent.</summary>
    public static void SetVolumeForLayer(MusicLayerType layer, float volume)
    {
        if (_instance is not { } player || !player._currentlyPlaying.TryGetValue(layer, out PlayingMusicData? playing))
            return;
        player._forceVolumes[layer] = volume;
        GlideTo(playing, volume);
    }

    /// <summary>Removes the forced volume of <paramref name="layer"/> and glides its sources back to the piece's own
    /// volume for that layer by the next bar. On a silent layer the forced volume goes too (the run's stop resets the
    /// layers after stopping the music), so the next piece plays at its own volume.</summary>
    public static void ResetVolumeForLayer(MusicLayerType layer)
    {
        if (_instance is not { } player)
            return;
        player._forceVolumes.Remove(layer);
        if (!player._currentlyPlaying.TryGetValue(layer, out PlayingMusicData? playing))
            return;
        foreach (MusicLayerData entry in playing.PlayMusicData.AudioDataLoop)
        {
            if (entry.Type == layer)
            {
                GlideTo(playing, entry.AudioData.Volume);
                return;
            }
        }
    }

    /// <summary>The forced volume of <paramref name="layer"/>, else <paramref name="defaultValue"/>.</summary>
    public static float GetVolumeForLayerOrDefault(MusicLayerType layer, float defaultValue) =>
        _instance is { } player && player._forceVolumes.TryGetValue(layer, out float forced) ? forced : defaultValue;

    /// <summary>Whether some layer plays <paramref name="piece"/> now.</summary>
    public static bool IsPlaying(PlayMusicData piece)
    {
        if (_instance is not { } player)
            return false;
        foreach (PlayingMusicData playing in player._currentlyPlaying.Values)
        {
            if (ReferenceEquals(playing.PlayMusicData, piece))
                return true;
        }
        return false;
    }

    /// <summary>A new cancellation source that ends when the player is destroyed or the application exits.</summary>
    public static CancellationTokenSource GetNewCancellationTokenSource() =>
        _instance is { } player
            ? CancellationTokenSource.CreateLinkedTokenSource(player.DestroyCancellationToken, Application.ExitToken)
            : CancellationTokenSource.CreateLinkedTokenSource(Application.ExitToken);

    /// <summary>What <paramref name="layer"/> plays now, if anything.</summary>
    internal static PlayingMusicData? Playing(MusicLayerType layer) =>
        _instance is { } player && player._currentlyPlaying.TryGetValue(layer, out PlayingMusicData? playing) ? playing : null;

    /// <summary>Replaces the sources (only while nothing plays): a player with a set of its own size.</summary>
    internal void UseSources(int count)
    {
        if (_currentlyPlaying.Count > 0)
            throw new InvalidOperationException("The music's sources can only be replaced while nothing plays.");
        foreach (AudioSource source in _audioSources)
            source.Stop();
        _audioSources.Clear();
        _availableSources.Clear();
        for (int i = 0; i < count; i++)
            _availableSources.Enqueue(NewSource());
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (_instance is not null && _instance != this && _instance.IsAlive)
        {
            GameObject.Destroy();
            return;
        }
        _instance = this;
        UseSources(DefaultSourceCount);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (_instance == this && SaveService.Profile is { } profile)
            SetVolume(profile.MusicVolume);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_instance != this)
            return;
        _lastSyncCheckTimer += GameTime.UnscaledDeltaTime;
        if (_lastSyncCheckTimer < SyncCheckInterval)
            return;
        _lastSyncCheckTimer = 0f;
        if (FindDrift() is { } drifted)
        {
            Log.Warning("Resync " + drifted.Layer);
            PlayMusic(drifted.Piece);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance != this)
            return;
        _instance = null;
        foreach (AudioSource source in _audioSources)
            source.Stop();
    }

    // Starts `to` on `layer` at the next unit boundary and fades `from` out over one unit from now.
    private void CrossFade(PlayingMusicData? from, PlayingMusicData to, MusicLayerType layer)
    {
        PlayMusicData piece = to.PlayMusicData;
        double unit = 2 * (from?.PlayMusicData ?? piece).BarDuration;
        double start = NextUnitStart(Now, unit, from?.StartTime) + StartOffset;
        to.StartTime = start;
        foreach (MusicLayerData entry in piece.AudioDataLoop)
        {
            if (entry.Type != layer)
                continue;
            _currentlyPlaying[layer] = to;
            AudioSource source = TakeSource();
            to.UsedSources.Add(source);
            Schedule(source, entry.AudioData.Clip, GetVolumeForLayerOrDefault(layer, entry.AudioData.Volume), start);
            LoopAsync(to, source, entry, start, piece.GetLenght, unit).Forget();
        }
        if (from is not null)
        {
            from.CancellationTokenSource.Cancel();
            Fade(from, (float)unit).Forget();
        }
    }

    /// <summary>The first unit boundary after <paramref name="now"/>: on the bar grid of the playing copy that began
    /// at <paramref name="playingStart"/> (less the start offset), or on the audio clock's own grid when nothing plays.
    /// A piece that began on the clock's grid gets the same boundary either way; one that began off it (after a piece of
    /// another tempo) is followed on its own beat.</summary>
    internal static double NextUnitStart(double now, double unit, double? playingStart)
    {
        double origin = playingStart is { } start ? start - StartOffset : 0;
        double into = (now - origin) % unit;
        if (into < 0)
            into += unit;
        return now + (unit - into);
    }

    // One cycle per loop copy: a unit before the copy playing now ends, it is retired and the next copy is scheduled
    // on the sample where this one ends, its volume rising while it waits.
    private async Task LoopAsync(PlayingMusicData target, AudioSource source, MusicLayerData entry, double start,
        double length, double unit)
    {
        CancellationToken token = target.CancellationTokenSource.Token;
        while (true)
        {
            double nextStart = start + length;
            await Wait.Until(() => Now > nextStart - unit, token);
            Retire(target, source, nextStart, unit);
            AudioSource next = TakeSource();
            target.StartTime = nextStart;
            target.UsedSources.Add(next);
            Schedule(next, entry.AudioData.Clip, 0f, nextStart);
            RampUpAsync(target, next, entry, unit).Forget();
            source = next;
            start = nextStart;
        }
    }

    // The copy ends exactly where the next one begins, and keeps playing until then (fading with its piece when
    // that is replaced or stopped); a unit of real time later, and not before its end, its source is free again.
    private void Retire(PlayingMusicData target, AudioSource source, double end, double unit)
    {
        target.UsedSources.Remove(source);
        target.RetiringSources.Add(source);
        source.SetScheduledEndTime(end);
        ReleaseAfterAsync(target, source, end, (float)unit).Forget();
    }

    private async Task ReleaseAfterAsync(PlayingMusicData target, AudioSource source, double end, float seconds)
    {
        CancellationToken token = DestroyCancellationToken;
        for (float t = 0f; t < seconds; t += GameTime.UnscaledDeltaTime)
            await Wait.NextFrame(FrameStage.Update, token);
        while (Now < end)
            await Wait.NextFrame(FrameStage.Update, token);
        if (target.RetiringSources.Remove(source))
            Release(source);
    }

    // The next copy waits silent for its start; its volume climbs to the layer's over the unit before it.
    private static async Task RampUpAsync(PlayingMusicData target, AudioSource source, MusicLayerData entry, double unit)
    {
        CancellationToken token = target.CancellationTokenSource.Token;
        for (double t = 0; t < unit;)
        {
            t += GameTime.UnscaledDeltaTime;
            source.Volume = GetVolumeForLayerOrDefault(entry.Type, entry.AudioData.Volume) * (float)Math.Clamp(t / unit, 0, 1);
            await Wait.NextFrame(FrameStage.Update, token);
        }
    }

    // Fades a whole piece out, its retiring copies too: each source is held under a ceiling that falls from 1 to 0
    // over `time`, so a quiet source keeps its level until the ceiling reaches it. Then every source is free again.
    private async Task Fade(PlayingMusicData target, float time)
    {
        CancellationToken token = DestroyCancellationToken;
        for (float t = 0f; t < time;)
        {
            t += GameTime.UnscaledDeltaTime;
            float ceiling = 1f - t / time;
            Lower(target.UsedSources, ceiling);
            Lower(target.RetiringSources, ceiling);
            await Wait.NextFrame(FrameStage.Update, token);
        }
        ReleaseAll(target.UsedSources);
        ReleaseAll(target.RetiringSources);
        target.CancellationTokenSource.Dispose();
        PoolUtility.PushList(target.UsedSources);
    }

    private static void Lower(List<AudioSource> sources, float ceiling)
    {
        for (int i = sources.Count - 1; i >= 0; i--)
            sources[i].Volume = MathF.Min(sources[i].Volume, ceiling);
    }

    private void ReleaseAll(List<AudioSource> sources)
    {
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            AudioSource source = sources[i];
            sources.RemoveAt(i);
            Release(source);
        }
    }

    // Each source of the layer's piece (the copy that is ending too) glides to `volume` by the next bar.
    private static void GlideTo(PlayingMusicData playing, float volume)
    {
        double bar = playing.PlayMusicData.BarDuration;
        float left = (float)(bar - Now % bar);
        Glide(playing.UsedSources, volume, left);
        Glide(playing.RetiringSources, volume, left);
    }

    private static void Glide(List<AudioSource> sources, float volume, float seconds)
    {
        foreach (AudioSource source in sources)
        {
            Tween.Kill(source);
            Tween.To(() => source.Volume, v => source.Volume = v, volume, seconds).SetUpdate(unscaled: true).SetTarget(source);
        }
    }

    private static void Schedule(AudioSource source, AudioClip? clip, float volume, double start)
    {
        // A copy plays on (round to its start) until the next one takes over on the same sample, so copies join
        // without a gap or an overlap whatever the rounding of their start times.
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.Time = 0;
        source.PlayScheduled(start);
    }

    // A free source, or a new one when every source is in use, so a layer always sounds.
    private AudioSource TakeSource()
    {
        if (_availableSources.TryDequeue(out AudioSource? source))
            return source;
        source = NewSource();
        Log.Info($"Every music source was in use; the music has {_audioSources.Count} now.");
        return source;
    }

    private AudioSource NewSource()
    {
        var source = new AudioSource { OutputGroup = Mixer.Music, Priority = 0 };
        _audioSources.Add(source);
        return source;
    }

    private void Release(AudioSource source)
    {
        Tween.Kill(source);
        source.Stop();
        source.Clip = null;
        _availableSources.Enqueue(source);
    }

    // The first layer with a source that has played past the first seconds of its copy and strayed from where the
    // copy should be by more than the threshold.
    private (MusicLayerType Layer, PlayMusicData Piece)? FindDrift()
    {
        double now = Now;
        foreach (var (layer, playing) in _currentlyPlaying)
        {
            double expected = (now - playing.StartTime) % playing.PlayMusicData.GetLenght;
            foreach (AudioSource source in playing.UsedSources)
            {
                double position = source.Time;
                if (source.IsPlaying && position > DriftCheckAfter && Math.Abs(position - expected) > DRIFT_THRESHOLD)
                    return (layer, playing.PlayMusicData);
            }
        }
        return null;
    }

    internal static void Reset() => _instance = null;

    /// <summary>One piece playing on one layer.</summary>
    internal sealed class PlayingMusicData
    {
        public PlayingMusicData(PlayMusicData piece, List<AudioSource> usedSources, CancellationTokenSource cancellationTokenSource)
        {
            PlayMusicData = piece;
            UsedSources = usedSources;
            CancellationTokenSource = cancellationTokenSource;
        }

        /// <summary>The piece.</summary>
        public PlayMusicData PlayMusicData { get; }

        /// <summary>The sources of the copy playing now and of the one scheduled next.</summary>
        public List<AudioSource> UsedSources { get; }

        /// <summary>The sources of copies that are ending: they play on until the next copy takes over. Kept by the piece
        /// itself (not lent by the pool), as a source's release may come after the piece has faded out.</summary>
        public List<AudioSource> RetiringSources { get; } = new(2);

        /// <summary>The audio-clock time at which the current (or the next scheduled) copy starts.</summary>
        public double StartTime { get; set; }

        /// <summary>Ends the piece's cycles and volume ramps when cancelled.</summary>
        public CancellationTokenSource CancellationTokenSource { get; }
    }
}
