using Containers;
using Engine.Objects;
using Engine.Time;
using Engine.UI;
using UI.Modules.UI.Screens.TimerScreen;

namespace LevelController.HUD;

/// <summary>The level timer of the HUD, following the run's clock, and the super-magnet countdown beside it. It is the only thing that counts the
/// super magnet down, on scaled time, and only while it shows it. Runs in the update stage.</summary>
public sealed class MainTimerView : Component
{
    private Label _text = null!;
    private GameObject _magnetContainer = null!;
    private Label _magnetText = null!;
    private float _lastTime = float.NaN;
    private float _lastMagnet = float.NaN;
    private Action<float>? _onTimerValueChanged;

    /// <summary>The level timer's label.</summary>
    public Label Text => _text;

    /// <summary>Shown while the super magnet runs.</summary>
    public GameObject MagnetContainer => _magnetContainer;

    /// <summary>The super magnet's label.</summary>
    public Label MagnetText => _magnetText;

    /// <summary>Takes the HUD's labels; called while the HUD is built.</summary>
    public void Bind(Label text, GameObject magnetContainer, Label magnetText)
    {
        _text = text;
        _magnetContainer = magnetContainer;
        _magnetText = magnetText;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        _onTimerValueChanged = OnTimerValueChanged;
        TimerDataContainer.OnTimerValueChanged += _onTimerValueChanged;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_onTimerValueChanged is not null)
            TimerDataContainer.OnTimerValueChanged -= _onTimerValueChanged;
    }

    /// <summary>Shows the level's remaining time; the label is written only when the second shown changes.</summary>
    public void OnTimerValueChanged(float remaining) => Show(_text, remaining, ref _lastTime);

    /// <inheritdoc />
    protected override void Update()
    {
        if (RuntimeDataContainer.SuperMagnetTimer > 0f)
        {
            _magnetContainer.SetActive(true);
            RuntimeDataContainer.SuperMagnetTimer -= GameTime.DeltaTime;
            Show(_magnetText, RuntimeDataContainer.SuperMagnetTimer, ref _lastMagnet);
        }
        else
        {
            RuntimeDataContainer.SuperMagnetTimer = 0f;
            _magnetContainer.SetActive(false);
        }
    }

    // The clocks are called every frame; their text changes once a second, and only then is a new one made.
    private static void Show(Label label, float remaining, ref float lastShown)
    {
        float whole = MathF.Floor(MathF.Max(0f, remaining));
        if (whole == lastShown)
            return;
        lastShown = whole;
        label.Text = LevelTimeText.Format(remaining);
    }
}
