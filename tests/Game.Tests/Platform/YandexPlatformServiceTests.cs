/*
 * Runs YandexPlatformService over a scripted web portal and a PortalProfileStorage. Build creates
 * the portal first, then the storage on it, then the platform on both, and Run steps the host
 * until a start-up task ends. Tests that need the player's profile start SaveService only after
 * InitializeAsync has finished. They then compare the profile, the stored text and the portal's
 * log lines.
 */
using Engine.Storage;
using Game.Tests.Support;
using StandIns;
using Systems.Ads;
using Systems.Localization;
using Systems.Platform;
using Systems.Platform.Settings;
using Systems.SaveSystem;

namespace Game.Tests.Platform;

public sealed class YandexPlatformServiceTests : GameTestHost
{
    private readonly TempProfileFolder _folder = new();
    private readonly LogRecorder _log = new();
    private WebPortalStandIn? _portal;
    private PortalProfileStorage? _storage;

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The answerSeconds value becomes the limit on how long start-up waits for the stored profile.
    /// </summary>
    private YandexPlatformService Build(WebPortalScript script, float answerSeconds = 2f)
    {
        var settings = new PortalBuildSettings { StorageKey = "PortalPlugin", ClientAnswerSeconds = answerSeconds };
        _portal = new WebPortalStandIn(script);
        _storage = new PortalProfileStorage(_portal, settings, KeyValueStore.Load());
        return new YandexPlatformService(_portal, _storage, settings);
    }

    /// <summary>
    /// Steps the host by hand, since the task may depend on frames that nothing else advances here.
    /// The bound of 600 steps turns a task that never ends into a failed assertion naming its
    /// status, and a faulted or cancelled task fails the same way.
    /// </summary>
    private void Run(Task task)
    {
        for (int i = 0; i < 600 && !task.IsCompleted; i++)
            Host.Step();
        Assert.True(task.IsCompletedSuccessfully, $"the task is {task.Status}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_visit_writes_a_default_profile_once_with_save_id_1(bool onPortal)
    {
        var platform = Build(new WebPortalScript { OnPortal = onPortal, StartSeconds = 0.1f, CloudSeconds = 0.1f });
        Run(platform.InitializeAsync());

        new SaveService().OnInitializeAsync(Engine.Application.ExitToken);
        // A long run after start-up gives any repeated write time to happen, so the count of 1
        // below means that the default profile was not written again.
        Host.Step(10 * 60);

        string stored = onPortal ? File.ReadAllText(Path.Combine(_folder.Path, WebPortalStandIn.CloudFile)) : KeyValueStore.Load().GetString("PortalPlugin");
        // A fresh profile has SaveId 0, so 1 shows that it has been through a save and was not
        // stored as it was created.
        Assert.Equal(1u, SerializationUtility.Deserialize(stored).SaveId);
        Assert.Equal(1, _log.Count(onPortal ? "Stand-in web portal: cloud copy saved" : "Save Local"));
        Assert.Equal(1u, SaveService.Profile!.SaveId);
    }

    [Fact]
    public void A_returning_player_gets_the_portals_copy()
    {
        // Written before the portal is built. The script has no CloudText, so the profile with
        // SaveId 6 has to come from this file.
        File.WriteAllText(Path.Combine(_folder.Path, WebPortalStandIn.CloudFile),
            SerializationUtility.Serialize(new PlayerSavesProfile { SaveId = 6, AudioVolume = 0.5f }, true));
        var platform = Build(new WebPortalScript { StartSeconds = 0.1f, CloudSeconds = 0.3f });
        Run(platform.InitializeAsync());

        new SaveService().OnInitializeAsync(Engine.Application.ExitToken);

        Assert.Equal((6u, 0.5f), (SaveService.Profile!.SaveId, SaveService.Profile.AudioVolume));
    }

    [Fact]
    public void Start_up_waits_for_the_profile_only_within_its_limit()
    {
        var platform = Build(new WebPortalScript { Starts = false }, answerSeconds: 1f);
        var start = platform.InitializeAsync();
        // The portal never starts, so only the 1-second limit can end the wait. It must fall
        // between 50 steps, where the task is still open, and 70 steps, where it has ended.
        // Running out of time is no failure: the task succeeds and leaves one log line.
        Host.Step(50);
        Assert.False(start.IsCompleted);
        Host.Step(20);
        Assert.True(start.IsCompletedSuccessfully);
        Assert.Equal(1, _log.Count("The portal did not deliver the stored profile in time"));
    }

    [Fact]
    public void The_languages_follow_each_other_both_ways_and_the_portals_switch_is_not_sent_back()
    {
        var platform = Build(new WebPortalScript { StartSeconds = 0f, CloudSeconds = 0f, Language = "ru", SwitchLanguageAfterSeconds = 1f, SwitchLanguageTo = "en" });
        Run(platform.InitializeAsync());
        Assert.Equal("ru", LocalizationHelper.LocaleCurrent);
        var localization = new LocalizationSystem(new JsonLocalizationFacility());
        Run(localization.InitializeAsync());

        // Long enough to pass the portal's own switch from ru to en at 1 second. The game must
        // follow it without sending en back, which is why the count of "language set to" stays at
        // 0.
        Host.Step(120);
        Assert.Equal("en", LocalizationHelper.LocaleCurrent);
        Assert.Equal("Play", LocalizationHelper.GetLocalizedString("Play"));
        Assert.Equal(0, _log.Count("Stand-in web portal: language set to"));

        // The opposite direction: a language chosen by the player is passed on to the portal,
        // once.
        LocalizationHelper.SetLanguage("ru", chosenByPlayer: true);
        Host.Step(10);
        Assert.Equal("ru", _portal!.Language);
        Assert.Equal(1, _log.Count("Stand-in web portal: language set to ru"));

        // Disposing must end the link between the two languages. The game goes to en afterwards,
        // but the portal keeps ru.
        platform.Dispose();
        LocalizationHelper.SetLanguage("en", chosenByPlayer: true);
        Host.Step(10);
        Assert.Equal("ru", _portal.Language);
    }

    [Fact]
    public void The_portal_answers_the_device_and_review_questions_and_rate_me_opens_its_dialog_once()
    {
        // InitializeAsync is not called, so these answers must be available as soon as the
        // platform is built.
        var platform = Build(new WebPortalScript { Desktop = false, ReviewAllowed = true });
        Assert.IsType<YandexAdsService>(platform.AdsService);
        Assert.False(platform.IsPC);
        Assert.True(platform.CanShowRateMe);

        platform.ShowRateMeOnNativePlatfromSide();

        // ReviewAllowed is still true in the script, yet one shown dialog is enough to turn this
        // answer to false.
        Assert.False(platform.CanShowRateMe);
        Assert.Equal(1, _log.Count("Stand-in web portal: review dialog on screen"));
        Assert.False(platform.LeaderboardAllowed);
    }
}
