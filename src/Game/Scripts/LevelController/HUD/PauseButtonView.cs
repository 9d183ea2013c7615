using Engine.Objects;
using Engine.UI;
using UI.Core.UI;
using UI.Modules.UI.Popups.PausePopup;

namespace LevelController.HUD;

/// <summary>The HUD's pause button: a click opens the pause popup at once.</summary>
public sealed class PauseButtonView : Component
{
    private Button _button = null!;
    private Action? _onClick;

    /// <summary>The button.</summary>
    public Button Button => _button;

    /// <summary>Takes the HUD's button; called while the HUD is built.</summary>
    public void Bind(Button button) => _button = button;

    /// <inheritdoc />
    protected override void Start()
    {
        _onClick = OnClick;
        _button.OnClick.AddListener(_onClick);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_onClick is not null && _button.Exists())
            _button.OnClick.RemoveListener(_onClick);
    }

    private static void OnClick() => UIController.Instance?.ShowScreen<PausePopupController>();
}
