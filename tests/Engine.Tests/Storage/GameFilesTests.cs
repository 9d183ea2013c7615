/*
 * Checks the file helpers beneath the game's saves: path resolution, text and byte round trips,
 * and replacing, moving and deleting. TempDataFolder provides the folder that relative paths
 * resolve against and captures the log, so tests compare files on disk with what was reported.
 * Failed changes and Try reads log an error and return false, whereas ReadAllText throws.
 * BeforeChange is a static hook, so whoever sets it must clear it again.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class GameFilesTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Relative_paths_live_in_the_data_folder()
    {
        Assert.True(GameFiles.WriteAllText("saves/Player.json", "{}"));
        Assert.Equal("{}", File.ReadAllText(_folder.File("saves/Player.json")));
        Assert.True(GameFiles.Exists("saves/Player.json"));
        // A full path is accepted too and is not joined to the data folder a second time.
        Assert.Equal("{}", GameFiles.ReadAllText(_folder.File("saves/Player.json")));
    }

    [Fact]
    public void Text_can_carry_a_byte_order_mark_and_bytes_round_trip()
    {
        GameFiles.WriteAllText("bom.json", "{}", byteOrderMark: true);
        // EF BB BF is the UTF-8 byte order mark. Reading must strip it, or the text would start
        // with an extra character that JSON parsers may refuse.
        Assert.Equal([0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}'], File.ReadAllBytes(_folder.File("bom.json")));
        Assert.Equal("{}", GameFiles.ReadAllText("bom.json"));

        GameFiles.WriteAllBytes("raw.bin", [1, 2, 3]);
        Assert.True(GameFiles.TryReadAllBytes("raw.bin", out byte[]? bytes));
        Assert.Equal([1, 2, 3], bytes);
    }

    [Fact]
    public void Try_reads_of_a_missing_file_log_its_name_and_fail()
    {
        Assert.False(GameFiles.TryReadAllText("nothing.json", out string? text));
        Assert.Null(text);
        Assert.False(GameFiles.TryReadAllBytes("nothing.bin", out _));

        IReadOnlyList<string> errors = _folder.Log.TextsAt(LogLevel.Error);
        // One error for each Try read. ReadAllText is called afterwards and reports by throwing.
        Assert.Equal(2, errors.Count);
        Assert.StartsWith($"Cannot read '{_folder.File("nothing.json")}': ", errors[0]);
        Assert.Throws<FileNotFoundException>(() => GameFiles.ReadAllText("nothing.json"));
    }

    [Fact]
    public void Replace_keeps_the_old_destination_as_backup_overwriting_an_older_backup()
    {
        // Each file has its own content, so the checks below can tell which one ended up where.
        File.WriteAllText(_folder.File("Player.json"), "old");
        File.WriteAllText(_folder.File("Player.json.backup"), "older");
        File.WriteAllText(_folder.File("Player.json.temp"), "new");

        Assert.True(GameFiles.Replace("Player.json.temp", "Player.json", "Player.json.backup"));

        Assert.Equal("new", File.ReadAllText(_folder.File("Player.json")));
        Assert.Equal("old", File.ReadAllText(_folder.File("Player.json.backup")));
        Assert.False(File.Exists(_folder.File("Player.json.temp")));
    }

    [Fact]
    public void A_save_stopped_at_any_step_keeps_the_old_content_in_the_file_or_its_backup_and_never_loses_the_backup()
    {
        string main = _folder.File("Player.json"), backup = main + ".backup", temp = main + ".temp";
        // The loop has no upper bound: each pass fails one change later than the last, until
        // stopAt exceeds the number of changes, the save succeeds and the loop breaks.
        for (int stopAt = 0; ; stopAt++)
        {
            File.WriteAllText(main, "old");
            File.WriteAllText(backup, "older");
            // A pass that was stopped may leave a temp file behind, so each pass resets all three
            // files.
            File.Delete(temp);
            int step = 0;
            GameFiles.BeforeChange = _ =>
            {
                // step equals stopAt just once in a pass, so changes tried after the failure go
                // through. GameFiles has to turn the exception into a false result, because
                // nothing here catches it.
                if (step++ == stopAt)
                    throw new IOException("the process was killed here");
            };
            bool saved;
            try
            {
                // The && matters: the replace must not run when the temp file was not written, or
                // it could put bad content in place of the old.
                saved = GameFiles.WriteAllText(temp, "new") && GameFiles.Replace(temp, main, backup);
            }
            finally
            {
                // The hook is static, so one left set would make file changes in later tests fail.
                GameFiles.BeforeChange = null;
            }

            string? mainText = File.Exists(main) ? File.ReadAllText(main) : null;
            string? backupText = File.Exists(backup) ? File.ReadAllText(backup) : null;
            // The backup must exist after each stop. It holds "older" until the old main file
            // takes its place.
            Assert.True(backupText is "older" or "old", $"stopped at step {stopAt}: backup {backupText ?? "missing"}");
            // The main file may be missing only while the backup holds "old", as when a stop falls
            // between setting the old file aside and moving the new one in.
            Assert.True(mainText is "old" or "new" || backupText == "old", $"stopped at step {stopAt}: the old content is gone");
            if (saved)
            {
                Assert.Equal(("new", "old"), (mainText, backupText));
                break;
            }
        }
    }

    [Fact]
    public void Replace_without_a_destination_moves_the_source_and_leaves_backups_alone()
    {
        File.WriteAllText(_folder.File("Player.json.temp"), "first");

        // With no destination there is nothing to back up, so this acts as a plain move and must
        // not create a backup.
        Assert.True(GameFiles.Replace("Player.json.temp", "Player.json", "Player.json.backup"));

        Assert.Equal("first", File.ReadAllText(_folder.File("Player.json")));
        Assert.False(File.Exists(_folder.File("Player.json.backup")));
        Assert.False(File.Exists(_folder.File("Player.json.temp")));
    }

    [Fact]
    public void Replace_without_a_backup_path_drops_the_old_file()
    {
        File.WriteAllText(_folder.File("a"), "old");
        File.WriteAllText(_folder.File("b"), "new");
        Assert.True(GameFiles.Replace("b", "a", null));
        Assert.Equal("new", File.ReadAllText(_folder.File("a")));
        // One file left means that the old content was not kept under some other name.
        Assert.Single(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Move_overwrites_and_Delete_accepts_missing_files()
    {
        File.WriteAllText(_folder.File("from"), "moved");
        File.WriteAllText(_folder.File("to"), "overwritten");

        Assert.True(GameFiles.Move("from", "to"));
        Assert.Equal("moved", File.ReadAllText(_folder.File("to")));

        Assert.True(GameFiles.Delete("to"));
        // The second call finds no file and still returns true, since the wanted state is already
        // reached. The empty log below shows that this does not count as an error.
        Assert.True(GameFiles.Delete("to"));
        Assert.False(GameFiles.Exists("to"));
        Assert.Empty(_folder.Log.Messages);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("replace")]
    public void Failed_changes_log_and_return_false_instead_of_throwing(string operation)
    {
        File.WriteAllText(_folder.File("Player.json"), "kept");
        bool done = operation == "move"
            ? GameFiles.Move("missing.temp", "Player.json")
            : GameFiles.Replace("missing.temp", "Player.json", "Player.json.backup");

        // The source is missing in both cases, so the destination must stay untouched and a single
        // error must name the source.
        Assert.False(done);
        Assert.Equal("kept", File.ReadAllText(_folder.File("Player.json")));
        string error = Assert.Single(_folder.Log.TextsAt(LogLevel.Error));
        Assert.Contains("missing.temp", error);
    }
}
