using Engine.Objects;
using EntryPoints;
using Systems.SaveSystem;
using UI.Core.UI;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Screens.CurrencyScreen;

namespace Systems.CheatsSystem;

/// <summary>The debug panel's clear-saves action: a click replaces the profile with a new default one (the old one is
/// kept aside), then the game takes the new profile up: its selections, its gold and the currency bar showing it.</summary>
public sealed class ClearSavesButton : Component
{
    private readonly Action _onClick;
    private SimpleAnimatedButton? _button;

    /// <summary>Makes the component with its click handler.</summary>
    public ClearSavesButton() => _onClick = OnClick;

    /// <summary>The button this listens to.</summary>
    public SimpleAnimatedButton? Button => _button;

    /// <summary>Takes the button (while the template is built).</summary>
    public void Bind(SimpleAnimatedButton button) => _button = button;

    /// <inheritdoc />
    protected override void OnEnable() => _button.Listen(_onClick);

    /// <inheritdoc />
    protected override void OnDisable() => _button.StopListening(_onClick);

    private static void OnClick()
    {
        SaveService.ClearSaves();
        ProjectEntryPoint.Instance?.ReloadProfileState();
        // The bar reads the balances as it opens.
        if (UIController.Instance is { } ui && ui.IsScreenShowed<CurrencyScreenController>())
        {
            ui.HideScreenImmediately<CurrencyScreenController>();
            ui.ShowScreen<CurrencyScreenController>();
        }
    }
}
