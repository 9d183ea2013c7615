namespace UI.Core.UI.Screen.Closable;

/// <summary>The model of a screen with a close button.</summary>
public interface IClosableScreenModel
{
    /// <summary>Raised when the close button is clicked.</summary>
    Action? OnCloseButtonClicked { get; set; }
}
