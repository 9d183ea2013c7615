/*
 * Checks the preferences store, which holds text, whole numbers, floats and switches by key and
 * saves them to prefs.json in the data folder. Persistence is proved by saving one store and
 * loading a second from the file. A missing file gives an empty store, and so does a corrupt one,
 * which is first moved aside. Reading a key as the wrong kind gives the default instead of
 * throwing.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_a_save_and_a_fresh_load()
    {
        KeyValueStore store = KeyValueStore.Load();
        store.SetString("language", "ru");
        store.SetInt("volume", -3);
        store.SetFloat("joystick", 0.1f);
        store.SetBool("muted", true);
        Assert.True(store.Save());

        KeyValueStore reloaded = KeyValueStore.Load();
        Assert.Equal("ru", reloaded.GetString("language"));
        Assert.Equal(-3, reloaded.GetInt("volume"));
        Assert.Equal(0.1f, reloaded.GetFloat("joystick"));
        Assert.True(reloaded.GetBool("muted"));
        Assert.Equal(4, reloaded.Count);
        // The float is written in its short form, not widened to a double such as 0.10000000149.
        // The temp file must be gone once the save is complete.
        Assert.Contains("\"joystick\": 0.1", File.ReadAllText(_folder.File("prefs.json")));
        Assert.False(File.Exists(_folder.File("prefs.json.temp")));
    }

    [Fact]
    public void Missing_or_mismatched_keys_give_the_default()
    {
        KeyValueStore store = KeyValueStore.Load();
        store.SetString("name", "x");
        store.SetFloat("half", 2.5f);
        store.SetInt("count", 2);

        Assert.Equal("fallback", store.GetString("absent", "fallback"));
        // Text is not parsed as a number, so the default comes back. Of the conversions tried
        // here, only whole number to float is made.
        Assert.Equal(9, store.GetInt("name", 9));
        Assert.Equal(9, store.GetInt("half", 9));     // not a whole number
        Assert.Equal(2f, store.GetFloat("count"));    // whole numbers read as floats
        Assert.True(store.GetBool("count", true));    // numbers are not switches
        // Numbers are not turned into text either, and without a given default the result is an
        // empty string.
        Assert.Equal("", store.GetString("half"));
    }

    [Fact]
    public void Has_Delete_and_overwrite_with_another_kind()
    {
        KeyValueStore store = KeyValueStore.Load();
        store.SetInt("key", 1);
        // A key holds one value of one kind, so the text replaces the number and a single Delete
        // removes the key.
        store.SetString("key", "now text");
        Assert.True(store.Has("key"));
        Assert.Equal("now text", store.GetString("key"));
        Assert.True(store.Delete("key"));
        Assert.False(store.Delete("key"));
        Assert.False(store.Has("key"));
        // JSON has no number form for NaN, so it is refused when set and not later when the store
        // is saved.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("bad", float.NaN));
    }

    [Theory]
    [InlineData("{\"volume\": 3,")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"nested\": {\"a\": 1}}")]
    [InlineData("{\"nothing\": null}")]
    public void Corrupt_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(_folder.File("prefs.json"), content);

        // The cases are cut-off JSON, plain text, a root that is not an object, a nested object
        // and a null value. The last two are valid JSON, but a value of an unsupported kind still
        // makes the whole file corrupt.
        KeyValueStore store = KeyValueStore.Load();

        Assert.Equal(0, store.Count);
        // The content is kept unchanged under the new name, so nothing is lost when the next save
        // writes a fresh prefs.json.
        Assert.Equal(content, File.ReadAllText(_folder.File("prefs.json.broken")));
        Assert.False(File.Exists(_folder.File("prefs.json")));
        string error = Assert.Single(_folder.Log.TextsAt(LogLevel.Error));
        Assert.StartsWith($"Preferences file '{_folder.File("prefs.json")}' is corrupt and was moved aside as 'prefs.json.broken'", error);

        store.SetInt("fresh", 1);
        Assert.True(store.Save());
        Assert.Equal(1, KeyValueStore.Load().GetInt("fresh"));
    }

    [Fact]
    public void Comments_and_trailing_commas_are_tolerated()
    {
        // The line break ends the comment; without it the volume entry would be part of the
        // comment. The empty log shows that the file was not taken for a corrupt one.
        File.WriteAllText(_folder.File("prefs.json"), "{ // hand edited\n \"volume\": 4, }");
        Assert.Equal(4, KeyValueStore.Load().GetInt("volume"));
        Assert.Empty(_folder.Log.Messages);
    }
}
