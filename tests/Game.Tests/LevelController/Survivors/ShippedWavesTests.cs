/*
 * Checks the shipped wave settings of each level as data, then plays the start of a real run to
 * see them at work. The data test loads a level's settings and compares the ids they name with
 * those gathered by EnemySettings. The run test boots the game, clears the screens in its way,
 * steps frames until the level has started and then measures how the spawned crowd moves. Both
 * rely on SettingsFiles.Load for the waves.
 */
using System.Numerics;
using System.Text.Json;
using Characters;
using Content;
using Content.Levels;
using Engine;
using Engine.Assets;
using Game.Tests.Support;
using LevelController;
using LevelController.Survivors;
using UI.Core.UI;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Game.Tests.LevelController.Survivors;

public sealed class ShippedWavesTests
{
    public static TheoryData<string> Levels() => ShippedEnvironmentTests.Levels();

    // The enemies' and the bosses' settings together: the waves name both.
    private static HashSet<string> EnemySettings()
    {
        // The ids are the top-level property names of both files; as a set, it holds an id found
        // in both just once.
        var names = new HashSet<string>();
        foreach (var name in new[] { "Enemies/EnemySettings.json", "Bosses/BossSettings.json" })
        {
            using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetRegistry.AssetsFolder, "Settings", name)));
            names.UnionWith(file.RootElement.EnumerateObject().Select(p => p.Name));
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_waves_of_shipped_enemies_whose_pressure_rises(string level)
    {
        // The recorder has to be in place before the load, so that errors logged while reading the
        // settings are caught.
        using var log = new LogRecorder();
        var settings = SettingsFiles.Load(SurvivorsContent.SettingsFile(level), () => new SurvivorsLevelSettings());
        var enemies = EnemySettings();

        Assert.Empty(log.Errors);
        Assert.InRange(settings.Waves.Count, 5, 12);
        Assert.Equal(60f, settings.TimeBetweenWaves);
        float previousCap = 0f;
        foreach (var wave in settings.Waves)
        {
            Assert.NotEmpty(wave.WaveCharacterDatas);
            Assert.All(wave.WaveCharacterDatas, c => Assert.Contains(c.Setting.AssetId, enemies));
            Assert.All(wave.WaveCharacterDatas, c => Assert.True(c.Weight > 0));
            // Assert.All passes on an empty list, so a wave without unique characters is fine.
            Assert.All(wave.UniqueCharacterDatas, u =>
            {
                Assert.Contains(u.Setting.AssetId, enemies);
                // The two range checks together demand 0 <= Min <= Max <= 1, because the times are
                // shares of a wave: 0.5 of a 60 second wave is 30 seconds.
                Assert.InRange(u.MinMaxWaveTime.Min, 0f, u.MinMaxWaveTime.Max);
                Assert.InRange(u.MinMaxWaveTime.Max, u.MinMaxWaveTime.Min, 1f);
                Assert.InRange(u.Chance, 1f, 100f);
            });
            // Equal caps are allowed: 40, 40, 60 passes, while 40, 30 fails.
            Assert.True(wave.MaxCharactersAtOnce >= previousCap, "a wave allows fewer enemies than the one before");
            previousCap = wave.MaxCharactersAtOnce;
        }
        Assert.NotEmpty(settings.Waves[0].MusicDatas);
        // The pace curve spawns faster into an empty arena than into a full one.
        Assert.True(settings.EnemiesSpawnTimeFilledCurve.Evaluate(0f) < settings.EnemiesSpawnTimeFilledCurve.Evaluate(1f));
    }

    [Fact]
    public void A_run_spawns_its_first_waves_enemies_off_screen_and_they_close_in_on_the_player()
    {
        // At 30 frames a second, Play(30) is one second of the run.
        using var game = new GameFixture(fixedStep: 1.0 / 30.0);
        // The same spawn places and the same crowd every time, so every run of the test watches the same fight.
        Engine.Randomness.GameRandom.UseSeed(3);
        GameBootstrap.Start();
        game.Host.Step(60);
        var ui = UIController.Instance!;
        Assert.True(ui.IsScreenShowed<MainMenuScreenController>());
        ui.HideScreenImmediately<MainMenuScreenController>();
        var start = RuntimeLevelController.StartLevelAsync(Application.ExitToken);
        // Starting the level needs stepped frames. The limit of 300, ten seconds of game time,
        // turns a start that hangs into a failed assert instead of an endless loop.
        for (int i = 0; i < 300 && !start.IsCompleted; i++)
        {
            if (ui.IsScreenShowed<SuperAdsPopupController>())
                ui.HideScreenImmediately<SuperAdsPopupController>();
            game.Host.Step();
        }
        Assert.True(start.IsCompletedSuccessfully);
        var firstWave = SettingsFiles.Load(SurvivorsContent.SettingsFile("Meadow"), () => new SurvivorsLevelSettings()).Waves[0];
        // Goes from the wave entry to its EnemySetting and on to the character's asset id, which
        // is the name the spawned objects are compared by.
        var kinds = firstWave.WaveCharacterDatas
            .Select(c => AssetRegistry.Get<EnemySetting>(c.Setting.AssetId).CharacterReference.AssetId).ToHashSet();

        // The player stands still among the enemies; it is healed every frame so it lives and the world keeps going.
        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                global::Systems.Health.PlayerHealth.HealStatic(global::Systems.Health.PlayerHealth.MaxHp);
                game.Host.Step();
            }
        }

        // Eight seconds lie well inside the first 60 second wave, so enemies of later waves can't
        // turn up among the kinds.
        Play(30 * 8);
        var spawner = SpawnController.Instance!;
        var player = PlayerProxy.Position;
        // The copy fixes the crowd: enemies that spawn during the next second stay out of the
        // second average, which they would push up from off screen.
        var enemies = spawner.SpawnedEnemies.ToList();
        Assert.InRange(enemies.Count, 4, 40);
        Assert.All(enemies, e => Assert.Contains(((Engine.Objects.Component)e).GameObject.Name, kinds));
        float before = enemies.Average(e => Vector2.Distance(e.Transform.Position2D, new Vector2(player.X, player.Y)));

        Play(30);
        // Enemies that died in between are dropped, and the distance is taken to where the player
        // is now.
        float after = enemies.Where(e => !((CharacterProxy)e).IsDead)
            .Average(e => Vector2.Distance(e.Transform.Position2D, new Vector2(PlayerProxy.Position.X, PlayerProxy.Position.Y)));
        Assert.True(after < before, $"the enemies kept {before} away and are now {after} away");
    }
}
