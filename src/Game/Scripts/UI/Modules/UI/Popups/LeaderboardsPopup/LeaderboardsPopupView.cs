using Engine.Assets;
using Engine.Objects;
using Engine.UI;
using EntryPoints;
using Systems.Localization;
using Systems.Statistics;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.LeaderboardsPopup;

/// <summary>The leaderboard popup's view: the player's own row with their reputation and league, their place, what the
/// next league needs, and a scrolling list of the fetched rows, rebuilt at every show from the model's last fetch;
/// Settings and Exit are relayed to the model while the popup shows.</summary>
public sealed class LeaderboardsPopupView : BaseScreenView<LeaderboardsPopupModel>
{
    /// <summary>The colour of the values set in the popup's texts.</summary>
    public const string HighlightColor = "<color=#ffc84a>";

    /// <summary>The colour of the player's place.</summary>
    public const string PlaceColor = "<color=#F8FFFD>";

    private const string EndColor = "</color>";

    private RectTransform _itemsContent = null!;
    private LeaderboardItemView _playerItem = null!;
    private Label _yourPlaceText = null!;
    private Label _nextLeagueText = null!;
    private Image _nextLeagueImage = null!;
    private SimpleAnimatedButton _settingsButton = null!;
    private SimpleAnimatedButton _exitButton = null!;
    private Template _itemPrefab = null!;
    private readonly List<LeaderboardItemView> _items = new();
    private readonly Action _onSettings;
    private readonly Action _onExit;

    /// <summary>Makes the view with its relay handlers.</summary>
    public LeaderboardsPopupView()
    {
        _onSettings = () => Model.OnSettingsClicked?.Invoke();
        _onExit = () => Model.OnExitClicked?.Invoke();
    }

    /// <summary>The player's own row.</summary>
    public LeaderboardItemView PlayerItem => _playerItem;

    /// <summary>The rows made by the last show, in the fetch's order.</summary>
    public IReadOnlyList<LeaderboardItemView> Items => _items;

    /// <summary>The player's place.</summary>
    public Label YourPlaceText => _yourPlaceText;

    /// <summary>What the next league needs.</summary>
    public Label NextLeagueText => _nextLeagueText;

    /// <summary>The next league's badge.</summary>
    public Image NextLeagueImage => _nextLeagueImage;

    /// <summary>Settings.</summary>
    public SimpleAnimatedButton SettingsButton => _settingsButton;

    /// <summary>Exit.</summary>
    public SimpleAnimatedButton ExitButton => _exitButton;

    /// <summary>The rectangle the rows go under.</summary>
    public RectTransform ItemsContent => _itemsContent;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void BindContent(RectTransform itemsContent, LeaderboardItemView playerItem, Label yourPlaceText, Label nextLeagueText,
        Image nextLeagueImage, SimpleAnimatedButton settings, SimpleAnimatedButton exit, Template itemPrefab)
    {
        _itemsContent = itemsContent;
        _playerItem = playerItem;
        _yourPlaceText = yourPlaceText;
        _nextLeagueText = nextLeagueText;
        _nextLeagueImage = nextLeagueImage;
        _settingsButton = settings;
        _exitButton = exit;
        _itemPrefab = itemPrefab;
    }

    /// <summary>Relays the buttons, fills the popup from the model's last fetch, then plays the show animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        _settingsButton.OnPointerClickCallback = _settingsButton.OnPointerClickCallback.AddOnce(_onSettings);
        _exitButton.OnPointerClickCallback = _exitButton.OnPointerClickCallback.AddOnce(_onExit);
        Fill(ProjectEntryPoint.StatisticsTable ?? new StatisticsTable(), LeaderboardsPopupModel.PlayerData ?? new LeaderboardItem(),
            LeaderboardsPopupModel.LeaderboardList ?? Array.Empty<LeaderboardItem>());
        return base.ShowAsync(token);
    }

    /// <summary>Stops relaying; the rows stay until the next show.</summary>
    protected override void OnHiding() => StopRelaying();

    private void StopRelaying()
    {
        _settingsButton.OnPointerClickCallback = _settingsButton.OnPointerClickCallback.Without(_onSettings);
        _exitButton.OnPointerClickCallback = _exitButton.OnPointerClickCallback.Without(_onExit);
    }

    private void Fill(StatisticsTable leagues, LeaderboardItem player, IReadOnlyList<LeaderboardItem> rows)
    {
        ClearItems();
        int value = LeaderboardRowText.LeagueValue(player.Value);

        bool hasNext = leagues.TryGetNextLeagueData(value, out string nextName, out var nextIcon, out int minimum);
        _nextLeagueText.GameObject.SetActive(hasNext);
        _nextLeagueImage.GameObject.SetActive(hasNext);
        if (hasNext)
        {
            _nextLeagueText.Text = LocalizationHelper.Format(LocalizationHelper.GetLocalizedString("For next league info"),
                Highlight(nextName), Highlight(LeaderboardRowText.Value(minimum)));
            _nextLeagueImage.Sprite = nextIcon;
        }
        _yourPlaceText.Text = LocalizationHelper.Format(LocalizationHelper.GetLocalizedString("You at this place in rating"),
            PlaceColor + LeaderboardRowText.Rank(player.Rank) + EndColor);

        _playerItem.SetData(LeaderboardRowText.Name(player.Name),
            LocalizationHelper.GetLocalizedString("Your Reputation is: ") + Highlight(LeaderboardRowText.Value(player.Value)),
            LocalizationHelper.Format(LocalizationHelper.GetLocalizedString("Current League"), Highlight(leagues.GetLeagueName(value))),
            leagues.GetLeagueImage(value));

        foreach (var row in rows)
        {
            if (row is null)
                continue;
            var item = _itemPrefab.Instantiate(_itemsContent.Transform).GetComponent<LeaderboardItemView>()
                ?? throw new InvalidOperationException($"The row template '{_itemPrefab.Id}' has no {nameof(LeaderboardItemView)}.");
            item.SetData(LeaderboardRowText.Name(row.Name), LeaderboardRowText.Value(row.Value), LeaderboardRowText.Rank(row.Rank),
                leagues.GetLeagueImage(LeaderboardRowText.LeagueValue(row.Value)));
            _items.Add(item);
        }
    }

    // The old rows go at once (inactive, so the layout skips them) and are destroyed at the frame's end.
    private void ClearItems()
    {
        foreach (var item in _items)
        {
            item.GameObject.SetActive(false);
            item.GameObject.Destroy();
        }
        _items.Clear();
    }

    private static string Highlight(string text) => HighlightColor + text + EndColor;
}
