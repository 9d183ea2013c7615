/*
 * Loads the game settings from the shipped files and from damaged copies, and checks both the
 * values and the logged errors. The constructor copies the shipped Settings folder into the
 * fixture's data folder, and a test that needs damage edits the copy and points
 * AssetRegistry.AssetsFolder at it. That folder is static, so Dispose must put the old value back
 * for the tests that follow.
 */
using Content;
using Engine.Assets;
using EntryPoints;
using Game.Tests.Support;
using Systems.CheatsSystem;

namespace Game.Tests.Core;

public sealed class SettingsTests : IDisposable
{
    private readonly GameFixture _game = new(fixedStep: 0.1);
    /// <summary>
    /// Read when the instance is created, before any test redirects the folder, so Dispose has the
    /// right value to restore.
    /// </summary>
    private readonly string _shippedAssets = AssetRegistry.AssetsFolder;
    private readonly string _assets;

    public SettingsTests()
    {
        _assets = Path.Combine(_game.DataFolder, "Assets");
        Directory.CreateDirectory(Path.Combine(_assets, "Settings"));
        // Copies all settings files, so that breaking one leaves the others readable and the
        // shipped ones untouched.
        foreach (string file in Directory.GetFiles(Path.Combine(_shippedAssets, "Settings")))
            File.Copy(file, Path.Combine(_assets, "Settings", Path.GetFileName(file)));
    }

    public void Dispose()
    {
        AssetRegistry.AssetsFolder = _shippedAssets;
        _game.Dispose();
    }

    [Fact]
    public void The_shipped_settings_read_without_errors_and_hold_the_release_values()
    {
        using var log = new LogRecorder();

        var shipped = GameSettings.LoadShipped();

        Assert.Empty(log.Errors);
        Assert.Equal((PlatformType.Mock, false), (shipped.PlatformType, shipped.IsTestEntryPoint));
        // Cheats.AllUnlocked is static and takes its value from the loaded object only here, so
        // reading it without this call could show the state of an earlier test.
        shipped.Cheats.Initialize();
        Assert.False(Cheats.AllUnlocked);
        Assert.Equal(49, shipped.StatsTable.AllStatsSettings.Count);
        Assert.Equal(2, shipped.CurrencyTable.Currencies.Count);
    }

    /// <summary>
    /// A null text deletes the file, any other text replaces it. The errors must name the place:
    /// the JSON path for one bad value, the file name for text that cannot be parsed or is missing.
    /// </summary>
    [Theory]
    [InlineData("ProjectEntryPoint", "{\"_platformType\": \"Steam\", \"_isTestEntryPoint\": false}", "at $._platformType")]
    [InlineData("ProjectEntryPoint", "{\"_platformType\": \"Mock\",", "ProjectEntryPoint.json' is broken")]
    [InlineData("ProjectEntryPoint", "null", "holds null")]
    [InlineData("Cheats", "{\"_allUnlocked\": \"no\"}", "at $._allUnlocked")]
    [InlineData("Cheats", null, "Cheats.json' is missing")]
    public void A_broken_settings_file_is_logged_with_the_file_and_field_and_its_code_defaults_are_used(
        string name, string? text, string expectedError)
    {
        string path = Path.Combine(_assets, "Settings", name + ".json");
        if (text is null)
            File.Delete(path);
        else
            File.WriteAllText(path, text);
        // The redirect has to come before LoadShipped, which reads from whatever folder is set at
        // that moment.
        AssetRegistry.AssetsFolder = _assets;
        using var log = new LogRecorder();

        var loaded = GameSettings.LoadShipped();

        Assert.Contains(log.Errors, e => e.Contains(expectedError, StringComparison.Ordinal));
        loaded.Cheats.Initialize();
        // Code defaults: a test start on the mock platform with everything unlocked; the other file keeps its values.
        if (name == "Cheats")
            Assert.Equal((true, false), (Cheats.AllUnlocked, loaded.IsTestEntryPoint));
        else
            Assert.Equal((PlatformType.Mock, true, false), (loaded.PlatformType, loaded.IsTestEntryPoint, Cheats.AllUnlocked));
    }

    [Fact]
    public void A_command_line_platform_replaces_the_shipped_one()
    {
        // The shipped platform is Mock, as the first test shows, so RuStore can only come from the
        // argument.
        Assert.Equal(PlatformType.RuStore, GameSettings.LoadShipped(PlatformType.RuStore).PlatformType);
    }
}
