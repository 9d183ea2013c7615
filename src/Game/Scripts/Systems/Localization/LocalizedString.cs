using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;

namespace Systems.Localization;

/// <summary>A label that shows the text of its key in the selected language, and shows it again whenever the language
/// changes.</summary>
public sealed class LocalizedString : Component
{
    private string _key = "";
    private Label? _text;
    private RectTransform? _rectToUpdate;
    private Action? _refresh;

    /// <summary>The key of the text shown.</summary>
    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            if (IsActiveAndEnabled)
                Refresh();
        }
    }

    /// <summary>The label written; the object's own label unless set.</summary>
    public Label? Text { get => _text; set => _text = value; }

    /// <summary>An outer layout rebuilt after the text changed; none unless set.</summary>
    public RectTransform? RectToUpdate { get => _rectToUpdate; set => _rectToUpdate = value; }

    /// <inheritdoc />
    protected override void Awake()
    {
        _text ??= GetComponent<Label>();
        if (_text is null)
            Log.Error($"The localized text on '{GameObject.Name}' has no label to write to.");
        _refresh = Refresh;
        LocalizationHelper.OnLocaleChanged += _refresh;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_refresh is not null)
            LocalizationHelper.OnLocaleChanged -= _refresh;
    }

    /// <summary>Shows the key's text in the selected language and lays the label out again.</summary>
    public void Refresh()
    {
        if (_text is null || !_text.IsAlive)
            return;
        _text.Text = LocalizationHelper.GetLocalizedString(_key);
        LocalizedTextLayout.Refresh(_text, _rectToUpdate);
    }
}
