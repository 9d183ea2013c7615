using UI.Core.UI.Screen;

namespace UI.Core.UI;

/// <summary>The screen operations, each naming a screen by its controller type.</summary>
public interface IUIController
{
    /// <summary>Shows the screen; completes when its show sequence has ended.</summary>
    Task ShowScreenAsync<T>() where T : IScreenProvider;

    /// <summary>Hides the screen; completes when its hide sequence has ended.</summary>
    Task HideScreenAsync<T>() where T : IScreenProvider;

    /// <summary>Starts the hide without waiting for it.</summary>
    void HideScreen<T>() where T : IScreenProvider;

    /// <summary>Hides at once, without animation or hooks.</summary>
    void HideScreenImmediately<T>() where T : IScreenProvider;

    /// <summary>Starts the show without waiting for it.</summary>
    void ShowScreen<T>() where T : IScreenProvider;

    /// <summary>Whether the screen counts as shown: from the start of its show until its hide has ended.</summary>
    bool IsScreenShowed<T>() where T : IScreenProvider;
}
