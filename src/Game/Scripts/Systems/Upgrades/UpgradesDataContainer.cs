using Engine.Diagnostics;
using Engine.Randomness;
using Pools.Scope;
using Systems.Stats;

namespace Systems.Upgrades;

/// <summary>The run's upgrade cards: which were taken and to which level, the special behaviours they switched on,
/// every pick in order, and the random offers drawn from the table. The composition root builds the one instance over
/// the upgrades table; the run's state is static and emptied at every run's stop.</summary>
public sealed class UpgradesDataContainer
{
    /// <summary>The experience the first player level needs.</summary>
    public const float EXP_FOR_FIRST_LEVEL = 100f;

    private static readonly Dictionary<UpgradeSetting, int> _upgradeLevels = new();
    private static readonly HashSet<UpgradeSetting> _activeUpgrades = new();
    private static readonly HashSet<SpecialUpgradesType> _specialUpgradesTypes = new();
    private static readonly List<UpgradeSetting> _allChoosenUpgrades = new();
    private static UpgradesTable _upgradesTable = new();

    /// <summary>Publishes the container over <paramref name="upgradesTable"/>.</summary>
    public UpgradesDataContainer(UpgradesTable upgradesTable)
    {
        ArgumentNullException.ThrowIfNull(upgradesTable);
        _upgradesTable = upgradesTable;
        Instance = this;
    }

    /// <summary>The published container; null before the composition root builds it.</summary>
    public static UpgradesDataContainer? Instance { get; private set; }

    /// <summary>The player level.</summary>
    public static int PlayerLevelExpirience { get; set; }

    /// <summary>Experience toward the next player level.</summary>
    public static float PlayerExpirience { get; set; }

    /// <summary>Raised after every pick.</summary>
    public static event Action? OnPlayerUpgradesUpdated;

    /// <summary>Raised when a card is taken for the first time in the run.</summary>
    public static event Action<UpgradeSetting>? NewUpgradeAdded;

    /// <summary>Raised for every stat modifier a pick adds to the run's stats, after it is added.</summary>
    public static event Action<StatValue>? OnStatUpdated;

    /// <summary>The distinct cards taken in this run.</summary>
    public static IReadOnlySet<UpgradeSetting> ActiveUpgrades => _activeUpgrades;

    /// <summary>The special behaviours switched on in this run.</summary>
    public static IReadOnlySet<SpecialUpgradesType> SpecialUpgradesTypes => _specialUpgradesTypes;

    /// <summary>Every pick of this run in order, repeats included.</summary>
    public static IReadOnlyList<UpgradeSetting> AllChoosenUpgrades => _allChoosenUpgrades;

    /// <summary>The level index taken of <paramref name="setting"/>: 0 for a one-infinite-level card, -1 when the card
    /// was never taken.</summary>
    public static int GetLevelOfUpgrade(UpgradeSetting setting) =>
        setting.OneInfiniteLevel ? 0 : _upgradeLevels.GetValueOrDefault(setting, -1);

    /// <summary>Applies a pick: records it, adds its next level's modifiers to the run's stats (a pick past the last
    /// level is logged and adds nothing, but stays recorded), switches on its special behaviours when first taken, runs
    /// its action and raises <see cref="OnPlayerUpgradesUpdated"/>.</summary>
    public static void AddPlayerUpgrade(UpgradeSetting setting)
    {
        _allChoosenUpgrades.Add(setting);
        if (setting.UpgradeLevels.Count > 0)
        {
            int index = setting.OneInfiniteLevel ? 0 : GetLevelOfUpgrade(setting) + 1;
            if (index >= setting.UpgradeLevels.Count)
            {
                Log.Warning("wrong upgrade level " + index);
                return;
            }
            foreach (var stat in setting.UpgradeLevels[index].Stats)
            {
                StatsContainer.AddAdditionalStat(stat);
                OnStatUpdated?.Invoke(stat);
            }
            _upgradeLevels[setting] = index;
        }
        if (_activeUpgrades.Add(setting))
        {
            foreach (var type in setting.SpecialUpgradesTypes)
                _specialUpgradesTypes.Add(type);
            NewUpgradeAdded?.Invoke(setting);
        }
        setting.ExecuteAction();
        OnPlayerUpgradesUpdated?.Invoke();
    }

    /// <summary>An offer of up to <paramref name="count"/> cards in draw order: available cards that have a level
    /// left, then, while the offer is short, cards from the fallback list (each logged as an error). The offer ends
    /// shorter when both run out.</summary>
    public static List<UpgradeSetting> GetRandomUpgrades(int count) => Draw(count, forAds: false);

    /// <summary>The same draw over the cards that may be offered for ads, without the fallback log.</summary>
    public static List<UpgradeSetting> GetRandomUpgradesForAds(int count) => Draw(count, forAds: true);

    /// <summary>Empties the run's state: levels, picks, taken cards, special behaviours, player level and experience.</summary>
    public static void Clear()
    {
        PlayerLevelExpirience = 0;
        PlayerExpirience = 0f;
        _activeUpgrades.Clear();
        _specialUpgradesTypes.Clear();
        _allChoosenUpgrades.Clear();
        _upgradeLevels.Clear();
    }

    private static List<UpgradeSetting> Draw(int count, bool forAds)
    {
        var result = new List<UpgradeSetting>(Math.Max(count, 0));
        using var scope = ListScope<UpgradeSetting>.Create(out var pool);
        foreach (var card in _upgradesTable.Settings)
        {
            if (forAds ? card.IsAvailableForAds() : card.IsAvailable())
                pool.Add(card);
        }
        while (result.Count < count)
        {
            if (pool.Count == 0)
            {
                Log.Warning("No upgrades available");
                break;
            }
            int index = GameRandom.Range(0, pool.Count);
            var card = pool[index];
            pool.RemoveAt(index);
            int next = card.OneInfiniteLevel ? 0 : GetLevelOfUpgrade(card) + 1;
            if (next < card.UpgradeLevels.Count)
                result.Add(card);
        }
        pool.AddRange(_upgradesTable.Fallback);
        while (result.Count < count && pool.Count > 0)
        {
            int index = GameRandom.Range(0, pool.Count);
            var card = pool[index];
            pool.RemoveAt(index);
            if (!forAds)
                Log.Error("Add fallback " + card.UIName);
            result.Add(card);
        }
        return result;
    }

    internal static void Reset()
    {
        Clear();
        _upgradesTable = new UpgradesTable();
        Instance = null;
        OnPlayerUpgradesUpdated = null;
        NewUpgradeAdded = null;
        OnStatUpdated = null;
    }
}
