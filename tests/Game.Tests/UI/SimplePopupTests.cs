/*
 * Checks the simple popup with its two buttons, both on its own and as the dialog behind the mock
 * rewarded ad. Open sets the popup's data and then shows it; clicks go through PointerDriver at
 * the button's rectangle, and WaitHidden lets the closing animation run. The callbacks append to
 * _actions, so comparing the whole list proves which answer came, how often and in what order. The
 * constructor calls Build, so the tests start with the popup initialized and hidden.
 */
using Engine.UI;
using Game.Tests.Support;
using Systems.Ads;
using UI.Modules.UI.Popups.SimplePopup;

namespace Game.Tests.UI;

public sealed class SimplePopupTests : ScreenFixture
{
    private readonly List<string> _actions = new();
    private readonly PointerDriver _pointer;
    private SimplePopupView _view = null!;

    public SimplePopupTests()
    {
        Build();
        _view = Canvas.GameObject.GetComponentInChildren<SimplePopupView>(includeInactive: true)!;
        _pointer = new PointerDriver(Host);
    }

    private void Open(string accept = "Yes", string decline = "No", Action? onAccept = null, Action? onDecline = null)
    {
        // The data goes in before the show. A null callback is replaced by the recorder here, so
        // the popup itself does not receive null from Open.
        SimplePopupController.SetPopupData(onAccept ?? (() => _actions.Add("accept")), onDecline ?? (() => _actions.Add("decline")),
            accept, decline, "Title");
        Run(Manager.ShowScreenAsync<SimplePopupController>());
    }

    private void Click(SimpleAnimatedButtonHandle button) => _pointer.Click(button.Rect);

    private SimpleAnimatedButtonHandle Accept => new(_view.AcceptButton.GameObject.GetComponent<RectTransform>()!);

    private SimpleAnimatedButtonHandle Decline => new(_view.DeclineButton.GameObject.GetComponent<RectTransform>()!);

    private readonly record struct SimpleAnimatedButtonHandle(RectTransform Rect);

    private void WaitHidden()
    {
        // Gives up silently after 60 frames, so a test that depends on the popup being hidden has
        // to assert it afterwards.
        for (int i = 0; i < 60 && Manager.IsScreenShowed<SimplePopupController>(); i++)
            Host.Step();
    }

    [Fact]
    public void A_click_runs_the_callers_action_then_closes_the_popup()
    {
        Open();
        Click(Decline);
        WaitHidden();
        Assert.Equal(new[] { "decline" }, _actions);
        Assert.False(Manager.IsScreenShowed<SimplePopupController>());
        Assert.False(_view.Canvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void Handlers_are_never_doubled_by_an_immediate_hide()
    {
        Open();
        // The immediate hide takes another path than the animated one. If it left the click
        // handlers attached, the second Open would double them and one click would record "accept"
        // twice.
        Manager.HideScreenImmediately<SimplePopupController>();
        Open();
        Click(Accept);
        WaitHidden();
        Assert.Equal(new[] { "accept" }, _actions);
    }

    [Fact]
    public void Without_a_decline_text_only_accept_is_offered_and_the_title_is_shown_unchanged()
    {
        // A single space, not an empty string: blank text also counts as no decline button.
        Open(accept: "OK", decline: " ");
        Assert.True(_view.AcceptButton.GameObject.ActiveInHierarchy);
        Assert.False(_view.DeclineButton.GameObject.ActiveInHierarchy);
        Assert.Equal("Title", _view.TitleText.Text);
    }

    [Fact]
    public void An_accept_action_that_hides_the_popup_itself_leaves_it_hidden_once_with_the_actions_cleared()
    {
        // The action hides the popup while the popup's own closing follows the same click, so two
        // hides meet.
        Open(onAccept: () => { _actions.Add("accept"); Manager.HideScreen<SimplePopupController>(); }, onDecline: null);
        Click(Accept);
        WaitHidden();
        Host.Step(30);
        Assert.False(Manager.IsScreenShowed<SimplePopupController>());
        // Shown again without new data: the click must find no action left, so the list still
        // holds the one "accept".
        Run(Manager.ShowScreenAsync<SimplePopupController>());
        Click(Accept);
        WaitHidden();
        Assert.Equal(new[] { "accept" }, _actions);
    }

    [Fact]
    public void The_mock_rewarded_ad_is_answered_by_the_popups_buttons()
    {
        var ads = new MockAdsService();
        ads.TryShowRewardedAd(() => _actions.Add("granted"), () => _actions.Add("refused"));
        // Half a second of frames for the popup to open; a click needs it on screen.
        Host.Step(30);
        Assert.Equal("mock rewarded ad", _view.TitleText.Text);
        Click(Accept);
        WaitHidden();
        Assert.Equal(new[] { "granted" }, _actions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_closed_another_way_or_replaced_is_refused(bool replaced)
    {
        var ads = new MockAdsService();
        ads.TryShowRewardedAd(() => _actions.Add("granted"), () => _actions.Add("refused"));
        Host.Step(30);
        if (replaced)
            SimplePopupController.SetPopupData(null, null, "OK", "", "Other");
        else
            Manager.HideScreen<SimplePopupController>();
        // Replacing the data does not ask for a hide. If the popup stays open, this wait runs out
        // after 60 frames and the refusal is checked all the same.
        WaitHidden();
        Assert.Equal(new[] { "refused" }, _actions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_rewarded_request_right_after_the_first_answer_shows_and_gets_its_own_answer(bool duringTheHide)
    {
        var ads = new MockAdsService();
        // Called either from within the first answer or, when duringTheHide is set, a few frames
        // into the closing animation. In both cases the running hide must not swallow the new
        // request.
        void Second() => ads.TryShowRewardedAd(() => _actions.Add("second granted"), () => _actions.Add("second refused"));
        ads.TryShowRewardedAd(() =>
        {
            _actions.Add("first granted");
            if (!duringTheHide)
                Second();
        }, () => _actions.Add("first refused"));
        Host.Step(30);

        Click(Accept);
        if (duringTheHide)
        {
            Host.Step(3);
            // Confirms that three frames after the click the hide is still running; otherwise the
            // case would test an ordinary reopening.
            Assert.True(Manager.IsScreenShowed<SimplePopupController>());
            Second();
        }
        Host.Step(60);

        Assert.True(Manager.IsScreenShowed<SimplePopupController>());
        Assert.True(_view.Canvas.GameObject.ActiveSelf);
        Assert.Equal("mock rewarded ad", _view.TitleText.Text);
        Click(Decline);
        WaitHidden();
        Host.Step(30);
        // The exact list shows that closing the first popup did not also refuse the second
        // request.
        Assert.Equal(new[] { "first granted", "second refused" }, _actions);
        Assert.False(Manager.IsScreenShowed<SimplePopupController>());
    }

    [Fact]
    public void After_the_interface_is_shut_down_a_rewarded_request_is_refused_and_screen_requests_are_ignored()
    {
        var ads = new MockAdsService();
        Manager.Dispose();
        using var log = new LogRecorder();

        Assert.False(ads.TryShowRewardedAd(() => _actions.Add("granted"), () => _actions.Add("refused")));
        Manager.ShowScreen<SimplePopupController>();
        Manager.HideScreenImmediately<SimplePopupController>();
        Run(Manager.HideScreenAsync<SimplePopupController>());

        Assert.Equal(new[] { "refused" }, _actions);
        Assert.False(Manager.IsScreenShowed<SimplePopupController>());
        // Three messages for the three direct screen calls above. The awaited hide also has to
        // complete and not wait for a screen that is gone.
        Assert.Equal(3, log.Count("ignored after the interface was shut down"));
    }
}
