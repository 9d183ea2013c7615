/*
 * Checks the experience an enemy is worth, from the roll in EnemyRewardData, through the
 * KillReward component that reports it, to the settings json that supplies it. The rolls go
 * through the shared GameRandom, which the theory loads with scripted draws and Dispose resets
 * after each test.
 */
using Characters;
using Engine.Assets;
using Engine.Hosting;
using Engine.Objects;
using Engine.Randomness;
using Game.Tests.Support;

namespace Game.Tests.Characters;

public sealed class RewardTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        GameRandom.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// A draw must be strictly below its chance to pass, so 0.5 against 0.5 fails. The second draw
    /// is made only after the first passes: with chances 0.5 and 0.25, draws 0.1 and 0.2 give 10,
    /// 20, 40, while a first draw of 0.7 leaves the other untouched. A chance of zero or less takes
    /// no draw.
    /// </summary>
    [Theory]
    // chance x2, chance x4, draws, expected experience (base 10), draws taken
    [InlineData(1f, 0f, new[] { 0.99f }, 20f, 1)]
    [InlineData(0f, 1f, new[] { 0f }, 10f, 0)]
    [InlineData(-1f, 1f, new[] { 0f }, 10f, 0)]
    [InlineData(0.5f, 0f, new[] { 0.5f }, 10f, 1)]
    [InlineData(0.5f, 0f, new[] { 0.49f }, 20f, 1)]
    [InlineData(0.5f, 0.25f, new[] { 0.1f, 0.2f }, 40f, 2)]
    [InlineData(0.5f, 0.25f, new[] { 0.1f, 0.25f }, 20f, 2)]
    [InlineData(0.5f, 0.25f, new[] { 0.7f, 0f }, 10f, 1)]
    public void Experience_doubles_and_quadruples_on_its_draws(float x2, float x4, float[] draws, float expected, int taken)
    {
        var source = new ScriptedRandom(draws);
        GameRandom.Use(source);
        Assert.Equal(expected, new EnemyRewardData(10f, x2, x4).Exp);
        Assert.Equal(taken, source.Taken);
    }

    [Fact]
    public void A_reward_reports_the_authored_one_until_a_rolled_experience_is_set()
    {
        var reward = new GameObject("enemy").AddComponent<KillReward>();
        reward.AuthoredReward = new EnemyInfo(EnemyType.Cactus, 3f);
        Assert.Equal(new EnemyInfo(EnemyType.Cactus, 3f), reward.Reward);

        // An experience of 0 counts as not set, so the authored 3 stays in force.
        reward.SetReward(new EnemyRewardData(0f, 0f, 0f));
        Assert.Equal(new EnemyInfo(EnemyType.Cactus, 3f), reward.Reward);

        // Only the experience is replaced; the enemy type still comes from the authored reward.
        reward.SetReward(new EnemyRewardData(7f, 0f, 0f));
        Assert.Equal(new EnemyInfo(EnemyType.Cactus, 7f), reward.Reward);
    }

    [Fact]
    public void An_enemy_setting_reads_its_fields_from_json()
    {
        const string json = """
            { "_characterReference": "Enemy_Test", "_defaultHealth": 12.5,
              "_enemyRewardData": { "_exp": 4, "_chanceToX2": 1, "_chanceToX4": 0 } }
            """;
        Assert.True(SettingsJson.TryParse<EnemySetting>(json, "test", out var setting));
        Assert.Equal("Enemy_Test", setting.CharacterReference.AssetId);
        Assert.Equal(12.5f, setting.DefaultHealth);
        // The json gives 4 with a certain doubling and no quadrupling, hence 8.
        Assert.Equal(8f, setting.RewardData.Exp);
    }
}
