using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Maths;
using Systems.Conditions;

namespace Systems.Upgrades;

/// <summary>Every upgrade card (settings file "UpgradesTable"), the cards that top up an offer the pool cannot fill,
/// the rarity colours and the super-magnet card of the ad offer. Cards refer to each other by name.</summary>
public sealed class UpgradesTable
{
    private readonly List<UpgradeSetting> _upgradeSettings;
    private readonly List<UpgradeSetting> _fallback;
    private readonly List<UpgradeColorRarityPair> _upgradeColorRarityPairs;

    /// <summary>An empty table.</summary>
    public UpgradesTable() : this(Array.Empty<UpgradeSetting>()) { }

    /// <summary>A table of these cards (tests and authoring).</summary>
    public UpgradesTable(IEnumerable<UpgradeSetting> settings, IEnumerable<UpgradeSetting>? fallback = null,
        IEnumerable<UpgradeColorRarityPair>? colors = null, UpgradeSetting? magnetAdsSettings = null)
    {
        _upgradeSettings = new List<UpgradeSetting>(settings);
        _fallback = new List<UpgradeSetting>(fallback ?? Array.Empty<UpgradeSetting>());
        _upgradeColorRarityPairs = new List<UpgradeColorRarityPair>(colors ?? Array.Empty<UpgradeColorRarityPair>());
        MagnetAdsSettings = magnetAdsSettings;
    }

    /// <summary>Every card, in authored order.</summary>
    public IReadOnlyList<UpgradeSetting> Settings => _upgradeSettings;

    /// <summary>The cards that fill an offer the available cards cannot.</summary>
    public IReadOnlyList<UpgradeSetting> Fallback => _fallback;

    /// <summary>The super-magnet card of the ad offer; null when none is authored.</summary>
    public UpgradeSetting? MagnetAdsSettings { get; private set; }

    /// <summary>The colour of the first pair of <paramref name="rarity"/>; white when there is none.</summary>
    public Color GetColorForRarity(UpgradeRarityType rarity)
    {
        foreach (var pair in _upgradeColorRarityPairs)
        {
            if (pair.Rarity == rarity)
                return pair.Color;
        }
        return Color.White;
    }

    /// <summary>The card called <paramref name="name"/>, or null.</summary>
    public UpgradeSetting? Find(string name)
    {
        foreach (var card in _upgradeSettings)
        {
            if (string.Equals(card.SaveFileName, name, StringComparison.Ordinal))
                return card;
        }
        return null;
    }

    /// <summary>Reads <paramref name="path"/>. Each card is read on its own: a card that cannot be read (an unknown
    /// condition or action type, a bad value) or repeats an earlier card's name is an authoring error naming it and
    /// is left out; a name of a card that is not in the table (in a condition, the fallback list or the super-magnet
    /// slot) is an authoring error naming it and is dropped. Null, with the error logged, for a broken file.</summary>
    public static UpgradesTable? Load(string path)
    {
        if (!SettingsJson.TryLoad<TableFile>(path, out var file))
            return null;
        var cards = new List<UpgradeSetting>(file.UpgradeSettings.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.UpgradeSettings.Count; i++)
        {
            var element = file.UpgradeSettings[i];
            string name = element.ValueKind == JsonValueKind.Object && element.TryGetProperty("_name", out var n)
                && n.ValueKind == JsonValueKind.String ? n.GetString()! : "#" + i;
            if (!SettingsJson.TryParse<UpgradeSetting>(element.GetRawText(), $"{path}: upgrade card \"{name}\"", out var card))
                continue;
            if (!names.Add(card.SaveFileName))
            {
                Log.Error($"{path}: upgrade card \"{name}\" repeats the name of an earlier card; it is left out.");
                continue;
            }
            card.PurchasableItem.Validate($"{path}: {card.SaveFileName}");
            cards.Add(card);
        }
        var table = new UpgradesTable(cards, colors: file.UpgradeColorRarityPairs);
        foreach (string name in file.Fallback)
        {
            if (table.FindOrReport(name, path, "the fallback list") is { } fallback)
                table._fallback.Add(fallback);
        }
        if (file.MagnetAdsSettings.Length > 0)
            table.MagnetAdsSettings = table.FindOrReport(file.MagnetAdsSettings, path, "the super-magnet slot");
        foreach (var card in cards)
            table.Resolve(card.Condition, card, path);
        return table;
    }

    private UpgradeSetting? FindOrReport(string name, string path, string where)
    {
        var card = Find(name);
        if (card is null)
            Log.Error($"{path}: {where} names \"{name}\", which is not in the table; it is dropped.");
        return card;
    }

    private void Resolve(ICondition? condition, UpgradeSetting owner, string path)
    {
        switch (condition)
        {
            case ActiveUpgradeCondition active:
                active.Resolve(Find, missing =>
                    Log.Error($"{path}: upgrade card \"{owner.SaveFileName}\": its condition names \"{missing}\", which is not in the table; it is dropped."));
                break;
            case CompositeCondition composite:
                foreach (var child in composite.Conditions)
                    Resolve(child, owner, path);
                break;
        }
    }

    private sealed class TableFile
    {
        [JsonPropertyName("_upgradeSettings")] public List<JsonElement> UpgradeSettings { get; set; } = new();
        [JsonPropertyName("_fallback")] public List<string> Fallback { get; set; } = new();
        [JsonPropertyName("_upgradeColorRarityPairs")] public List<UpgradeColorRarityPair> UpgradeColorRarityPairs { get; set; } = new();
        [JsonPropertyName("_magnetAdsSettings")] public string MagnetAdsSettings { get; set; } = "";
    }
}
