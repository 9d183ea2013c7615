using Content.Levels;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using EntryPoints;
using Systems.CheatsSystem;
using Systems.Localization;
using Systems.Progression;
using UI.Modules.UI.Popups.LeaderboardsPopup;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Popups.RateMePopup;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Game.Tests.UI;

/// <summary>Every text of the hub's screens and the HUD fits its box, and no two controls of a screen overlap or leave
/// the screen, in both languages at both window sizes.</summary>
public sealed class HubLayoutTests : IDisposable
{
    private readonly HubFixture _hub = new();

    public void Dispose() => _hub.Dispose();

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("en", 1920, 1080)]
    [InlineData("ru", 1920, 1080)]
    public void Nothing_is_cut_or_overlaps(string locale, int width, int height)
    {
        var device = (HeadlessGraphicsDevice)Graphics.Device;
        (device.Width, device.Height) = (width, height);
        // A platform with a board, so Leaderboards shows.
        var platform = new LeaderboardPlatform();
        _hub.Boot();
        // Every button shows: the whole menu is checked, whatever the platform and progression allow.
        Cheats.AllUnlocked = true;
        LocalizationHelper.SetLanguage(locale);
        HubFixture.UI.HideScreenImmediately<MainMenuScreenController>();
        HubFixture.UI.ShowScreen<MainMenuScreenController>();
        _hub.Settle();
        Check(HubFixture.Menu.GameObject, width, height);
        Check(HubFixture.ViewOf<global::UI.Modules.UI.Screens.CurrencyScreen.CurrencyScreenView>().GameObject, width, height);

        HubFixture.UI.ShowScreen<SettingsScreenController>();
        _hub.Settle();
        Check(HubFixture.ViewOf<SettingsScreenView>().GameObject, width, height);

        var items = new List<IInventoryItem>(ProjectEntryPoint.WeaponsTable!.ItemsSettingsList);
        NewUnlocksPopupController.NewUnlocks = items;
        HubFixture.UI.ShowScreen<NewUnlocksPopupController>();
        _hub.Settle();
        Check(HubFixture.ViewOf<NewUnlocksPopupView>().GameObject, width, height);

        // The menu's own message: the debug gate's prompt.
        for (int i = 0; i <= MainMenuScreenView.CheatPressesThreshold + 1; i++)
            HubFixture.Menu.OnCheatPressed();
        _hub.Settle();
        Assert.True(HubFixture.UI.IsScreenShowed<global::UI.Modules.UI.Popups.SimplePopup.SimplePopupController>());
        Check(HubFixture.ViewOf<global::UI.Modules.UI.Popups.SimplePopup.SimplePopupView>().GameObject, width, height);

        // Debug mode's panel beside the menu's buttons (its ad tools need a mobile ad network, so they stay hidden).
        HubFixture.UI.HideScreenImmediately<global::UI.Modules.UI.Popups.SimplePopup.SimplePopupController>();
        HubFixture.UI.HideScreenImmediately<NewUnlocksPopupController>();
        HubFixture.UI.HideScreenImmediately<SettingsScreenController>();
        Cheats.EnableCheatMode();
        _hub.Settle();
        Check(HubFixture.Menu.GameObject, width, height);

        HubFixture.UI.ShowScreen<RateMePopupController>();
        _hub.Settle();
        Check(HubFixture.ViewOf<RateMePopupView>().GameObject, width, height);
        HubFixture.UI.HideScreenImmediately<RateMePopupController>();

        // A full board of seven-figure scores, the player far down it; long names are cut (checked with the rows).
        string name = new('W', 40);
        platform.Board = (list, player) =>
        {
            for (int rank = 1; rank <= 13; rank++)
                list.Add(new LeaderboardItem { Rank = rank, Value = 9999999 - rank, Name = name });
            (player.Rank, player.Value, player.Name) = (1234567, 2500, name);
        };
        _hub.Click(HubFixture.Menu.LeaderboardsButton);
        platform.Fetches[^1].SetResult(true);
        _hub.Settle();
        Check(HubFixture.ViewOf<LeaderboardsPopupView>().GameObject, width, height, ignore: IsPlayerName);

        var hud = LevelHud.Build(null);
        _hub.Step(2);
        Check(hud.GameObject, width, height);
    }

    /// <summary>Every shown text of <paramref name="screen"/> fits its box, and no control leaves the screen or overlaps
    /// another, but the texts and controls <paramref name="ignore"/> picks.</summary>
    internal static void Check(GameObject screen, int width, int height, Func<Engine.Objects.Component, bool>? ignore = null)
    {
        var labels = new List<Label>();
        screen.GetComponentsInChildren(labels);
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            if (!label.GameObject.ActiveInHierarchy || label.Text.Length == 0 || ignore?.Invoke(label) == true)
                continue;
            var box = label.RectTransform.Rect;
            string what = $"'{label.Text}' ({label.GameObject.Name})";
            if (label.WordWrap)
                Assert.True(label.PreferredHeight <= box.Height + 0.5f, $"{what} needs {label.PreferredHeight} of {box.Height} in height");
            else
                Assert.True(label.PreferredWidth <= box.Width + 0.5f, $"{what} needs {label.PreferredWidth} of {box.Width} in width");
        }

        var controls = new List<(string Name, PixelRect Bounds)>();
        var selectables = new List<Selectable>();
        screen.GetComponentsInChildren(selectables);
        foreach (var selectable in selectables)
        {
            if (!selectable.GameObject.ActiveInHierarchy || selectable.GameObject.Name == "Cheats" || ignore?.Invoke(selectable) == true)
                continue;
            var bounds = selectable.GetComponent<RectTransform>()!.GetScreenBounds();
            Assert.True(bounds.X >= 0 && bounds.Y >= 0 && bounds.X + bounds.Width <= width && bounds.Y + bounds.Height <= height,
                $"{selectable.GameObject.Name} leaves the {width}x{height} screen: {bounds}");
            controls.Add((selectable.GameObject.Name, bounds));
        }
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
                Assert.False(Overlap(controls[i].Bounds, controls[j].Bounds), $"{controls[i].Name} overlaps {controls[j].Name}");
    }

    // A player's name comes from outside; a long one is cut with an ellipsis on purpose.
    private static bool IsPlayerName(Engine.Objects.Component component) =>
        component.GameObject.GetComponentInParent<LeaderboardItemView>() is { } row && row.NameText == component;

    internal static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
