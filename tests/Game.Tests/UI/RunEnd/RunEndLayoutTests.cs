using System.Numerics;
using Containers;
using Systems.Damage;
using Systems.Hit;
using Engine.Rendering;
using Systems.Localization;
using Systems.Upgrades;
using EntryPoints;
using UI.Modules.UI.Popups.GameOverPopup;
using UI.Modules.UI.Popups.PausePopup;
using UI.Modules.UI.Popups.StatisticsPopup;

namespace Game.Tests.UI.RunEnd;

/// <summary>The texts of the pause, game-over and run-end popups fit their boxes and their controls neither overlap
/// nor leave the screen, in both languages at both window sizes.</summary>
public sealed class RunEndLayoutTests : IDisposable
{
    private RunEndFixture? _game;

    public void Dispose() => _game?.Dispose();

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("en", 1920, 1080)]
    [InlineData("ru", 1920, 1080)]
    public void Nothing_is_cut_or_overlaps(string locale, int width, int height)
    {
        var device = (HeadlessGraphicsDevice)Graphics.Device;
        (device.Width, device.Height) = (width, height);
        _game = new RunEndFixture();
        LocalizationHelper.SetLanguage(locale);
        _game.StartRun(difficulty: 1);

        HubFixture.UI.ShowScreen<PausePopupController>();
        _game.Settle();
        HubLayoutTests.Check(HubFixture.ViewOf<PausePopupView>().GameObject, width, height);
        HubFixture.UI.HideScreen<PausePopupController>();

        HubFixture.UI.ShowScreen<GameOverPopupController>();
        _game.Settle();
        HubLayoutTests.Check(HubFixture.ViewOf<GameOverPopupView>().GameObject, width, height);
        HubFixture.UI.HideScreen<GameOverPopupController>();

        // A long run-end: a large damage count, an unlock (the exit's longer caption) and more picks than the list shows.
        HitProcessor.RaiseTakeDamage(new DamageInfo(9_999_999f, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        RunEndFixture.Kill(100);
        RunEndFixture.Mine(3);
        foreach (var card in ProjectEntryPoint.UpgradesTable!.Settings.Take(12))
            UpgradesDataContainer.AddPlayerUpgrade(card);
        RuntimeDataContainer.GameResult = GameResult.Lose;
        HubFixture.UI.ShowScreen<StatisticsPopupController>();
        _game.Settle();
        Assert.Contains("</color>", RunEndFixture.RunEnd.MenuButtonText.Text);
        HubLayoutTests.Check(RunEndFixture.RunEnd.GameObject, width, height);
    }
}
