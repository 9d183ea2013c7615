using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace UI.Modules.UI.Popups.StatisticsPopup;

/// <summary>One row of the run-end popup's list of chosen upgrades: the card's icon in a frame of its rarity's colour,
/// and its name.</summary>
public sealed class ShortUpgradeInfo : Component
{
    private Label _titleText = null!;
    private Image _icon = null!;
    private Image _frame = null!;

    /// <summary>The card's name.</summary>
    public Label TitleText => _titleText;

    /// <summary>The card's icon.</summary>
    public Image Icon => _icon;

    /// <summary>The frame tinted by rarity.</summary>
    public Image Frame => _frame;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void Bind(Label title, Image icon, Image frame)
    {
        _titleText = title;
        _icon = icon;
        _frame = frame;
    }

    /// <summary>Shows one card.</summary>
    public void SetData(Sprite sprite, Color frameColor, string text)
    {
        _titleText.Text = text;
        _icon.Sprite = sprite;
        _frame.Color = frameColor;
    }
}
