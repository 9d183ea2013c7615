using Containers;
using Engine.Objects;
using Engine.UI;

namespace UI.Modules.UI;

/// <summary>Gives its label the font loaded at start-up for in-level texts when the object starts.</summary>
public sealed class SetFontMaterialAtStart : Component
{
    private Label? _text;

    /// <summary>The label; the one on this object when not set.</summary>
    public Label? Text { get => _text; set => _text = value; }

    /// <inheritdoc />
    protected override void Start()
    {
        _text ??= GameObject.GetComponent<Label>();
        if (_text is not null && RuntimeDataContainer.LevelFont is { } font)
            _text.Font = font;
    }
}
