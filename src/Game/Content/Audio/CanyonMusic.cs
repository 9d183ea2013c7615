/*
 * Writes the canyon's melody and drum layers as text patterns played into a LoopBuilder. GameMusic
 * finds an entry of the Scores table by clip id, creates the builder with the piece's tempo, bars
 * and beats, runs the entry's writer and then builds the clip. The writers hold no state, and the
 * four melody writers share one chord line, so harmony and bass change together. The full-length
 * patterns are written for eight bars of 16 steps, while the real length comes from the settings,
 * so the two must be kept in agreement.
 */
using Engine.Audio;
using static Content.Audio.MusicKit;

namespace Content.Audio;

/// <summary>The canyon's music in E minor over a falling desert cadence (E minor, D, C, B seventh), one piece per group
/// of waves: a twanging calm, a rising chase, the battle on a square lead and the final stand with toms and crashes.</summary>
internal static class CanyonMusic
{
    /// <summary>The calm opening's tune.</summary>
    public const string CalmMelody = "Canyon_Calm_Melody";

    /// <summary>The calm opening's drums.</summary>
    public const string CalmDrums = "Canyon_Calm_Drums";

    /// <summary>The rising middle's tune.</summary>
    public const string RisingMelody = "Canyon_Rising_Melody";

    /// <summary>The rising middle's drums.</summary>
    public const string RisingDrums = "Canyon_Rising_Drums";

    /// <summary>The battle's tune.</summary>
    public const string BattleMelody = "Canyon_Battle_Melody";

    /// <summary>The battle's drums.</summary>
    public const string BattleDrums = "Canyon_Battle_Drums";

    /// <summary>The final stand's tune.</summary>
    public const string FinalMelody = "Canyon_Final_Melody";

    /// <summary>The final stand's drums.</summary>
    public const string FinalDrums = "Canyon_Final_Drums";

    /// <summary>
    /// Eight chords, one a bar: the four-chord cadence twice. The tunes below have 64 entries,
    /// eight to a chord, so a change here means rewriting the matching eight notes in each tune.
    /// </summary>
    private const string Chords = "E2m D2 C2 B1_7 E2m D2 C2 B1_7";

    /// <summary>
    /// Seven silent bars and one bar of hits: 112 + 16 = 128 steps. The fill falls in the eighth
    /// bar and leads back to the loop's start; a different count of rests would move it off that
    /// bar.
    /// </summary>
    private static readonly string LastBarFill = new string('.', 16 * 7) + "x.x.x.x.o.o.x.x.";

    /// <summary>Every score of the family by clip id.</summary>
    public static readonly (string Id, Action<LoopBuilder> Write)[] Scores =
    [
        (CalmMelody, Calm),
        (CalmDrums, loop =>
        {
            Beat(loop, kick: "x.........x.....", snare: "", hat: "....o.......o...", volume: 0.8f);
            Hits(loop, Percussion.Rim, "..x...x...x..x..", 0.35f);
        }),
        (RisingMelody, Rising),
        (RisingDrums, loop =>
        {
            Beat(loop, kick: "x.....x...x.....", snare: "....x.......x...", hat: "x.x.x.x.x.x.x.x.", volume: 0.85f);
            Hits(loop, Percussion.Rim, "..x.....x.x.....", 0.3f);
        }),
        (BattleMelody, Battle),
        (BattleDrums, loop =>
        {
            Beat(loop, kick: "x..x..x.x..x..x.", snare: "....x.......x...", hat: "xoxoxoxoxoxoxoxo", volume: 0.9f);
            Hits(loop, Percussion.LowTom, LastBarFill, 0.3f);
            // A single hit at position 0 marks the start of the loop, straight after the fill that
            // ends it.
            Hit(loop, Percussion.Crash, 0, 0.45f);
        }),
        (FinalMelody, Final),
        (FinalDrums, loop =>
        {
            Beat(loop, kick: "x...x..xx...x..x", snare: "....x.......x.xo", hat: "xxoxxxoxxxoxxxox", volume: 0.9f);
            Hits(loop, Percussion.Clap, "....x.......x...", 0.35f);
            // 48 rests, a bar with hits in its second half, then 64 rests, 128 in all. The high
            // toms sound at steps 56, 58, 60 and 62, closing the first pass of the cadence as the
            // low toms close the second.
            Hits(loop, Percussion.HighTom, new string('.', 16 * 3) + "........x.x.x.x." + new string('.', 16 * 4), 0.3f);
            Hits(loop, Percussion.LowTom, LastBarFill, 0.3f);
            // One hit and 63 rests make a four-bar pattern, the length of one pass of the cadence.
            Hits(loop, Percussion.Crash, "x" + new string('.', 16 * 4 - 1), 0.45f);
        }),
    ];

    private static void Calm(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.14f);
        Bass(loop, Chords, "R___5___", 0.5f);
        Arpeggio(loop, Chords, "0...2...1...2...", 0.22f, Instrument.Twang);
        // Both halves end on D#, the third of B seventh or a note leading from it, which pulls
        // back to the E minor that follows.
        Line(loop, Instrument.Twang,
            "E5 _ _ _ G5 _ B5 _ A5 _ _ _ F#5 _ D5 _ E5 _ _ _ C5 _ E5 _ D#5 _ _ _ F#5 _ B4 _ " +
            "E5 _ G5 _ B5 _ E6 _ D6 _ C6 _ A5 _ F#5 _ G5 _ E5 _ C5 _ E5 _ D#5 _ _ _ _ _ . .", 0.5, 0.32f);
    }

    private static void Rising(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.12f);
        Bass(loop, Chords, "R_.R5_._", 0.5f);
        Arpeggio(loop, Chords, "0.2.1.2.0.2.1.2.", 0.18f, Instrument.Twang);
        Line(loop, Instrument.Twang,
            "E5 . E5 G5 B5 _ A5 G5 F#5 . F#5 A5 D5 _ F#5 _ E5 . E5 G5 C5 _ E5 G5 F#5 _ D#5 _ B4 _ F#5 _ " +
            "E5 . E5 G5 B5 _ E6 _ D6 . C6 B5 A5 _ F#5 _ G5 _ E5 _ C5 E5 G5 _ F#5 _ D#5 _ B4 _ . .", 0.5, 0.32f);
    }

    private static void Battle(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.1f);
        Bass(loop, Chords, "R.RR5.R8", 0.5f);
        Arpeggio(loop, Chords, "0202120202121212", 0.12f, Instrument.Twang);
        // Each bar mostly steps down the scale from a high note, and the second half climbs to E6
        // for contrast.
        Line(loop, Instrument.Lead,
            "B5 A5 G5 F#5 E5 _ B5 _ A5 G5 F#5 E5 D5 _ A5 _ G5 F#5 E5 D5 C5 _ G5 _ F#5 E5 D#5 E5 F#5 _ B4 _ " +
            "B5 A5 G5 F#5 E5 _ E6 _ D6 C6 B5 A5 F#5 _ D6 _ C6 B5 A5 G5 E5 _ C6 _ B5 A5 G5 F#5 D#5 _ _ _", 0.5, 0.28f);
    }

    private static void Final(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.12f);
        Bass(loop, Chords, "RRR5RR8R", 0.5f);
        Arpeggio(loop, Chords, "0123012301230123", 0.12f, Instrument.Pluck);
        Line(loop, Instrument.Lead,
            "E6 _ B5 E6 _ B5 E6 _ D6 _ A5 D6 _ A5 D6 _ C6 _ G5 C6 _ G5 C6 B5 A5 G5 F#5 D#5 F#5 _ B5 _ " +
            "E6 _ B5 E6 _ B5 G6 _ F#6 _ D6 A5 F#5 A5 D6 _ E6 _ C6 G5 E5 G5 C6 _ B5 _ F#5 _ D#5 _ B4 _", 0.5, 0.26f);
        // A low second voice of 32 entries, half the lead's 64: it holds E, D and C for eight
        // entries each, then walks up the B seventh chord.
        Line(loop, Instrument.Twang, "E4 _ _ _ _ _ _ _ D4 _ _ _ _ _ _ _ C4 _ _ _ _ _ _ _ B3 _ _ _ D#4 _ F#4 _", 0.5, 0.22f);
    }
}
