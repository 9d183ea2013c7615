using Systems.Platform;
using Systems.SaveSystem;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.RateMePopup;

/// <summary>Asks the player, after some won runs, to rate the game. Rate with four or five stars hands over to the
/// platform's own rating action; Rate with any stars, and Never, stop the prompt for good (kept in the profile); Later
/// leaves it to come again after a later run. The popup leaves the time scale as it is.</summary>
public sealed class RateMePopupController : SubscribedScreenController<RateMePopupView, RateMePopupModel>
{
    /// <summary>The highest star index that does not reach the platform's rating (three stars).</summary>
    public const int HighestUnsharedStar = 2;

    private readonly Action _onRate;
    private readonly Action _onLater;
    private readonly Action _onNever;

    /// <summary>Makes the controller with its handlers.</summary>
    public RateMePopupController()
    {
        _onRate = OnRateClicked;
        _onLater = OnLaterClicked;
        _onNever = OnNeverClicked;
    }

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        Model.OnNeverClicked = Model.OnNeverClicked.AddOnce(_onNever);
        Model.OnLaterClicked = Model.OnLaterClicked.AddOnce(_onLater);
        Model.OnRateClicked = Model.OnRateClicked.AddOnce(_onRate);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void Unsubscribe()
    {
        Model.OnNeverClicked = Model.OnNeverClicked.Without(_onNever);
        Model.OnLaterClicked = Model.OnLaterClicked.Without(_onLater);
        Model.OnRateClicked = Model.OnRateClicked.Without(_onRate);
    }

    private void OnRateClicked()
    {
        Hide();
        RefuseFurtherPrompts();
        if (Model.SelectedStar > HighestUnsharedStar)
            BasePlatformService.Instance?.ShowRateMeOnNativePlatfromSide();
    }

    private static void OnLaterClicked() => Hide();

    private static void OnNeverClicked()
    {
        RefuseFurtherPrompts();
        Hide();
    }

    private static void Hide() => UIController.Instance?.HideScreen<RateMePopupController>();

    private static void RefuseFurtherPrompts()
    {
        if (SaveService.Profile is { } profile)
            profile.CanShowRateMe = false;
    }
}
