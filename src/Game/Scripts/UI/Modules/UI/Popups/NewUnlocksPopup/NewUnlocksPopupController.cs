using System.Globalization;
using Engine.Diagnostics;
using Engine.Tasks;
using LevelController;
using Systems.Localization;
using Systems.Progression;
using Systems.SaveSystem;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.NewUnlocksPopup;

/// <summary>Presents the items a run unlocked, one per page. Each item is recorded as unlocked and saved the moment it
/// is on screen; the Next after the last page ends the run, once however often it is tapped.</summary>
public sealed class NewUnlocksPopupController : SubscribedScreenController<NewUnlocksPopupView, NewUnlocksPopupModel>
{
    private readonly Action _onNext;
    private bool _runStopStarted;

    /// <summary>Makes the controller with its Next handler.</summary>
    public NewUnlocksPopupController() => _onNext = () => OnNextClickedAsync().Forget();

    /// <summary>The items to present, in order; set by the run-end popup before it opens this one.</summary>
    public static IEnumerable<IInventoryItem> NewUnlocks { get; set; } = Array.Empty<IInventoryItem>();

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        Model.NewUnlocksQueue = new Queue<IInventoryItem>(NewUnlocks);
        _runStopStarted = false;
        Model.OnNextClicked = Model.OnNextClicked.AddOnce(_onNext);
        ShowNextItem();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token)
    {
        View.SetInput(true);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void Unsubscribe() => Model.OnNextClicked = Model.OnNextClicked.Without(_onNext);

    private async Task OnNextClickedAsync()
    {
        Log.Info("OnNextClickedAsync");
        if (Model.NewUnlocksQueue.Count == 0)
        {
            if (_runStopStarted)
                return;
            _runStopStarted = true;
            UIController.Instance?.HideScreen<NewUnlocksPopupController>();
            RuntimeLevelController.StopLevelAsync(CancellationTokenSource!.Token).Forget();
            return;
        }
        View.SetInput(false);
        View.HideImmediately();
        ShowNextItem();
        // The view's show switches input on as it starts; the replayed page keeps it off until its animation ends.
        Task show = View.ShowAsync(CancellationTokenSource!.Token);
        View.SetInput(false);
        await show;
        View.SetInput(true);
    }

    private void ShowNextItem()
    {
        if (!Model.NewUnlocksQueue.TryDequeue(out IInventoryItem? item))
            return;
        Model.NextItem = item;
        string title = LocalizationHelper.GetLocalizedString("Unlocked ") + "<color=#FFFF00>" + item.UIName + "</color>";
        string description = LocalizationHelper.GetLocalizedString("Unlock Completed: ")
            + (item.UnlockableItem.UnlockCondition?.GetToUnlockInstructions() ?? "");
        string left = LocalizationHelper.GetLocalizedString("Items left to show: ")
            + Model.NewUnlocksQueue.Count.ToString(CultureInfo.InvariantCulture);
        View.ShowItem(item, title, description, left);
        SaveService.Profile?.Shop.OnUnlockItem(item.SaveFileName);
        SaveService.ForceSaveNow();
    }

    internal static void Reset() => NewUnlocks = Array.Empty<IInventoryItem>();
}
