using Containers;
using Engine.Diagnostics;
using Engine.Tasks;
using EntryPoints;
using LevelController;
using Systems.Progression;
using Systems.SaveSystem;
using UI.Core.UI;
using UI.Core.UI.Screen;

namespace UI.Modules.UI.Popups.ChooseLevelPopup;

/// <summary>The level chooser: lists every level (levels are never bought, only unlocked) with the stored one marked
/// at its last played difficulty, steps the difficulty within what the saved records allow, and Play stores the level
/// and difficulty and starts the run. Close goes back the way Play came.</summary>
public sealed class ChooseLevelPopupController
    : BaseItemListPopupController<ChooseLevelPopupView, ChooseLevelPopupModel, ChooseLevelItemData>
{
    private readonly Action _onPlay;
    private readonly Action _onClose;
    private readonly Action<bool> _onDifficulty;

    /// <summary>Makes the controller with its Play, Close and difficulty handlers.</summary>
    public ChooseLevelPopupController()
    {
        _onPlay = OnChooseClicked;
        _onClose = OnCloseClicked;
        _onDifficulty = OnDifficultyLevelClicked;
    }

    /// <inheritdoc />
    protected override List<ChooseLevelItemData> Entries { get => Model.LevelDatas; set => Model.LevelDatas = value; }

    /// <inheritdoc />
    protected override int MarkedId { get => Model.CurrentSelectedLevelId; set => Model.CurrentSelectedLevelId = value; }

    /// <inheritdoc />
    protected override ChooseLevelItemData CreateEntry(IInventoryItem item, BaseInventoryItemView cell) => new(item, cell);

    /// <inheritdoc />
    protected override void RefreshView() => View.Refresh();

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        var levels = ProjectEntryPoint.LevelsTable?.ItemsSettingsList ?? Array.Empty<LevelSettigns>();
        LevelSettigns? stored = SavesHelper.TryGetSelectedItem(out LevelSettigns? saved) ? saved : levels.Count > 0 ? levels[0] : null;
        int marked = BuildEntries(levels, level => level.Name == stored?.Name, allBought: true);
        if (marked >= 0)
        {
            Model.CurrentSelectedLevelId = marked;
            Model.CurrentDifficultyLevel = DifficultyBounds.LastPlayed(levels[marked]);
        }
        RefreshView();
        SubscribeButtons(true);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void OnItemClicked(int id)
    {
        if (id >= 0 && id < Entries.Count && Entries[id].InventoryItem is LevelSettigns level)
            Model.CurrentDifficultyLevel = DifficultyBounds.LastPlayed(level);
        Mark(id);
        RefreshView();
    }

    /// <summary>Puts Play, Close and the difficulty steps on the model's callbacks (once), or takes them off.</summary>
    protected override void SubscribeButtons(bool subscribe)
    {
        Model.OnPlayClicked = subscribe ? Model.OnPlayClicked.AddOnce(_onPlay) : Model.OnPlayClicked.Without(_onPlay);
        Model.OnCloseButtonClicked = subscribe ? Model.OnCloseButtonClicked.AddOnce(_onClose) : Model.OnCloseButtonClicked.Without(_onClose);
        Model.OnDifficultyLevelClicked -= _onDifficulty;
        if (subscribe)
            Model.OnDifficultyLevelClicked += _onDifficulty;
    }

    private void OnDifficultyLevelClicked(bool up)
    {
        if (MarkedEntry?.InventoryItem is not LevelSettigns level)
        {
            Log.Error("LevelSettings in null");
            return;
        }
        var bounds = DifficultyBounds.Of(level);
        int current = Model.CurrentDifficultyLevel;
        if (up ? !bounds.CanIncrease(current) : !bounds.CanDecrease(current))
            return;
        Model.CurrentDifficultyLevel = current + (up ? 1 : -1);
        RefreshView();
    }

    /// <summary>Play: stores the level, the difficulty and the level's last played difficulty, then starts the run
    /// behind the chooser's hide. A locked level or one without difficulties does not start.</summary>
    protected override void OnChooseClicked()
    {
        if (MarkedEntry?.InventoryItem is not LevelSettigns level)
        {
            Log.Error("no level set");
            return;
        }
        if (!MarkedEntry.IsUnlocked)
            return;
        if (level.DifficultyLevels.Count == 0)
        {
            Log.Error($"The level \"{level.Name}\" has no difficulties; it cannot be played.");
            return;
        }
        int difficulty = Math.Clamp(Model.CurrentDifficultyLevel, 0, level.DifficultyLevels.Count - 1);
        SavesHelper.SetSelectedItem(level);
        RuntimeDataContainer.CurrentDifficultyLevel = difficulty;
        SaveService.Profile?.Statistic.SetLastPlayedDifficultyLevel(level.Name, difficulty);
        StartRunAsync(CancellationTokenSource!.Token).Forget();
    }

    private static async Task StartRunAsync(CancellationToken token)
    {
        UIController.Instance?.HideScreen<ChooseLevelPopupController>();
        await RuntimeLevelController.StartLevelAsync(token);
    }

    /// <summary>Back the way Play came.</summary>
    protected override void OnCloseClicked()
    {
        ChooserFlow.BackFromLevels();
        UIController.Instance?.HideScreen<ChooseLevelPopupController>();
    }
}
