using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace UI.Modules.UI.Popups.LeaderboardsPopup;

/// <summary>One leaderboard row on screen: the player's name, the score, the place and the league badge. The name comes
/// from outside, so its label never reads markup.</summary>
public sealed class LeaderboardItemView : Component
{
    private Label _nameText = null!;
    private Label _valueText = null!;
    private Label _rankText = null!;
    private Image _leagueImage = null!;

    /// <summary>The player's name.</summary>
    public Label NameText => _nameText;

    /// <summary>The score.</summary>
    public Label ValueText => _valueText;

    /// <summary>The place.</summary>
    public Label RankText => _rankText;

    /// <summary>The league badge.</summary>
    public Image LeagueImage => _leagueImage;

    /// <summary>Takes the row's parts; called while the template is built. The name label's rich text goes off.</summary>
    public void Bind(Label nameText, Label valueText, Label rankText, Image leagueImage)
    {
        _nameText = nameText;
        _valueText = valueText;
        _rankText = rankText;
        _leagueImage = leagueImage;
        _nameText.RichText = false;
    }

    /// <summary>Puts the three texts into their labels and the badge into the image (hidden without one).</summary>
    public void SetData(string playerName, string value, string rank, Sprite? leagueImage)
    {
        _nameText.Text = playerName;
        _valueText.Text = value;
        _rankText.Text = rank;
        _leagueImage.Sprite = leagueImage;
        _leagueImage.Enabled = leagueImage is not null;
    }
}
