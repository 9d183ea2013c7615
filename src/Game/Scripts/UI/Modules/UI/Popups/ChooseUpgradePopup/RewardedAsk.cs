using Engine.Diagnostics;
using Systems.Ads;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>The rewarded ad the upgrade popups ask for: exactly one answer reaches them, and only while the opening
/// that asked is still the popup's current one.</summary>
internal static class RewardedAsk
{
    /// <summary>Asks the ad service for a rewarded ad on behalf of the opening <paramref name="opening"/>; the answer
    /// is dropped when <paramref name="currentOpening"/> has moved on by then. Without an ad service the answer is a
    /// refusal at once.</summary>
    public static void Ask(int opening, Func<int> currentOpening, Action onGranted, Action onRefused)
    {
        var request = new RewardedRequest(
            () => { if (currentOpening() == opening) onGranted(); },
            () => { if (currentOpening() == opening) onRefused(); });
        if (BaseAdsService.Instance is { } ads)
            ads.TryShowRewardedAd(request.Grant, request.Refuse);
        else
        {
            Log.Warning("No ad service: the rewarded ad is refused.");
            request.Refuse();
        }
    }
}
