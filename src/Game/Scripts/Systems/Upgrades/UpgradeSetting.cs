using System.Text;
using System.Text.Json.Serialization;
using Engine.Art;
using EntryPoints;
using Extensions;
using Systems.Conditions;
using Systems.Localization;
using Systems.Progression;
using Systems.SaveSystem;
using Systems.Stats;

namespace Systems.Upgrades;

/// <summary>An upgrade card: its levels of stat modifiers, the special behaviours it switches on, an optional
/// availability condition and action, and its rarity. A one-infinite-level card applies its level 0 every time it is
/// taken; other cards go one level further at each pick.</summary>
public sealed class UpgradeSetting : InventoryItemSetting
{
    private const string Good = "<color=#61CA00>";
    private const string Bad = "<color=#EB3E17>";

    [JsonInclude, JsonPropertyName("_rarity")] private UpgradeRarityType _rarity;
    [JsonInclude, JsonPropertyName("_upgradeLevels")] private List<UpgradeData> _upgradeLevels = new();
    [JsonInclude, JsonPropertyName("_specialUpgradesTypes")] private List<SpecialUpgradesType> _specialUpgradesTypes = new();
    [JsonInclude, JsonPropertyName("_useCommonDescription")] private bool _useCommonDescription;
    [JsonInclude, JsonPropertyName("_canBeOfferedForAds")] private bool _canBeOfferedForAds;
    [JsonInclude, JsonPropertyName("_oneInfiniteLevel")] private bool _oneInfiniteLevel;
    [JsonInclude, JsonPropertyName("_commonDescription")] private string _commonDescription = "";
    [JsonInclude, JsonPropertyName("_condition")] private ICondition? _condition;
    [JsonInclude, JsonPropertyName("_action")] private IAction? _action;

    /// <summary>An empty card (settings reader).</summary>
    public UpgradeSetting() : base(IconKind.Star) { }

    /// <summary>A card called <paramref name="name"/> with these levels, owned from the start (tests and authoring).</summary>
    public UpgradeSetting(string name, UpgradeRarityType rarity, params UpgradeData[] levels) : this()
    {
        _name = name;
        _rarity = rarity;
        _upgradeLevels = new List<UpgradeData>(levels);
        _purchasableItem = new PurchasableItem(Currency.CurrencyType.Gold, 0, true);
    }

    /// <inheritdoc />
    public override string SaveFileName => _name;

    /// <summary>The card's rarity.</summary>
    [JsonIgnore] public UpgradeRarityType Rarity => _rarity;

    /// <summary>The card's levels, in the order they are taken.</summary>
    [JsonIgnore] public IReadOnlyList<UpgradeData> UpgradeLevels => _upgradeLevels;

    /// <summary>The behaviours the card switches on when first taken.</summary>
    [JsonIgnore]
    public IReadOnlyList<SpecialUpgradesType> SpecialUpgradesTypes
    {
        get => _specialUpgradesTypes;
        init => _specialUpgradesTypes = new List<SpecialUpgradesType>(value);
    }

    /// <summary>Whether the card always applies its level 0 and can be taken again and again.</summary>
    [JsonIgnore] public bool OneInfiniteLevel { get => _oneInfiniteLevel; init => _oneInfiniteLevel = value; }

    /// <summary>Whether the three-upgrades ad offer may show the card.</summary>
    [JsonIgnore] public bool CanBeOfferedForAds { get => _canBeOfferedForAds; init => _canBeOfferedForAds = value; }

    /// <summary>Whether every level shows the common text instead of its own.</summary>
    [JsonIgnore] public bool UseCommonDescription { get => _useCommonDescription; init => _useCommonDescription = value; }

    /// <summary>The localization key of the common text.</summary>
    [JsonIgnore] public string CommonDescription { get => _commonDescription; init => _commonDescription = value; }

    /// <summary>The availability condition, if any.</summary>
    [JsonIgnore] public ICondition? Condition { get => _condition; init => _condition = value; }

    /// <summary>The action run at every pick, if any.</summary>
    [JsonIgnore] public IAction? Action { get => _action; init => _action = value; }

    /// <summary>Unlocked and bought, and its condition (if any) holds.</summary>
    public bool IsAvailable() =>
        SavesHelper.IsItemUnlocked(this) && SavesHelper.IsItemPurchased(this) && (_condition is null || _condition.Execute());

    /// <summary>Offerable for ads and available.</summary>
    public bool IsAvailableForAds() => _canBeOfferedForAds && IsAvailable();

    /// <summary>Runs the card's action, if any.</summary>
    public void ExecuteAction() => _action?.Execute();

    /// <summary>The localized text of level <paramref name="level"/> (the common text when the card uses it or has no
    /// levels), followed by a line break.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The card has no such level.</exception>
    public string GetShortDescription(int level) =>
        LocalizationHelper.GetLocalizedString(_useCommonDescription || _upgradeLevels.Count == 0
            ? _commonDescription
            : _upgradeLevels[level].Description) + "\n";

    /// <summary>One rich-text line per modifier of level <paramref name="level"/>, signed as it helps the player
    /// ("+" in green when it helps, red when it hurts), followed by the level's text (or the common one) and a line
    /// break. A card without levels gives only its common text.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The card has no such level.</exception>
    public string GetStatsDescription(int level, StatsTable? table = null)
    {
        if (_upgradeLevels.Count == 0)
            return LocalizationHelper.GetLocalizedString(_commonDescription) + "\n";
        var data = _upgradeLevels[level];
        table ??= ProjectEntryPoint.StatsTable ?? throw new InvalidOperationException("The stats table is not published.");
        var text = new StringBuilder();
        foreach (var stat in data.Stats)
        {
            var statData = table.GetDataForType(stat.Type);
            float x = stat.IsMultiplier ? (stat.Value - 1f) * 100f : stat.Value;
            bool helps = statData.IsInvertPositivity != x > 0f;
            text.Append(LocalizationHelper.GetLocalizedString(statData.Name)).Append(' ')
                .Append(helps ? "+" + Good : Bad)
                .Append(StringExtensions.FloatToString(statData.IsInvertPositivity ? -x : x));
            if (stat.IsMultiplier)
                text.Append('%');
            text.Append("</color>").Append('\n');
        }
        text.Append(LocalizationHelper.GetLocalizedString(_useCommonDescription ? _commonDescription : data.Description)).Append('\n');
        return text.ToString();
    }

    /// <summary>The card's name and kind of asset, as logs show it.</summary>
    public override string ToString() => _name + " (" + nameof(UpgradeSetting) + ")";
}
