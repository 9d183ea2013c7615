using Engine.Audio;
using static Content.Audio.MusicKit;

namespace Content.Audio;

/// <summary>The meadow's music in G major, one piece per group of waves, each a little busier than the one before:
/// a calm opening of flute and plucks, a rising tune on a square lead, and a driving battle theme.</summary>
internal static class MeadowMusic
{
    /// <summary>The calm opening's tune.</summary>
    public const string CalmMelody = "Meadow_Calm_Melody";

    /// <summary>The calm opening's drums.</summary>
    public const string CalmDrums = "Meadow_Calm_Drums";

    /// <summary>The rising middle's tune.</summary>
    public const string RisingMelody = "Meadow_Rising_Melody";

    /// <summary>The rising middle's drums.</summary>
    public const string RisingDrums = "Meadow_Rising_Drums";

    /// <summary>The battle's tune.</summary>
    public const string BattleMelody = "Meadow_Battle_Melody";

    /// <summary>The battle's drums.</summary>
    public const string BattleDrums = "Meadow_Battle_Drums";

    private const string Chords = "G2 D3 E2m C3 G2 D3 C3 D3";

    /// <summary>Every score of the family by clip id.</summary>
    public static readonly (string Id, Action<LoopBuilder> Write)[] Scores =
    [
        (CalmMelody, Calm),
        (CalmDrums, loop =>
        {
            Beat(loop, kick: "x.......x.......", snare: "", hat: "..x...x...x...x.", volume: 0.8f);
            Hits(loop, Percussion.Shaker, "xoxoxoxoxoxoxoxo", 0.45f);
        }),
        (RisingMelody, Rising),
        (RisingDrums, loop =>
        {
            Beat(loop, kick: "x.....x.x.......", snare: "....x.......x...", hat: "x.o.x.o.x.o.x.o.", volume: 0.85f);
            Hits(loop, Percussion.Shaker, "..o...o...o...o.", 0.35f);
        }),
        (BattleMelody, Battle),
        (BattleDrums, loop =>
        {
            Beat(loop, kick: "x...x...x...x...", snare: "....x.......x..o", hat: "xoxoxoxoxoxoxoxo", volume: 0.9f);
            Hits(loop, Percussion.Clap, "....x.......x...", 0.35f);
            Hit(loop, Percussion.Crash, 0, 0.5f);
            Hits(loop, Percussion.HighTom, new string('.', 16 * 7) + "........x.x.o...", 0.3f);
            Hits(loop, Percussion.LowTom, new string('.', 16 * 7) + "............x.x.", 0.3f);
        }),
    ];

    private static void Calm(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.18f);
        Bass(loop, Chords, "R_._5_._", 0.5f);
        Arpeggio(loop, Chords, "0.2.1.2.0.2.1.2.", 0.2f);
        Line(loop, Instrument.Flute,
            "B4 _ D5 _ G5 _ _ _ F#5 _ _ _ A5 _ _ _ G5 _ E5 _ B4 _ _ _ C5 _ E5 _ G5 _ _ _ " +
            "B4 _ D5 _ G5 _ A5 _ B5 _ _ _ A5 _ F#5 _ G5 _ E5 _ C5 _ E5 _ D5 _ _ _ _ _ . .", 0.5, 0.4f);
    }

    private static void Rising(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.14f);
        Bass(loop, Chords, "R_R_5_R_", 0.5f);
        Arpeggio(loop, Chords, "0121012101210121", 0.16f);
        Line(loop, Instrument.Lead,
            "G5 . G5 A5 B5 _ A5 G5 F#5 _ D5 _ A5 _ F#5 _ E5 . E5 F#5 G5 _ B5 _ C6 _ B5 _ G5 _ E5 _ " +
            "G5 . G5 A5 B5 _ D6 _ D6 _ A5 _ F#5 _ A5 _ G5 _ E5 _ C5 _ E5 G5 F#5 _ A5 _ D6 _ _ _", 0.5, 0.3f);
    }

    private static void Battle(LoopBuilder loop)
    {
        Pad(loop, Chords, 0.12f);
        Bass(loop, Chords, "RR5RR58R", 0.5f);
        Arpeggio(loop, Chords, "0123012301230123", 0.14f, octaves: 1);
        Line(loop, Instrument.Lead,
            "B5 A5 G5 A5 B5 _ D6 _ A5 G5 F#5 G5 A5 _ D5 _ G5 F#5 E5 F#5 G5 _ B5 _ C6 B5 A5 G5 E5 _ G5 _ " +
            "B5 A5 G5 A5 B5 _ D6 _ D6 _ A5 _ F#5 A5 D6 _ E6 D6 C6 B5 G5 _ E5 _ F#5 G5 A5 B5 A5 _ F#5 _", 0.5, 0.3f);
    }
}
