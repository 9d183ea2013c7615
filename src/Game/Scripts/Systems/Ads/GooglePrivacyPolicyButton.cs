using Engine.Diagnostics;
using Engine.Objects;
using Systems.Platform;
using UI.Core.UI.Screen;
using UI.Modules.UI.Buttons;

namespace Systems.Ads;

/// <summary>Lets the player reopen the AdMob privacy options. It sits on an object that stays active while its screen
/// shows and drives a button elsewhere: while enabled it listens to the button's clicks and shows the button exactly
/// when the platform's ads are AdMob's and the consent service wants the options reachable.</summary>
public sealed class GooglePrivacyPolicyButton : Component
{
    private readonly Action _onClick;
    private SimpleAnimatedButton? _policyButton;

    /// <summary>Makes the component with its click handler.</summary>
    public GooglePrivacyPolicyButton() => _onClick = OnClick;

    /// <summary>The button this drives.</summary>
    public SimpleAnimatedButton? PolicyButton => _policyButton;

    /// <summary>Sets the button to drive (while the template is built).</summary>
    public void Bind(SimpleAnimatedButton policyButton) => _policyButton = policyButton;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_policyButton is null)
            return;
        _policyButton.OnPointerClickCallback = _policyButton.OnPointerClickCallback.AddOnce(_onClick);
        UpdateVisibility();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_policyButton is not null)
            _policyButton.OnPointerClickCallback = _policyButton.OnPointerClickCallback.Without(_onClick);
    }

    private static GoogleMobileAdsService? AdMob => BasePlatformService.Instance?.AdsService as GoogleMobileAdsService;

    private void UpdateVisibility() =>
        _policyButton?.GameObject.SetActive(AdMob is { PrivacyOptionsRequired: true });

    private void OnClick()
    {
        if (AdMob is not { } ads)
            return;
        ads.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null)
                Log.Error("Privacy options error: " + error);
            UpdateVisibility();
        });
    }
}
