/*
 * Turns a PlayerSavesProfile into one JSON object and fills a profile back from such an object.
 * Writing and reading share the same name constants and work on the profile's internal fields and
 * collections directly, so loading does not pass through the setters that mark a profile dirty.
 * Reading walks the object section by section with one LenientReader, which logs and counts an
 * unusable value and goes on, so a single bad value does not cost the rest. Whatever is not read
 * stays as it was, so the profile handed in should be a newly made one.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Characters;
using Engine.Diagnostics;
using Systems.Currency;

namespace Systems.SaveSystem;

/// <summary>The profile's member names and their writing and lenient reading.</summary>
internal static class ProfileJson
{
    /// <summary>
    /// These names are the stored format. After a rename, values saved under the old name count as
    /// absent: they fall back to defaults with no warning and no failure counted.
    /// </summary>
    public const string Statistics = "statistics";
    public const string Shop = "shop";
    public const string Currency = "currency";
    public const string AdsWatched = "ads_watched_for_reward";
    public const string SaveId = "saveId";
    public const string MusicVolume = "_musicVolume";
    public const string AudioVolume = "_audioVolume";
    public const string JoysticksSize = "_joysticksSize";
    public const string Locale = "_locale";
    public const string ShowDamageNumbers = "_showDamageNumbers";
    public const string CanShowRateMe = "_canShowRateMe";
    public const string SelectedItems = "selected_items";
    public const string PurchasedItems = "purchased_items";
    public const string UnlockedItems = "unlocked_items";
    public const string GoldCollected = "gold_collected";
    public const string DamageDealt = "damage_dealt";
    public const string KilledEnemies = "killed_enemies";
    public const string LevelsDifficulty = "levels_difficulty";
    public const string LastDifficulty = "last_difficulty";
    public const string LevelsCompleted = "levels_completed";

    /// <summary>
    /// Writes one complete object value and does not flush; the caller does that before using the
    /// output.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, PlayerSavesProfile profile)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(Statistics);
        WriteStatistics(writer, profile._statisticSaves);
        writer.WritePropertyName(Shop);
        WriteShop(writer, profile._shop);
        writer.WriteStartObject(Currency);
        // Currencies are stored by member name, not number, so reordering the enum is harmless,
        // while renaming a member makes its stored balance an unknown key on reading.
        foreach (var (type, amount) in profile._currency)
            writer.WriteNumber(type.ToString(), amount);
        writer.WriteEndObject();
        WriteMap(writer, AdsWatched, profile._adsWatched);
        writer.WriteNumber(SaveId, profile._saveId);
        // The JSON writer throws on NaN or infinity. The three floats stay finite because both the
        // profile's setters and the reader's Float refuse other values.
        writer.WriteNumber(MusicVolume, profile._musicVolume);
        writer.WriteNumber(AudioVolume, profile._audioVolume);
        writer.WriteNumber(JoysticksSize, profile._joysticksSize);
        // A null locale is left out, so on reading the new profile keeps its initial locale
        // instead of null.
        if (profile._locale is not null)
            writer.WriteString(Locale, profile._locale);
        writer.WriteBoolean(ShowDamageNumbers, profile._showDamageNumbers);
        writer.WriteBoolean(CanShowRateMe, profile._canShowRateMe);
        writer.WriteEndObject();
    }

    /// <summary>Fills <paramref name="profile"/> from <paramref name="root"/>; returns how many values were unusable.</summary>
    public static int Read(JsonObject root, PlayerSavesProfile profile)
    {
        // One reader serves the whole call, so failures from nested sections add up in a single
        // count.
        var reader = new LenientReader();
        if (reader.Object(root, Statistics) is { } statistics)
            ReadStatistics(reader, statistics, profile._statisticSaves);
        if (reader.Object(root, Shop) is { } shop)
            ReadShop(reader, shop, profile._shop);
        // The lambda picks the value reader for the map: Int here because balances are signed,
        // UIntValue for the kill counts.
        if (reader.Object(root, Currency) is { } currency)
            reader.EnumMap(currency, Currency, profile._currency, static (r, n, k) => r.Int(n, k));
        if (reader.Object(root, AdsWatched) is { } ads)
            reader.StringMap(ads, AdsWatched, profile._adsWatched);
        // Fields go in by reference and are assigned only on success. An id that stays 0 matters:
        // SaveService takes a loaded profile with id 0 as never saved and makes a default one
        // instead.
        reader.UInt(root, SaveId, ref profile._saveId);
        reader.Float(root, MusicVolume, ref profile._musicVolume);
        reader.Float(root, AudioVolume, ref profile._audioVolume);
        reader.Float(root, JoysticksSize, ref profile._joysticksSize);
        reader.String(root, Locale, ref profile._locale);
        reader.Bool(root, ShowDamageNumbers, ref profile._showDamageNumbers);
        reader.Bool(root, CanShowRateMe, ref profile._canShowRateMe);
        // Absent members and JSON nulls are not counted, so 0 does not mean that the profile was
        // complete.
        return reader.Failures;
    }

    private static void WriteStatistics(Utf8JsonWriter writer, StatisticSavesModule module)
    {
        writer.WriteStartObject();
        writer.WriteNumber(GoldCollected, module._goldCollected);
        writer.WriteNumber(DamageDealt, module._damageDealt);
        writer.WriteStartObject(KilledEnemies);
        foreach (var (type, count) in module._killedEnemiesCount)
            writer.WriteNumber(type.ToString(), count);
        writer.WriteEndObject();
        WriteMap(writer, LevelsDifficulty, module._levelsCompletedDifficultyLevel);
        WriteMap(writer, LastDifficulty, module._lastPlayedDifficultyLevel);
        WriteMap(writer, LevelsCompleted, module._levelsCompletedCount);
        writer.WriteEndObject();
    }

    private static void WriteShop(Utf8JsonWriter writer, ShopSavesModule module)
    {
        writer.WriteStartObject();
        writer.WriteStartObject(SelectedItems);
        foreach (var (category, name) in module._selectedItems)
            writer.WriteString(category, name);
        writer.WriteEndObject();
        WriteList(writer, PurchasedItems, module._purchasedItems);
        WriteList(writer, UnlockedItems, module._unlockedItems);
        writer.WriteEndObject();
    }

    private static void WriteMap(Utf8JsonWriter writer, string name, Dictionary<string, int> map)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in map)
            writer.WriteNumber(key, value);
        writer.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter writer, string name, List<string> list)
    {
        writer.WriteStartArray(name);
        foreach (string item in list)
            writer.WriteStringValue(item);
        writer.WriteEndArray();
    }

    /// <summary>
    /// Warnings from here carry the path from the inner name on, such as "killed_enemies.X",
    /// without the leading "statistics".
    /// </summary>
    private static void ReadStatistics(LenientReader reader, JsonObject node, StatisticSavesModule module)
    {
        reader.UInt(node, GoldCollected, ref module._goldCollected);
        reader.UInt(node, DamageDealt, ref module._damageDealt);
        if (reader.Object(node, KilledEnemies) is { } killed)
            reader.EnumMap(killed, KilledEnemies, module._killedEnemiesCount, static (r, n, k) => r.UIntValue(n, k));
        if (reader.Object(node, LevelsDifficulty) is { } difficulty)
            reader.StringMap(difficulty, LevelsDifficulty, module._levelsCompletedDifficultyLevel);
        if (reader.Object(node, LastDifficulty) is { } last)
            reader.StringMap(last, LastDifficulty, module._lastPlayedDifficultyLevel);
        if (reader.Object(node, LevelsCompleted) is { } completed)
            reader.StringMap(completed, LevelsCompleted, module._levelsCompletedCount);
    }

    private static void ReadShop(LenientReader reader, JsonObject node, ShopSavesModule module)
    {
        if (reader.Object(node, SelectedItems) is { } selected)
        {
            foreach (var (category, value) in selected)
            {
                // A JSON null appears as a C# null when enumerated; it counts as no selection, not
                // as a failure.
                if (value is null)
                    continue;
                if (reader.StringValue(value, SelectedItems + "." + category) is { } name)
                    module._selectedItems[category] = name;
            }
        }
        reader.StringList(node, PurchasedItems, module._purchasedItems);
        reader.StringList(node, UnlockedItems, module._unlockedItems);
    }

    /// <summary>Reads values of the expected shape and logs a warning naming each one that is not.</summary>
    private sealed class LenientReader
    {
        public int Failures { get; private set; }

        /// <summary>
        /// Null means "skip this section", whether it was absent, null or of the wrong shape; the
        /// last case alone is counted as a failure.
        /// </summary>
        public JsonObject? Object(JsonObject parent, string name)
        {
            if (!parent.TryGetPropertyValue(name, out JsonNode? node) || node is null)
                return null;
            if (node is JsonObject obj)
                return obj;
            Fail(name, "an object");
            return null;
        }

        public void UInt(JsonObject parent, string name, ref uint field)
        {
            if (Present(parent, name) is { } node && UIntValue(node, name) is { } value)
                field = value;
        }

        public void Float(JsonObject parent, string name, ref float field)
        {
            if (Present(parent, name) is not { } node)
                return;
            // The kind check keeps out numbers written as text. IsFinite is needed because a
            // number too large for a float, such as 1e39, can parse to infinity.
            if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out float number)
                && float.IsFinite(number))
                field = number;
            else
                Fail(name, "a number");
        }

        public void Bool(JsonObject parent, string name, ref bool field)
        {
            if (Present(parent, name) is not { } node)
                return;
            // Needs no kind check: a bool can be taken from JSON true or false alone, so 1 or
            // "true" fails.
            if (node is JsonValue value && value.TryGetValue(out bool flag))
                field = flag;
            else
                Fail(name, "true or false");
        }

        public void String(JsonObject parent, string name, ref string? field)
        {
            if (Present(parent, name) is { } node && StringValue(node, name) is { } text)
                field = text;
        }

        public string? StringValue(JsonNode node, string name)
        {
            if (node is JsonValue value && value.TryGetValue(out string? text))
                return text;
            Fail(name, "a text");
            return null;
        }

        /// <summary>
        /// Returns null after counting the failure, so callers just skip the value. For example -1,
        /// 1.5 and 4294967296 are refused, not clamped or rounded.
        /// </summary>
        public uint? UIntValue(JsonNode node, string name)
        {
            if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out uint number))
                return number;
            Fail(name, "a whole number from 0 to 4294967295");
            return null;
        }

        public int? Int(JsonNode node, string name)
        {
            if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out int number))
                return number;
            Fail(name, "a whole number");
            return null;
        }

        /// <summary>
        /// Adds to the map without clearing it; a bad entry is dropped while its neighbours are
        /// still read.
        /// </summary>
        public void StringMap(JsonObject node, string name, Dictionary<string, int> into)
        {
            foreach (var (key, value) in node)
            {
                if (value is not null && Int(value, name + "." + key) is { } number)
                    into[key] = number;
            }
        }

        /// <summary>
        /// The delegate lets the same key checks serve int and uint maps; it reports a bad value
        /// itself and returns null.
        /// </summary>
        public void EnumMap<TEnum, TValue>(JsonObject node, string name, Dictionary<TEnum, TValue> into,
            Func<LenientReader, JsonNode, string, TValue?> read)
            where TEnum : struct, Enum where TValue : struct
        {
            foreach (var (key, value) in node)
            {
                if (value is null)
                    continue;
                // TryParse alone would accept numeric text, so "0" could pass as a member;
                // IsNumeric stops that, and IsDefined stops parsed values that match no member.
                // Case counts: "Gold" passes, "gold" fails.
                if (!Enum.TryParse(key, ignoreCase: false, out TEnum type) || !Enum.IsDefined(type) || IsNumeric(key))
                {
                    Fail(name + "." + key, "a key of " + typeof(TEnum).Name);
                    continue;
                }
                if (read(this, value, name + "." + key) is { } number)
                    into[type] = number;
            }
        }

        public void StringList(JsonObject parent, string name, List<string> into)
        {
            if (Present(parent, name) is not { } node)
                return;
            if (node is not JsonArray array)
            {
                Fail(name, "an array");
                return;
            }
            // Items are judged singly and keep their order: ["a", 5, null, "b"] adds a and b and
            // counts one failure, named with index [1].
            for (int i = 0; i < array.Count; i++)
            {
                if (array[i] is { } item && StringValue(item, name + "[" + i + "]") is { } text)
                    into.Add(text);
            }
        }

        /// <summary>
        /// Folds an absent member and a JSON null into one null, so callers treat both as "keep the
        /// current value" without a failure.
        /// </summary>
        private static JsonNode? Present(JsonObject parent, string name) =>
            parent.TryGetPropertyValue(name, out JsonNode? node) ? node : null;

        /// <summary>
        /// An enum member's name cannot start with a digit or a minus sign, so no real name is
        /// refused.
        /// </summary>
        private static bool IsNumeric(string key) => key.Length > 0 && (char.IsDigit(key[0]) || key[0] == '-');

        private void Fail(string name, string expected)
        {
            // Does not throw, so reading goes on. For a map entry or list item, keeping the
            // default means that the entry is left out.
            Failures++;
            Log.Warning($"Profile value \"{name}\" is not {expected}; it keeps its default.");
        }
    }
}
