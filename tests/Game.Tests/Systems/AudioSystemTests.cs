/*
 * Exercises the sound player through its static entry points, PlayAudio, SetVolume and
 * ChangeMasterVolume, and reads the results from the player's source and the shared mixer.
 * CreatePlayer attaches the mixer and steps one frame, and tests that need a player call it first.
 */
using Content;
using Engine.Audio;
using Engine.Objects;
using Engine.Time;
using Game.Tests.Support;
using Systems.Audio;
using Content.Audio;

namespace Game.Tests.Systems;

public sealed class AudioSystemTests : GameTestHost
{
    private readonly AudioMixer _mixer = new();

    private AudioSystem CreatePlayer()
    {
        var player = new GameObject("Audio").AddComponent<AudioSystem>();
        player.Mixer = _mixer;
        Host.Step();
        return player;
    }

    [Fact]
    public void The_same_clip_plays_again_only_after_the_frame_spacing()
    {
        var player = CreatePlayer();
        var sound = GameAudio.Sound(UiSounds.ClickId);
        long first = GameTime.FrameCount;
        var started = new List<long>();
        for (int i = 0; i < 4; i++)
        {
            AudioSystem.PlayAudio(sound);
            // The last start is still reported on frames where the clip was held back, so a frame
            // already listed is skipped. Of four tries on consecutive frames, only the first and
            // the one three frames later start.
            if (player.TryGetLastStart(sound.Clip!.Name, out long frame) && !started.Contains(frame))
                started.Add(frame);
            Host.Step();
        }
        Assert.Equal(new[] { first, first + 3 }, started);
    }

    [Fact]
    public void Different_clips_are_spaced_apart_separately_and_the_source_takes_the_last_sound()
    {
        var player = CreatePlayer();
        var buy = GameAudio.Sound(UiSounds.BuyId);
        var reload = GameAudio.Sound(WeaponSounds.Reload);
        // Gives the second sound a priority of its own, so the source's settings show which sound
        // was applied last.
        reload.Priority = 10;
        AudioSystem.PlayAudio(buy);
        AudioSystem.PlayAudio(reload);
        Assert.True(player.TryGetLastStart("buy", out _));
        Assert.True(player.TryGetLastStart("reload", out _));
        Assert.Equal(10, player.Source.Priority);
        Assert.Equal(reload.Volume, player.Source.Volume);
        Assert.True(player.Source.IsPlaying);
    }

    [Fact]
    public void An_empty_sound_or_a_missing_player_plays_nothing()
    {
        // Runs before any player exists, so the call itself must not throw.
        AudioSystem.PlayAudio(GameAudio.Sound(UiSounds.ClickId));
        var player = CreatePlayer();
        AudioSystem.PlayAudio(new AudioData());
        AudioSystem.PlayAudio(null);
        Assert.False(player.Source.IsPlaying);
    }

    [Fact]
    public void A_second_player_destroys_itself()
    {
        var first = CreatePlayer();
        var second = new GameObject("Audio 2").AddComponent<AudioSystem>();
        Host.Step();
        // The later player goes and the first one stays as Instance.
        Assert.False(second.IsAlive);
        Assert.Same(first, AudioSystem.Instance);
    }

    /// <summary>
    /// Follows 20 * log10(linear): 0.5 gives -6.0206. By that formula 0.001 would give -60, but the
    /// expected value is already the -80 floor, which also covers 0, where the logarithm has no
    /// finite value.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.001f, -80f)]
    [InlineData(0f, -80f)]
    public void Effects_volume_is_set_in_decibels(float linear, float expectedDecibels)
    {
        CreatePlayer();
        AudioSystem.SetVolume(linear);
        Assert.True(_mixer.GetFloat(AudioMixer.AudioVolume, out float decibels));
        Assert.Equal(expectedDecibels, decibels, 3);
    }

    [Fact]
    public void Losing_focus_mutes_the_master_channel_only()
    {
        var player = CreatePlayer();
        AudioSystem.SetVolume(0.5f);
        // Effects and music get distinct levels first, so a mute that touched either channel would
        // show.
        _mixer.SetFloat(AudioMixer.MusicVolume, -3f);
        AudioSystem.ChangeMasterVolume(false);
        _mixer.GetFloat(AudioMixer.MasterVolume, out float master);
        _mixer.GetFloat(AudioMixer.AudioVolume, out float effects);
        _mixer.GetFloat(AudioMixer.MusicVolume, out float music);
        Assert.Equal((-80f, -6.0206f, -3f), (master, MathF.Round(effects, 4), music));
        AudioSystem.ChangeMasterVolume(true);
        _mixer.GetFloat(AudioMixer.MasterVolume, out master);
        Assert.Equal(0f, master);
        Assert.NotNull(player);
    }

    [Fact]
    public void The_four_sounds_are_audible()
    {
        var player = CreatePlayer();
        GameAudio.Fill(player);
        foreach (var sound in new[] { player.OnBuySound, player.RunEndSound, player.ReloadSound, player.ReloadEndSound })
        {
            Assert.False(sound.IsEmpty);
            Assert.True(sound.Volume > 0f);
            Assert.True(sound.Lenght > 0f);
        }
    }
}
