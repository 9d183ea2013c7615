using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace UI.Modules.UI;

/// <summary>One line of a reward list: a picture and its text.</summary>
public sealed class RewardElementView : Component
{
    private Image _iconImage = null!;
    private Label _text = null!;

    /// <summary>The line's picture.</summary>
    public Image IconImage => _iconImage;

    /// <summary>The line's text.</summary>
    public Label Text => _text;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void Bind(Image iconImage, Label text)
    {
        _iconImage = iconImage;
        _text = text;
    }

    /// <summary>Shows <paramref name="iconSprite"/> and <paramref name="descText"/>.</summary>
    public void SetData(Sprite? iconSprite, string descText)
    {
        _text.Text = descText;
        _iconImage.Sprite = iconSprite;
    }
}
