using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Systems.Upgrades;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>The row of card views the chooser and the ad offer spawn for an offer and take down with it.</summary>
public sealed class UpgradeCardRow
{
    private readonly List<UpgradePopupButtonView> _spawnedButtons = new();

    /// <summary>The card views of the current offer, in the offer's order.</summary>
    public IReadOnlyList<UpgradePopupButtonView> SpawnedButtons => _spawnedButtons;

    /// <summary>The level index a card shows: 0 for a card that is always its first level, else the level it would
    /// take next.</summary>
    public static int NextLevelIndex(UpgradeSetting setting) =>
        setting.OneInfiniteLevel ? 0 : UpgradesDataContainer.GetLevelOfUpgrade(setting) + 1;

    /// <summary>Spawns a card from <paramref name="template"/> under <paramref name="content"/> for each entry of
    /// <paramref name="buttonsData"/> in key order, each shown at its next level, marked or not, its click calling the
    /// entry's action.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A card has no level left to show; logged naming the card.</exception>
    public void Spawn(Template template, RectTransform content, IReadOnlyDictionary<int, UpgradeButtonData> buttonsData, bool selected)
    {
        for (int key = 0; key < buttonsData.Count; key++)
        {
            var data = buttonsData[key];
            var view = template.Instantiate(content.Transform).GetComponent<UpgradePopupButtonView>()
                ?? throw new InvalidOperationException($"The card template '{template.Id}' has no {nameof(UpgradePopupButtonView)}.");
            _spawnedButtons.Add(view);
            int level = NextLevelIndex(data.UpgradeSetting);
            try
            {
                view.SetData(data.UpgradeSetting, level);
            }
            catch (Exception)
            {
                Log.Error("Error on " + data.UpgradeSetting.UIName + " with next level " + level);
                throw;
            }
            if (data.OnClickAction is { } click)
                view.SimpleAnimatedButton.OnPointerClickCallback += click;
            view.SetSelected(selected);
        }
    }

    /// <summary>Removes each card's click action and destroys the cards.</summary>
    public void Clear(IReadOnlyDictionary<int, UpgradeButtonData> buttonsData)
    {
        for (int i = 0; i < _spawnedButtons.Count; i++)
        {
            var view = _spawnedButtons[i];
            if (buttonsData.TryGetValue(i, out var data) && data.OnClickAction is { } click)
                view.SimpleAnimatedButton.OnPointerClickCallback -= click;
            if (!view.GameObject.IsAlive)
                continue;
            // Out of the row's layout at once; the object itself goes at the end of the frame.
            view.GameObject.SetActive(false);
            view.GameObject.Destroy();
        }
        _spawnedButtons.Clear();
    }
}
