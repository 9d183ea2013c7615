using Engine.Diagnostics;
using EntryPoints;
using Extensions;
using Systems.Upgrades;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using Systems.Audio;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>
/// The offer of three upgrades for one rewarded ad, at every run's start and every fifth level: the super-magnet card
/// between two cards drawn among those offered for ads (topped up from the fallback cards). The world stands still
/// while it shows. A granted ad adds the three cards in their order and closes the offer; a refused one leaves it
/// open; Cancel closes it and adds nothing. Neither button can be pressed while the ad's answer is pending. The
/// offer never starts the world again: whoever opened it does, once it is closed.
/// </summary>
public sealed class SuperAdsPopupController : UpgradeOfferPopupController<SuperAdsPopupView, SuperAdsPopupModel>
{
    private readonly Action _onCancel;
    private readonly Action _onSelect;
    private bool _adPending;

    /// <summary>Makes the controller with its handlers.</summary>
    public SuperAdsPopupController()
    {
        _onCancel = OnCancelClicked;
        _onSelect = OnSelectClicked;
    }

    /// <inheritdoc />
    protected override Dictionary<int, UpgradeButtonData> OfferedCards => Model.ButtonsData;

    /// <inheritdoc />
    protected override void PrepareOpening()
    {
        TimeExtensions.SetTimeScale(0f);
        MusicSystem.SetVolumeForLayer(MusicLayerType.Melody, ChooseUpgradePopupController.DuckedMelodyVolume);
        Model.OnCancelClicked = Model.OnCancelClicked.AddOnce(_onCancel);
        Model.OnSelectClicked = Model.OnSelectClicked.AddOnce(_onSelect);
        _adPending = false;
        var drawn = UpgradesDataContainer.GetRandomUpgradesForAds(2);
        var offer = new List<UpgradeSetting>(3);
        if (drawn.Count > 0)
            offer.Add(drawn[0]);
        if (ProjectEntryPoint.UpgradesTable?.MagnetAdsSettings is { } magnet)
            offer.Add(magnet);
        else
            Log.Error("The ad offer has no super-magnet card to show.");
        if (drawn.Count > 1)
            offer.Add(drawn[1]);
        for (int i = 0; i < offer.Count; i++)
            Model.ButtonsData[i] = new UpgradeButtonData(offer[i], null);
    }

    /// <inheritdoc />
    protected override void Unsubscribe()
    {
        Model.OnCancelClicked = Model.OnCancelClicked.Without(_onCancel);
        Model.OnSelectClicked = Model.OnSelectClicked.Without(_onSelect);
    }

    private void OnSelectClicked()
    {
        if (_adPending)
            return;
        _adPending = true;
        View.SetInput(false);
        AskRewardedAd(() =>
        {
            _adPending = false;
            View.SetInput(true);
            Unsubscribe();
            for (int key = 0; key < Model.ButtonsData.Count; key++)
                UpgradesDataContainer.AddPlayerUpgrade(Model.ButtonsData[key].UpgradeSetting);
            UIController.Instance?.HideScreen<SuperAdsPopupController>();
        }, () =>
        {
            _adPending = false;
            View.SetInput(true);
        });
    }

    private void OnCancelClicked()
    {
        if (_adPending)
            return;
        Unsubscribe();
        UIController.Instance?.HideScreen<SuperAdsPopupController>();
    }
}
