using Engine.Diagnostics;

namespace StandIns;

/// <summary>One kind of ad of a stand-in network, played out as its <see cref="AdScript"/> says: loads that fill or
/// fail after their delay (or are never answered), and shows that put the stand-in's ad screen up for their seconds
/// and end as scripted. It logs what it does under the network's name.</summary>
internal sealed class ScriptedAds
{
    private readonly string _prefix;
    private readonly string _kind;
    private readonly AdScript _script;
    private int _loads;

    public ScriptedAds(string network, string kind, AdScript script)
    {
        _prefix = "Stand-in " + network + ": ";
        _kind = kind;
        _script = script;
        Network = network;
    }

    public string Network { get; }

    /// <summary>Answers a load with <paramref name="onLoaded"/> or <paramref name="onFailed"/> after the load's delay.</summary>
    public void Load(Action onLoaded, Action<string> onFailed)
    {
        int load = ++_loads;
        if (!_script.LoadAnswers)
        {
            Log.Info(_prefix + _kind + " load asked; it will not be answered");
            return;
        }
        StandInClock.After(_script.LoadSeconds, () =>
        {
            if (!_script.Fills || load <= _script.FailedLoads)
            {
                Log.Info(_prefix + "no " + _kind + " to give");
                onFailed("no fill");
                return;
            }
            Log.Info(_prefix + _kind + " filled");
            onLoaded();
        });
    }

    /// <summary>Shows the ad as scripted. <paramref name="onReward"/> is null for interstitials.</summary>
    public void Show(Action onShown, Action? onReward, Action onClosed, Action<string> onFailed)
    {
        switch (_script.Outcome)
        {
            case AdOutcome.FailsToShow:
                Log.Info(_prefix + _kind + " cannot be shown");
                StandInClock.After(0f, () => onFailed("the ad could not be shown"));
                return;
            case AdOutcome.NoAnswer:
                Log.Info(_prefix + _kind + " asked to show; nothing shows and nothing will be reported");
                return;
        }
        Log.Info(_prefix + _kind + " on screen");
        var screen = StandInScreen.Show(Network, char.ToUpperInvariant(_kind[0]) + _kind[1..], _script.ShowSeconds, isAd: true);
        onShown();
        float seconds = _script.Outcome == AdOutcome.ClosedEarly ? _script.ShowSeconds * 0.5f : _script.ShowSeconds;
        StandInClock.After(seconds, () =>
        {
            screen.Hide();
            switch (_script.Outcome)
            {
                case AdOutcome.Watched:
                    Report(onReward, "reward earned");
                    Log.Info(_prefix + _kind + " closed");
                    onClosed();
                    break;
                case AdOutcome.RewardAfterClose:
                    Log.Info(_prefix + _kind + " closed");
                    onClosed();
                    StandInClock.After(0.2f, () => Report(onReward, "reward earned, reported after the close"));
                    break;
                default:
                    Log.Info(_prefix + _kind + " closed before its end");
                    onClosed();
                    break;
            }
        });
    }

    private void Report(Action? onReward, string what)
    {
        if (onReward is null)
            return;
        Log.Info(_prefix + what);
        onReward();
    }
}
