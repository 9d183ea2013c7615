/*
 * Gives the screen tests a UIController over a main canvas, together with a minimal screen whose
 * hooks and immediate hides can be observed. The constructor resets the static state of
 * TestScreenController and creates the canvas and the manager. Build then registers the assets,
 * extends the screen table and initializes the test screen, and Run drives frames until a task
 * ends. A test has to call Build before it shows a screen.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Game.Tests.Support;
using UI.Core.Settings;
using UI.Core.UI;
using UI.Core.UI.Screen.Base;

namespace Game.Tests.UI;

public sealed class TestScreenModel : BaseScreenModel
{
}

public sealed class TestScreenView : BaseScreenView<TestScreenModel>
{
    public int ImmediateHides { get; private set; }

    public override void HideImmediately()
    {
        ImmediateHides++;
        base.HideImmediately();
    }
}

/// <summary>
/// Tests name this type to the manager and do not construct it, so they steer and observe it
/// through static members. These outlive a single test, which is why the ScreenFixture constructor
/// resets them.
/// </summary>
public sealed class TestScreenController : BaseScreenController<TestScreenView, TestScreenModel>
{
    public static readonly List<string> Calls = new();
    public static bool ThrowBeforeHide;
    public static int HookFrames;

    public TestScreenView ScreenView => View;

    protected override void OnInitialize() => Calls.Add("init");

    protected override Task OnBeforeShowAsync(CancellationToken token) => Hook("before show", token);

    protected override Task OnAfterShowAsync(CancellationToken token) => Hook("after show", token);

    /// <summary>
    /// The throw comes before the hook is recorded, so a failed hide leaves no "before hide" entry
    /// in Calls.
    /// </summary>
    protected override Task OnBeforeHideAsync(CancellationToken token) =>
        ThrowBeforeHide ? throw new InvalidOperationException("hook failed") : Hook("before hide", token);

    protected override Task OnAfterHideAsync(CancellationToken token) => Hook("after hide", token);

    /// <summary>
    /// Records the name on entry and then stays open for HookFrames Update frames. With 0 it
    /// returns a completed task.
    /// </summary>
    private static async Task Hook(string name, CancellationToken token)
    {
        Calls.Add(name);
        for (int i = 0; i < HookFrames; i++)
            await Wait.NextFrame(FrameStage.Update, token);
    }
}

/// <summary>The screen manager over a main canvas with the shipped screens and a test screen whose animation a test
/// chooses.</summary>
public class ScreenFixture : GameTestHost
{
    public ScreenFixture()
    {
        TestScreenController.Calls.Clear();
        TestScreenController.ThrowBeforeHide = false;
        TestScreenController.HookFrames = 0;
        Canvas = ScreenContent.BuildMainCanvas(null);
        Manager = new UIController();
    }

    public Canvas Canvas { get; }

    public UIController Manager { get; }

    /// <summary>Builds the manager with the shipped screens and a test screen animated by <paramref name="settings"/>.</summary>
    public TestScreenView Build(ScreenSettings? settings = null)
    {
        var buttons = ScreenContent.LoadButtonSettings();
        ScreenContent.RegisterAssets(buttons);
        AssetRegistry.Register("TestSettings", settings ?? new ScreenSettings(UISimpleAnimationType.Fade, 0.5f, 0.5f));
        AssetRegistry.Register("TestScreen", new ScreenViewTemplate(new Template("TestScreen", BuildTestScreen), typeof(TestScreenView)));
        // The test row goes after the shipped ones and a lookup takes the first match, so a
        // shipped row for the same model would win. Its two names are the asset keys registered
        // above.
        var table = new ScreenPrefabsTable(ScreenContent.LoadScreenTable().Rows.Append(
            new ScreenSettingsData("TestSettings", "TestScreen", overrideSorting: true, sortingLayer: 7)));
        Manager.Initialize(Canvas.Transform, null, table);
        Manager.InitializeScreen<TestScreenController, TestScreenModel, TestScreenView>(Canvas.Transform, hideImmediately: true);
        Host.Step();
        // The screen has just been hidden and its canvas object is inactive, so a search that
        // skipped inactive objects would miss the view.
        return Canvas.GameObject.GetComponentInChildren<TestScreenView>(includeInactive: true)!;
    }

    /// <summary>Runs frames until the task ends (at most 10 s of frames) and rethrows its failure.</summary>
    public void Run(Task task)
    {
        for (int i = 0; i < 600 && !task.IsCompleted; i++)
            Host.Step();
        Assert.True(task.IsCompleted, "the task did not finish");
        // GetResult rethrows the task's own exception and not an AggregateException, which lets
        // callers assert the exact type.
        task.GetAwaiter().GetResult();
    }

    private static void BuildTestScreen(GameObject root)
    {
        root.AddComponent<RectTransform>().StretchToParent();
        var canvas = root.AddComponent<Canvas>();
        var group = root.AddComponent<CanvasGroup>();
        var raycaster = root.AddComponent<GraphicRaycaster>();
        var view = root.AddComponent<TestScreenView>();
        var panel = new GameObject("Panel", root.Transform).AddComponent<RectTransform>();
        panel.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f));
        view.Bind(group, canvas, panel, raycaster);
    }
}
