/*
 * Plays sounds through AudioSystem and examines what the mixer puts out, so it covers the player
 * and the mix as well as the clips. StartPlayer sets up the sounds and the player and empties the
 * recording; it has to run before a sound is looked up and played. One test renders the same sound
 * twice, alone and joined by another, and compares the tails. The other records a whole busy
 * battle and checks its peak.
 */
using Content;
using Engine.Assets;
using Engine.Audio;
using Engine.Hosting;
using Bench.Audio;
using Engine.Objects;
using Engine.Tests.Audio;
using Game.Tests.Support;
using Systems.Audio;
using Content.Audio;

namespace Game.Tests.Audio;

/// <summary>The game's sounds as a player hears them: played through the sound effects player into the mixer of a
/// recording host.</summary>
public sealed class SoundOutputTests : GameTestHost
{
    public SoundOutputTests()
        : base(() => new RecordingHost())
    {
    }

    private RecordingHost Recorder => (RecordingHost)Host;

    private static AudioData Sound(string id) =>
        AssetRegistry.Get<AudioData>(id);

    private float[] Left() => SignalMeter.Left(Recorder.Recording.Samples);

    private void StartPlayer()
    {
        GameAudio.Register();
        GameAudio.Fill(new GameObject("Audio").AddComponent<AudioSystem>());
        Host.Step();
        Recorder.Recording.Clear();
    }

    [Theory]
    [InlineData(HitSounds.Explode, WeaponSounds.ShotAutomatic)]
    [InlineData(HitSounds.Hit, UiSounds.ClickId)]
    public void A_sound_keeps_its_volume_when_a_later_sound_starts(string first, string later)
    {
        StartPlayer();
        // Returns the frame its run starts at. Both runs step the host 92 times, so equal offsets
        // from their starts are equal moments of the first sound.
        int Render(bool withLater)
        {
            int at = Recorder.Recording.Frames;
            AudioSystem.PlayAudio(Sound(first));
            Host.Step(2);
            if (withLater)
                AudioSystem.PlayAudio(Sound(later));
            Host.Step(90);
            return at;
        }

        int alone = Render(false), joined = Render(true);

        // Past the later sound's end, the first one's tail sounds as it would have alone.
        float[] left = Left();
        // The later sound starts 2 frames after the first, so it is over at 2/60 s plus its
        // length; 10 ms more keep its very end out of the comparison.
        int from = Recorder.Recording.FrameAt(2 / 60.0 + Sound(later).Lenght + 0.01);
        int to = Recorder.Recording.FrameAt(2 / 60.0 + Sound(first).Lenght);
        // Without this a later sound that outlasts the first would leave no samples to compare,
        // and the test would pass empty.
        Assert.True(to > from + 100);
        float largest = 0f;
        for (int i = from; i < to; i++)
            largest = MathF.Max(largest, MathF.Abs(left[joined + i] - left[alone + i]));
        Assert.True(largest < 1e-4f, $"the tail moved by up to {largest}");
    }

    [Fact]
    public void A_busy_battle_never_reaches_full_scale()
    {
        BusyBattle.Play(Recorder);

        ReadOnlySpan<float> mix = Recorder.Recording.Samples;
        Assert.Equal(0, AudioLevels.ClippedSamples(mix));
        // The lower bound proves that something was heard; the factor on the ceiling only allows
        // for rounding.
        Assert.InRange(AudioLevels.Peak(mix), 0.1f, AudioEngine.Ceiling * 1.0001f);
    }
}
