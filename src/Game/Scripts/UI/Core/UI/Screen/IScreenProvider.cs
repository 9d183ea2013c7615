namespace UI.Core.UI.Screen;

/// <summary>A screen as the screen manager drives it.</summary>
public interface IScreenProvider
{
    /// <summary>Runs the show sequence.</summary>
    Task ShowAsync(CancellationToken token);

    /// <summary>Runs the hide sequence.</summary>
    Task HideAsync(CancellationToken token);

    /// <summary>Hides at once, without animation or hooks.</summary>
    void HideImmediately();
}
