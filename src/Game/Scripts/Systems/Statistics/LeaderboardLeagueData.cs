using System.Text.Json.Serialization;
using Engine.Art;
using Engine.Maths;
using Engine.Rendering;

namespace Systems.Statistics;

/// <summary>One league of the reputation ladder: the least reputation it takes, its name's localization key and its
/// badge, an icon of the art kit drawn in the league's colour.</summary>
public sealed class LeaderboardLeagueData
{
    /// <summary>Pixels along each side of a league badge.</summary>
    public const int IconSize = 128;

    private Sprite? _iconSprite;

    /// <summary>A league (settings reader).</summary>
    public LeaderboardLeagueData() { }

    /// <summary>A league from <paramref name="minScore"/> on (authoring and tests).</summary>
    public LeaderboardLeagueData(int minScore, string name, IconKind icon, Color iconColor)
    {
        MinScore = minScore;
        Name = name;
        Icon = icon;
        IconColor = iconColor;
    }

    /// <summary>The least reputation that counts as this league.</summary>
    [JsonInclude, JsonPropertyName("MinScore")]
    public int MinScore { get; private set; }

    /// <summary>The localization key of the league's name.</summary>
    [JsonInclude, JsonPropertyName("Name")]
    public string Name { get; private set; } = "";

    /// <summary>The badge's shape.</summary>
    [JsonInclude, JsonPropertyName("Icon")]
    public IconKind Icon { get; private set; } = IconKind.Medal;

    /// <summary>The badge's colour.</summary>
    [JsonInclude, JsonPropertyName("IconColor")]
    public Color IconColor { get; private set; } = Color.White;

    /// <summary>The badge, drawn at its first use and kept.</summary>
    [JsonIgnore]
    public Sprite IconSprite => _iconSprite ??= Sprite.Create(new Texture(
        Icons.Draw(Icon, IconSize, IconColor), TextureFilter.Bilinear, "league " + Name));
}
