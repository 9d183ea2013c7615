using Engine.Audio;
using System.Numerics;
using Content;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Randomness;
using Engine.Storage;
using Engine.UI;
using EntryPoints;
using Systems.Localization;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ChooseLevelPopup;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Popups.GameOverPopup;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Popups.SimplePopup;
using UI.Modules.UI.Popups.StatisticsPopup;
using UI.Modules.UI.Screens.JoysticksScreen;
using UI.Modules.UI.Screens.LoadingScreen;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Bench.WholeRun;

/// <summary>
/// The whole game on a headless host, played as a player would: it boots from the boot scene with the real composition
/// root and the shipped tables over a data folder of its own, with the shared random seeded; it presses the real buttons
/// of the real screens with the mouse (found by their text key or their text, pressed at their centre), and its
/// <see cref="Bot"/> holds the two sticks during a run. Used by the whole-run tests and the soak.
/// </summary>
public sealed class GamePlayer : IDisposable
{
    /// <summary>The saved profile of a player who has played before: enough gold collected and enemies killed that
    /// the character, weapon and level choosers are open.</summary>
    public const string Veteran = "{\"saveId\": 1, \"statistics\": {\"gold_collected\": 500, \"killed_enemies\": {\"Enemy\": 200}}}";

    /// <summary>Real seconds of one frame: the game's own 60 frames per second.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    private static readonly Vector2 MouseAway = new(-100f, -100f);

    private readonly Func<EntryPointAuthoring>? _authoring;
    private readonly List<LocalizedString> _keys = new();
    private readonly List<Label> _labels = new();
    private Vector2 _mouse = MouseAway;
    private bool _mouseDown;
    private readonly bool _recordSound;
    private bool _disposed;

    /// <summary>Boots the game over <paramref name="dataFolder"/> with the shared random seeded by
    /// <paramref name="seed"/>; <paramref name="authoring"/> replaces the shipped settings (test data); with
    /// <paramref name="recordSound"/> every frame's mixed sound is kept in <see cref="Sound"/>.</summary>
    public GamePlayer(string dataFolder, int seed, Func<EntryPointAuthoring>? authoring = null, double frameSeconds = FrameSeconds,
        bool recordSound = false)
    {
        DataFolder = dataFolder;
        Seed = seed;
        _authoring = authoring;
        FrameSecondsUsed = frameSeconds;
        _recordSound = recordSound;
        Host = Boot();
    }

    /// <summary>What the mixer made since the last boot, when the player records sound.</summary>
    public AudioRecording? Sound => (Host as RecordingHost)?.Recording;

    /// <summary>The host the game runs on; a <see cref="Restart"/> makes a new one.</summary>
    public HeadlessHost Host { get; private set; }

    /// <summary>The persistent-data folder.</summary>
    public string DataFolder { get; }

    /// <summary>The seed of the shared random at every boot.</summary>
    public int Seed { get; }

    /// <summary>Real seconds each frame lasts.</summary>
    public double FrameSecondsUsed { get; }

    /// <summary>The saved profile's path.</summary>
    public string ProfilePath => Path.Combine(DataFolder, "Player.json");

    /// <summary>The hands on the sticks.</summary>
    public RunBot Bot { get; } = new();

    /// <summary>Frames run since the last boot.</summary>
    public long Frames => Host.FramesRun;

    /// <summary>Seconds of real time since the last boot.</summary>
    public double Seconds => Host.FramesRun * FrameSecondsUsed;

    /// <summary>The screen manager; null until start-up has built it.</summary>
    public static IUIController? Ui => UIController.Instance;

    /// <summary>True while the screen of controller <typeparamref name="T"/> counts as shown.</summary>
    public static bool IsShown<T>() where T : IScreenProvider => Ui?.IsScreenShowed<T>() ?? false;

    /// <summary>Quits the game and starts it again on a new host over the same folder, as a second process would.</summary>
    public void Restart()
    {
        Host.Dispose();
        Engine.Diagnostics.Log.Reset();
        Host = Boot();
    }

    /// <summary>Told the real milliseconds every frame took to compute, when set (the soak's frame times).</summary>
    public Action<double>? FrameTimer { get; set; }

    /// <summary>Runs one frame.</summary>
    public void Step() => Frame();

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Play(double seconds)
    {
        long frames = (long)Math.Ceiling(seconds / FrameSecondsUsed);
        for (long i = 0; i < frames; i++)
            Frame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/> of real time;
    /// false when it never did.</summary>
    public bool PlayUntil(Func<bool> done, double seconds)
    {
        long frames = (long)Math.Ceiling(seconds / FrameSecondsUsed);
        for (long i = 0; i < frames; i++)
        {
            if (done())
                return true;
            Frame();
        }
        return done();
    }

    /// <summary>As <see cref="PlayUntil"/>, but a condition that never held throws, naming
    /// <paramref name="what"/> and the screens shown.</summary>
    public void Await(Func<bool> done, double seconds, string what)
    {
        if (!PlayUntil(done, seconds))
            throw new TimeoutException($"Waited {seconds} s for {what}; shown: {ShownScreens()}.");
    }

    /// <summary>Waits until the screen of <typeparamref name="T"/> is shown and its show has played out.</summary>
    public void AwaitScreen<T>(double seconds = 10) where T : IScreenProvider
    {
        Await(IsShown<T>, seconds, typeof(T).Name);
        // The show animation: buttons take no clicks until it has run.
        Play(1.0);
    }

    /// <summary>Waits for the main menu after a boot (the boot scene's wait, start-up, the menu's show).</summary>
    public void AwaitMenu() => AwaitScreen<MainMenuScreenController>(seconds: 15);

    /// <summary>The choosers the last <see cref="StartRun"/> passed through, in order.</summary>
    public List<string> ChoosersPassed { get; } = new();

    /// <summary>From the main menu: Play, then each chooser progression opens with its current choice (Choose, the
    /// level chooser's Play), the three-upgrades offer at the run's start turned down (or, with
    /// <paramref name="takeTheOffer"/>, taken for the platform's rewarded ad), then the run until the gameplay controls
    /// show. <paramref name="onChooser"/>, when given, is told each chooser's controller type once it has shown, before
    /// its choice is pressed.</summary>
    public void StartRun(Action<Type>? onChooser = null, bool takeTheOffer = false)
    {
        ChoosersPassed.Clear();
        Press("Play");
        while (true)
        {
            Await(() => OpenChooser() is not null || IsShown<LoadingScreenController>() || IsShown<JoysticksScreenController>(),
                10, "a chooser or the run's loading screen");
            if (OpenChooser() is not { } chooser)
                break;
            Play(1.0);
            ChoosersPassed.Add(chooser.Name);
            onChooser?.Invoke(chooser);
            Press(chooser == typeof(ChooseLevelPopupController) ? "Play" : "Choose");
            Await(() => OpenChooser() != chooser, 10, chooser.Name + " to close");
        }
        AwaitScreen<SuperAdsPopupController>(seconds: 30);
        Press(takeTheOffer ? "Take all three" : "No, thanks");
        Await(IsShown<JoysticksScreenController>, 30, "the run's gameplay controls");
    }

    /// <summary>Upgrade cards picked at level-ups since the last boot.</summary>
    public int UpgradesPicked { get; private set; }

    /// <summary>Plays the run (the bot at the sticks) until the game-over or the run-end popup shows, at most
    /// <paramref name="seconds"/>; at every level-up it picks the first card offered, and it turns down the ad offer.</summary>
    public void PlayUntilRunEnds(double seconds = 600)
    {
        double end = Seconds + seconds;
        while (true)
        {
            Await(() => RunEnded() || IsShown<ChooseUpgradePopupController>() || IsShown<SuperAdsPopupController>(),
                Math.Max(0, end - Seconds), "the game-over or the run-end popup");
            if (RunEnded())
                break;
            if (IsShown<SuperAdsPopupController>())
            {
                Play(1.0);
                Press("No, thanks");
                Await(() => !IsShown<SuperAdsPopupController>(), 10, "the ad offer to close");
                continue;
            }
            PickUpgrade();
        }
        Play(1.0);
    }

    /// <summary>On the upgrade chooser: the first card, then Select; back in play once it has closed.</summary>
    public void PickUpgrade()
    {
        AwaitScreen<ChooseUpgradePopupController>();
        var view = View<ChooseUpgradePopupView>();
        var card = view.Content.Transform.GetChild(0).GameObject.GetComponentInChildren<SimpleAnimatedButton>()
            ?? throw new InvalidOperationException("The upgrade chooser offers no card.");
        Press(card);
        Press(view.SelectButton);
        Await(() => !IsShown<ChooseUpgradePopupController>(), 10, "the upgrade chooser to close");
        UpgradesPicked++;
    }

    private static bool RunEnded() => IsShown<GameOverPopupController>() || IsShown<StatisticsPopupController>();

    /// <summary>On the game-over popup: Exit, then the run-end popup.</summary>
    public void ExitToRunEnd()
    {
        Press(View<GameOverPopupView>().ExitButton);
        AwaitScreen<StatisticsPopupController>();
    }

    /// <summary>On the game-over popup: Respawn, then the mock ad's "Get Reward"; play goes on once the popup has
    /// closed.</summary>
    public void Respawn()
    {
        Press(View<GameOverPopupView>().RespawnButton);
        AwaitScreen<SimplePopupController>();
        Press(MockRewardGranted);
        Await(() => !IsShown<GameOverPopupController>(), 10, "the game-over popup to close");
    }

    /// <summary>On the run-end popup: its way out ("To Menu", or the new unlocks paged through with Next), then the
    /// main menu.</summary>
    public void LeaveRunEnd()
    {
        Press(View<StatisticsPopupView>().ExitButton);
        Await(() => IsShown<NewUnlocksPopupController>() || IsShown<MainMenuScreenController>(), 30,
            "the new unlocks or the main menu");
        while (IsShown<NewUnlocksPopupController>() && !IsShown<MainMenuScreenController>())
        {
            Play(1.0);
            if (FindButton("Next") is { } next)
                Press(next);
        }
        AwaitScreen<MainMenuScreenController>(seconds: 30);
        // The run's stop may have asked for an interstitial: the mock shows it over the menu.
        if (IsShown<SimplePopupController>() && FindButton(MockInterstitialClose) is { } close)
        {
            Press(close);
            Await(() => !IsShown<SimplePopupController>(), 10, "the mock interstitial to close");
        }
    }

    /// <summary>The caption of the mock interstitial ad's button.</summary>
    public const string MockInterstitialClose = "Close";

    /// <summary>The caption of the mock rewarded ad's grant.</summary>
    public const string MockRewardGranted = "Get Reward";

    /// <summary>The view of the screen <typeparamref name="TView"/>.</summary>
    public static TView View<TView>() where TView : Component =>
        ProjectEntryPoint.Instance?.GameObject.GetComponentInChildren<TView>()
        ?? throw new InvalidOperationException($"No {typeof(TView).Name} in the interface.");

    private static Type? OpenChooser() =>
        IsShown<ChooseCharacterPopupController>() ? typeof(ChooseCharacterPopupController)
        : IsShown<ChooseWeaponPopupController>() ? typeof(ChooseWeaponPopupController)
        : IsShown<ChooseLevelPopupController>() ? typeof(ChooseLevelPopupController)
        : null;

    /// <summary>Presses the topmost shown button whose caption has the text key or the text
    /// <paramref name="keyOrText"/>, with the mouse at its centre, and lets its click play out.</summary>
    public void Press(string keyOrText)
    {
        var button = FindButton(keyOrText)
            ?? throw new InvalidOperationException($"No shown button reads '{keyOrText}'; shown: {ShownScreens()}.");
        Press(button);
    }

    /// <summary>Presses <paramref name="button"/> with the mouse at its centre.</summary>
    public void Press(Component button)
    {
        var rect = button.GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"'{button.GameObject.Name}' has no rectangle to press.");
        var bounds = rect.GetScreenBounds();
        _mouse = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        Frame();
        _mouseDown = true;
        Frame();
        _mouseDown = false;
        Frame();
        _mouse = MouseAway;
        Frame();
    }

    /// <summary>The topmost button shown whose caption's text key, or else whose caption, is
    /// <paramref name="keyOrText"/>; null when none is.</summary>
    public SimpleAnimatedButton? FindButton(string keyOrText)
    {
        if (ProjectEntryPoint.Instance is not { IsAlive: true } root)
            return null;
        // Later screens draw over earlier ones, so the last match is the one on top.
        SimpleAnimatedButton? found = null;
        _keys.Clear();
        root.GameObject.GetComponentsInChildren(_keys);
        foreach (var key in _keys)
        {
            if (key.Key == keyOrText && TakesClicks(key.GameObject) is { } button)
                found = button;
        }
        if (found is not null)
            return found;
        _labels.Clear();
        root.GameObject.GetComponentsInChildren(_labels);
        foreach (var label in _labels)
        {
            if (label.Text == keyOrText && TakesClicks(label.GameObject) is { } button)
                found = button;
        }
        return found;
    }

    // The button a caption belongs to, when its screen takes input (a hidden screen stays in place, its input off).
    private static SimpleAnimatedButton? TakesClicks(GameObject caption) =>
        caption.GetComponentInParent<SimpleAnimatedButton>() is { } button
        && button.GameObject.GetComponentInParent<GraphicRaycaster>() is { Enabled: true }
            ? button
            : null;

    /// <summary>The shown labels' texts under the screen whose view is <typeparamref name="TView"/>.</summary>
    public static IReadOnlyList<string> TextsOf<TView>() where TView : Component
    {
        var texts = new List<string>();
        if (ProjectEntryPoint.Instance?.GameObject.GetComponentInChildren<TView>() is not { } view)
            return texts;
        var labels = new List<Label>();
        view.GameObject.GetComponentsInChildren(labels);
        foreach (var label in labels)
            texts.Add(label.Text);
        return texts;
    }

    /// <summary>The names of the interface's layers that take input, for failure messages.</summary>
    public static string ShownScreens()
    {
        if (ProjectEntryPoint.Instance is not { IsAlive: true } root
            || root.GameObject.GetComponentInChildren<Canvas>() is not { } canvas)
            return "(no interface)";
        var names = new List<string>();
        var transform = canvas.GameObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<GraphicRaycaster>() is { Enabled: true })
                names.Add(child.Name);
        }
        return names.Count == 0 ? "(nothing)" : string.Join(", ", names);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Host.Dispose();
        Engine.Diagnostics.Log.Reset();
    }

    private void Frame()
    {
        if (FrameTimer is not { } timer)
        {
            Host.Step();
            return;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Host.Step();
        timer(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    private HeadlessHost Boot()
    {
        PersistentData.FolderPath = DataFolder;
        var host = _recordSound ? new RecordingHost(FrameSecondsUsed) : new HeadlessHost(FrameSecondsUsed);
        GameRandom.UseSeed(Seed);
        if (_authoring is null)
            GameBootstrap.RegisterForBoot();
        else
            GameBootstrap.Register(_authoring);
        _mouse = MouseAway;
        _mouseDown = false;
        Bot.Release();
        host.InputFeeder = Feed;
        GameBootstrap.Start();
        return host;
    }

    private void Feed(InputState state)
    {
        state.SetMousePosition(_mouse);
        state.SetMouseButton(MouseButton.Left, _mouseDown);
        Bot.Feed(state);
    }
}
