using System.Diagnostics.CodeAnalysis;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Tasks;
using Systems.Audio;

namespace Content.Audio;

/// <summary>
/// The game's music: the pieces of the settings file "Music/MusicPieces", their clips written by the scores of one
/// family per file in this folder (<see cref="MenuMusic"/>, <see cref="MeadowMusic"/>, <see cref="CanyonMusic"/>,
/// <see cref="GlacierMusic"/>). A score writes one layer at the tempo and length its piece gives; a new piece is one
/// entry in the settings and a score per layer in its family's <c>Scores</c> table. Each piece is synthesised the first
/// time it is asked for and kept for the life of the process.
/// </summary>
internal static class GameMusic
{
    /// <summary>The settings file of the pieces, under the settings folder.</summary>
    public const string SettingsFile = "Music/MusicPieces";

    private static readonly (string Id, Action<LoopBuilder> Write)[][] Families =
    [
        MenuMusic.Scores,
        MeadowMusic.Scores,
        CanyonMusic.Scores,
        GlacierMusic.Scores,
    ];

    /// <summary>The longest loop a piece may have, in bars.</summary>
    public const uint MaxBars = 256;

    /// <summary>The slowest tempo a piece may have.</summary>
    public const float MinBpm = 20f;

    /// <summary>The fastest tempo a piece may have.</summary>
    public const float MaxBpm = 400f;

    private static readonly Dictionary<string, PlayMusicData> Built = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string, float, int, uint), AudioClip> Clips = new();
    private static MusicPiecesSettings? _shipped;

    /// <summary>Every score by clip id, family after family.</summary>
    public static IEnumerable<(string Id, Action<LoopBuilder> Write)> Scores => Families.SelectMany(family => family);

    /// <summary>The shipped pieces.</summary>
    public static MusicPiecesSettings Shipped => _shipped ??= SettingsFiles.Load(SettingsFile, () => new MusicPiecesSettings());

    /// <summary>The main menu's piece; null (after a logged error) when the settings name none that can play.</summary>
    public static PlayMusicData? Menu => TryPiece(Shipped.MenuMusic, out PlayMusicData? piece) ? piece : null;

    /// <summary>Writes the main menu's piece while the boot scene waits (two frames in, once its wait has begun), so
    /// the entry scene finds it ready.</summary>
    public static async Task WriteMenuWhileBootingAsync()
    {
        await Wait.NextFrame();
        await Wait.NextFrame();
        _ = Menu;
    }

    /// <summary>The shipped piece named <paramref name="id"/>, synthesised on first use; false, with a logged error,
    /// when no piece has that name or it cannot be built.</summary>
    public static bool TryPiece(string id, [NotNullWhen(true)] out PlayMusicData? piece)
    {
        if (Built.TryGetValue(id, out piece))
            return true;
        foreach (MusicPieceSettings settings in Shipped.Pieces)
        {
            if (settings.Id == id)
            {
                piece = Build(settings);
                if (piece is not null)
                    Built[id] = piece;
                return piece is not null;
            }
        }
        Log.Error($"No music piece is named '{id}' in the settings file '{SettingsFile}'.");
        return false;
    }

    /// <summary>The shipped pieces named by <paramref name="ids"/> (empty names skipped), synthesised now, by name;
    /// a name that cannot be played is logged and left out.</summary>
    public static Dictionary<string, PlayMusicData> Pieces(IEnumerable<string> ids)
    {
        var pieces = new Dictionary<string, PlayMusicData>(StringComparer.Ordinal);
        foreach (string id in ids)
        {
            if (id.Length > 0 && !pieces.ContainsKey(id) && TryPiece(id, out PlayMusicData? piece))
                pieces[id] = piece;
        }
        return pieces;
    }

    /// <summary>The piece of <paramref name="settings"/> with a clip per layer written by its score; null (logged) for
    /// a piece without a tempo, a metre or a length within bounds. A layer whose score is unknown is logged and left out.</summary>
    public static PlayMusicData? Build(MusicPieceSettings settings)
    {
        if (!(settings.BPM is >= MinBpm and <= MaxBpm) || settings.BeatsPerBar is <= 0 or > 16
            || settings.LenghtInBars is 0 or > MaxBars)
        {
            Log.Error($"Music piece '{settings.Id}' needs a tempo of {MinBpm} to {MaxBpm} BPM, 1 to 16 beats a bar and 1 to {MaxBars} bars; it has {settings.BPM} BPM, " +
                $"{settings.BeatsPerBar} beats and {settings.LenghtInBars} bars and is not played.");
            return null;
        }
        var piece = new PlayMusicData
        {
            BPM = settings.BPM,
            BeatsPerBar = settings.BeatsPerBar,
            LenghtInBars = settings.LenghtInBars,
        };
        foreach (MusicLayerSettings layer in settings.AudioDataLoop)
        {
            if (Clip(layer.Clip, settings) is not { } clip)
            {
                Log.Error($"Music piece '{settings.Id}' names the score '{layer.Clip}' for its {layer.Type} layer, and no music family has it.");
                continue;
            }
            piece.AudioDataLoop.Add(new MusicLayerData(layer.Type, new AudioData { Clip = clip, Volume = layer.Volume }));
        }
        return piece;
    }

    private static AudioClip? Clip(string score, MusicPieceSettings piece)
    {
        var key = (score, piece.BPM, piece.BeatsPerBar, piece.LenghtInBars);
        if (Clips.TryGetValue(key, out AudioClip? clip))
            return clip;
        foreach (var (id, write) in Scores)
        {
            if (id != score)
                continue;
            var loop = new LoopBuilder(piece.BPM, (int)piece.LenghtInBars, piece.BeatsPerBar);
            write(loop);
            clip = loop.Build(score);
            Clips[key] = clip;
            return clip;
        }
        return null;
    }
}
