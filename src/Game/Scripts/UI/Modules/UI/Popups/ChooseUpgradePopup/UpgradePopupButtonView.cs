using System.Numerics;
using Engine.Objects;
using Engine.UI;
using EntryPoints;
using Systems.Upgrades;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>One upgrade card of the chooser and the ad offer: the card's name and icon in its rarity's colour and its
/// description, short while the card is not marked and with every stat line once it is; a marked card shows its
/// frame and widens.</summary>
public sealed class UpgradePopupButtonView : Component
{
    private string _shortDescription = "";
    private string _fullDescription = "";

    /// <summary>The card's name.</summary>
    public Label UpgradeName { get; set; } = null!;

    /// <summary>The card's icon.</summary>
    public Image UpgradeIcon { get; set; } = null!;

    /// <summary>The description's width while the card is not marked.</summary>
    public float DefaultTextWidth { get; set; } = 300f;

    /// <summary>The description's width while the card is marked.</summary>
    public float SelectedTextWidth { get; set; } = 366f;

    /// <summary>Shown only on the marked card.</summary>
    public GameObject SelectedImage { get; set; } = null!;

    /// <summary>The frame round the icon, tinted with the rarity's colour.</summary>
    public Image IconFrame { get; set; } = null!;

    /// <summary>The description.</summary>
    public Label DescriptionText { get; set; } = null!;

    /// <summary>The card's body, laid out again after every change.</summary>
    public RectTransform ContentSizeFitterRect { get; set; } = null!;

    /// <summary>The body's inset on each side while marked; below 0 it widens the body.</summary>
    public float WidthOffsetsOnSelected { get; set; } = -25f;

    /// <summary>The body's inset on each side while not marked.</summary>
    public float WidthOffsetsOnNonSelected { get; set; } = 15f;

    /// <summary>The card's button.</summary>
    public SimpleAnimatedButton SimpleAnimatedButton { get; set; } = null!;

    /// <summary>Whether the card shows itself marked.</summary>
    public bool IsSelected => SelectedImage.ActiveSelf;

    /// <summary>Shows <paramref name="setting"/> at the level index <paramref name="level"/>: its name, its short text
    /// and its stat lines for the marked state, its icon, and its rarity's colour on the name and the icon's frame.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The card has no such level.</exception>
    public void SetData(UpgradeSetting setting, int level)
    {
        UpgradeName.Text = setting.UIName;
        _shortDescription = setting.GetShortDescription(level);
        _fullDescription = setting.GetStatsDescription(level);
        var color = (ProjectEntryPoint.UpgradesTable ?? new UpgradesTable()).GetColorForRarity(setting.Rarity);
        UpgradeName.Color = color;
        IconFrame.Color = color;
        UpgradeIcon.Sprite = UITheme.Icon(setting.UIIcon);
    }

    /// <summary>Marks or unmarks the card: its frame, the description's width and text, and the body's width.</summary>
    public void SetSelected(bool selected)
    {
        SelectedImage.SetActive(selected);
        var description = DescriptionText.RectTransform;
        description.SizeDelta = new Vector2(selected ? SelectedTextWidth : DefaultTextWidth, description.SizeDelta.Y);
        float inset = selected ? WidthOffsetsOnSelected : WidthOffsetsOnNonSelected;
        ContentSizeFitterRect.OffsetMin = new Vector2(inset, ContentSizeFitterRect.OffsetMin.Y);
        ContentSizeFitterRect.OffsetMax = new Vector2(-inset, ContentSizeFitterRect.OffsetMax.Y);
        DescriptionText.Text = selected ? _fullDescription : _shortDescription;
        LayoutRebuilder.ForceRebuildImmediate(ContentSizeFitterRect);
    }
}
