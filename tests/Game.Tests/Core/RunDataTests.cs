/*
 * Checks what a run starts with and what is left after its results are cleared. StartupSelection
 * picks an item and a difficulty from the saved profile, falling back to the first item and to 0.
 * GameResultContainer keeps its instance, player data and callbacks in static members, so they
 * outlive a test and are reset in Dispose.
 */
using Containers;
using Engine.Maths;
using Systems.SaveSystem;

namespace Game.Tests.Core;

public sealed class RunDataTests : IDisposable
{
    public void Dispose() => GameResultContainer.Reset();

    private static readonly string[] Weapons = ["Weapon_Pistol", "Weapon_Shotgun", "Weapon_Laser"];

    /// <summary>
    /// Null stands for a profile that never stored a selection. "Weapon_Removed" is stored but
    /// absent from the table, and it must give the first item just as a missing selection does.
    /// </summary>
    [Theory]
    [InlineData(null, "Weapon_Pistol")]
    [InlineData("Weapon_Shotgun", "Weapon_Shotgun")]
    [InlineData("Weapon_Laser", "Weapon_Laser")]
    [InlineData("Weapon_Removed", "Weapon_Pistol")]
    public void Start_up_takes_the_saved_selection_or_else_the_first_item(string? saved, string expected)
    {
        var profile = new PlayerSavesProfile();
        if (saved is not null)
            profile.Shop.OnSelectItem("WeaponSetting", saved);
        // A selection under a different key, naming a weapon that is in the table. A lookup that
        // ignored the key would return the laser in the first row.
        profile.Shop.OnSelectItem("BulletColorSetting", "Weapon_Laser");

        Assert.Equal(expected, StartupSelection.SelectedOrFirst(profile, "WeaponSetting", Weapons, name => name));
    }

    [Fact]
    public void Without_a_profile_the_first_item_is_taken_and_an_empty_table_gives_none()
    {
        Assert.Equal("Weapon_Pistol", StartupSelection.SelectedOrFirst(null, "WeaponSetting", Weapons, name => name));
        Assert.Null(StartupSelection.SelectedOrFirst(new PlayerSavesProfile(), "WeaponSetting", Array.Empty<string>(), n => n));
    }

    /// <summary>
    /// Only "Forest" has a stored difficulty. A level without one, a null level and a null profile
    /// all give 0.
    /// </summary>
    [Theory]
    [InlineData("Forest", 2)]
    [InlineData("Desert", 0)]
    [InlineData(null, 0)]
    public void The_difficulty_is_the_last_one_played_on_the_chosen_level(string? level, int expected)
    {
        var profile = new PlayerSavesProfile();
        profile.Statistic.SetLastPlayedDifficultyLevel("Forest", 2);

        Assert.Equal(expected, StartupSelection.DifficultyOf(profile, level));
        Assert.Equal(0, StartupSelection.DifficultyOf(null, level));
    }

    [Fact]
    public void Clearing_the_results_empties_the_standings_and_drops_the_callbacks()
    {
        var results = new GameResultContainer();
        // Stays 0 to the end, which shows that Clear drops the callbacks without invoking them.
        int calls = 0;
        GameResultContainer.OnLeaveAction = () => calls++;
        GameResultContainer.OnRespawnAfterLoseAction = () => calls++;
        GameResultContainer.PlayerStatisticData = new GameResultData { TeamColor = Color.White, TeamScore = 5f, Place = 1 };
        results.SetStatistics([new GameResultData { TeamHash = 7, Place = 2 }]);

        results.Clear();

        // Constructing the container made it the shared instance, and Clear empties that instance
        // without replacing it.
        Assert.Same(results, GameResultContainer.Instance);
        Assert.Empty(results.StatisticsDatas);
        Assert.Equal(default, GameResultContainer.PlayerStatisticData);
        Assert.Null(GameResultContainer.OnLeaveAction);
        Assert.Null(GameResultContainer.OnRespawnAfterLoseAction);
        Assert.Equal(0, calls);
    }
}
