using System.Globalization;
using System.Numerics;
using Cameras;
using Containers;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Time;
using Engine.UI;
using Pools.Pool;
using Pools.Register;
using Systems.SaveSystem;
using UI.Core.UI;

namespace Systems.DamageNumbers;

/// <summary>The battle interface's damage numbers: every hit an enemy takes shows its damage over the hit's world
/// point (critical hits in their own colour, bigger hits bigger), unless the player switched the numbers off. The
/// numbers come from a persistent pool of the number template; after every other per-frame work (the after-update
/// stage, once the camera has moved) each shown number is placed over its world point through the gameplay camera.</summary>
public sealed class DamageNumberController : Component
{
    private const int CachedTexts = 1000;

    private static DamageNumberController? _instance;
    private static bool _initialized;
    private static readonly string?[] Texts = new string?[CachedTexts];

    private readonly List<DamageNumberView> _activeViews = new();
    private readonly Dictionary<DamageNumberView, Action> _endActions = new();
    private PoolSimpleAsync<IPoolObject>? _pool;
    private Camera? _camera;
    private Camera? _uiCamera;

    /// <summary>The number template; its id also keys the pool.</summary>
    public AssetReference DamageNumberReference { get; set; }

    /// <summary>The damage range over which a number's size grows.</summary>
    public float MinDamage { get; set; } = 1f;
    public float MaxDamage { get; set; } = 50f;

    /// <summary>The colour of ordinary numbers and of free texts.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>The colour of critical hits.</summary>
    public Color CritColor { get; set; } = Color.Yellow;

    /// <summary>The area the shown numbers stand in.</summary>
    public RectTransform Content { get; set; } = null!;

    /// <summary>The numbers on screen, in the order shown.</summary>
    public IReadOnlyList<DamageNumberView> ActiveViews => _activeViews;

    /// <summary>The live controller; null outside a battle.</summary>
    public static DamageNumberController? Instance => _instance.Exists() ? _instance : null;

    /// <summary>Whether the pool is ready, so numbers can show.</summary>
    public static bool Initialized => _initialized;

    /// <summary>The interface camera, as taken at start.</summary>
    public Camera? UiCamera => _uiCamera;

    /// <summary>Shows <paramref name="damage"/> over <paramref name="position"/>, in the critical colour when
    /// <paramref name="isCrit"/>; nothing before the pool is ready, after the controller is gone or while the profile
    /// has the numbers switched off.</summary>
    public static void ShowDamageNumber(Vector3 position, float damage, bool isCrit)
    {
        if (!_initialized || _instance is not { } controller || SaveService.Profile is not { ShowDamageNumbers: true })
            return;
        controller.Show(position, Size(damage, controller.MinDamage, controller.MaxDamage), DamageText(damage),
            isCrit ? controller.CritColor : controller.TextColor);
    }

    /// <summary>Shows a free <paramref name="text"/> over <paramref name="position"/> at size 1 in the text colour,
    /// whatever the profile's switch; nothing before the pool is ready or after the controller is gone.</summary>
    public static void ShowText(Vector3 position, string text)
    {
        if (!_initialized || _instance is not { } controller)
            return;
        controller.Show(position, 1f, text, controller.TextColor);
    }

    /// <summary>The size of a number for <paramref name="damage"/>: the damage within the range over the range's middle,
    /// so the middle shows at 1. A range of two zeros has no middle: its numbers show at 1.</summary>
    public static float Size(float damage, float minDamage, float maxDamage)
    {
        float middle = (minDamage + maxDamage) * 0.5f;
        if (middle == 0f)
            return 1f;
        return Math.Clamp(damage, MathF.Min(minDamage, maxDamage), MathF.Max(minDamage, maxDamage)) / middle;
    }

    /// <summary>The damage as a whole number, rounded, without group separators.</summary>
    public static string DamageText(float damage)
    {
        float rounded = MathF.Round(damage, MidpointRounding.AwayFromZero);
        if (rounded >= 0f && rounded < CachedTexts)
        {
            int index = (int)rounded;
            return Texts[index] ??= index.ToString(CultureInfo.InvariantCulture);
        }
        return damage.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override void Awake() => _instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        _camera = CameraController.Instance?.Camera;
        _uiCamera = UIController.UICamera;
        SetUpPoolAsync().Forget();
        PlaceLoopAsync().Forget();
    }

    /// <summary>Clears the pool (pulls in progress stop, shown numbers are not taken back) and stops the numbers.</summary>
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _pool?.Clear();
            _instance = null;
            _initialized = false;
        }
        _activeViews.Clear();
        _endActions.Clear();
    }

    private async Task SetUpPoolAsync()
    {
        var pool = await PoolsContainer.DamageNumbersPool.GetOrCreatePool(DamageNumberReference.AssetId, 1, SpawnAsync,
            PoolAllocationType.Persistent);
        if (!IsAlive || _instance != this)
            return;
        _pool = pool;
        _initialized = true;
    }

    private Task<IPoolObject> SpawnAsync()
    {
        var template = AssetRegistry.Get<Template>(DamageNumberReference.AssetId);
        var view = template.Instantiate().GetComponent<DamageNumberView>()
            ?? throw new InvalidOperationException($"The damage number template '{template.Id}' has no {nameof(DamageNumberView)}.");
        return Task.FromResult<IPoolObject>(view);
    }

    private void Show(Vector3 position, float size, string text, Color color)
    {
        if (_pool is not { } pool)
            return;
        if (pool.TryPull(out var item))
            Place((DamageNumberView)item, position, size, text, color);
        else
            ShowAsync(pool, position, size, text, color).Forget();
    }

    private async Task ShowAsync(PoolSimpleAsync<IPoolObject> pool, Vector3 position, float size, string text, Color color)
    {
        var view = (DamageNumberView)await pool.PullAsync();
        Place(view, position, size, text, color);
    }

    private void Place(DamageNumberView view, Vector3 position, float size, string text, Color color)
    {
        view.SetParent(Content.Transform);
        view.WorldPos = position;
        _activeViews.Add(view);
        if (!_endActions.TryGetValue(view, out var end))
            _endActions[view] = end = () => OnAnimationEnd(view);
        view.ShowTextAnimated(size, text, color, end);
    }

    private static void OnAnimationEnd(DamageNumberView view)
    {
        if (_instance is not { } controller || !_initialized || controller._pool is not { } pool || !view.Exists())
            return;
        controller._activeViews.Remove(view);
        pool.Push(view);
    }

    private async Task PlaceLoopAsync()
    {
        var token = DestroyCancellationToken;
        while (!token.IsCancellationRequested)
        {
            await Wait.NextFrame(FrameStage.AfterUpdate, token);
            PlaceViews();
        }
    }

    private void PlaceViews()
    {
        if (_camera is not { IsAlive: true } camera)
        {
            _camera = CameraController.Instance?.Camera;
            return;
        }
        for (int i = _activeViews.Count - 1; i >= 0; i--)
        {
            var view = _activeViews[i];
            view.SetPosition(camera.WorldToScreenPoint(view.WorldPos));
        }
    }

    internal static void Reset()
    {
        _instance = null;
        _initialized = false;
    }
}
