/*
 * Builds the glacier's loops as pairs of tune and drums, each a separate clip id in a table beside
 * the routine that writes it. A writer receives a LoopBuilder and layers parts onto it through
 * MusicKit, taking tempo and length from the builder. The four tunes share one chord sequence,
 * while the drum writers use only step patterns. Patterns are laid out for bars of four beats:
 * sixteen drum steps, eight bass steps or eight melody tokens.
 */
using Engine.Audio;
using static Content.Audio.MusicKit;

namespace Content.Audio;

/// <summary>The glacier's music in D minor, glassy bells over slow pads, one piece per group of waves: a still calm, a
/// rising flute, the battle and the final stand.</summary>
internal static class GlacierMusic
{
    /// <summary>The calm opening's tune.</summary>
    public const string CalmMelody = "Glacier_Calm_Melody";

    /// <summary>The calm opening's drums.</summary>
    public const string CalmDrums = "Glacier_Calm_Drums";

    /// <summary>The rising middle's tune.</summary>
    public const string RisingMelody = "Glacier_Rising_Melody";

    /// <summary>The rising middle's drums.</summary>
    public const string RisingDrums = "Glacier_Rising_Drums";

    /// <summary>The battle's tune.</summary>
    public const string BattleMelody = "Glacier_Battle_Melody";

    /// <summary>The battle's drums.</summary>
    public const string BattleDrums = "Glacier_Battle_Drums";

    /// <summary>The final stand's tune.</summary>
    public const string FinalMelody = "Glacier_Final_Melody";

    /// <summary>The final stand's drums.</summary>
    public const string FinalDrums = "Glacier_Final_Drums";

    /// <summary>
    /// One chord per bar, so the sequence spans eight bars and wraps in a longer loop. The melodies
    /// are written against it: the C#6 in each tune's last bar is the major third of A2_7.
    /// </summary>
    private const string Chords = "D2m Bb2 F2 C3 D2m Bb2 G2m A2_7";

    /// <summary>Every score of the family by clip id.</summary>
    public static readonly (string Id, Action<LoopBuilder> Write)[] Scores =
    [
        (CalmMelody, Calm),
        (CalmDrums, loop =>
        {
            // Empty strings make Beat skip the snare and hat; Hits itself would divide by zero on
            // an empty pattern.
            Beat(loop, kick: "x...............", snare: "", hat: "", volume: 0.75f);
            Hits(loop, Percussion.Shaker, "..o...x...o...x.", 0.4f);
            Hits(loop, Percussion.Rim, "........x.......", 0.3f);
        }),
        (RisingMelody, Rising),
        (RisingDrums, loop =>
        {
            Beat(loop, kick: "x.......x.......", snare: "....x.......x...", hat: "..o...o...o...o.", volume: 0.8f);
            Hits(loop, Percussion.Shaker, "x.o.x.o.x.o.x.o.", 0.35f);
        }),
        (BattleMelody, Battle),
        (BattleDrums, loop =>
        {
            Beat(loop, kick: "x...x...x...x.x.", snare: "....x.......x...", hat: "xoxoxoxoxoxoxoxo", volume: 0.9f);
            Hits(loop, Percussion.Clap, "....x.......x...", 0.3f);
            // Sounds once at the loop's start, whereas a Hits pattern would repeat.
            Hit(loop, Percussion.Crash, 0, 0.45f);
        }),
        (FinalMelody, Final),
        (FinalDrums, loop =>
        {
            Beat(loop, kick: "x..xx...x..xx.x.", snare: "....x.......x..x", hat: "xxxxxxxxxxxxxxxx", volume: 0.9f);
            Hits(loop, Percussion.Clap, "....x.......x...", 0.35f);
            // The pattern is 64 sixteenths, so the crash falls on bars 1 and 5 of an eight-bar
            // loop.
            Hits(loop, Percussion.Crash, "x" + new string('.', 16 * 4 - 1), 0.45f);
            // Seven silent bars (112 steps) put the fill in bar 8: high tom on steps 112 to 118,
            // then low tom on 120 to 126.
            Hits(loop, Percussion.HighTom, new string('.', 16 * 7) + "x.x.x.x.........", 0.3f);
            Hits(loop, Percussion.LowTom, new string('.', 16 * 7) + "........x.x.x.x.", 0.3f);
        }),
    ];

    private static void Calm(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.2f);
        Bass(loop, Chords, "R_______", 0.45f);
        Arpeggio(loop, Chords, "0.......2.......", 0.3f, Instrument.Bell);
        // 64 tokens of half a beat fill eight bars. The space ending the first string keeps its
        // last "_" from fusing with the next note. Bell notes ring for a fixed decay, so "_" only
        // spaces them.
        Line(loop, Instrument.Bell,
            "A5 _ _ _ F5 _ D5 _ D5 _ _ _ F5 _ Bb5 _ A5 _ _ _ C6 _ F5 _ G5 _ _ _ E5 _ C5 _ " +
            "A5 _ _ _ D6 _ A5 _ F5 _ _ _ D5 _ F5 _ G5 _ _ _ Bb5 _ D6 _ C#6 _ _ _ A5 _ _ _", 0.5, 0.32f);
    }

    private static void Rising(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.16f);
        Bass(loop, Chords, "R___5___", 0.5f);
        // Tone 3 is the octave, except over A2_7, where it is the seventh.
        Arpeggio(loop, Chords, "0.1.2.1.3.2.1.2.", 0.2f, Instrument.Bell);
        Line(loop, Instrument.Flute,
            "D5 _ F5 _ A5 _ G5 F5 F5 _ D5 _ Bb4 _ D5 _ C5 _ F5 _ A5 _ C6 _ E5 _ G5 _ C6 _ G5 _ " +
            "D6 _ A5 _ F5 _ A5 _ Bb5 _ F5 _ D5 _ F5 _ G5 _ Bb5 _ D6 _ Bb5 _ A5 _ C#6 _ E6 _ _ _", 0.5, 0.38f);
    }

    private static void Battle(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.12f);
        Bass(loop, Chords, "R_R_5_R_", 0.5f);
        Arpeggio(loop, Chords, "0123210101232101", 0.14f, Instrument.Bell);
        Line(loop, Instrument.Lead,
            "D6 C6 A5 C6 D6 _ A5 _ D6 C6 Bb5 A5 F5 _ D5 _ C6 A5 F5 A5 C6 _ F5 _ E5 G5 C6 E6 D6 _ C6 _ " +
            "D6 C6 A5 C6 F6 _ D6 _ F6 E6 D6 Bb5 F5 _ D6 _ G5 Bb5 D6 G6 F6 _ D6 _ E6 _ C#6 _ A5 _ _ _", 0.5, 0.26f);
    }

    private static void Final(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.12f);
        Bass(loop, Chords, "RR5RR58R", 0.5f);
        // The extra octave starts the first chord at MIDI 38 + 24 = 62.
        Arpeggio(loop, Chords, "0123012301230123", 0.12f, Instrument.Pluck, octaves: 1);
        Line(loop, Instrument.Lead,
            "D6 _ A5 D6 F6 _ E6 D6 Bb5 _ F5 Bb5 D6 _ C6 Bb5 A5 _ F5 A5 C6 _ Bb5 A5 G5 _ E5 G5 C6 _ E6 _ " +
            "F6 _ D6 F6 A6 _ G6 F6 F6 _ D6 Bb5 D6 _ F6 _ G6 _ D6 Bb5 G5 _ Bb5 D6 C#6 _ E6 _ A6 _ _ _", 0.5, 0.24f);
        // Also 64 tokens, so it stays aligned with the lead when both repeat.
        Line(loop, Instrument.Bell,
            "D5 _ _ _ _ _ _ _ Bb4 _ _ _ _ _ _ _ C5 _ _ _ _ _ _ _ E5 _ _ _ _ _ _ _ " +
            "F5 _ _ _ _ _ _ _ D5 _ _ _ _ _ _ _ D5 _ _ _ _ _ _ _ C#5 _ _ _ E5 _ _ _", 0.5, 0.2f);
    }
}
