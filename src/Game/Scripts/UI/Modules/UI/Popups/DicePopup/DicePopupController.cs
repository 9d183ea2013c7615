using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Tasks;
using EntryPoints;
using Extensions;
using Systems.Audio;
using Systems.Stats;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.PausePopup;

namespace UI.Modules.UI.Popups.DicePopup;

/// <summary>
/// The dice mini-game of the dice level, in place of the upgrade cards: the world stands still while it offers three
/// stats drawn from the stats table's dice stats. The player picks one, throws dice into the tray and presses Select,
/// which adds the dice's sum (negative dice count against it) to the picked stat for the rest of the run. Each opening
/// has one free redraw of the stats (the wheel) and two free throws; more of either cost a rewarded ad each, and
/// neither can be asked for again while an ad's answer is pending. A redraw keeps the thrown dice and their sum.
/// </summary>
public sealed class DicePopupController : SubscribedScreenController<DicePopupView, DicePopupModel>
{
    /// <summary>The number of stats offered.</summary>
    public const int OfferedStats = 3;

    /// <summary>Free redraws of the stats in one opening.</summary>
    public const int FreeRerollsPerOpening = 1;

    /// <summary>Free throws in one opening.</summary>
    public const int FreeThrowsPerOpening = 2;

    private readonly Action _onReroll;
    private readonly Action _onThrow;
    private readonly Action _onSelect;
    private CancellationTokenSource? _throws;
    private bool _adPending;
    private int _opening;

    /// <summary>Makes the controller with its handlers.</summary>
    public DicePopupController()
    {
        _onReroll = OnRerollClicked;
        _onThrow = OnThrowDiceClicked;
        _onSelect = OnSelectClicked;
    }

    /// <summary>The stats the game may offer, from the stats table the composition root published.</summary>
    private static IReadOnlyList<StatType> DiceStats =>
        ProjectEntryPoint.StatsTable?.StatsForDiceiniGame ?? (IReadOnlyList<StatType>)Array.Empty<StatType>();

    /// <summary><paramref name="count"/> different stats of <paramref name="stats"/> in a random order, each pick
    /// uniform among those left.</summary>
    /// <exception cref="InvalidOperationException">The list holds fewer than <paramref name="count"/> stats.</exception>
    public static List<StatType> GetRandomStats(IReadOnlyList<StatType> stats, int count)
    {
        if (stats.Count < count)
            throw new InvalidOperationException("Upgrades table contains less than " + count + " upgrades");
        var left = new List<StatType>(stats);
        var picked = new List<StatType>(count);
        for (int i = 0; i < count; i++)
        {
            int at = GameRandom.Range(0, left.Count);
            picked.Add(left[at]);
            left.RemoveAt(at);
        }
        return picked;
    }

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        _opening++;
        _adPending = false;
        _throws?.Dispose();
        _throws = CancellationTokenSource.CreateLinkedTokenSource(CancellationTokenSource!.Token);
        TimeExtensions.SetTimeScale(0f);
        MusicSystem.SetVolumeForLayer(MusicLayerType.Melody, ChooseUpgradePopupController.DuckedMelodyVolume);
        Model.OnRerollClicked = Model.OnRerollClicked.AddOnce(_onReroll);
        Model.OnThrowDiceClicked = Model.OnThrowDiceClicked.AddOnce(_onThrow);
        Model.OnSelectClicked = Model.OnSelectClicked.AddOnce(_onSelect);
        Model.LastClickedButton = -1;
        Model.FreeRerolls = FreeRerollsPerOpening;
        Model.DicesThrowed = 0;
        Model.MaxDices = FreeThrowsPerOpening;
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token)
    {
        DrawOffer();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token)
    {
        MusicSystem.ResetVolumeForLayer(MusicLayerType.Melody);
        return base.OnBeforeHideAsync(token);
    }

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token)
    {
        EndOpening();
        // Another screen that holds the world still (the run's end, say) keeps holding it.
        if (UIController.Instance is not { } ui || !PausePopupController.IsAnotherStopShown(ui))
            TimeExtensions.SetTimeScale(1f);
        return Task.CompletedTask;
    }

    /// <summary>Hides at once: the tray is emptied and an ad still answering for this opening is ignored.</summary>
    public override void HideImmediately()
    {
        EndOpening();
        base.HideImmediately();
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        _throws?.Dispose();
        base.Dispose();
    }

    private void EndOpening()
    {
        _opening++;
        _throws?.Cancel();
        View.RemoveCells();
        View.Dice.Clear();
        Model.ButtonsData.Clear();
    }

    /// <inheritdoc />
    protected override void Unsubscribe()
    {
        Model.OnRerollClicked = Model.OnRerollClicked.Without(_onReroll);
        Model.OnThrowDiceClicked = Model.OnThrowDiceClicked.Without(_onThrow);
        Model.OnSelectClicked = Model.OnSelectClicked.Without(_onSelect);
    }

    // Three stats under the keys 0, 1, 2, each cell's click picking its key. Too few dice stats to offer: the error is
    // logged and the popup closes, which lets the world go on.
    private void DrawOffer()
    {
        List<StatType> stats;
        try
        {
            stats = GetRandomStats(DiceStats, OfferedStats);
        }
        catch (InvalidOperationException error)
        {
            Log.Error(error.Message);
            UIController.Instance?.HideScreen<DicePopupController>();
            return;
        }
        for (int i = 0; i < stats.Count; i++)
        {
            int key = i;
            Model.ButtonsData[key] = new StatButtonData(stats[i], () => OnItemClickAction(key));
        }
        View.SpawnCells();
    }

    private void OnItemClickAction(int key)
    {
        if (!Model.ButtonsData.TryGetValue(key, out var data))
            return;
        Model.LastClickedButton = key;
        Model.StatValue = new StatValue(data.StatType, Model.StatValue.Value, isMultiplier: false);
        View.OnStatPicked(key);
    }

    private void OnRerollClicked()
    {
        if (_adPending)
            return;
        if (Model.FreeRerolls > 0)
        {
            Model.FreeRerolls--;
            Redraw();
            return;
        }
        AskAd(Redraw);
    }

    // A new offer; the dice in the tray and their sum stay.
    private void Redraw()
    {
        Model.LastClickedButton = -1;
        View.RemoveCells();
        View.ClearPick();
        Model.ButtonsData.Clear();
        DrawOffer();
    }

    private void OnThrowDiceClicked()
    {
        if (_adPending || Model.LastClickedButton < 0)
            return;
        if (Model.DicesThrowed < Model.MaxDices)
        {
            Throw();
            return;
        }
        AskAd(Throw);
    }

    private void Throw()
    {
        Model.DicesThrowed++;
        View.ThrowDiceAsync(_throws!.Token).Forget();
        View.RefreshButtons();
    }

    // One rewarded ad; while it is pending the popup takes no input, and its answer counts only for this opening.
    private void AskAd(Action onGranted)
    {
        _adPending = true;
        View.SetInput(false);
        RewardedAsk.Ask(_opening, () => _opening, () =>
        {
            _adPending = false;
            View.SetInput(true);
            onGranted();
        }, () =>
        {
            _adPending = false;
            View.SetInput(true);
        });
    }

    private void OnSelectClicked()
    {
        if (_adPending || Model.LastClickedButton < 0 || Model.DicesThrowed <= 0)
            return;
        Unsubscribe();
        StatsContainer.AddAdditionalStat(Model.StatValue);
        UIController.Instance?.HideScreen<DicePopupController>();
    }
}
