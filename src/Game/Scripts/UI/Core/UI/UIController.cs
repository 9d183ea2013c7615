/*
 * Maps each controller type to one screen object that is built once and then reused for each show
 * and hide. Initialize must run first: it stores the prefab table and the canvas, then passes
 * every model, view and controller trio through InitializeScreen, which fills the lookup and the
 * disposal list. From then on, the generic show and hide calls turn their type argument into a
 * key, check the shut-down flag and the set of shown types, and hand the work to the controller
 * with a shared token. Dispose ends this for good, while the static references stay until Reset.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Tasks;
using Engine.UI;
using UI.Core.Settings;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.DicePopup;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ChooseLevelPopup;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Popups.GameOverPopup;
using UI.Modules.UI.Popups.LeaderboardsPopup;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Popups.PausePopup;
using UI.Modules.UI.Popups.RateMePopup;
using UI.Modules.UI.Popups.StatisticsPopup;
using UI.Modules.UI.Popups.ShopCustomPopup;
using UI.Modules.UI.Popups.SimplePopup;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.JoysticksScreen;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Screens.SettingsScreen;
using UI.Modules.UI.Screens.BGColorScreen;
using UI.Modules.UI.Screens.LoadingScreen;

namespace UI.Core.UI;

/// <summary>The screen manager: builds every screen of the table hidden, in a fixed order, under the main canvas, and
/// shows, hides and reports them by controller type. A screen counts as shown from the start of its show until its
/// hide has ended (or an immediate hide).</summary>
public sealed class UIController : IUIController, IDisposable
{
    /// <summary>
    /// Keyed by the exact controller class, so a lookup by a base class or an interface finds
    /// nothing even though the generic constraint lets it compile.
    /// </summary>
    private readonly Dictionary<Type, IScreenProvider> _screens = new();
    /// <summary>
    /// Kept beside the dictionary because a dictionary does not promise its enumeration order, and
    /// Dispose relies on this one.
    /// </summary>
    private readonly List<IScreenProvider> _registrationOrder = new();
    /// <summary>
    /// Changed around the controller calls, not by the controllers: a controller shown or hidden
    /// directly, without this class, leaves this set out of step.
    /// </summary>
    private readonly HashSet<Type> _activeScreens = new();
    /// <summary>
    /// Its token goes to each animated show and hide, so leaving the application cancels them.
    /// Reading Token after disposal throws, which is why those methods check the shut-down flag
    /// first.
    /// </summary>
    private readonly CancellationTokenSource _cancellationTokenSource;
    private ScreenPrefabsTable _prefabsTable = null!;
    private Transform _mainCanvasTransform = null!;
    private bool _disposed;

    /// <summary>Makes the manager with its source linked to the application exit.</summary>
    public UIController() =>
        _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(Application.ExitToken);

    /// <summary>The screen manager.</summary>
    public static IUIController? Instance { get; private set; }

    /// <summary>The camera that draws the interface.</summary>
    public static Engine.Rendering.Camera? UICamera { get; private set; }

    /// <summary>Publishes the manager, keeps the table and the main canvas, and builds every screen hidden.</summary>
    public void Initialize(Transform mainCanvasTransform, Engine.Rendering.Camera? uiCamera, ScreenPrefabsTable prefabsTable)
    {
        UICamera = uiCamera;
        // Published before the screens are built, so code that runs during building can already
        // reach the manager, though screens later in the order are not registered yet.
        Instance = this;
        _prefabsTable = prefabsTable;
        _mainCanvasTransform = mainCanvasTransform;
        // Must come last: building reads both the table and the canvas transform, which are null
        // until the assignments above.
        TestInitializeAllScreens();
    }

    /// <summary>Builds the screens in their fixed order; a screen later in the list draws over an earlier one. Screens
    /// that are not part of the game yet are left out of the list, which keeps its order.</summary>
    public void TestInitializeAllScreens()
    {
        // 1 RateMePopup
        InitializeScreen<RateMePopupController, RateMePopupModel, RateMePopupView>(_mainCanvasTransform, hideImmediately: true);
        // 2 SimplePopup
        InitializeScreen<SimplePopupController, SimplePopupModel, SimplePopupView>(_mainCanvasTransform, hideImmediately: true);
        // 3 LeaderboardsPopup
        InitializeScreen<LeaderboardsPopupController, LeaderboardsPopupModel, LeaderboardsPopupView>(_mainCanvasTransform, hideImmediately: true);
        // 4 DicePopup
        InitializeScreen<DicePopupController, DicePopupModel, DicePopupView>(_mainCanvasTransform, hideImmediately: true);
        // 5 BGColorScreen
        InitializeScreen<BGColorScreenController, BGColorScreenModel, BGColorScreenView>(_mainCanvasTransform, hideImmediately: true);
        // 6 PausePopup
        InitializeScreen<PausePopupController, PausePopupModel, PausePopupView>(_mainCanvasTransform, hideImmediately: true);
        // 7 SettingsScreen
        InitializeScreen<SettingsScreenController, SettingsScreenModel, SettingsScreenView>(_mainCanvasTransform, hideImmediately: true);
        // 8 LoadingScreen
        InitializeScreen<LoadingScreenController, LoadingScreenModel, LoadingScreenView>(_mainCanvasTransform, hideImmediately: true);
        // 9 MainMenuScreen
        InitializeScreen<MainMenuScreenController, MainMenuScreenModel, MainMenuScreenView>(_mainCanvasTransform, hideImmediately: true);
        // 10 ChooseUpgradePopup
        InitializeScreen<ChooseUpgradePopupController, ChooseUpgradePopupModel, ChooseUpgradePopupView>(_mainCanvasTransform, hideImmediately: true);
        // 11 JoysticksScreen
        InitializeScreen<JoysticksScreenController, JoysticksScreenModel, JoysticksScreenView>(_mainCanvasTransform, hideImmediately: true);
        // 12 GameOverPopup
        InitializeScreen<GameOverPopupController, GameOverPopupModel, GameOverPopupView>(_mainCanvasTransform, hideImmediately: true);
        // 13 ChooseCharacterPopup
        InitializeScreen<ChooseCharacterPopupController, ChooseCharacterPopupModel, ChooseCharacterPopupView>(_mainCanvasTransform, hideImmediately: true);
        // 14 ChooseWeaponPopup
        InitializeScreen<ChooseWeaponPopupController, ChooseWeaponPopupModel, ChooseWeaponPopupView>(_mainCanvasTransform, hideImmediately: true);
        // 15 ChooseLevelPopup
        InitializeScreen<ChooseLevelPopupController, ChooseLevelPopupModel, ChooseLevelPopupView>(_mainCanvasTransform, hideImmediately: true);
        // 16 CurrencyScreen
        InitializeScreen<CurrencyScreenController, CurrencyScreenModel, CurrencyScreenView>(_mainCanvasTransform, hideImmediately: true);
        // 17 ShopCustomPopup
        InitializeScreen<ShopCustomPopupController, ShopCustomPopupModel, ShopCustomPopupView>(_mainCanvasTransform, hideImmediately: true);
        // 18 StatisticsPopup
        InitializeScreen<StatisticsPopupController, StatisticsPopupModel, StatisticsPopupView>(_mainCanvasTransform, hideImmediately: true);
        // 19 NewUnlocksPopup
        InitializeScreen<NewUnlocksPopupController, NewUnlocksPopupModel, NewUnlocksPopupView>(_mainCanvasTransform, hideImmediately: true);
        // 20 InventoryCustomPopup
        InitializeScreen<InventoryCustomPopupController, InventoryCustomPopupModel, InventoryCustomPopupView>(_mainCanvasTransform, hideImmediately: true);
        // 21 SuperAdsPopup
        InitializeScreen<SuperAdsPopupController, SuperAdsPopupModel, SuperAdsPopupView>(_mainCanvasTransform, hideImmediately: true);
    }

    /// <summary>Builds one screen: model, view cloned from its template under <paramref name="parent"/>, controller.</summary>
    public void InitializeScreen<TController, TModel, TView>(Transform parent, bool hideImmediately)
        where TController : BaseScreenController<TView, TModel>, new()
        where TModel : BaseScreenModel, new()
        where TView : Component, IScreenView<TModel>
    {
        // The settings row is found by the model type, while the finished screen is registered by
        // the controller type.
        var row = _prefabsTable.GetScreenSettings<TModel>();
        var model = new TModel();
        // The model gets its settings before the controller receives it, so the controller's
        // Initialize can already read them.
        model.Initialize(row.ScreenSettings);
        var viewObject = row.Prefab!.Template.Instantiate(parent);
        // Puts the new view after its existing siblings, which makes the order of the calls the
        // drawing order under a shared parent.
        viewObject.Transform.SetAsLastSibling();
        // A template without the view component stops the build here, before anything is
        // registered for this screen.
        var view = viewObject.GetComponent<TView>()
            ?? throw new InvalidOperationException($"The template '{row.PrefabId}' has no {typeof(TView).Name}.");
        if (row.OverrideSorting)
            view.OverrideSorting(row.SortingLayer);
        var controller = new TController();
        controller.Initialize(view, model);
        // Calls the controller directly because the type is not in the shown set yet. The other
        // branch only marks the screen as shown; it does not run the show sequence.
        if (hideImmediately)
            controller.HideImmediately();
        else
            _activeScreens.Add(typeof(TController));
        // Add throws on a type that is already registered, so each controller type can be built
        // only once per manager, and the disposal list below gets no second entry.
        _screens.Add(typeof(TController), controller);
        _registrationOrder.Add(controller);
    }

    /// <inheritdoc />
    public Task ShowScreenAsync<T>() where T : IScreenProvider
    {
        var type = typeof(T);
        if (IsShutDown("show", type))
            return Task.CompletedTask;
        // Also true while a show or a hide is still running. The repeated call gets a completed
        // task at once, not the task of the running animation, so awaiting it does not wait for
        // the screen.
        if (_activeScreens.Contains(type))
            return Task.CompletedTask;
        // Looked up before the type is marked, so an unregistered type never counts as shown.
        if (!_screens.TryGetValue(type, out var screen))
        {
            Log.Error("Screen provider not found for " + type.Name);
            return Task.CompletedTask;
        }
        // Marked before the animation starts, so a second show during it is ignored and a hide
        // during it is accepted.
        _activeScreens.Add(type);
        return screen.ShowAsync(_cancellationTokenSource.Token);
    }

    /// <inheritdoc />
    public async Task HideScreenAsync<T>() where T : IScreenProvider
    {
        // The shut-down check comes first, so after disposal a hide logs one warning and never
        // reaches the token.
        if (IsShutDown("hide", typeof(T)) || !TryGetShown(typeof(T), out var screen))
            return;
        await screen.HideAsync(_cancellationTokenSource.Token);
        // Reached only when the hide completes; if it throws or is cancelled, the screen still
        // counts as shown.
        _activeScreens.Remove(typeof(T));
    }

    /// <inheritdoc />
    public void HideScreen<T>() where T : IScreenProvider => HideScreenAsync<T>().Forget();

    /// <inheritdoc />
    public void HideScreenImmediately<T>() where T : IScreenProvider
    {
        if (IsShutDown("hide", typeof(T)) || !TryGetShown(typeof(T), out var screen))
            return;
        screen.HideImmediately();
        _activeScreens.Remove(typeof(T));
    }

    /// <inheritdoc />
    public void ShowScreen<T>() where T : IScreenProvider => ShowScreenAsync<T>().Forget();

    /// <inheritdoc />
    public bool IsScreenShowed<T>() where T : IScreenProvider => _activeScreens.Contains(typeof(T));

    /// <summary>Disposes the source (without cancelling it), then every controller in registration order. Shows and
    /// hides asked for afterwards are logged and ignored.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before anything is disposed, so a show or hide requested from within a controller's
        // own Dispose is already ignored.
        _disposed = true;
        _cancellationTokenSource.Dispose();
        // The cast is needed because IScreenProvider does not include IDisposable. The shown set
        // is not cleared, so IsScreenShowed keeps answering with the last state.
        foreach (var screen in _registrationOrder)
            (screen as IDisposable)?.Dispose();
    }

    /// <summary>
    /// Returns the flag and logs a warning when it is set; the operation word only fills in the
    /// message.
    /// </summary>
    private bool IsShutDown(string operation, Type type)
    {
        if (_disposed)
            Log.Warning($"Screen {operation} ignored after the interface was shut down: {type.Name}");
        return _disposed;
    }

    /// <summary>
    /// Succeeds only for a type that is both marked as shown and registered. The shown set is
    /// checked first, so hiding a type that was never registered gives the "not opened" warning,
    /// not the provider error.
    /// </summary>
    private bool TryGetShown(Type type, out IScreenProvider screen)
    {
        // The out value needs an assignment before the early return; callers may use it only when
        // the result is true.
        screen = null!;
        if (!_activeScreens.Contains(type))
        {
            Log.Warning("Screen is not opened " + type.Name);
            return false;
        }
        if (!_screens.TryGetValue(type, out screen!))
        {
            Log.Error("Screen provider not found for " + type.Name);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Clears only the static references; the manager and its screens are not disposed by it.
    /// </summary>
    internal static void Reset()
    {
        Instance = null;
        UICamera = null;
    }
}
