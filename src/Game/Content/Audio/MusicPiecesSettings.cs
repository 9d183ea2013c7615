using System.Text.Json.Serialization;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The game's music pieces (settings file "Music/MusicPieces"): the menu's piece and every piece by name, each
/// with its tempo, metre and length and, per layer, the score its clip is written from and the layer's volume.</summary>
public sealed class MusicPiecesSettings
{
    [JsonInclude, JsonPropertyName("_menuMusic")] private string _menuMusic = "";
    [JsonInclude, JsonPropertyName("_pieces")] private List<MusicPieceSettings> _pieces = new();

    /// <summary>The name of the piece the main menu plays.</summary>
    public string MenuMusic => _menuMusic ?? "";

    /// <summary>Every piece.</summary>
    public IReadOnlyList<MusicPieceSettings> Pieces => _pieces ?? (IReadOnlyList<MusicPieceSettings>)Array.Empty<MusicPieceSettings>();

    /// <summary>Settings of the given pieces (tests).</summary>
    public static MusicPiecesSettings Of(string menuMusic, params MusicPieceSettings[] pieces) =>
        new() { _menuMusic = menuMusic, _pieces = new List<MusicPieceSettings>(pieces) };
}

/// <summary>One music piece of <see cref="MusicPiecesSettings"/>.</summary>
public sealed class MusicPieceSettings
{
    /// <summary>The piece's name, as waves and the menu name it.</summary>
    [JsonPropertyName("_id")] public string Id { get; set; } = "";

    /// <summary>Tempo in beats per minute.</summary>
    public float BPM { get; set; } = 110f;

    /// <summary>Beats in one bar.</summary>
    public int BeatsPerBar { get; set; } = 4;

    /// <summary>Length of one loop in bars.</summary>
    public uint LenghtInBars { get; set; } = 28;

    /// <summary>The layers.</summary>
    public List<MusicLayerSettings> AudioDataLoop { get; set; } = new();
}

/// <summary>One layer of a <see cref="MusicPieceSettings"/>: its layer, the score of its clip and its volume.</summary>
public sealed class MusicLayerSettings
{
    /// <summary>The layer it plays on.</summary>
    public MusicLayerType Type { get; set; }

    /// <summary>The id of the score its clip is written from (a score of the music families in Content/Audio).</summary>
    public string Clip { get; set; } = "";

    /// <summary>The layer's volume, 0 to 1.</summary>
    public float Volume { get; set; }
}
