using Engine.Objects;
using Engine.Tasks;
using Engine.UI;

namespace Systems.Localization;

/// <summary>Lays a label out again at the end of the frame it is enabled in, for labels whose text is set by code.</summary>
public sealed class TextContentUpdater : Component
{
    private Label? _text;
    private RectTransform? _rectToUpdate;

    /// <summary>The label laid out; the object's own label unless set.</summary>
    public Label? Text { get => _text; set => _text = value; }

    /// <summary>An outer layout rebuilt with it; none unless set.</summary>
    public RectTransform? RectToUpdate { get => _rectToUpdate; set => _rectToUpdate = value; }

    /// <inheritdoc />
    protected override void Awake() => _text ??= GetComponent<Label>();

    /// <inheritdoc />
    protected override void OnEnable() => RefreshAtEndOfFrameAsync().Forget();

    private async Task RefreshAtEndOfFrameAsync()
    {
        await Wait.EndOfFrame(DestroyCancellationToken);
        if (_text is { IsAlive: true })
            LocalizedTextLayout.Refresh(_text, _rectToUpdate);
    }
}
