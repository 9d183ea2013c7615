/*
 * Checks how the persistent-data folder is chosen and when it first appears on disk. One test
 * hands ResolveFolder a fake variable lookup, so the machine's real environment plays no part. The
 * other moves the shared FolderPath, which TempDataFolder puts back on disposal.
 */
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public class PersistentDataTests
{
    public static TheoryData<string?, string?, bool, string> Folders => new()
    {
        // ARENA_DATA_DIR, XDG_DATA_HOME, Windows?, expected
        { "/games/arena-data", "/xdg", false, "/games/arena-data" },
        { "/games/arena-data", null, true, "/games/arena-data" },
        { null, "/xdg", false, "/xdg/Arena" },
        { null, null, false, "/home/ann/.local/share/Arena" },
        { "", "", false, "/home/ann/.local/share/Arena" },
        { null, "relative/xdg", false, "/home/ann/.local/share/Arena" },
        { null, "/xdg", true, "/appdata/Arena" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Folder_comes_from_the_environment(string? custom, string? xdg, bool windows, string expected)
    {
        // Any other name reads as unset.
        string? Environment(string name) => name switch
        {
            PersistentData.FolderVariable => custom,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };
        string folder = PersistentData.ResolveFolder(Environment, windows, "/home/ann", "/appdata");
        // Both sides go through GetFullPath, so separators and drive roots compare equal on
        // Windows too.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(folder));
    }

    [Fact]
    public void Folder_is_created_on_first_use()
    {
        using var temp = new TempDataFolder();
        // File only joins the path and creates nothing, so the folder is still absent until
        // GetPath runs.
        string nested = temp.File("deeper/data");
        PersistentData.FolderPath = nested;
        Assert.False(Directory.Exists(nested));

        Assert.Equal(Path.Combine(nested, "prefs.json"), PersistentData.GetPath("prefs.json"));
        Assert.True(Directory.Exists(nested));
    }
}
