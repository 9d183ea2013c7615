using Engine.Objects;
using Engine.UI;

namespace LevelController.HUD;

/// <summary>One heart of the HUD: an empty outline, and the filled heart over it while the heart is left.</summary>
public sealed class PlayerHeartView : Component
{
    private Image _bg = null!;
    private Image _heartIcon = null!;

    /// <summary>The filled heart.</summary>
    public Image HeartIcon => _heartIcon;

    /// <summary>Takes the heart's images; called while the heart's template is built.</summary>
    public void Bind(Image background, Image heartIcon)
    {
        _bg = background;
        _heartIcon = heartIcon;
    }

    /// <summary>Shows or hides the filled heart.</summary>
    public void SetData(bool filled) => _heartIcon.GameObject.SetActive(filled);

    /// <summary>Whether the filled heart shows.</summary>
    public bool IsFilled => _heartIcon.GameObject.ActiveSelf;
}
