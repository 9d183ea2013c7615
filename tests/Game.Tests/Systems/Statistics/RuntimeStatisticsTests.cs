/*
 * Checks the statistics of one run: what is counted, how the counts become a score and a text, and
 * how they are added to the lifetime profile. Hits and kills travel through the static
 * HitProcessor and OnKillNotifier, as in the game, while mined blocks are reported by a direct
 * call. Experience, player level and game result are not counted by the object but read from
 * static members, so tests set these before asking for a score. The last tests cover readers of
 * those numbers, such as reputation and unlock conditions, and the shutdown.
 */
using System.Numerics;
using Characters;
using Containers;
using Content;
using EntryPoints;
using Game.Tests.Support;
using LevelController;
using Systems.Damage;
using Systems.Hit;
using Systems.Kill;
using Systems.Progression;
using Systems.SaveSystem;
using Systems.Statistics;
using Systems.Upgrades;

namespace Game.Tests.Systems.Statistics;

public sealed class RuntimeStatisticsTests : ProfileFixture
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts with its own counters.
    /// </summary>
    private readonly RuntimeStatistics _statistics = new();

    public RuntimeStatisticsTests()
    {
        // Kills reach the statistics through this notifier, so it is activated before the first
        // kill is sent.
        OnKillNotifier.Activate();
        _statistics.Initialize(new StatisticsTable());
    }

    /// <summary>
    /// Raises the damage event rather than calling the statistics, so the subscription made by
    /// Initialize is tested too.
    /// </summary>
    private static void Hit(float value, DamageSourceType source) =>
        HitProcessor.RaiseTakeDamage(new DamageInfo(value, Vector2.Zero, false, source));

    /// <summary>
    /// The source decides whether the kill is credited to the player; by default it is a direct
    /// hit.
    /// </summary>
    private static void Kill(EnemyType type, DamageSourceType source = DamageSourceType.PlayerDirect) =>
        OnKillNotifier.SendOnKillWithKilledData(7, new KilledData(new EnemyInfo(type, 1f), new DamageInfo(5f, Vector2.Zero, false, source), Vector3.Zero));

    // 1000 damage, 100 kills, 5 ore blocks, 300 experience, player level 4.
    private void PlayTheExampleRun()
    {
        Hit(1000f, DamageSourceType.PlayerDirect);
        for (int i = 0; i < 100; i++)
            Kill(EnemyType.Enemy);
        for (int i = 0; i < 5; i++)
            _statistics.OnGoldCollected(Vector3.Zero);
        // Experience is supplied by a delegate and the level by a static property, so neither
        // depends on the kills above.
        RuntimeStatistics.ExperienceCollected = () => 300f;
        UpgradesDataContainer.PlayerLevelExpirience = 4;
    }

    /// <summary>
    /// Both cases play the same run, so the difference of 1000 between the scores is the victory
    /// bonus alone.
    /// </summary>
    [Theory]
    [InlineData(GameResult.Lose, 295)]
    [InlineData(GameResult.Win, 1295)]
    public void The_score_adds_each_counter_times_its_factor_and_the_victory_bonus(GameResult result, int score)
    {
        PlayTheExampleRun();
        RuntimeDataContainer.GameResult = result;
        Assert.Equal(score, _statistics.CalculateScore());
    }

    /// <summary>
    /// The fraction of each hit is dropped: 0.9 adds 0 and 12.7 adds 12. Damage from fire or over
    /// time counts as the player's, whereas 50 from an enemy leaves the total at 0.
    /// </summary>
    [Theory]
    [InlineData(0.9f, DamageSourceType.PlayerDirect, 0)]
    [InlineData(12.7f, DamageSourceType.Fire, 12)]
    [InlineData(3.99f, DamageSourceType.PlayerPickaxe, 3)]
    [InlineData(40f, DamageSourceType.DOT, 40)]
    [InlineData(50f, DamageSourceType.Enemy, 0)]
    public void Each_hit_by_the_player_adds_its_whole_part_and_hits_by_enemies_add_nothing(float value, DamageSourceType source, int dealt)
    {
        Hit(value, source);
        Assert.Equal(dealt, _statistics.DamageDealt);
    }

    [Fact]
    public void Kills_by_the_player_count_in_total_and_per_type_and_kills_by_enemies_do_not()
    {
        Kill(EnemyType.Enemy);
        Kill(EnemyType.Enemy, DamageSourceType.Fire);
        Kill(EnemyType.Boss, DamageSourceType.PlayerIndirect);
        Kill(EnemyType.Cactus, DamageSourceType.Enemy);

        Assert.Equal(3, _statistics.KilledCounter);
        // The cactus was killed by an enemy, so it must be missing from the dictionary altogether,
        // not present with a count of 0.
        Assert.Equal(new Dictionary<EnemyType, uint> { [EnemyType.Enemy] = 2, [EnemyType.Boss] = 1 }, _statistics.Killed);
    }

    [Fact]
    public void Clear_forgets_the_run_and_the_next_run_counts_from_nothing()
    {
        PlayTheExampleRun();
        _statistics.Clear();
        // A kill after Clear shows two things: the counter restarts, giving 1 and not 101, and the
        // object is still listening, so a new run needs no second Initialize.
        Kill(EnemyType.Boss);

        Assert.Equal((0, 1, 0), (_statistics.DamageDealt, _statistics.KilledCounter, _statistics.GoldBlocksCounter));
        Assert.Equal(new Dictionary<EnemyType, uint> { [EnemyType.Boss] = 1 }, _statistics.Killed);
    }

    [Fact]
    public void A_mined_block_is_counted_before_the_gold_counter_hears_where_it_was()
    {
        var heard = new List<(Vector3, int)>();
        // The handler records the counter at the moment it is called. Seeing 1 rather than 0
        // proves that the count is raised before the event, so listeners can read the new total.
        RuntimeStatistics.OnGoldBlockCollected += p => heard.Add((p, _statistics.GoldBlocksCounter));
        _statistics.OnGoldCollected(new Vector3(3f, 4f, 0f));
        Assert.Equal([(new Vector3(3f, 4f, 0f), 1)], heard);
    }

    /// <summary>
    /// The player's level is 4 in this run but has no line in the text. The blank lines and the
    /// closing line break are part of the expected result.
    /// </summary>
    [Theory]
    [InlineData("en", "Damage dealt = 1000\nKilled = 100\n\nGold blocks collected = 5\n\nExperience collected = 300\n")]
    [InlineData("ru", "Нанесено урона = 1000\nУбито = 100\n\nДобыто золотых блоков = 5\n\nСобрано опыта = 300\n")]
    public void The_breakdown_lists_damage_kills_ore_and_experience_under_their_localized_labels(string locale, string text)
    {
        LoadLocalization(locale);
        PlayTheExampleRun();
        Assert.Equal(text, _statistics.CalculateScoreText());
    }

    [Theory]
    [InlineData(GameResult.Lose, 0)]
    [InlineData(GameResult.Win, 1)]
    public void Saving_adds_the_run_to_the_lifetime_statistics_and_a_win_records_the_level(GameResult result, int wins)
    {
        var level = new LevelSettigns("Canyon", "");
        RuntimeDataContainer.CurrentLevelSettings = level;
        RuntimeDataContainer.CurrentDifficultyLevel = 2;
        RuntimeDataContainer.GameResult = result;
        // Starting from nonzero totals shows that saving adds instead of overwriting: 10 + 1000 =
        // 1010 damage and 7 + 100 = 107 kills.
        Profile.Statistic.DamageDealt = 10;
        Profile.Statistic.RegisterKilledEnemies(new Dictionary<EnemyType, uint> { [EnemyType.Enemy] = 7 });
        PlayTheExampleRun();
        // Cleared after the setup, so the final check can pass only if saving itself marks the
        // profile as changed.
        Profile.IsDirty = false;

        _statistics.OnLevelCompleteSaveStatistics();

        var saved = Profile.Statistic;
        Assert.Equal((1010u, 5u, 107u), (saved.DamageDealt, saved.GoldCollectedCount, saved.GetAllKilledEnemiesCount(EnemyType.Enemy)));
        // A win on difficulty 2 gives one completion and a maximum difficulty of 2; a loss leaves
        // both at 0, though the counters above are still saved.
        Assert.Equal((wins, wins * 2), (saved.GetLevelCompletedCount("Canyon"), saved.GetMaxCompletedDifficultyForLevel("Canyon")));
        Assert.True(Profile.IsDirty);
    }

    [Fact]
    public void Reputation_counts_recorded_victories_and_ordinary_kills_and_rounds_down()
    {
        // A profile without victories or kills has no reputation.
        Assert.Equal(0, SavesHelper.CalculateReputation());
        ProjectEntryPoint.StatisticsTable = new StatisticsTable();
        Profile.Statistic.OnLevelCompleted("Canyon", 0);
        Profile.Statistic.OnLevelCompleted("Canyon", 1);
        Profile.Statistic.OnLevelCompleted("Meadow", 0);
        // Three victories are recorded above, two of them on the same level at different
        // difficulties. The boss kills are there to show that only ordinary enemies add to the
        // result, and 49 is chosen so that rounding down matters.
        Profile.Statistic.RegisterKilledEnemies(new Dictionary<EnemyType, uint> { [EnemyType.Enemy] = 49, [EnemyType.Boss] = 100 });

        Assert.Equal(19, SavesHelper.CalculateReputation());
    }

    [Theory]
    [InlineData(UnlockConditionType.KillEnemyCountInOneLevel, 0, 0, false)]
    [InlineData(UnlockConditionType.KillEnemyCountInOneLevel, 3, 2, false)]
    [InlineData(UnlockConditionType.KillEnemyCountInOneLevel, 3, 3, true)]
    [InlineData(UnlockConditionType.GoldCollectedInOneLevel, 2, 1, false)]
    [InlineData(UnlockConditionType.GoldCollectedInOneLevel, 2, 2, true)]
    public void One_run_conditions_read_the_current_run_and_a_type_never_killed_does_not_hold(UnlockConditionType type, int value,
        int done, bool holds)
    {
        // The lifetime totals of 50 would satisfy each of these conditions, so a false result
        // proves that only the current run is read.
        Profile.Statistic.RegisterKilledEnemies(new Dictionary<EnemyType, uint> { [EnemyType.Boss] = 50 });
        Profile.Statistic.GoldCollectedCount = 50;
        // An ordinary kill must not count towards the boss condition. In the first case no boss
        // has died, so the condition fails even though the required value is 0.
        Kill(EnemyType.Enemy);
        for (int i = 0; i < done; i++)
        {
            Kill(EnemyType.Boss);
            _statistics.OnGoldCollected(Vector3.Zero);
        }
        Assert.Equal(holds, new GlobalUnlockCondition(type, value, EnemyType.Boss).TryUnlock());
    }

    [Fact]
    public void After_the_shutdown_nothing_more_is_counted()
    {
        // Disposing must detach the object from the static hit and kill events; otherwise the two
        // calls below would still raise the counters.
        _statistics.Dispose();
        Hit(10f, DamageSourceType.PlayerDirect);
        Kill(EnemyType.Enemy);
        Assert.Equal((0, 0), (_statistics.DamageDealt, _statistics.KilledCounter));
        Assert.Null(RuntimeStatistics.Instance);
    }
}
