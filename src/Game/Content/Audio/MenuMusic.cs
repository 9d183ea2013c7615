using Engine.Audio;
using static Content.Audio.MusicKit;

namespace Content.Audio;

/// <summary>The main menu's music: an easy-going tune in C major over soft drums.</summary>
internal static class MenuMusic
{
    /// <summary>The menu theme's tune.</summary>
    public const string ThemeMelody = "Menu_Theme_Melody";

    /// <summary>The menu theme's drums.</summary>
    public const string ThemeDrums = "Menu_Theme_Drums";

    private const string Chords = "C3 A2m F2 G2 C3 E2m F2 G2";

    /// <summary>Every score of the family by clip id.</summary>
    public static readonly (string Id, Action<LoopBuilder> Write)[] Scores =
    [
        (ThemeMelody, Melody),
        (ThemeDrums, Drums),
    ];

    private static void Melody(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.2f);
        Bass(loop, Chords, "R__.5__.", 0.5f);
        Arpeggio(loop, Chords, "0...1...2...1...", 0.22f);
        Line(loop, Instrument.Flute,
            "E5 _ G5 _ C6 _ B5 A5 G5 _ _ _ E5 _ . . F5 _ A5 _ C6 _ B5 A5 G5 _ _ _ D5 _ . . " +
            "E5 _ G5 _ C6 _ D6 E6 D6 _ B5 _ G5 _ . . A5 _ C6 _ A5 _ F5 A5 G5 _ _ _ _ _ . .", 0.5, 0.4f);
    }

    private static void Drums(LoopBuilder loop)
    {
        Beat(loop, kick: "x.......x.......", snare: "", hat: "..o...o...o...o.", volume: 0.8f);
        Hits(loop, Percussion.Rim, "....x.......x...", 0.45f);
        Hits(loop, Percussion.Shaker, "xoxoxoxoxoxoxoxo", 0.4f);
    }
}
