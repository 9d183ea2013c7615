using Containers;
using Engine.Diagnostics;
using EntryPoints;
using Extensions;
using LevelController;
using Systems.Ads;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Popups.StatisticsPopup;
using UI.Modules.UI.Screens.JoysticksScreen;
using Systems.Audio;

namespace UI.Modules.UI.Popups.GameOverPopup;

/// <summary>Shown when the player's last heart is gone, with the world held still. Respawn asks for a rewarded ad: a
/// granted one brings the player back where it fell with the experience to its next level, a refused one leaves the
/// popup as it was. Exit ends the run as lost through the run-end popup. The popup's input is off while it waits for
/// the ad, and only the answer to the latest request counts, once.</summary>
public sealed class GameOverPopupController : SubscribedScreenController<GameOverPopupView, GameOverPopupModel>
{
    private readonly Action _onExit;
    private readonly Action _onRespawn;
    private int _request;

    /// <summary>Makes the controller with its handlers.</summary>
    public GameOverPopupController()
    {
        _onExit = OnExitClicked;
        _onRespawn = OnRespawnClicked;
    }

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        MusicSystem.SetVolumeForLayer(MusicLayerType.Melody, 0f);
        TimeExtensions.SetTimeScale(0f);
        Model.OnExitClicked = Model.OnExitClicked.AddOnce(_onExit);
        Model.OnRespawnClicked = Model.OnRespawnClicked.AddOnce(_onRespawn);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token)
    {
        MusicSystem.ResetVolumeForLayer(MusicLayerType.Melody);
        return base.OnBeforeHideAsync(token);
    }

    /// <inheritdoc />
    protected override void Unsubscribe()
    {
        Model.OnExitClicked = Model.OnExitClicked.Without(_onExit);
        Model.OnRespawnClicked = Model.OnRespawnClicked.Without(_onRespawn);
    }

    private void OnRespawnClicked()
    {
        if (BaseAdsService.Instance is not { } ads)
        {
            Log.Warning("No ad service: the revival cannot be offered.");
            return;
        }
        int request = ++_request;
        var run = RuntimeLevelController.LevelToken;
        View.SetInput(false);
        ads.TryShowRewardedAd(() => OnRewardGranted(request, run), () => OnRewardRefused(request));
    }

    // The revival belongs to the run that asked for it: a run that has ended by the time the ad answers gets nothing.
    private void OnRewardGranted(int request, CancellationToken run)
    {
        if (request != _request)
            return;
        _request++;
        bool runGoesOn = !run.IsCancellationRequested;
        if (runGoesOn)
        {
            TimeExtensions.SetTimeScale(1f);
            GameStarter.Respawn();
            ExpirienceController.AddExpTillNextLevel();
        }
        View.SetInput(true);
        if (runGoesOn)
            UIController.Instance?.HideScreen<GameOverPopupController>();
    }

    private void OnRewardRefused(int request)
    {
        if (request != _request)
            return;
        _request++;
        View.SetInput(true);
    }

    private static void OnExitClicked()
    {
        if (UIController.Instance is not { } ui)
            return;
        RuntimeDataContainer.GameResult = GameResult.Lose;
        ui.ShowScreen<StatisticsPopupController>();
        ui.HideScreen<GameOverPopupController>();
        ui.HideScreen<JoysticksScreenController>();
    }
}
