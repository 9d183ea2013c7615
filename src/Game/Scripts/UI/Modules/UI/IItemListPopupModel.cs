namespace UI.Modules.UI;

/// <summary>The callbacks of the Choose, Buy and Close buttons of an item list popup's model.</summary>
public interface IItemListPopupModel
{
    /// <summary>Buy.</summary>
    Action? OnBuyClicked { get; set; }

    /// <summary>Choose.</summary>
    Action? OnChooseClicked { get; set; }

    /// <summary>Close.</summary>
    Action? OnCloseButtonClicked { get; set; }
}
