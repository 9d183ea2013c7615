using Systems.SaveSystem;

namespace Containers;

/// <summary>How start-up turns the profile's saved choices into the run data: the item saved as selected, else the
/// table's first item; the difficulty last played on the chosen level, else 0. Each item table calls it with its own
/// category and save names once it is published.</summary>
public static class StartupSelection
{
    /// <summary>The profile's selection category of the weapon.</summary>
    public const string WeaponCategory = "WeaponSetting";

    /// <summary>The profile's selection category of the bullet colour.</summary>
    public const string BulletColorCategory = "BulletColorSetting";

    /// <summary>The profile's selection category of the character.</summary>
    public const string CharacterCategory = "PlayerCharacterSettings";

    /// <summary>The profile's selection category of the level.</summary>
    public const string LevelCategory = "LevelSettigns";

    /// <summary>The profile's selection category of the skin of the weapon saved as <paramref name="weaponSaveName"/>.</summary>
    public static string SkinCategoryOf(string weaponSaveName) => WeaponCategory + weaponSaveName;

    /// <summary>The item of <paramref name="items"/> whose save name is stored under <paramref name="category"/> in the
    /// profile's selections; the first item when nothing is stored or the stored name is no longer in the table; null
    /// for an empty table.</summary>
    public static T? SelectedOrFirst<T>(PlayerSavesProfile? profile, string category, IReadOnlyList<T> items,
        Func<T, string> saveName) where T : class
    {
        if (items.Count == 0)
            return null;
        foreach (T item in items)
        {
            if (IsSelected(profile, category, saveName(item)))
                return item;
        }
        return items[0];
    }

    /// <summary>True when the profile stores <paramref name="saveName"/> as the selection of <paramref name="category"/>.</summary>
    public static bool IsSelected(PlayerSavesProfile? profile, string category, string saveName) =>
        profile is not null && profile.Shop.SelectedItems.TryGetValue(category, out string? selected) && selected == saveName;

    /// <summary>The difficulty last played on the level called <paramref name="levelNameKey"/>; 0 without a level or
    /// a profile.</summary>
    public static int DifficultyOf(PlayerSavesProfile? profile, string? levelNameKey) =>
        profile is null || levelNameKey is null ? 0 : profile.Statistic.GetLastPlayedDifficultyLevel(levelNameKey);
}
