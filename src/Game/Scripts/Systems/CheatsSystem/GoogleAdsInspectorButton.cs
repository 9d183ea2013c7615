using Engine.Objects;
using Systems.Ads;
using UI.Modules.UI.Buttons;

namespace Systems.CheatsSystem;

/// <summary>The debug panel's ad tools, for the mobile ad networks: test ads on and off (the lit mark shows while they
/// are on; the units chosen at the next ad load follow it), and, shown only over AdMob, a reset of the consent given
/// and the network's ad inspector. Where the ads are the mock's or the web portal's (or there are none) the whole group hides
/// itself as it is enabled.</summary>
public sealed class GoogleAdsInspectorButton : Component
{
    private readonly Action _onTestAds;
    private readonly Action _onResetConsent;
    private readonly Action _onOpenAdInspector;
    private GameObject? _testAdsImageEnabled;
    private SimpleAnimatedButton? _testAdsButton;
    private SimpleAnimatedButton? _resetConsentButton;
    private SimpleAnimatedButton? _adInspectorButton;

    /// <summary>Makes the component with its click handlers.</summary>
    public GoogleAdsInspectorButton()
    {
        _onTestAds = TestAds;
        _onResetConsent = ResetConsent;
        _onOpenAdInspector = OpenAdInspector;
    }

    /// <summary>The mark shown while test ads are on.</summary>
    public GameObject? TestAdsImageEnabled => _testAdsImageEnabled;

    /// <summary>Test ads on and off.</summary>
    public SimpleAnimatedButton? TestAdsButton => _testAdsButton;

    /// <summary>Forget the consent given.</summary>
    public SimpleAnimatedButton? ResetConsentButton => _resetConsentButton;

    /// <summary>Open the ad inspector.</summary>
    public SimpleAnimatedButton? AdInspectorButton => _adInspectorButton;

    /// <summary>Takes the three buttons and the test-ads mark (while the template is built).</summary>
    public void Bind(SimpleAnimatedButton testAds, GameObject testAdsImageEnabled, SimpleAnimatedButton resetConsent,
        SimpleAnimatedButton adInspector)
    {
        _testAdsButton = testAds;
        _testAdsImageEnabled = testAdsImageEnabled;
        _resetConsentButton = resetConsent;
        _adInspectorButton = adInspector;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (BaseAdsService.Instance is null or MockAdsService or YandexAdsService)
        {
            GameObject.SetActive(false);
            return;
        }
        bool adMob = BaseAdsService.Instance is GoogleMobileAdsService;
        _resetConsentButton?.GameObject.SetActive(adMob);
        _adInspectorButton?.GameObject.SetActive(adMob);
        _testAdsButton.Listen(_onTestAds);
        _resetConsentButton.Listen(_onResetConsent);
        _adInspectorButton.Listen(_onOpenAdInspector);
        UpdateImage();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _testAdsButton.StopListening(_onTestAds);
        _resetConsentButton.StopListening(_onResetConsent);
        _adInspectorButton.StopListening(_onOpenAdInspector);
    }

    /// <summary>Flips test ads; ads loaded from now on use the units it selects.</summary>
    public void TestAds()
    {
        Cheats.IsTestAds = !Cheats.IsTestAds;
        UpdateImage();
    }

    /// <summary>Over AdMob, forgets the consent given, so the form is asked for again at the next start.</summary>
    public void ResetConsent() => (BaseAdsService.Instance as GoogleMobileAdsService)?.ResetConsent();

    /// <summary>Over AdMob, opens the network's ad inspector; a failure to open is logged.</summary>
    public void OpenAdInspector() => (BaseAdsService.Instance as GoogleMobileAdsService)?.OpenAdInspector();

    private void UpdateImage() => _testAdsImageEnabled?.SetActive(Cheats.IsTestAds);
}
