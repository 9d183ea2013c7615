/*
 * Follows the music through the menu, a run, the game over, a revival and the run end. It is
 * checked in two ways: by which PlayMusicData the music layers hold, and by the loudness of the
 * recorded output, which Heard measures over its last moments. Layer volumes are read with a
 * default that differs from the expected stored value, which tells a set volume from none.
 */
using Bench.WholeRun;
using Engine.Audio;
using EntryPoints;
using LevelController.Survivors;
using Systems.Audio;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.GameOverPopup;

namespace Game.Tests.WholeRun;

/// <summary>A whole run as it sounds: the music, heard through the mixer of a recording host with the sound effects
/// turned off so only the music is in the mix.</summary>
public sealed class WholeRunMusicTests : IDisposable
{
    /// <summary>
    /// Recording must be on here, because Heard relies on Player.Sound being present.
    /// </summary>
    private readonly WholeGame _game = new(seed: 11, profile: WholeGame.Veteran, recordSound: true);

    public void Dispose() => _game.Dispose();

    private GamePlayer Player => _game.Player;

    private static PlayMusicData? Melody => MusicSystem.Playing(MusicLayerType.Melody)?.PlayMusicData;

    // The music's level over the last second of output, in dBFS.
    private float Heard(double seconds = 1.0)
    {
        AudioRecording sound = Player.Sound!;
        // A recording shorter than the window is measured whole, instead of giving a negative
        // start below.
        int frames = Math.Min(sound.Frames, sound.FrameAt(seconds));
        // Each frame holds two samples, so the start is doubled: with 100,000 frames recorded and
        // 44,100 wanted, the slice starts at sample 111,800.
        return AudioLevels.ToDecibels(AudioLevels.Rms(sound.Samples[(2 * (sound.Frames - frames))..]));
    }

    [Fact]
    public void The_menus_music_gives_way_to_the_first_waves_at_the_run_start_and_the_run_end_stops_it()
    {
        Player.AwaitMenu();
        // Silenced before the five seconds played next, so the last second that Heard measures
        // holds no effects.
        AudioEngine.Current.Mixer.SetFloat(AudioMixer.AudioVolume, DecibelScale.Silence);
        Player.Play(5.0);
        Assert.Same(ProjectEntryPoint.MenuMusic, Melody);
        Assert.InRange(Heard(), -45f, -20f);

        Player.StartRun();
        var waves = SurvivorsLevelController.Instance!;
        PlayMusicData first = waves.Music[waves.Waves[0].MusicDatas];
        Assert.Same(first, Melody);
        Assert.Same(first, MusicSystem.Playing(MusicLayerType.Drums)!.PlayMusicData);
        // The offer at the run's start turned the melody down; once it closed the run's start gave it back.
        Assert.Equal(-1f, MusicSystem.GetVolumeForLayerOrDefault(MusicLayerType.Melody, -1f));
        Player.Play(5.0);
        Assert.InRange(Heard(), -45f, -20f);

        Player.Bot.Moves = false;
        Player.PlayUntilRunEnds();
        Assert.True(GamePlayer.IsShown<GameOverPopupController>());
        // The default is 1, so a 0 can only be a stored volume; elsewhere -1 or -2 coming back
        // means that none is set.
        Assert.Equal(0f, MusicSystem.GetVolumeForLayerOrDefault(MusicLayerType.Melody, 1f));
        Player.ExitToRunEnd();
        Assert.Null(Melody);
        Assert.Null(MusicSystem.Playing(MusicLayerType.Drums));
        // Half a second looks less far back, towards the time when the music still played.
        Assert.True(Heard(0.5) < -100f, $"the music still sounds at {Heard(0.5)} dBFS over the run-end popup");

        Player.LeaveRunEnd();
        Player.Play(5.0);
        Assert.Same(ProjectEntryPoint.MenuMusic, Melody);
        Assert.Equal(-2f, MusicSystem.GetVolumeForLayerOrDefault(MusicLayerType.Melody, -2f));
        Assert.InRange(Heard(), -45f, -20f);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_game_over_silences_the_melody_a_revival_gives_it_back_and_the_next_level_up_turns_it_down_until_a_pick()
    {
        Player.AwaitMenu();
        Player.StartRun();
        Player.Bot.Moves = false;
        Player.PlayUntilRunEnds();
        Assert.Equal(0f, MusicSystem.GetVolumeForLayerOrDefault(MusicLayerType.Melody, 1f));

        Player.Respawn();
        Player.AwaitScreen<ChooseUpgradePopupController>();
        Assert.Equal(ChooseUpgradePopupController.DuckedMelodyVolume,
            MusicSystem.GetVolumeForLayerOrDefault(MusicLayerType.Melody, 1f));
        Player.PickUpgrade();

        Assert.Equal(-1f, MusicSystem.GetVolumeForLayerOrDefault(MusicLayerType.Melody, -1f));
        Assert.Empty(_game.Errors);
    }
}
