/*
 * Checks what the popup shows for boards of different content, reading its view after a real click
 * on the menu. Each test goes through Fetch, which scripts the platform's answer, clicks the
 * button, completes the pending fetch and lets the screens settle; only then does View hold the
 * rows to compare. The hub and platform are shared by the helpers of one test and are built afresh
 * for the next, since xUnit makes a new instance of the class per test case.
 */
using Engine.Time;
using Extensions;
using Systems.Localization;
using UI.Modules.UI.Popups.LeaderboardsPopup;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Game.Tests.UI;

/// <summary>The leaderboard popup over the main menu, filled by the menu's fetch from a scripted platform.</summary>
public sealed class LeaderboardPopupTests : IDisposable
{
    private readonly HubFixture _hub = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the platform exists when Boot builds
    /// the menu; the Leaderboards button shows only on a platform with a board.
    /// </summary>
    private readonly LeaderboardPlatform _platform = new();

    public LeaderboardPopupTests() => _hub.Boot();

    public void Dispose() => _hub.Dispose();

    private static LeaderboardsPopupView View => HubFixture.ViewOf<LeaderboardsPopupView>();

    private static bool Shown => HubFixture.UI.IsScreenShowed<LeaderboardsPopupController>();

    private static LeaderboardItem Row(int rank, long value, string? name) => new() { Rank = rank, Value = value, Name = name };

    // Presses the menu's Leaderboards; the platform hands over these rows and the player's row, and the fetch succeeds.
    private void Fetch(LeaderboardItem player, params LeaderboardItem[] rows)
    {
        // The script fills the objects it is handed instead of returning new ones: rows are
        // appended in the given order, and the player's three values are copied onto the own row.
        _platform.Board = (list, own) =>
        {
            list.AddRange(rows);
            (own.Rank, own.Value, own.Name) = (player.Rank, player.Value, player.Name);
        };
        // The click makes the platform record a pending fetch. Taking the newest one lets a test
        // call Fetch twice, and settling afterwards gives the popup time to open.
        _hub.Click(HubFixture.Menu.LeaderboardsButton);
        _platform.Fetches[^1].SetResult(true);
        _hub.Settle();
    }

    // The row objects under the list (destroyed ones are gone once their frame has ended).
    private static int RowObjects() => View.ItemsContent.Transform.ChildCount;

    private static string[] Texts(LeaderboardItemView row) => [row.RankText.Text, row.NameText.Text, row.ValueText.Text];

    [Theory]
    [InlineData("en", "Your place in the rating: ", "Reach ", "Silver League")]
    [InlineData("ru", "Ваше место в рейтинге: ", "Следующая лига — ", "Серебряная лига")]
    public void A_fetched_board_lists_its_rows_in_order_under_the_players_place_reputation_and_next_league(string locale,
        string place, string next, string silver)
    {
        // The language changes before the fetch, so the popup's texts are built in the tested
        // locale.
        LocalizationHelper.SetLanguage(locale);
        _hub.Step(2);

        // The first argument is the player, at place 15 with score 12; the other three are the
        // board's rows.
        Fetch(Row(15, 12, "Me"), Row(1, 5400, "Mira"), Row(2, 310, "Oskar"), Row(3, 40, "Ruth"));

        Assert.True(Shown);
        Assert.Equal(0f, TimeExtensions.TimeScale);
        Assert.Equal([["1", "Mira", "5400"], ["2", "Oskar", "310"], ["3", "Ruth", "40"]], View.Items.Select(Texts));
        var leagues = global::EntryPoints.ProjectEntryPoint.StatisticsTable!.Leagues;
        // A row shows its league only as a badge, so the league is looked up by sprite; Single
        // fails if no league or several use it. The scores 5400, 310 and 40 give Legend, Emerald
        // and Silver. These names stay English under both locales because they come from the
        // table, not from a label.
        Assert.Equal(["Legend League", "Emerald League", "Silver League"],
            View.Items.Select(row => leagues.Single(league => league.IconSprite == row.LeagueImage.Sprite).Name));
        Assert.Equal(place + "<color=#F8FFFD>15</color>", View.YourPlaceText.Text);
        Assert.StartsWith(next, View.NextLeagueText.Text);
        // With 12 points the player is still below Silver League, so the line names that league
        // and its number, both in the highlight colour.
        Assert.Contains("<color=#ffc84a>25</color>", View.NextLeagueText.Text);
        Assert.Contains("<color=#ffc84a>" + silver + "</color>", View.NextLeagueText.Text);
        Assert.True(View.NextLeagueImage.GameObject.ActiveSelf);
        Assert.Equal("Me", View.PlayerItem.NameText.Text);
        Assert.EndsWith("<color=#ffc84a>12</color>", View.PlayerItem.ValueText.Text);
    }

    [Theory]
    // name as the platform hands it over → as the row shows it
    [InlineData("<color=#ff0000>Boss</color>", "<color=#ff0000>Boss</color>")]
    [InlineData("Line<br>Break", "Line<br>Break")]
    [InlineData("Two\nLines\tand a tab", "Two Lines and a tab")]
    [InlineData("  Padded  ", "Padded")]
    [InlineData("", "-")]
    [InlineData("   ", "-")]
    [InlineData("\n\r", "-")]
    [InlineData(null, "-")]
    public void Outside_names_show_literally_on_one_line_and_a_missing_one_as_a_dash(string? name, string shown)
    {
        // The player and both rows carry the same name, so one case covers both kinds of row.
        // Their places and scores are odd on purpose: -3 with -8, and 0 with the largest long.
        Fetch(Row(2, 10, name), Row(-3, -8, name), Row(0, long.MaxValue, name));

        Assert.All(View.Items.Append(View.PlayerItem), row =>
        {
            Assert.Equal(shown, row.NameText.Text);
            // With rich text off, a tag inside a name is drawn as plain characters instead of
            // colouring or breaking the line.
            Assert.False(row.NameText.RichText);
        });
        // A place below 1 is no place; a score beyond the league table's range still finds its league.
        Assert.Equal([["-", shown, "-8"], ["-", shown, long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture)]],
            View.Items.Select(Texts));
        Assert.NotNull(View.Items[1].LeagueImage.Sprite);
        Assert.NotNull(View.Items[0].LeagueImage.Sprite);
    }

    [Fact]
    public void A_player_without_a_score_of_their_own_and_an_empty_board_show_only_the_players_row_in_the_first_league()
    {
        // The platform leaves the player's row as it made it: no place, no score, no name.
        Fetch(new LeaderboardItem());

        Assert.True(Shown);
        // Items is the view's own list, while RowObjects counts the real children under the
        // content; checking both catches a row that is left in only one of them.
        Assert.Empty(View.Items);
        Assert.Equal(0, RowObjects());
        Assert.Equal("-", View.PlayerItem.NameText.Text);
        Assert.EndsWith("<color=#F8FFFD>-</color>", View.YourPlaceText.Text);
        // A score of zero is printed as 0, unlike a place of zero, which turns into a dash.
        Assert.EndsWith("<color=#ffc84a>0</color>", View.PlayerItem.ValueText.Text);
        Assert.Contains("Bronze League", View.PlayerItem.RankText.Text);
        // A score of 0 falls in Bronze League, which is not the highest, so there is still a next
        // league to show.
        Assert.True(View.NextLeagueText.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_the_highest_league_neither_the_next_league_text_nor_its_badge_shows()
    {
        Fetch(Row(1, 2500, "Me"));

        Assert.False(View.NextLeagueText.GameObject.ActiveSelf);
        Assert.False(View.NextLeagueImage.GameObject.ActiveSelf);
        Assert.Contains("Legend League", View.PlayerItem.RankText.Text);
    }

    [Fact]
    public void Showing_the_board_again_rebuilds_its_rows_without_doubling_them_and_Settings_and_Exit_work()
    {
        Fetch(Row(3, 20, "Me"), Row(1, 90, "A"), Row(2, 50, "B"));
        // A copy of the first rows, kept to compare with the rows of the second showing.
        var first = View.Items.ToList();
        _hub.Click(View.ExitButton);
        _hub.Settle();
        Assert.False(Shown);

        Fetch(Row(3, 20, "Me"), Row(1, 90, "A"), Row(2, 50, "B"));
        // One more frame lets the destroyed rows leave the hierarchy before RowObjects counts
        // them.
        _hub.Step();

        Assert.Equal(2, View.Items.Count);
        Assert.DoesNotContain(View.Items, first.Contains);
        Assert.Equal(2, RowObjects());
        // A second subscription from the second showing would run the exit handler twice per
        // click.
        Assert.Single(View.ExitButton.OnPointerClickCallback!.GetInvocationList());
        _hub.Click(View.SettingsButton);
        _hub.Settle();
        Assert.True(HubFixture.UI.IsScreenShowed<SettingsScreenController>());
        Assert.True(Shown);
    }
}
