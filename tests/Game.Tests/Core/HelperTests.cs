/*
 * Pins down exact results of shared helpers: number text, text masks, vector and grid arithmetic,
 * countdowns, the currency wallet and the kill notifier. Most are checked by value alone, while
 * the timers need the host stepped at 0.1 s a frame. The wallet works on the static profile, so
 * its test creates the platform and save services before it.
 */
using System.Numerics;
using Characters;
using Engine.Time;
using Extensions;
using Game.Tests.Support;
using Systems.Currency;
using Systems.Kill;
using Systems.Platform;
using Systems.SaveSystem;

namespace Game.Tests.Core;

public sealed class HelperTests : IDisposable
{
    private readonly GameFixture _game = new(fixedStep: 0.1);
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The float nearest 1.005 lies slightly below it, so it rounds to 1.00 and prints as 1. 0.125
    /// is an exact tie and goes to 0.12, not 0.13. -0.004 rounds to zero and must lose its minus
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(2f, "2")]
    [InlineData(2.5f, "2.5")]
    [InlineData(1.005f, "1")]
    [InlineData(0.125f, "0.12")]
    [InlineData(-3.456f, "-3.46")]
    [InlineData(-0.004f, "0")]
    [InlineData(-0.999f, "-1")]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.PositiveInfinity, "∞")]
    [InlineData(float.NegativeInfinity, "-∞")]
    public void Stat_numbers_print_with_up_to_two_decimals(float value, string expected) =>
        Assert.Equal(expected, StringExtensions.FloatToString(value));

    /// <summary>
    /// Progress times length gives the number of covered characters: 0.75 of 4 is 3, and 0.2 of 4
    /// is 0.8, cut to 0. Where the mask is shorter or null the covered places become spaces, and
    /// progress above 1 covers the whole text without running past it.
    /// </summary>
    [Theory]
    [InlineData("abcd", "xy", 0.75f, "xy d")]
    [InlineData("abcd", "xy", 0.2f, "abcd")]
    [InlineData("abcd", null, 1f, "    ")]
    [InlineData("", "xy", 1f, "")]
    [InlineData("abcd", "wxyz", 2f, "wxyz")]
    public void Masks_cover_the_first_characters(string text, string? mask, float progress, string expected) =>
        Assert.Equal(expected, AsyncExtensions.ApplyMask(text, mask, progress));

    [Fact]
    public void A_countdown_reports_every_frame_and_stops_with_the_world()
    {
        GameTime.TimeScale = 1f;
        var reports = new List<float>();
        var countdown = TimerExtensions.StartCountDownTimerWithOutput(0.5f, reports.Add, CancellationToken.None);
        // Half a second takes five frames; the other three would reveal a report made after the
        // end.
        _game.Host.Step(8);
        Assert.True(countdown.IsCompletedSuccessfully);
        // The first report comes after a frame has passed, so it is 0.4 and not 0.5. Rounding
        // removes the float error that repeated subtraction leaves.
        Assert.Equal(new[] { 0.4f, 0.3f, 0.2f, 0.1f, 0f }, reports.Select(r => MathF.Round(r, 4)));

        TimeExtensions.SetTimeScale(0f);
        var stopped = AsyncExtensions.DelaySecondsAsync(0.2f, CancellationToken.None);
        // On a running clock 0.2 s would be over after two frames; with scale 0 even ten do not
        // finish it.
        _game.Host.Step(10);
        Assert.False(stopped.IsCompleted);
    }

    [Fact]
    public void Vector_helpers_cut_toward_zero_and_rotate_counter_clockwise()
    {
        Assert.Equal(new Vector2Int(-1, 2), new Vector2(-1.7f, 2.9f).To_int2());
        var rotated = new Vector2(1, 0).RotateVector2(90);
        Assert.Equal(0f, rotated.X, 5);
        Assert.Equal(1f, rotated.Y, 5);
        // The largest component, not the vector's length, which would be about 7.14.
        Assert.Equal(5f, new Vector3(5, 5, 1).GetMaxLenght());
        // Grid helpers round down, unlike To_int2: -0.5 / 2 = -0.25 gives cell -1, and 3 / 2 gives
        // 1. Below, -3 / 2 rounds down to -2 and times 2 is -4.
        Assert.Equal(new Vector2Int(-1, 1), IndexExtensions.WorldPositionToCoordinate(new Vector2(-0.5f, 3f), new Vector2Int(2, 2)));
        Assert.Equal(new Vector2Int(-4, 2), IndexExtensions.FloorToMultipleOfX(new Vector2Int(-3, 3), new Vector2Int(2, 2)));
    }

    [Fact]
    public void The_wallet_seeds_from_the_profile_saturates_and_ignores_ad_currency()
    {
        _ = new DefaultPlatformService();
        // Not awaited: the test relies on the profile being in place when the call returns.
        new SaveService().OnInitializeAsync(Engine.Application.ExitToken);
        _ = new PlayerCurrencyWallet();
        var events = new List<(int, CurrencyType)>();
        PlayerCurrencyWallet.OnCurrencyChangedEvent += (v, t) => events.Add((v, t));

        PlayerCurrencyWallet.AddCurrency(5, CurrencyType.Gold);
        Assert.True(PlayerCurrencyWallet.TrySpendCurrency(5, CurrencyType.Gold));
        Assert.False(PlayerCurrencyWallet.TrySpendCurrency(1, CurrencyType.Gold));
        PlayerCurrencyWallet.AddCurrency(10, CurrencyType.Ads);
        PlayerCurrencyWallet.AddCurrency(int.MaxValue, CurrencyType.Gold);
        PlayerCurrencyWallet.AddCurrency(1, CurrencyType.Gold);

        // The refused spend and the Ads amount raise no event. Adding 1 to a full wallet leaves
        // the value at int.MaxValue, yet still raises one.
        Assert.Equal([(5, CurrencyType.Gold), (0, CurrencyType.Gold), (int.MaxValue, CurrencyType.Gold), (int.MaxValue, CurrencyType.Gold)], events);
        Assert.Equal(0, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Ads));
        Assert.Equal(int.MaxValue, SaveService.Profile!.Currency[CurrencyType.Gold]);
        Assert.True(SaveService.Profile.IsDirty);
    }

    [Fact]
    public void The_kill_bus_calls_every_kill_handler_before_any_id_handler_and_forgets_unsubscribed_ones()
    {
        // Sending before Activate must pass quietly, with nobody to receive it.
        OnKillNotifier.SendOnKill(default);
        OnKillNotifier.Activate();
        var calls = new List<string>();
        // A named function, because the same delegate is needed again to unsubscribe.
        void First(KilledData _) => calls.Add("kill 1");
        OnKillNotifier.Instance!.OnKill += First;
        OnKillNotifier.Instance.OnKill += _ => calls.Add("kill 2");
        OnKillNotifier.Instance.OnKillWithKilledData += (id, _) => calls.Add("id " + id);

        var data = new KilledData(new EnemyInfo(EnemyType.Enemy, 1f), default, Vector3.One);
        OnKillNotifier.SendOnKill(data);
        OnKillNotifier.SendOnKillWithKilledData(4, data);
        OnKillNotifier.Instance.OnKill -= First;
        OnKillNotifier.SendOnKill(data);

        // The two sends reach separate handlers: SendOnKill does not call the id handler, and the
        // id send does not repeat the kill handlers. Within one event the handlers run in the
        // order they subscribed.
        Assert.Equal(["kill 1", "kill 2", "id 4", "kill 2"], calls);
    }
}
