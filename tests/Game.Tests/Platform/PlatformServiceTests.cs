/*
 * Checks DefaultPlatformService together with the static state it feeds: the platform instance,
 * the ads instance and the answers of PlatformHelper. Each test builds its own service on the game
 * host. The profile test saves and loads through Player.json in the temporary folder.
 */
using Game.Tests.Support;
using Systems.Ads;
using Systems.Platform;
using Systems.SaveSystem;

namespace Game.Tests.Platform;

public sealed class PlatformServiceTests : GameTestHost
{
    private readonly TempProfileFolder _folder = new();

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_first_platform_stays_the_instance_and_each_brings_its_mock_ads()
    {
        var first = new DefaultPlatformService();
        var second = new DefaultPlatformService();
        Assert.Same(first, BasePlatformService.Instance);
        Assert.IsType<MockAdsService>(first.AdsService);
        // The two instances follow opposite rules: after two constructions the platform instance
        // is still the first one, while the ads instance belongs to the second.
        Assert.Same(second.AdsService, BaseAdsService.Instance);
    }

    [Fact]
    public void Helper_answers_follow_the_platform_and_desktop_input_follows_the_host()
    {
        // Asked before a platform is built, so the helper has to answer false here instead of
        // failing.
        Assert.False(PlatformHelper.IsAdsAllowed);
        var platform = new DefaultPlatformService();
        Assert.Equal((true, false, false), (PlatformHelper.IsAdsAllowed, PlatformHelper.LeaderboardAllowed, PlatformHelper.IsPC));
        platform.SetIsPC(true);
        Assert.True(PlatformHelper.IsPC);
        Assert.True(platform.CanShowRateMe);
    }

    [Fact]
    public void A_missing_or_broken_profile_loads_as_a_fresh_one_and_a_saved_one_comes_back()
    {
        var platform = new DefaultPlatformService();
        Assert.Equal(0u, platform.Load().SaveId);
        // Text that cannot be parsed must give the same SaveId 0 as the missing file above, with
        // no exception reaching the caller.
        File.WriteAllText(Path.Combine(_folder.Path, "Player.json"), "{ not json");
        Assert.Equal(0u, platform.Load().SaveId);

        var profile = new PlayerSavesProfile { SaveId = 7, AudioVolume = 0.25f };
        Assert.True(platform.Save(profile));
        var loaded = platform.Load();
        Assert.Equal((7u, 0.25f), (loaded.SaveId, loaded.AudioVolume));
    }

    [Fact]
    public void The_leaderboard_is_not_available()
    {
        var platform = new DefaultPlatformService();
        Assert.Throws<NotImplementedException>(() => platform.ReportScore(1, null));
    }
}
