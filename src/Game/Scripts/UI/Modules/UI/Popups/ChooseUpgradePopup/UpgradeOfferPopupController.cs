using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>
/// What the upgrade chooser and the ad offer share: each show and hide starts a new opening, so a rewarded ad that
/// answers for an earlier one is ignored; the offered cards are dropped once it has hidden.
/// </summary>
public abstract class UpgradeOfferPopupController<TView, TModel> : SubscribedScreenController<TView, TModel>
    where TView : BaseScreenView<TModel>
    where TModel : BaseScreenModel
{
    private int _opening;

    /// <summary>The cards on offer by their place in the row.</summary>
    protected abstract Dictionary<int, UpgradeButtonData> OfferedCards { get; }

    /// <summary>Subscribes the model's callbacks and fills the offer; runs at the start of every opening.</summary>
    protected abstract void PrepareOpening();

    /// <summary>Asks for a rewarded ad on behalf of this opening: the answer is dropped once the popup has hidden or
    /// shown again since.</summary>
    protected void AskRewardedAd(Action onGranted, Action onRefused) =>
        RewardedAsk.Ask(_opening, () => _opening, onGranted, onRefused);

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        _opening++;
        PrepareOpening();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token)
    {
        _opening++;
        OfferedCards.Clear();
        return Task.CompletedTask;
    }

    /// <summary>Hides at once; an ad still answering for this opening is then ignored.</summary>
    public override void HideImmediately()
    {
        _opening++;
        base.HideImmediately();
    }
}
