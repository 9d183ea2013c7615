using Content;
using EntryPoints;
using Systems.Currency;
using Systems.Progression;
using UI.Core.UI.Screen;
using UI.Modules.UI;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ChooseLevelPopup;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Popups.SimplePopup;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Game.Tests.UI;

/// <summary>The shipped game booted into its menu with every progression gate open unless a test authors its own
/// values, and the steps the chooser tests take: open a screen, click a cell, answer the mock ad.</summary>
public sealed class ChooserFixture : HubFixture
{
    /// <summary>A progression gate that is open.</summary>
    public static readonly ProgressionData OpenGate = new(new UnlockableItem(true));

    /// <summary>A progression gate no test profile opens.</summary>
    public static readonly ProgressionData ClosedGate =
        new(new UnlockableItem(false, new GlobalUnlockCondition(UnlockConditionType.GoldColected, 1_000_000)));

    public ChooserFixture(Func<EntryPointAuthoring>? authoring = null)
        : base(authoring ?? (() => GameSettings.LoadShipped() with { ProgressionSettings = new ProgressionSettings() })) { }

    /// <summary>Boots, gives the wallet <paramref name="gold"/> coins and lets the menu's show end.</summary>
    public void Start(int gold = 0)
    {
        Boot();
        PlayerCurrencyWallet.AddCurrency(gold, CurrencyType.Gold);
        Settle();
    }

    /// <summary>Shows a screen in place of the menu and lets its show end.</summary>
    public void Open<T>() where T : IScreenProvider
    {
        UI.HideScreenImmediately<MainMenuScreenController>();
        UI.ShowScreen<T>();
        Settle();
    }

    /// <summary>The cells under a popup's content, in order.</summary>
    public static List<BaseInventoryItemView> Cells<TModel>(BaseItemListPopupView<TModel> view) where TModel : class, IScreenModel
    {
        var cells = new List<BaseInventoryItemView>();
        view.Content.GameObject.GetComponentsInChildren(cells);
        return cells.Where(cell => cell.GameObject.IsAlive).ToList();
    }

    public void ClickCell<TModel>(BaseItemListPopupView<TModel> view, int index) where TModel : class, IScreenModel =>
        Click(Cells(view)[index].Button);

    /// <summary>Hides the choosers and the menu at once.</summary>
    public void HideAll()
    {
        HideIfShown<ChooseCharacterPopupController>();
        HideIfShown<ChooseWeaponPopupController>();
        HideIfShown<ChooseLevelPopupController>();
        HideIfShown<MainMenuScreenController>();
        Step();
    }

    private static void HideIfShown<T>() where T : IScreenProvider
    {
        if (UI.IsScreenShowed<T>())
            UI.HideScreenImmediately<T>();
    }

    public static bool Shown<T>() where T : IScreenProvider => UI.IsScreenShowed<T>();

    /// <summary>The mock's rewarded ad is the message popup: Get Reward grants it, Interruption refuses it.</summary>
    public void AnswerAd(bool grant)
    {
        Settle();
        var ad = ViewOf<SimplePopupView>();
        Assert.True(Shown<SimplePopupController>());
        Click(grant ? ad.AcceptButton : ad.DeclineButton);
        Settle();
    }
}
