namespace UI.Core.UI.Screen.Closable;

/// <summary>Marks the controller of a screen with a close button.</summary>
public interface IClosableScreenController
{
}
