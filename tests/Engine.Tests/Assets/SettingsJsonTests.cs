/*
 * Checks that SettingsJson reads hand-written settings leniently, reports broken ones precisely
 * and writes files it can read back. A failed load does not throw: it returns null or false and
 * logs one error that names the file and, where known, the field. The tests write a file into a
 * temporary folder, load it into ShopTable and inspect the object or the folder's captured log.
 * ShopTable mixes fields, a property, a list, an enum, a colour and a curve, so one load touches
 * each kind of member.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

public sealed class SettingsJsonTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public enum Rarity
    {
        Common,
        Epic,
    }

    /// <summary>
    /// The values are public fields, which System.Text.Json skips unless told to include them.
    /// </summary>
    public sealed class ShopRow
    {
        public string Name = "";
        public int Cost = 0;
        public Rarity Rarity;
    }

    public sealed class ShopTable
    {
        public string Title { get; set; } = "";
        public List<ShopRow> Rows = [];
        public Color Tint = Color.White;
        public AnimationCurve? PriceCurve;
    }

    /// <summary>
    /// Each oddity is deliberate: a comment, names in varying case, an enum value in lower case and
    /// trailing commas. Strict JSON parsing would reject or miss these.
    /// </summary>
    private const string Valid = """
        {
          // Authored by hand.
          "title": "Weapons",
          "ROWS": [
            { "name": "Pistol", "cost": 0, "rarity": "Common" },
            { "Name": "Laser", "Cost": 250, "Rarity": "epic", },
          ],
          "tint": "#FF000080",
          "priceCurve": { "keys": [ { "time": 0, "value": 1 }, { "time": 10, "value": 3 } ] },
        }
        """;

    [Fact]
    public void Reads_fields_properties_enums_colours_and_curves_leniently()
    {
        File.WriteAllText(_folder.File("shop.json"), Valid);

        ShopTable? table = SettingsJson.Load<ShopTable>(_folder.File("shop.json"));

        Assert.NotNull(table);
        Assert.Equal("Weapons", table.Title);
        Assert.Equal(["Pistol", "Laser"], table.Rows.Select(r => r.Name));
        Assert.Equal(250, table.Rows[1].Cost);
        Assert.Equal(Rarity.Epic, table.Rows[1].Rarity);
        Assert.Equal("#FF000080", table.Tint.ToHex());
        // The keys run from 1 at time 0 to 3 at time 10, so halfway at time 5 the curve gives 2.
        Assert.Equal(2f, table.PriceCurve!.Evaluate(5f), 4);
        // Leniency is silent: none of the oddities may cause even a warning.
        Assert.Empty(_folder.Log.Messages);
    }

    /// <summary>
    /// Each case pairs broken JSON with the start of its log line, where {0} stands for the path.
    /// Only the start is compared, because the rest holds positions and library wording. The field
    /// path uses the names as written in the file and counts list items from 0, so the third row is
    /// rows[2]. A file holding just null is valid JSON, yet it has no settings and counts as
    /// broken.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        {
            """{"rows":[{"cost":1},{"cost":2},{"cost":"cheap"}]}""",
            "Settings file '{0}' is broken at $.rows[2].cost: The JSON value could not be converted to System.Int32. (line 1, position "
        },
        {
            """{"rows":[{"rarity":"Legendary"}]}""",
            "Settings file '{0}' is broken at $.rows[0].rarity: "
        },
        {
            """{"tint":"reddish"}""",
            "Settings file '{0}' is broken at $.tint: 'reddish' is not a colour"
        },
        {
            "{\n  \"title\": \"x\",\n  \"rows\": [ {\"cost\": 1 ]\n}",
            "Settings file '{0}' is broken at $.rows[0]"
        },
        {
            """{"priceCurve":{"keys":[{"time":0},{"time":"later"}]}}""",
            "Settings file '{0}' is broken at $.priceCurve.keys[1].time: "
        },
        {
            "null",
            "Settings file '{0}' is broken: it holds null instead of settings."
        },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_file_logs_the_file_and_the_bad_field_and_returns_null(string json, string expectedStart)
    {
        string path = _folder.File("shop.json");
        File.WriteAllText(path, json);

        Assert.False(SettingsJson.TryLoad(path, out ShopTable? table));
        Assert.Null(table);
        // Single also fails on a second error, so one broken file must give one line in the log.
        string error = Assert.Single(_folder.Log.TextsAt(LogLevel.Error));
        Assert.StartsWith(expectedStart.Replace("{0}", path), error);
    }

    [Fact]
    public void Syntax_error_reports_its_line()
    {
        string path = _folder.File("shop.json");
        File.WriteAllText(path, "{\n  \"title\": \"x\",\n  \"rows\": [ {\"cost\": 1 ]\n}");

        Assert.Null(SettingsJson.Load<ShopTable>(path));
        Assert.Contains("(line 3, position ", Assert.Single(_folder.Log.TextsAt(LogLevel.Error)));
    }

    [Fact]
    public void Missing_file_is_logged_by_name()
    {
        string path = _folder.File("absent.json");
        Assert.Null(SettingsJson.Load<ShopTable>(path));
        Assert.Equal([$"Settings file '{path}' is missing."], _folder.Log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Written_settings_read_back_the_same()
    {
        var table = new ShopTable
        {
            Title = "Skins",
            Rows = [new ShopRow { Name = "Gold", Cost = 5, Rarity = Rarity.Epic }],
            Tint = Color.FromHex("#336699"),
            PriceCurve = AnimationCurve.Linear(0f, 1f, 1f, 2f),
        };
        string path = _folder.File("out/skins.json");

        Assert.True(SettingsJson.Save(path, table));
        string json = File.ReadAllText(path);
        // Enums are written by name, not by number, which keeps the file readable and independent
        // of the order of the values.
        Assert.Contains("\"Rarity\": \"Epic\"", json);
        // Alpha is written out even though the colour was given with six digits.
        Assert.Contains("\"Tint\": \"#336699FF\"", json);

        ShopTable copy = SettingsJson.Load<ShopTable>(path)!;
        Assert.Equal("Skins", copy.Title);
        Assert.Equal(5, copy.Rows[0].Cost);
        Assert.Equal(Rarity.Epic, copy.Rows[0].Rarity);
        Assert.Equal(table.Tint, copy.Tint);
        // The keys are compared one by one, so times, values and any other data in a key must
        // survive the trip.
        Assert.Equal(table.PriceCurve.Keys, copy.PriceCurve!.Keys);
    }

    /// <summary>
    /// The two names differ only in case. With names matched regardless of case, the serializer
    /// cannot tell them apart and rejects the class itself, whatever the JSON says.
    /// </summary>
    private sealed class CollidingNames
    {
        public int Cost = 0;
        public int cost { get; set; }
    }

    [Fact]
    public void A_settings_class_whose_members_collide_is_a_logged_error_not_a_crash()
    {
        // TryParse works on text, so the file name serves only to label the message and no such
        // file is needed.
        Assert.False(SettingsJson.TryParse<CollidingNames>("{\"cost\": 1}", "Shop.json", out var value));
        Assert.Null(value);
        Assert.StartsWith("Settings file 'Shop.json' cannot be read into CollidingNames", Assert.Single(_folder.Log.TextsAt(LogLevel.Error)));
    }
}
