using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Engine.Rendering;
using Systems.Localization;

namespace Systems.Statistics;

/// <summary>How a run turns into a score and the lifetime statistics into reputation (settings file
/// "StatisticsTable"): the breakdown's label keys, the score and reputation factors, and the leagues a reputation
/// falls into, ascending by their minimum.</summary>
public sealed class StatisticsTable
{
    [JsonInclude, JsonPropertyName("_dealtDamageTextKey")]
    private string _dealtDamageTextKey = "Damage Dealt";

    [JsonInclude, JsonPropertyName("_killedTextKey")]
    private string _killedTextKey = "Killed";

    [JsonInclude, JsonPropertyName("_goldBlocksCollectedTextKey")]
    private string _goldBlocksCollectedTextKey = "Gold Blocks Collected";

    [JsonInclude, JsonPropertyName("_expCollectedTextKey")]
    private string _expCollectedTextKey = "Exp Collected";

    [JsonInclude, JsonPropertyName("_dealtDamageScoreFactor")]
    private float _dealtDamageScoreFactor = 0.05f;

    [JsonInclude, JsonPropertyName("_killedScoreFactor")]
    private float _killedScoreFactor = 0.1f;

    [JsonInclude, JsonPropertyName("_goldBlocksCollectedScoreFactor")]
    private float _goldBlocksCollectedScoreFactor = 1f;

    [JsonInclude, JsonPropertyName("_expCollectedScoreFactor")]
    private float _expCollectedScoreFactor = 0.1f;

    [JsonInclude, JsonPropertyName("_expPerLevel")]
    private float _expPerLevel = 50f;

    [JsonInclude, JsonPropertyName("_goldForWin")]
    private float _goldForWin = 1000f;

    [JsonInclude, JsonPropertyName("_killedReputationFactor")]
    private float _killedReputationFactor = 0.1f;

    [JsonInclude, JsonPropertyName("_reputationForLevelVictory")]
    private float _reputationForLevelVictory = 5f;

    [JsonInclude, JsonPropertyName("_leagues")]
    private List<LeaderboardLeagueData> _leagues = new();

    /// <summary>A table with the code defaults and no leagues.</summary>
    public StatisticsTable() { }

    /// <summary>A table with the code defaults and these leagues (tests and authoring).</summary>
    public StatisticsTable(IEnumerable<LeaderboardLeagueData> leagues) => _leagues = new List<LeaderboardLeagueData>(leagues);

    /// <summary>The label key of the damage line.</summary>
    [JsonIgnore] public string DealtDamageTextKey => _dealtDamageTextKey;

    /// <summary>The label key of the kills line.</summary>
    [JsonIgnore] public string KilledTextKey => _killedTextKey;

    /// <summary>The label key of the ore blocks line.</summary>
    [JsonIgnore] public string GoldBlocksCollectedTextKey => _goldBlocksCollectedTextKey;

    /// <summary>The label key of the experience line.</summary>
    [JsonIgnore] public string ExpCollectedTextKey => _expCollectedTextKey;

    /// <summary>Score per point of damage dealt.</summary>
    [JsonIgnore] public float DealtDamageScoreFactor => _dealtDamageScoreFactor;

    /// <summary>Score per kill.</summary>
    [JsonIgnore] public float KilledScoreFactor => _killedScoreFactor;

    /// <summary>Score per ore block mined.</summary>
    [JsonIgnore] public float GoldBlocksCollectedScoreFactor => _goldBlocksCollectedScoreFactor;

    /// <summary>Score per point of experience collected.</summary>
    [JsonIgnore] public float ExpCollectedScoreFactor => _expCollectedScoreFactor;

    /// <summary>Score per player level reached.</summary>
    [JsonIgnore] public float ExpPerLevel => _expPerLevel;

    /// <summary>Score bonus of a won run.</summary>
    [JsonIgnore] public float GoldForWin => _goldForWin;

    /// <summary>Reputation per lifetime kill of an ordinary enemy.</summary>
    [JsonIgnore] public float KilledReputationFactor => _killedReputationFactor;

    /// <summary>Reputation per recorded level victory.</summary>
    [JsonIgnore] public float ReputationForLevelVictory => _reputationForLevelVictory;

    /// <summary>The leagues, ascending by minimum.</summary>
    [JsonIgnore] public IReadOnlyList<LeaderboardLeagueData> Leagues => _leagues;

    /// <summary>The badge of the league <paramref name="value"/> falls into: the last league in order whose minimum it
    /// reaches, else the first league; null without leagues.</summary>
    public Sprite? GetLeagueImage(int value) => CurrentLeague(value)?.IconSprite;

    /// <summary>The localized name of the league <paramref name="value"/> falls into (same rule as
    /// <see cref="GetLeagueImage"/>); empty without leagues.</summary>
    public string GetLeagueName(int value) =>
        CurrentLeague(value) is { } league ? LocalizationHelper.GetLocalizedString(league.Name) : "";

    /// <summary>The first league in order whose minimum is above <paramref name="value"/>: its localized name, badge and
    /// minimum. False, with an empty name, no badge and 0, when there is none.</summary>
    public bool TryGetNextLeagueData(int value, out string name, [NotNullWhen(true)] out Sprite? icon, out int minimum)
    {
        foreach (var league in _leagues)
        {
            if (league.MinScore > value)
            {
                name = LocalizationHelper.GetLocalizedString(league.Name);
                icon = league.IconSprite;
                minimum = league.MinScore;
                return true;
            }
        }
        name = "";
        icon = null;
        minimum = 0;
        return false;
    }

    private LeaderboardLeagueData? CurrentLeague(int value)
    {
        if (_leagues.Count == 0)
            return null;
        var current = _leagues[0];
        foreach (var league in _leagues)
        {
            if (league.MinScore <= value)
                current = league;
        }
        return current;
    }
}
