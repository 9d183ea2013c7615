/*
 * Puts every network in StandInAds.Networks through the same rewarded endings, with scripts in
 * place of real ads. Each test builds a service, steps the host for a second so that an ad can
 * load, requests it and then steps on until the ending has played out. Answers gather in _answers,
 * while _popups presses OK on the messages shown after a failure.
 */
using Game.Tests.Support;
using StandIns;
using Systems.Ads;

namespace Game.Tests.Ads;

/// <summary>Every ad service gives every rewarded request exactly one answer, however its network ends the ad.</summary>
public sealed class RewardedAnswerTests : GameTestHost
{
    private readonly MessagePopups _popups;
    private readonly List<string> _answers = new();

    public RewardedAnswerTests() => _popups = new MessagePopups();

    /// <summary>
    /// Pairs each network with all six endings, so a network added to the list is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (string network in StandInAds.Networks)
        {
            cases.Add(network, "watched", "granted");
            cases.Add(network, "closed early", "refused");
            cases.Add(network, "reward reported after the close", "granted");
            cases.Add(network, "fails to show", "refused after OK");
            cases.Add(network, "never answers", "refused after OK");
            cases.Add(network, "no fill", "refused after OK");
        }
        return cases;
    }

    /// <summary>
    /// "no fill" is handled by the last arm, and so is any name not listed; a new ending in Cases
    /// needs its own arm here or it will be run as "no fill".
    /// </summary>
    private static AdScript Script(string ending) => ending switch
    {
        "watched" => StandInAds.Quick(),
        "closed early" => StandInAds.Quick(AdOutcome.ClosedEarly),
        "reward reported after the close" => StandInAds.Quick(AdOutcome.RewardAfterClose),
        "fails to show" => StandInAds.Quick(AdOutcome.FailsToShow),
        "never answers" => StandInAds.Quick(AdOutcome.NoAnswer),
        _ => StandInAds.Quick(fills: false),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rewarded_request_gets_exactly_one_answer(string network, string ending, string expected)
    {
        var ads = StandInAds.Build(network, rewarded: Script(ending));
        Host.Step(60);

        ads.TryShowRewardedAd(() => _answers.Add("granted"), () => _answers.Add("refused"));
        // handled lives outside the loop because PressOk takes it by reference and the last call
        // has to carry on from the same value.
        int handled = 0, pressed = 0;
        // Long enough for the longest wait: an ad that never answers is given up after its limit.
        for (int frame = 0; frame < (BaseAdsService.ShowAnswerLimit + 5f) * 60; frame++)
        {
            Host.Step();
            // OK is pressed only while no answer has come, so pressed counts the popups that the
            // answer depended on.
            if (_answers.Count == 0)
                pressed += _popups.PressOk(ref handled);
        }
        // One more press after the answer, left out of the count, shows that a late OK adds no
        // second answer.
        _popups.PressOk(ref handled);

        // "refused after OK" and "refused" end in the same answer; the count on the next line
        // tells them apart, with 1 press for the former and 0 for the others.
        Assert.Equal(new[] { expected == "granted" ? "granted" : "refused" }, _answers);
        Assert.Equal(expected == "refused after OK" ? 1 : 0, pressed);
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void A_second_request_while_the_first_waits_refuses_the_first_and_a_granted_reward_pushes_the_interstitials_back(string network)
    {
        var ads = StandInAds.Build(network);
        Host.Step(60);

        ads.TryShowRewardedAd(() => _answers.Add("a granted"), () => _answers.Add("a refused"));
        // Made without a step in between, so the first request is still open and must be refused
        // first.
        ads.TryShowRewardedAd(() => _answers.Add("b granted"), () => _answers.Add("b refused"));
        Host.Step(5 * 60);
        int handled = 0;
        _popups.PressOk(ref handled);

        Assert.Equal("a refused", _answers[0]);
        // The second request may be granted or refused depending on the network, but it must be
        // answered once.
        Assert.Single(_answers, answer => answer.StartsWith('b'));
        // Only a granted reward moves the timer, and it moves it below zero, which lengthens the
        // wait for the next interstitial.
        if (_answers.Contains("b granted"))
            Assert.True(ads.InterstitialTimer < 0f, $"the timer is {ads.InterstitialTimer} after a reward");
    }

    public static TheoryData<string> Networks() => new(StandInAds.Networks);

    [Theory]
    [MemberData(nameof(Networks))]
    public void A_missing_callback_is_skipped(string network)
    {
        using var log = new LogRecorder();
        var ads = StandInAds.Build(network, rewarded: StandInAds.Quick(AdOutcome.ClosedEarly));
        Host.Step(60);

        // An ad closed early leads to the refusal callback, which is null here and has to be
        // skipped without an error.
        ads.TryShowRewardedAd(null!, null!);
        // The next ad is loaded by then on every network.
        Host.Step(6 * 60);
        // Only the grant callback is missing this time; the refusal must still arrive, which also
        // shows that the service kept working after the first request.
        ads.TryShowRewardedAd(null!, () => _answers.Add("refused"));
        Host.Step(3 * 60);

        Assert.Equal(new[] { "refused" }, _answers);
        Assert.Empty(log.Errors);
    }
}
