using Containers;

namespace LevelController;

/// <summary>What follows a run's end: the rate-me prompt is due after a win on an even number of wins of the level
/// (the run already counted), or whenever the debug switch is on; an interstitial ad is asked for unless the prompt is
/// due and both the platform and the profile allow it.</summary>
public readonly record struct RunEndPrompt(bool RateMeDue, bool RequestInterstitial)
{
    /// <summary>Decides the prompt for a run that ended with <paramref name="result"/> on a level won
    /// <paramref name="levelCompletedCount"/> times.</summary>
    public static RunEndPrompt Decide(GameResult result, int levelCompletedCount, bool cheatsEnabled, bool platformCanShowRateMe,
        bool profileAllowsRateMe)
    {
        bool due = result == GameResult.Win && levelCompletedCount % 2 == 0 || cheatsEnabled;
        return new RunEndPrompt(due, !due || !platformCanShowRateMe || !profileAllowsRateMe);
    }
}
