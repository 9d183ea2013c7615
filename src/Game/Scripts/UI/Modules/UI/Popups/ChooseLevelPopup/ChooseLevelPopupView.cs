using System.Globalization;
using Engine.Maths;
using LevelController;
using Systems.Localization;
using UI.Modules.Extensions;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.ChooseLevelPopup;

/// <summary>The level chooser's view: the cells, the marked level's picture, name, difficulty line with its down and
/// up buttons, description with the difficulty's stats and unlock hint, and Play, Close, down and up relayed to the
/// model while it shows.</summary>
public sealed class ChooseLevelPopupView : BaseItemListPopupView<ChooseLevelPopupModel>
{
    /// <summary>The key of the difficulty line's start.</summary>
    public const string DifficultyKey = "Difficulty Level:";

    /// <summary>The key of the line shown for a level that has no difficulty to play.</summary>
    public const string NoDifficultiesKey = "This level has no difficulties to play.";

    private SimpleAnimatedButton _decreaseDifficultyButton = null!;
    private SimpleAnimatedButton _increaseDifficultyButton = null!;

    private readonly Action _onPlay;
    private readonly Action _onClose;
    private readonly Action _onDecrease;
    private readonly Action _onIncrease;

    /// <summary>Makes the view with its relay handlers.</summary>
    public ChooseLevelPopupView()
    {
        _onPlay = () => Model.OnPlayClicked?.Invoke();
        _onClose = () => Model.OnCloseButtonClicked?.Invoke();
        _onDecrease = () => Model.OnDifficultyLevelClicked?.Invoke(false);
        _onIncrease = () => Model.OnDifficultyLevelClicked?.Invoke(true);
    }

    /// <summary>Play.</summary>
    public SimpleAnimatedButton PlayButton => ChooseButton;

    /// <summary>One difficulty down.</summary>
    public SimpleAnimatedButton DecreaseDifficultyButton => _decreaseDifficultyButton;

    /// <summary>One difficulty up.</summary>
    public SimpleAnimatedButton IncreaseDifficultyButton => _increaseDifficultyButton;

    /// <summary>Takes the template's difficulty buttons; called while the template is built.</summary>
    public void BindDifficulty(SimpleAnimatedButton decrease, SimpleAnimatedButton increase)
    {
        _decreaseDifficultyButton = decrease;
        _increaseDifficultyButton = increase;
    }

    /// <summary>Shows every cell and the marked level: its difficulty line and buttons only while it is unlocked, the
    /// buttons taking input within the difficulty's bounds, and Play only for an unlocked level that has a difficulty
    /// to play.</summary>
    public void Refresh()
    {
        int current = Model.CurrentDifficultyLevel;
        RefreshEntries(Model.LevelDatas, Model.CurrentSelectedLevelId, entry =>
        {
            var item = entry.InventoryItem;
            var level = item as LevelSettigns;
            int count = level?.DifficultyLevels.Count ?? 0;
            string line = LocalizationHelper.GetLocalizedString(DifficultyKey) + HexColorExtensions.UNLOCKS_COLOR
                + current.ToString(CultureInfo.InvariantCulture) + "/" + (count - 1).ToString(CultureInfo.InvariantCulture)
                + HexColorExtensions.END_COLOR_KEY;
            string difficulty = count > 0 && current < count
                ? level!.DifficultyLevels[current].GetStatsDescription()
                : LocalizationHelper.GetLocalizedString(NoDifficultiesKey);
            return new ItemDetails(ItemPictures.Of(item), null, Color.White, item.UIName, line,
                (level?.Description ?? "") + "\n" + difficulty);
        });
        var marked = Model.LevelDatas.Count == 0 ? null
            : Model.LevelDatas[Math.Clamp(Model.CurrentSelectedLevelId, 0, Model.LevelDatas.Count - 1)];
        bool unlocked = marked is { IsUnlocked: true, InventoryItem: LevelSettigns };
        CurrentSelectedDescription.GameObject.SetActive(unlocked);
        _decreaseDifficultyButton.GameObject.SetActive(unlocked);
        _increaseDifficultyButton.GameObject.SetActive(unlocked);
        if (marked?.InventoryItem is not LevelSettigns markedLevel)
            return;
        var bounds = DifficultyBounds.Of(markedLevel);
        _decreaseDifficultyButton.SetInteractible(bounds.CanDecrease(current));
        _increaseDifficultyButton.SetInteractible(bounds.CanIncrease(current));
        if (bounds.Count == 0)
            PlayButton.GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void RelayButtons(bool attach)
    {
        Relay(_increaseDifficultyButton, _onIncrease, attach);
        Relay(_decreaseDifficultyButton, _onDecrease, attach);
        Relay(PlayButton, _onPlay, attach);
        Relay(CloseButton, _onClose, attach);
    }
}
