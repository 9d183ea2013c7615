using System.Globalization;
using System.Numerics;
using Cameras;
using Engine.Objects;
using Engine.Randomness;
using Engine.Tasks;
using Engine.Tweens;
using Engine.UI;
using LevelController;
using Systems.Audio;
using Systems.Statistics;

namespace UI.Modules.UI.Screens.CurrencyScreen;

/// <summary>The in-level gold counter: each mined gold block sends an icon flying from the block to the counter,
/// which then shakes, shows the run's new count, plays a sound and fades away a while after the last arrival. The
/// flights run on scaled time and end with the run.</summary>
public sealed class GoldRuntimeCounterView : Component
{
    private const float ShakeTime = 0.15f;
    private static readonly Vector3 BlockCentre = new(0.5f, 0.5f, 0.5f);

    private Label _goldCollectedText = null!;
    private CanvasGroup _goldCollectedCanvasGroup = null!;
    private RectTransform _goldCollectedRectTransform = null!;
    private RectTransform _goldFlyContent = null!;
    private Template _goldCollectedPrefab = null!;
    private GoldCounterSettings _settings = new();
    private AudioData? _collectSound;
    private readonly List<GoldCollectedItemUI> _goldInstances = new();
    private readonly Queue<GoldCollectedItemUI> _goldPool = new();
    private int _flyingCount;
    private int _arrivals;
    private Action<Vector3>? _onGoldBlockCollected;

    /// <summary>The count's label.</summary>
    public Label Text => _goldCollectedText;

    /// <summary>The group that fades the whole counter.</summary>
    public CanvasGroup CanvasGroup => _goldCollectedCanvasGroup;

    /// <summary>Every icon made so far.</summary>
    public IReadOnlyList<GoldCollectedItemUI> Icons => _goldInstances;

    /// <summary>Icons in flight now.</summary>
    public int FlyingCount => _flyingCount;

    /// <summary>Takes the counter's parts, its icon template, its timing and its sound; called while the HUD is built.</summary>
    public void Bind(Label text, CanvasGroup group, RectTransform counter, RectTransform flyContent, Template iconPrefab,
        GoldCounterSettings settings, AudioData? collectSound)
    {
        _goldCollectedText = text;
        _goldCollectedCanvasGroup = group;
        _goldCollectedRectTransform = counter;
        _goldFlyContent = flyContent;
        _goldCollectedPrefab = iconPrefab;
        _settings = settings;
        _collectSound = collectSound;
    }

    /// <summary>Shows "0" and starts invisible (the fade-out on scaled time would stand still while a run begins
    /// paused, so the counter is also made transparent at once).</summary>
    protected override void Start()
    {
        _onGoldBlockCollected = OnGoldBlockCollected;
        RuntimeStatistics.OnGoldBlockCollected += _onGoldBlockCollected;
        _goldCollectedText.Text = "0";
        _goldCollectedCanvasGroup.FadeTo(0f, _settings.GoldShowTime).SetLink(GameObject);
        _goldCollectedCanvasGroup.Alpha = 0f;
    }

    /// <summary>A gold block mined at <paramref name="position"/> (world): an icon flies from it to the counter. Nothing
    /// happens while the gameplay camera is missing.</summary>
    public void OnGoldBlockCollected(Vector3 position)
    {
        if (CameraController.Instance?.Camera is not { } camera)
            return;
        Vector3 screen = camera.WorldToScreenPoint(position + BlockCentre);
        if (!_goldFlyContent.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out Vector2 start))
            return;
        if (!_goldPool.TryDequeue(out GoldCollectedItemUI? icon))
        {
            icon = _goldCollectedPrefab.Instantiate(_goldFlyContent.Transform).GetComponent<GoldCollectedItemUI>()
                ?? throw new InvalidOperationException($"The gold icon template '{_goldCollectedPrefab.Id}' has no {nameof(GoldCollectedItemUI)}.");
            _goldInstances.Add(icon);
        }
        icon.MainRectTransform.LocalAngle = GameRandom.Range(0f, 360f);
        FlyAsync(icon, start, RuntimeLevelController.LevelToken).Forget();
    }

    private async Task FlyAsync(GoldCollectedItemUI icon, Vector2 start, CancellationToken token)
    {
        _flyingCount++;
        string count = (RuntimeStatistics.Instance?.GoldBlocksCounter ?? 0).ToString(CultureInfo.InvariantCulture);
        icon.GameObject.SetActive(true);
        await icon.ShowAnimationAsync(start, _settings.GoldShowTime, _settings.GoldShowEase, token);

        Tween.Kill(_goldCollectedCanvasGroup);
        _goldCollectedCanvasGroup.FadeTo(1f, _settings.GoldShowTime).SetLink(GameObject);
        await icon.MoveToScreenPositionAsync(_settings.GoldMoveTime, _settings.GoldMoveEase, CounterPoint(), token);
        icon.GameObject.SetActive(false);
        _goldPool.Enqueue(icon);

        Tween.Kill(_goldCollectedRectTransform.Transform);
        _goldCollectedRectTransform.LocalScale = Vector2.One;
        _goldCollectedRectTransform.Transform.ShakeScale(ShakeTime, new Vector3(_settings.GoldCollectedShakeScaleStrenght), 10, 90f)
            .SetLink(GameObject);
        _goldCollectedText.Text = count;
        _flyingCount--;
        int arrival = ++_arrivals;
        AudioSystem.PlayAudio(_collectSound);

        // The counter goes once the last icon's wait is over: not while another icon flies, nor after an earlier
        // arrival's wait when a later one came meanwhile.
        await Wait.RealSeconds(_settings.DelayBeforeHide, token);
        if (_flyingCount == 0 && arrival == _arrivals)
            _goldCollectedCanvasGroup.FadeTo(0f, _settings.DelayBeforeHide).SetLink(GameObject);
    }

    // The count label's centre as a point of the flight area.
    private Vector2 CounterPoint()
    {
        var label = _goldCollectedText.RectTransform;
        Vector2 screen = label.LocalPointToScreenPoint(label.Rect.Center);
        return _goldFlyContent.ScreenPointToLocalPoint(screen, out Vector2 local) ? local : Vector2.Zero;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_onGoldBlockCollected is not null)
            RuntimeStatistics.OnGoldBlockCollected -= _onGoldBlockCollected;
    }
}
