/*
 * Opens the rate popup over the booted menu and checks what its stars and its Rate, Later and
 * Never buttons do to the profile and to the platform. RatingPlatform stands in for the platform
 * and counts rating requests, so a test can tell a forwarded rating from a popup that merely
 * closed. Open shows the popup and lets it settle, and Lit reads which stars are active, in order.
 */
using Systems.Ads;
using Systems.Platform;
using Systems.SaveSystem;
using UI.Modules.UI.Popups.RateMePopup;

namespace Game.Tests.UI;

/// <summary>A platform that counts its rating actions.</summary>
public sealed class RatingPlatform : BasePlatformService
{
    public int Ratings { get; private set; }

    public override bool IsAdsAllowed => false;
    public override bool LeaderboardAllowed => false;
    public override bool IsPC => false;
    public override bool CanShowRateMe => true;
    public override IAdsService? AdsService => null;
    public override void ShowRateMeOnNativePlatfromSide() => Ratings++;
    public override Task InitializeAsync() => Task.CompletedTask;
    /// <summary>
    /// Saving and loading use the file storage, so the profile behaves as in the game while only
    /// the rating call is replaced.
    /// </summary>
    public override bool Save(PlayerSavesProfile playerSaves) => FileProfileStorage.Save(playerSaves);
    public override PlayerSavesProfile Load() => FileProfileStorage.Load(logText: false);
}

public sealed class RateMePopupTests : IDisposable
{
    private readonly HubFixture _hub = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the platform already exists when Boot
    /// runs.
    /// </summary>
    private readonly RatingPlatform _platform = new();

    public RateMePopupTests() => _hub.Boot();

    public void Dispose() => _hub.Dispose();

    private static RateMePopupView View => HubFixture.ViewOf<RateMePopupView>();

    private static bool Shown => HubFixture.UI.IsScreenShowed<RateMePopupController>();

    private void Open()
    {
        HubFixture.UI.ShowScreen<RateMePopupController>();
        _hub.Settle();
    }

    private static bool[] Lit() => View.StarsActivated.Select(star => star.ActiveSelf).ToArray();

    [Theory]
    // the star clicked before Rate (none: the five lit at the show) → the platform's rating asked for
    [InlineData(null, true)]
    [InlineData(4, true)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Rate_stops_the_prompt_for_good_and_hands_four_or_five_stars_to_the_platform(int? star, bool rated)
    {
        Open();
        if (star is { } index)
            _hub.Click(View.Stars[index]);
        // Star indices start at zero and a click lights everything up to it: index 2 lights three
        // stars, which is too few for the platform, while index 3 lights four and is forwarded.
        // With no click the expected index is 4, hence all five.
        Assert.Equal(Enumerable.Range(0, 5).Select(k => k <= (star ?? 4)), Lit());

        _hub.Click(View.RateButton);
        _hub.Settle();

        Assert.False(Shown);
        Assert.False(SaveService.Profile!.CanShowRateMe);
        Assert.Equal(rated ? 1 : 0, _platform.Ratings);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Later_leaves_the_prompt_to_come_again_and_Never_stops_it_without_a_rating(bool later, bool canShowAfter)
    {
        Open();
        // Cleared after opening, so the flag checked below reflects only the button press. Later
        // must leave it false, and Never must set it.
        SaveService.Profile!.IsDirty = false;

        _hub.Click(later ? View.LaterButton : View.NeverButton);
        _hub.Settle();

        Assert.False(Shown);
        Assert.Equal((canShowAfter, !later), (SaveService.Profile.CanShowRateMe, SaveService.Profile.IsDirty));
        Assert.Equal(0, _platform.Ratings);
    }

    [Fact]
    public void Many_shows_leave_one_handler_per_star_and_each_show_starts_with_five_stars_lit()
    {
        // A pass shows the popup twice and closes it once with the normal hide and once
        // immediately, so both ways out are covered. If a show added its handlers again, the lists
        // checked after the seventh show would hold more than one entry.
        for (int i = 0; i < 3; i++)
        {
            Open();
            Assert.All(Lit(), Assert.True);
            // Leaves two stars lit, so the next show has something to reset.
            _hub.Click(View.Stars[1]);
            HubFixture.UI.HideScreen<RateMePopupController>();
            _hub.Settle();
            Open();
            HubFixture.UI.HideScreenImmediately<RateMePopupController>();
        }
        Open();

        Assert.All(View.Stars, star => Assert.Single(star.OnPointerClickCallback!.GetInvocationList()));
        Assert.All(new[] { View.RateButton, View.LaterButton, View.NeverButton },
            button => Assert.Single(button.OnPointerClickCallback!.GetInvocationList()));
        Assert.All(Lit(), Assert.True);
        _hub.Click(View.Stars[2]);
        Assert.Equal([true, true, true, false, false], Lit());
    }
}
